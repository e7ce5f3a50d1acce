namespace Quorvel.Desktop;

/// <summary>The full-screen house ads.</summary>
public enum HouseAdKind
{
    /// <summary>A "video" with a countdown; watched only when the countdown reaches zero.</summary>
    Rewarded,

    /// <summary>Closes by itself after a few seconds; the player may close it sooner.</summary>
    Interstitial,
}
