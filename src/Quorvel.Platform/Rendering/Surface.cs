namespace Quorvel.Platform;

/// <summary>
/// How a vertex is shaded, stored in its colour's alpha, so that one mesh can hold paint, glass,
/// tyres and lamps and still draw in one call.
/// </summary>
public static class Surface
{
    /// <summary>Vertex colour × material colour, diffuse only (the default).</summary>
    public const float Matte = 1f;

    /// <summary>Vertex colour × material colour with a glossy highlight (car paint).</summary>
    public const float Paint = 0.75f;

    /// <summary>Vertex colour only, glossy (glass, chrome).</summary>
    public const float Gloss = 0.5f;

    /// <summary>Vertex colour only, diffuse (tyres, plastic trim).</summary>
    public const float Trim = 0.25f;

    /// <summary>Vertex colour only, unlit (lamps, signs).</summary>
    public const float Glow = 0f;

    /// <summary>True for the codes drawn with highlights (the shader's test, with room for 8-bit rounding).</summary>
    public static bool IsGlossy(float code) => code > 0.37f && code < 0.87f;
}
