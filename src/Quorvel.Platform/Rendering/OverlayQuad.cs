using System.Numerics;

namespace Quorvel.Platform;

/// <summary>
/// A plain rectangle drawn over the world: a colour, or a texture such as a mirror's render texture.
/// Positions are in units of the 1280 × 720 reference canvas from the bottom left, scaled to the window.
/// For developer scenes and measurements; the game's screens use the UI toolkit.
/// </summary>
public sealed class OverlayQuad : Component
{
    public Texture? Texture { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>Bottom-left corner on the reference canvas.</summary>
    public Vector2 Position { get; set; }

    public Vector2 Size { get; set; } = new(100, 100);

    /// <summary>Width of a frame drawn around the quad (0: none).</summary>
    public float Border { get; set; }

    public Color BorderColor { get; set; } = Color.White;

    protected override void OnEnable() => RenderWorld.Current.OverlayList.Add(this);

    protected override void OnDisable() => RenderWorld.Current.OverlayList.Remove(this);
}
