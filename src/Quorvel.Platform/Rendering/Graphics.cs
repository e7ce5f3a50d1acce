namespace Quorvel.Platform;

/// <summary>Render state that cameras' listeners change while they draw, and the last frame's figures.</summary>
public static class Graphics
{
    /// <summary>Swaps which faces are culled (a mirrored projection turns faces inside out).</summary>
    public static bool InvertCulling { get; set; }

    /// <summary>Draw calls issued in the last drawn frame (shadows, cameras, overlays).</summary>
    public static int DrawCalls { get; set; }

    /// <summary>Triangles sent in the last drawn frame.</summary>
    public static long Triangles { get; set; }

    /// <summary>When set the backend draws every mesh on its own: no merged batches, no instancing, no far meshes (for comparison).</summary>
    public static bool NaiveDrawing { get; set; }
}
