/*
 * Decides which components get Start, Update, FixedUpdate and LateUpdate calls, and in what order.
 * Register puts a component into one TickList for each tick its type overrides, and the component
 * stores its own index in each, so Unregister needs no search. Starts wait in a separate queue. A
 * pass skips components not yet marked Started, so RunPendingStarts has to come before a pass if
 * new components are to tick in it.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Quorvel.Platform;

/// <summary>
/// The enabled components that override a tick, in the order they were enabled. Removal leaves a hole
/// that is closed after the pass, so components may enable and disable others while ticking.
/// </summary>
internal sealed class TickRegistry
{
    private static readonly ConcurrentDictionary<Type, TickKinds> _kinds = new();

    private readonly TickList _update = new(TickKinds.Update);
    private readonly TickList _fixed = new(TickKinds.FixedUpdate);
    private readonly TickList _late = new(TickKinds.LateUpdate);
    private List<Component> _pendingStarts = new();
    private List<Component> _startsRunning = new();

    public int UpdateCount => _update.Count;

    public void Register(Component component)
    {
        var kinds = KindsOf(component.GetType());
        if (kinds.HasFlag(TickKinds.Update)) _update.Add(component);
        if (kinds.HasFlag(TickKinds.FixedUpdate)) _fixed.Add(component);
        if (kinds.HasFlag(TickKinds.LateUpdate)) _late.Add(component);
    }

    public void Unregister(Component component)
    {
        _update.Remove(component);
        _fixed.Remove(component);
        _late.Remove(component);
    }

    public void QueueStart(Component component) => _pendingStarts.Add(component);

    /// <summary>Runs <c>Start</c> for every component enabled since the last call (and those they enable).</summary>
    public void RunPendingStarts()
    {
        // Starts queued while this runs land in the other list, which keeps the foreach valid; the
        // loop repeats until none are pending. Swapping the two lists reuses their storage.
        while (_pendingStarts.Count > 0)
        {
            (_startsRunning, _pendingStarts) = (_pendingStarts, _startsRunning);
            foreach (var c in _startsRunning)
            {
                // Cleared before the checks, so a skipped component is not left marked as queued.
                c.State &= ~ComponentState.StartPending;
                if (c.IsDestroyed || c.State.HasFlag(ComponentState.Started))
                    continue;
                if (!c.IsActiveAndEnabled)
                    continue; // started on its next enable
                // Set before the call, so a component queued again during its own Start is not
                // started twice.
                c.State |= ComponentState.Started;
                c.InvokeStart();
            }
            _startsRunning.Clear();
        }
    }

    public void RunUpdate() => _update.Run(static c => c.InvokeUpdate());

    public void RunFixedUpdate() => _fixed.Run(static c => c.InvokeFixedUpdate());

    public void RunLateUpdate() => _late.Run(static c => c.InvokeLateUpdate());

    private static TickKinds KindsOf(Type type) => _kinds.GetOrAdd(type, static t =>
    {
        var kinds = TickKinds.None;
        if (Overrides(t, "Update")) kinds |= TickKinds.Update;
        if (Overrides(t, "FixedUpdate")) kinds |= TickKinds.FixedUpdate;
        if (Overrides(t, "LateUpdate")) kinds |= TickKinds.LateUpdate;
        return kinds;
    });

    /// <summary>
    /// True only for a real override: the base definition must be Component's, which rules out a
    /// method hidden with "new", and the declaring type must be another class, which rules out the
    /// plain inherited method.
    /// </summary>
    private static bool Overrides(Type type, string method)
    {
        var m = type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public,
            Type.EmptyTypes);
        return m is not null && m.GetBaseDefinition().DeclaringType == typeof(Component)
               && m.DeclaringType != typeof(Component);
    }

    private sealed class TickList(TickKinds kind)
    {
        private readonly List<Component?> _items = new();
        private int _holes;

        public int Count => _items.Count - _holes;

        /// <summary>
        /// A negative slot means the component is not in this list, so adding it twice changes
        /// nothing.
        /// </summary>
        public void Add(Component c)
        {
            ref int slot = ref SlotOf(c);
            if (slot >= 0)
                return;
            slot = _items.Count;
            _items.Add(c);
        }

        public void Remove(Component c)
        {
            ref int slot = ref SlotOf(c);
            if (slot < 0)
                return;
            _items[slot] = null;
            slot = -1;
            _holes++;
        }

        public void Run(Action<Component> tick)
        {
            int count = _items.Count; // components enabled during the pass tick from the next one
            for (int i = 0; i < count; i++)
            {
                var c = _items[i];
                if (c is not null && c.State.HasFlag(ComponentState.Started))
                    tick(c);
            }
            if (_holes > 0)
                Compact();
        }

        /// <summary>
        /// Closes the holes and keeps the order: in [A, null, C], A stays at slot 0, C moves to
        /// slot 1 and the last entry is cut. The slots must be rewritten with the items, or a later
        /// Remove would clear another component's entry.
        /// </summary>
        private void Compact()
        {
            int write = 0;
            for (int read = 0; read < _items.Count; read++)
            {
                var c = _items[read];
                if (c is null)
                    continue;
                SlotOf(c) = write;
                _items[write++] = c;
            }
            _items.RemoveRange(write, _items.Count - write);
            _holes = 0;
        }

        /// <summary>
        /// Returns a reference to the component's own field, so callers can assign the slot in
        /// place.
        /// </summary>
        private ref int SlotOf(Component c)
        {
            switch (kind)
            {
                case TickKinds.Update: return ref c.UpdateSlot;
                case TickKinds.FixedUpdate: return ref c.FixedSlot;
                default: return ref c.LateSlot;
            }
        }
    }
}

[Flags]
internal enum TickKinds
{
    None = 0,
    Update = 1,
    FixedUpdate = 2,
    LateUpdate = 4,
}
