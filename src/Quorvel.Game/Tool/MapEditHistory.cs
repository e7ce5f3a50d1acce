namespace Quorvel.Game;

/// <summary>Undo and redo for the editor: the state before each edit, and the states undone since.</summary>
public sealed class MapEditHistory
{
    // far more than a session needs; the oldest states go first
    private const int Depth = 100;

    private readonly LinkedList<MapSnapshot> _undo = new();
    private readonly Stack<MapSnapshot> _redo = new();

    public bool CanUndo => _undo.Count > 0;

    public bool CanRedo => _redo.Count > 0;

    /// <summary>Records <paramref name="before"/>, the state an edit is about to change; the redo list is dropped.</summary>
    public void Push(MapSnapshot before)
    {
        _undo.AddLast(before);
        if (_undo.Count > Depth)
            _undo.RemoveFirst();
        _redo.Clear();
    }

    /// <summary>The state to go back to, given the state <paramref name="now"/>; null when there is none.</summary>
    public MapSnapshot? Undo(MapSnapshot now)
    {
        if (_undo.Last is not { } last)
            return null;
        _undo.RemoveLast();
        _redo.Push(now);
        return last.Value;
    }

    /// <summary>The state an undo left, given the state <paramref name="now"/>; null when there is none.</summary>
    public MapSnapshot? Redo(MapSnapshot now)
    {
        if (!_redo.TryPop(out var next))
            return null;
        _undo.AddLast(now);
        return next;
    }

    public void Clear()
    {
        _undo.Clear();
        _redo.Clear();
    }
}
