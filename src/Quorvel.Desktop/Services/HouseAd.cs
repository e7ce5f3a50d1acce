namespace Quorvel.Desktop;

/// <summary>
/// A full-screen house ad on screen, as the presenter draws it: its kind, its countdown, and the close
/// button's action.
/// </summary>
public sealed class HouseAd
{
    private readonly Action<HouseAd> _close;

    internal HouseAd(HouseAdKind kind, float duration, Action<HouseAd> close)
    {
        Kind = kind;
        Duration = duration;
        Remaining = duration;
        _close = close;
    }

    public HouseAdKind Kind { get; }

    /// <summary>Seconds the ad runs.</summary>
    public float Duration { get; }

    /// <summary>Seconds left, in unscaled time; 0 at the end.</summary>
    public float Remaining { get; internal set; }

    /// <summary>True while the ad is on screen.</summary>
    public bool IsOpen { get; internal set; } = true;

    /// <summary>The close button: a rewarded video closed before the end counts as not watched.</summary>
    public void Close() => _close(this);
}
