using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Content;

/// <summary>Drawing steps the sprites share: glossy rounded blocks, soft shadows, outlined glyphs.</summary>
internal static class Shapes
{
    public static Rect R(float x, float y, float w, float h) => new(x, y, w, h);

    /// <summary>A raised rounded block: soft shadow, darker rim at the bottom, gradient face, glossy top.</summary>
    public static void Block(ISpriteCanvas c, Rect r, float radius, Color top, Color bottom, Color edge, float depth = 6f)
    {
        c.RoundRect(new Rect(r.X + 1, r.Y + 3, r.Width - 2, r.Height - 2), radius, SpritePaint.Shadow(UiPalette.Shadow, 6f));
        c.RoundRect(r with { Height = r.Height - 1 }, radius, SpritePaint.Fill(edge));
        var face = new Rect(r.X, r.Y, r.Width, r.Height - depth);
        c.RoundRect(face, radius, SpritePaint.Fill(SpriteGradient.Vertical(face.Y, face.YMax, top, bottom)));
        var gloss = new Rect(face.X + radius * 0.35f, face.Y + 3f, face.Width - radius * 0.7f, face.Height * 0.42f);
        c.RoundRect(gloss, radius * 0.7f, SpritePaint.Fill(SpriteGradient.Vertical(gloss.Y, gloss.YMax,
            Color.White.WithAlpha(0.45f), Color.White.WithAlpha(0.05f))));
    }

    /// <summary>A flat card with a soft shadow and a thin border.</summary>
    public static void Card(ISpriteCanvas c, Rect r, float radius, Color top, Color bottom, Color border, float shadow = 8f)
    {
        if (shadow > 0)
            c.RoundRect(new Rect(r.X + 2, r.Y + 4, r.Width - 4, r.Height - 4), radius, SpritePaint.Shadow(UiPalette.Shadow, shadow));
        c.RoundRect(r, radius, SpritePaint.Fill(SpriteGradient.Vertical(r.Y, r.YMax, top, bottom)));
        c.RoundRect(Inset(r, 1f), radius - 1f, SpritePaint.Outline(border, 2f));
    }

    public static Rect Inset(Rect r, float by) => new(r.X + by, r.Y + by, r.Width - by * 2, r.Height - by * 2);

    /// <summary>A stroked polyline with round ends.</summary>
    public static void Line(ISpriteCanvas c, Color color, float width, params Vector2[] points)
    {
        var path = new SpritePath();
        path.MoveTo(points[0].X, points[0].Y);
        foreach (var p in points.Skip(1))
            path.LineTo(p.X, p.Y);
        c.Path(path, SpritePaint.Outline(color, width));
    }

    /// <summary>Fills a shape twice: a dark outline pass, then the face (icons that read on any background).</summary>
    public static void Outlined(ISpriteCanvas c, SpritePath path, SpritePaint face, Color outline, float width)
    {
        c.Path(path, SpritePaint.Outline(outline, width));
        c.Path(path, face);
    }

    public static Vector2 V(float x, float y) => new(x, y);
}
