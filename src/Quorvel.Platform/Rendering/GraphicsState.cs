namespace Quorvel.Platform;

/// <summary>Render state and draw figures of one engine; <see cref="Graphics"/> reads the current engine's.</summary>
public sealed class GraphicsState
{
    /// <summary>Swaps which faces are culled (a mirrored projection turns faces inside out).</summary>
    public bool InvertCulling { get; set; }

    /// <summary>Draw calls issued in the last drawn frame (shadows, cameras, overlays).</summary>
    public int DrawCalls { get; set; }

    /// <summary>Triangles sent in the last drawn frame.</summary>
    public long Triangles { get; set; }

    /// <summary>Something opaque covers the whole screen (a loading view): the backend leaves the world undrawn.</summary>
    public bool WorldCovered { get; set; }

    /// <summary>When set the backend draws every mesh on its own: no merged batches, no instancing, no far meshes (for comparison).</summary>
    public bool NaiveDrawing { get; set; }

    /// <summary>How the world is shaded; <see cref="RenderQuality.High"/> unless a host chooses otherwise.</summary>
    public RenderQuality Quality { get; set; } = RenderQuality.High;

    /// <summary>Share of the window's width and height the 3D scene is drawn at, 0.5 to 1 (the UI always at full size).</summary>
    public float RenderScale
    {
        get => _renderScale;
        set => _renderScale = float.IsFinite(value) ? Math.Clamp(value, Graphics.MinRenderScale, 1f) : 1f;
    }

    private float _renderScale = 1f;
}
