namespace Quorvel.Platform;

/// <summary>How a material's pixels meet what is already drawn.</summary>
public enum RenderMode
{
    /// <summary>Solid, writes depth, casts shadows.</summary>
    Opaque,

    /// <summary>Blended by the colour's alpha after the solid geometry, back to front.</summary>
    Transparent,

    /// <summary>Multiplies what lies beneath (soft blob shadows); white leaves it unchanged.</summary>
    Multiply,
}
