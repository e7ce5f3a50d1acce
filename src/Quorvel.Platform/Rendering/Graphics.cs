namespace Quorvel.Platform;

/// <summary>Render state that cameras' listeners change while they draw, and the last frame's figures.</summary>
public static class Graphics
{
    private static GraphicsState State => Engine.Current.Graphics;

    /// <summary>Swaps which faces are culled (a mirrored projection turns faces inside out).</summary>
    public static bool InvertCulling
    {
        get => State.InvertCulling;
        set => State.InvertCulling = value;
    }

    /// <summary>Draw calls issued in the last drawn frame (shadows, cameras, overlays).</summary>
    public static int DrawCalls
    {
        get => State.DrawCalls;
        set => State.DrawCalls = value;
    }

    /// <summary>Triangles sent in the last drawn frame.</summary>
    public static long Triangles
    {
        get => State.Triangles;
        set => State.Triangles = value;
    }

    /// <summary>
    /// Set while the UI covers the whole screen with something opaque (a loading view over a lot being
    /// built): the backend then draws no shadows, mirrors or cameras, only the UI.
    /// </summary>
    public static bool WorldCovered
    {
        get => State.WorldCovered;
        set => State.WorldCovered = value;
    }

    /// <summary>When set the backend draws every mesh on its own: no merged batches, no instancing, no far meshes (for comparison).</summary>
    public static bool NaiveDrawing
    {
        get => State.NaiveDrawing;
        set => State.NaiveDrawing = value;
    }

    /// <summary>The smallest <see cref="RenderScale"/>.</summary>
    public const float MinRenderScale = 0.5f;

    /// <summary>How the world is shaded (see <see cref="RenderQuality"/>).</summary>
    public static RenderQuality Quality
    {
        get => State.Quality;
        set => State.Quality = value;
    }

    /// <summary>Share of the window's size the 3D scene is drawn at, clamped to 0.5–1; the UI is always drawn at full size.</summary>
    public static float RenderScale
    {
        get => State.RenderScale;
        set => State.RenderScale = value;
    }
}
