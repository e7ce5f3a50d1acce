using Quorvel.Game;
using Quorvel.Platform;

namespace Quorvel.Desktop;

/// <summary>The banner strip as the mediation SDK was told to make it.</summary>
public sealed class HouseBanner(string adUnitId, BannerPosition position)
{
    public string AdUnitId { get; } = adUnitId;

    public BannerPosition Position { get; } = position;

    /// <summary>Width in canvas units (1280 × 720 reference).</summary>
    public float Width { get; internal set; } = 320f;

    /// <summary>Strip height in canvas units.</summary>
    public float Height { get; internal set; } = 50f;

    public Color BackgroundColor { get; internal set; } = Color.Black;

    public bool IsVisible { get; internal set; }
}
