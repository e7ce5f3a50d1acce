using System.Numerics;

namespace Quorvel.Platform;

/// <summary>A linear gradient from <see cref="From"/> to <see cref="To"/>, colours spread evenly unless <see cref="Stops"/> are given.</summary>
public sealed record SpriteGradient(Vector2 From, Vector2 To, Color[] Colors, float[]? Stops = null)
{
    /// <summary>Top-to-bottom gradient over a height.</summary>
    public static SpriteGradient Vertical(float top, float bottom, params Color[] colors) =>
        new(new Vector2(0, top), new Vector2(0, bottom), colors);
}

/// <summary>How a shape is filled or stroked.</summary>
public sealed record SpritePaint
{
    public Color Color { get; init; } = Color.White;

    /// <summary>Fills with a gradient instead of <see cref="Color"/>.</summary>
    public SpriteGradient? Gradient { get; init; }

    /// <summary>Draws the outline only, <see cref="StrokeWidth"/> wide.</summary>
    public bool Stroke { get; init; }

    public float StrokeWidth { get; init; } = 1f;

    /// <summary>Softens the edges by this radius (shadows and glows).</summary>
    public float Blur { get; init; }

    public static SpritePaint Fill(Color color) => new() { Color = color };

    public static SpritePaint Fill(SpriteGradient gradient) => new() { Gradient = gradient };

    public static SpritePaint Outline(Color color, float width) => new() { Color = color, Stroke = true, StrokeWidth = width };

    public static SpritePaint Shadow(Color color, float blur) => new() { Color = color, Blur = blur };
}
