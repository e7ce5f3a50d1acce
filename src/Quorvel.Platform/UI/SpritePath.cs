/*
 * Records an outline as an ordered list of verbs with up to three points each. The builder methods
 * append through Add and return the same path, so calls chain; Polygon and Star are built on them.
 */
using System.Numerics;

namespace Quorvel.Platform;

public enum PathVerb
{
    MoveTo,
    LineTo,
    QuadTo,
    CubicTo,
    Close,
}

/// <summary>An outline made of lines and curves, drawn by <see cref="ISpriteCanvas.Path"/>.</summary>
public sealed class SpritePath
{
    /// <summary>
    /// Points a verb doesn't use stay zero. QuadTo keeps its control point in A and its end in B;
    /// CubicTo keeps its controls in A and B and its end in C.
    /// </summary>
    private readonly List<(PathVerb Verb, Vector2 A, Vector2 B, Vector2 C)> _commands = new();

    public IReadOnlyList<(PathVerb Verb, Vector2 A, Vector2 B, Vector2 C)> Commands => _commands;

    /// <summary>Holes by the even-odd rule instead of the winding direction.</summary>
    public bool EvenOdd { get; set; }

    public SpritePath MoveTo(float x, float y) => Add(PathVerb.MoveTo, new(x, y));

    public SpritePath LineTo(float x, float y) => Add(PathVerb.LineTo, new(x, y));

    public SpritePath QuadTo(float cx, float cy, float x, float y) => Add(PathVerb.QuadTo, new(cx, cy), new(x, y));

    public SpritePath CubicTo(float c1x, float c1y, float c2x, float c2y, float x, float y) =>
        Add(PathVerb.CubicTo, new(c1x, c1y), new(c2x, c2y), new(x, y));

    public SpritePath Close() => Add(PathVerb.Close, default);

    /// <summary>A closed polygon through <paramref name="points"/>.</summary>
    public static SpritePath Polygon(params Vector2[] points)
    {
        var path = new SpritePath();
        for (int i = 0; i < points.Length; i++)
        {
            if (i == 0)
                path.MoveTo(points[i].X, points[i].Y);
            else
                path.LineTo(points[i].X, points[i].Y);
        }
        // An empty array still yields a path holding one Close.
        return path.Close();
    }

    /// <summary>A star of <paramref name="points"/> tips, the first pointing up.</summary>
    public static SpritePath Star(Vector2 centre, float outer, float inner, int points = 5)
    {
        var corners = new Vector2[points * 2];
        for (int i = 0; i < corners.Length; i++)
        {
            // Corners alternate between outer and inner radius, π/points apart, starting at -π/2,
            // which is up with y growing downwards. With 5 points, corner 1 lies at -54° on the
            // inner radius.
            float angle = MathF.PI * i / points - MathF.PI / 2f;
            float r = i % 2 == 0 ? outer : inner;
            corners[i] = centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * r;
        }
        return Polygon(corners);
    }

    private SpritePath Add(PathVerb verb, Vector2 a, Vector2 b = default, Vector2 c = default)
    {
        _commands.Add((verb, a, b, c));
        return this;
    }
}
