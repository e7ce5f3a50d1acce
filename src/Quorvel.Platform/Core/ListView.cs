using System.Collections;

namespace Quorvel.Platform;

/// <summary>
/// A read-only view of a list the engine keeps. <c>foreach</c> over it allocates nothing, so backends can
/// walk the engine's lists every frame; changing the list while walking it throws, as with <see cref="List{T}"/>.
/// </summary>
public readonly struct ListView<T> : IReadOnlyList<T>
{
    private readonly List<T> _list;

    internal ListView(List<T> list) => _list = list;

    /// <summary>How many items the list holds now.</summary>
    public int Count => _list.Count;

    /// <summary>The item at <paramref name="index"/>.</summary>
    public T this[int index] => _list[index];

    /// <summary>The list's own enumerator (a struct: no allocation).</summary>
    public List<T>.Enumerator GetEnumerator() => _list.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => _list.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => _list.GetEnumerator();
}
