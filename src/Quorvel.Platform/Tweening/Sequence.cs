namespace Quorvel.Platform;

/// <summary>
/// Tweens and callbacks on one timeline, played, looped, paused and killed as one tween. Build it before
/// it starts (in the frame it is made): <see cref="Append"/> puts a tween after everything so far,
/// <see cref="Join"/> starts one together with the last one added, <see cref="Insert"/> places one at a
/// time, and intervals and callbacks fill in. Children take their start values when the timeline
/// reaches them; a Restart loop puts every child back to its start values.
/// Callbacks run when the timeline passes them going forwards.
/// </summary>
public sealed class Sequence : Tween
{
    private const double Tolerance = 1e-7;

    private readonly List<Entry> _entries = new();
    private double _lastStart;
    private double _at;

    internal Sequence() : base(0f)
    {
        Ease = Ease.Linear;
        TweenRunner.Current.Add(this);
    }

    /// <summary>Tweens and callbacks in the sequence.</summary>
    public int Count => _entries.Count;

    /// <summary>Adds <paramref name="tween"/> after everything added so far.</summary>
    public Sequence Append(Tween tween) => Place(Duration, tween);

    /// <summary>Adds <paramref name="tween"/> at the start of the last tween appended or inserted.</summary>
    public Sequence Join(Tween tween) => Place(_lastStart, tween);

    /// <summary>Adds <paramref name="tween"/> at <paramref name="seconds"/> from the start.</summary>
    public Sequence Insert(float seconds, Tween tween) => Place(CheckTime(seconds), tween);

    /// <summary>Adds <paramref name="tween"/> before everything, pushing the rest later.</summary>
    public Sequence Prepend(Tween tween)
    {
        Adopt(tween);
        Shift(tween.Span);
        _lastStart = 0d;
        return Add(new Entry(0d, tween, null));
    }

    /// <summary>Waits <paramref name="seconds"/> after everything added so far.</summary>
    public Sequence AppendInterval(float seconds)
    {
        ThrowIfStarted();
        Duration += (float)CheckTime(seconds);
        return this;
    }

    /// <summary>Waits <paramref name="seconds"/> before everything.</summary>
    public Sequence PrependInterval(float seconds)
    {
        ThrowIfStarted();
        Shift(CheckTime(seconds));
        return this;
    }

    /// <summary>Runs <paramref name="callback"/> once everything added so far has played.</summary>
    public Sequence AppendCallback(Action callback) => InsertCallback(Duration, callback);

    /// <summary>Runs <paramref name="callback"/> at the start of the last tween appended or inserted.</summary>
    public Sequence JoinCallback(Action callback) => InsertCallback((float)_lastStart, callback);

    /// <summary>Runs <paramref name="callback"/> at <paramref name="seconds"/> from the start.</summary>
    public Sequence InsertCallback(float seconds, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        ThrowIfStarted();
        return Add(new Entry(CheckTime(seconds), null, callback));
    }

    private protected override void OnStartup() { }

    private protected override void Render(float eased)
    {
        double at = eased * (double)Duration;
        if (at >= _at)
            PlayForwards(at);
        else
            PlayBackwards(at);
        _at = at;
    }

    private protected override void OnLoopBegin(int loop)
    {
        if (LoopType == LoopType.Restart)
            OnRewind();
        else if ((loop & 1) == 0)
            ClearMarks(); // a yoyo turning forwards again; turning back, everything has already played
    }

    private protected override void OnRewind()
    {
        for (int i = _entries.Count - 1; i >= 0; i--)
            _entries[i].Tween?.Rewind();
        ClearMarks();
        _at = 0d;
    }

    private void PlayForwards(double at)
    {
        foreach (var entry in _entries)
        {
            if (IsKilled || at < entry.Start - Tolerance)
                return;
            if (entry.Done)
                continue;
            if (entry.Callback is not null)
            {
                entry.Done = true;
                entry.Callback();
            }
            else if (!entry.Tween!.IsTargetDestroyed)
            {
                double local = Math.Min(Math.Max(at - entry.Start, 0d), entry.Tween.Span);
                entry.Done = local >= entry.Tween.Span;
                entry.Tween.Goto(local);
            }
        }
    }

    private void PlayBackwards(double at)
    {
        for (int i = _entries.Count - 1; i >= 0 && !IsKilled; i--)
        {
            var entry = _entries[i];
            var tween = entry.Tween;
            if (tween is null || !tween.HasStarted || tween.IsTargetDestroyed || at - entry.Start >= tween.Span)
                continue;
            entry.Done = false;
            if (at <= entry.Start)
                tween.Rewind();
            else
                tween.Goto(at - entry.Start);
        }
    }

    private void ClearMarks()
    {
        foreach (var entry in _entries)
            entry.Done = false;
    }

    private Sequence Place(double start, Tween tween)
    {
        Adopt(tween);
        _lastStart = start;
        return Add(new Entry(start, tween, null));
    }

    private Sequence Add(Entry entry)
    {
        // keep the timeline sorted by start; equal starts keep the order they were added in
        int index = _entries.Count;
        while (index > 0 && _entries[index - 1].Start > entry.Start)
            index--;
        _entries.Insert(index, entry);
        double end = entry.Start + (entry.Tween?.Span ?? 0d);
        if (end > Duration)
            Duration = (float)end;
        return this;
    }

    private void Adopt(Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        ThrowIfStarted();
        if (tween == this || tween.Parent is not null || tween.IsKilled || tween.HasStarted)
            throw new InvalidOperationException(
                "Only a new tween that has not started and is in no other sequence can join a sequence.");
        if (double.IsInfinity(tween.Span))
            throw new InvalidOperationException("A tween that loops for ever cannot be part of a sequence.");
        tween.Parent = this;
    }

    private void Shift(double seconds)
    {
        foreach (var entry in _entries)
            entry.Start += seconds;
        _lastStart += seconds;
        Duration += (float)seconds;
    }

    private void ThrowIfStarted()
    {
        if (HasStarted)
            throw new InvalidOperationException("A sequence cannot change once it has started playing.");
    }

    private static double CheckTime(float seconds) => seconds >= 0f && !float.IsInfinity(seconds)
        ? seconds
        : throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "Times in a sequence are 0 seconds or more.");

    private sealed class Entry(double start, Tween? tween, Action? callback)
    {
        public double Start = start;
        public readonly Tween? Tween = tween;
        public readonly Action? Callback = callback;
        public bool Done;
    }
}
