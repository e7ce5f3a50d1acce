namespace Quorvel.Platform;

/// <summary>
/// The pairs touching in the last step and in this one, both sorted by key; walking them side by side
/// gives enter (new), stay (both) and exit (gone) in key order.
/// </summary>
internal sealed class PairDiff
{
    private List<ColliderPair> _previous = new();
    private List<ColliderPair> _current = new();

    /// <summary>This step's pairs; fill, then call <see cref="Compare"/>.</summary>
    public List<ColliderPair> Current => _current;

    public void BeginStep()
    {
        (_previous, _current) = (_current, _previous);
        _current.Clear();
    }

    public void Compare(List<(ColliderPair Pair, ContactPhase Phase)> events)
    {
        events.Clear();
        _current.Sort(static (x, y) => x.Key.CompareTo(y.Key));
        int i = 0, j = 0;
        while (i < _previous.Count || j < _current.Count)
        {
            long before = i < _previous.Count ? _previous[i].Key : long.MaxValue;
            long now = j < _current.Count ? _current[j].Key : long.MaxValue;
            if (before == now)
            {
                events.Add((_current[j], ContactPhase.Stay));
                i++;
                j++;
            }
            else if (now < before)
                events.Add((_current[j++], ContactPhase.Enter));
            else
                events.Add((_previous[i++], ContactPhase.Exit));
        }
    }
}
