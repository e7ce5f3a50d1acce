namespace Quorvel.Platform;

/// <summary>How much work the backend spends on each pixel of the world.</summary>
public enum RenderQuality
{
    /// <summary>Light, ambient occlusion and still shadows baked per vertex; no shadow lookups at all.</summary>
    Low,

    /// <summary>As <see cref="Low"/>, and things that move read the sun's shadow map per pixel.</summary>
    Medium,

    /// <summary>Everything lit and shadowed per pixel.</summary>
    High,
}
