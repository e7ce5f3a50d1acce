namespace Quorvel.Platform;

/// <summary>
/// Objects of one engine by type: the game keeps its managers, services and tunables here, so two
/// engines in one process each have their own. Lookups are an array read; setting is safe from any thread.
/// </summary>
public sealed class ServiceRegistry
{
    private static int _typeCount;

    private readonly object _gate = new();
    private object?[] _items = new object?[16];

    /// <summary>The object stored for <typeparamref name="T"/>, or null.</summary>
    public T? Get<T>() where T : class
    {
        var items = Volatile.Read(ref _items);
        int slot = Slot<T>.Index;
        return slot < items.Length ? (T?)items[slot] : null;
    }

    /// <summary>Stores <paramref name="value"/> for <typeparamref name="T"/> (null forgets it).</summary>
    public void Set<T>(T? value) where T : class
    {
        lock (_gate)
        {
            int slot = Slot<T>.Index;
            if (slot >= _items.Length)
            {
                var grown = new object?[Math.Max(slot + 1, _items.Length * 2)];
                _items.CopyTo(grown, 0);
                Volatile.Write(ref _items, grown);
            }
            _items[slot] = value;
        }
    }

    /// <summary>The object stored for <typeparamref name="T"/>, made with <paramref name="create"/> when there is none.</summary>
    public T GetOrAdd<T>(Func<T> create) where T : class
    {
        if (Get<T>() is { } found)
            return found;
        lock (_gate)
        {
            if (Get<T>() is { } raced)
                return raced;
            var made = create();
            Set(made);
            return made;
        }
    }

    /// <summary>The object stored for <typeparamref name="T"/>, made with its constructor when there is none.</summary>
    public T GetOrCreate<T>() where T : class, new() => Get<T>() ?? GetOrAdd(static () => new T());

    /// <summary>Copies the <see cref="IInheritedState"/> objects of <paramref name="from"/> into this registry.</summary>
    internal void CarryOver(ServiceRegistry from)
    {
        var items = Volatile.Read(ref from._items);
        lock (_gate)
        {
            if (_items.Length < items.Length)
                _items = new object?[items.Length];
            for (int i = 0; i < items.Length; i++)
                if (items[i] is IInheritedState state)
                    _items[i] = state.CopyForNewEngine();
        }
    }

    private static class Slot<T>
    {
        public static readonly int Index = Interlocked.Increment(ref _typeCount) - 1;
    }
}
