/*
 * Registers the flags with the sprite atlas and holds the drawing helpers they share. AddTo walks
 * Flags(), which yields a few flags itself and then those of the grouped sequences, and wraps each
 * callback in Framed. Framed moves the origin to the corner of the field, so flag code works in 0
 * to 60 by 0 to 40 and can ignore the margin, the clip, the sheen and the frame. There is no
 * mutable shared state; a callback depends only on its canvas and captured values.
 */
using System.Numerics;
using Quorvel.Platform;
using static Quorvel.Content.Shapes;

namespace Quorvel.Content;

/// <summary>
/// National flags by two-letter code under "Sprites/flag/", plus "none" for an unknown opponent. Drawn on a
/// 60 × 40 field (3:2) with a thin frame and a light sheen.
/// </summary>
internal static partial class FlagSprites
{
    public const string Folder = "Sprites/flag/";
    private const float W = 60, H = 40;

    private static Color C(string hex) => Color.FromHex(hex);

    public static void AddTo(SpriteAtlas atlas)
    {
        // The sprite is 64 × 44, leaving 2 units around the field as room for the frame's stroke.
        // The code completes the path, so "kr" becomes "Sprites/flag/kr".
        foreach (var (code, draw) in Flags())
            atlas.Add(Folder + code, new Vector2(W + 4, H + 4), c => Framed(c, draw));
    }

    private static void Framed(ISpriteCanvas c, Action<ISpriteCanvas> draw)
    {
        // The clip is set in sprite coordinates before the origin moves, so it covers exactly the
        // field that draw then sees as starting at 0, 0. A callback must balance its own Save and
        // Restore, or the Restore below would undo the wrong state.
        c.Save();
        c.ClipRect(R(2, 2, W, H));
        c.Translate(2, 2);
        draw(c);
        c.RoundRect(R(0, 0, W, H * 0.5f), 0, SpritePaint.Fill(SpriteGradient.Vertical(0, H * 0.5f,
            Color.White.WithAlpha(0.22f), Color.White.WithAlpha(0f))));
        c.Restore();
        // The frame comes after Restore because the clip would cut off the outer half of its
        // stroke, and the moved origin would shift it by another 2 units.
        c.RoundRect(R(2, 2, W, H), 2, SpritePaint.Outline(UiPalette.Ink.WithAlpha(0.35f), 1.5f));
    }

    private static IEnumerable<(string Code, Action<ISpriteCanvas> Draw)> Flags()
    {
        yield return ("none", c =>
        {
            Stripes(c, false, C("#8E9BAB"));
            c.Text("?", V(W / 2, 31), 30, SpritePaint.Fill(Color.White));
        });
        yield return ("kr", Korea);
        yield return ("us", UnitedStates);
        yield return ("gb", c => UnionJack(c, W, H));
        yield return ("ca", Canada);
        yield return ("cc", CocosIslands);
        yield return ("jp", c => { Stripes(c, false, Color.White); c.Circle(V(30, 20), 12, SpritePaint.Fill(C("#BC002D"))); });
        yield return ("cn", China);
        yield return ("tw", c =>
        {
            Stripes(c, false, C("#FE0000"));
            c.RoundRect(R(0, 0, 30, 20), 0, SpritePaint.Fill(C("#000095")));
            Sun(c, V(15, 10), 6.5f, 4.5f, Color.White, 12);
        });
        yield return ("hk", c =>
        {
            Stripes(c, false, C("#DE2910"));
            for (int i = 0; i < 5; i++)
            {
                // A petal starts and ends at the centre and is turned by 72 degrees per step. Save
                // and Restore stop the turns from adding up; without them the third petal would
                // stand at 72 + 144 = 216 degrees instead of 144.
                c.Save();
                c.Rotate(72 * i, V(30, 20));
                c.Path(new SpritePath().MoveTo(30, 20).CubicTo(24, 14, 26, 6, 31, 6).CubicTo(34, 10, 33, 16, 30, 20).Close(),
                    SpritePaint.Fill(Color.White));
                c.Restore();
            }
        });
        yield return ("vn", c => { Stripes(c, false, C("#DA251D")); c.Path(SpritePath.Star(V(30, 21), 12, 4.8f), SpritePaint.Fill(C("#FFFF00"))); });
        yield return ("tr", c => { Stripes(c, false, C("#E30A17")); Crescent(c, V(24, 20), 10, 8, 2.6f, Color.White); c.Path(SpritePath.Star(V(36, 20), 5, 2), SpritePaint.Fill(Color.White)); });
        yield return ("in", c =>
        {
            Stripes(c, true, C("#FF9933"), Color.White, C("#138808"));
            c.Circle(V(30, 20), 5.2f, SpritePaint.Outline(C("#000080"), 1.2f));
            for (int i = 0; i < 12; i++)
                Line(c, C("#000080"), 0.6f, V(30, 20), V(30 + MathF.Cos(i * MathF.PI / 6) * 5, 20 + MathF.Sin(i * MathF.PI / 6) * 5));
        });
        yield return ("br", Brazil);
        foreach (var flag in Tricolours())
            yield return flag;
        foreach (var flag in Crosses())
            yield return flag;
        foreach (var flag in Others())
            yield return flag;
    }

    /// <summary>Equal bands: stacked top to bottom when <paramref name="horizontal"/>, else side by side from the left.</summary>
    private static void Stripes(ISpriteCanvas c, bool horizontal, params Color[] colors)
    {
        for (int i = 0; i < colors.Length; i++)
        {
            // Each band is 0.5 longer than its share to hide the seam, and the next one paints
            // over the excess, so boundaries stay exact: three horizontal bands start at 0, 13.33
            // and 26.67. The last band's excess falls to the clip in Framed. A single colour fills
            // the field.
            var band = horizontal
                ? R(0, H * i / colors.Length, W, H / colors.Length + 0.5f)
                : R(W * i / colors.Length, 0, W / colors.Length + 0.5f, H);
            c.RoundRect(band, 0, SpritePaint.Fill(colors[i]));
        }
    }

    private static void Crescent(ISpriteCanvas c, Vector2 centre, float outer, float inner, float shift, Color color)
    {
        // Both circles run the same way round, so the even-odd rule is what leaves their overlap
        // open for the field to show through. The thickness at the left is outer - inner + shift:
        // for "tr" that is 10 - 8 + 2.6 = 4.6.
        var path = new SpritePath { EvenOdd = true };
        AddCircle(path, centre, outer);
        AddCircle(path, centre + V(shift, 0), inner);
        c.Path(path, SpritePaint.Fill(color));
    }

    private static void AddCircle(SpritePath path, Vector2 c, float r)
    {
        // Four cubic curves approximate the circle, with handles of k times the radius, so 5.523
        // for a radius of 10. The contour is appended to the path, which lets one path hold
        // several circles.
        const float k = 0.5523f;
        path.MoveTo(c.X + r, c.Y)
            .CubicTo(c.X + r, c.Y + r * k, c.X + r * k, c.Y + r, c.X, c.Y + r)
            .CubicTo(c.X - r * k, c.Y + r, c.X - r, c.Y + r * k, c.X - r, c.Y)
            .CubicTo(c.X - r, c.Y - r * k, c.X - r * k, c.Y - r, c.X, c.Y - r)
            .CubicTo(c.X + r * k, c.Y - r, c.X + r, c.Y - r * k, c.X + r, c.Y).Close();
    }

    private static void Sun(ISpriteCanvas c, Vector2 centre, float outer, float inner, Color color, int rays)
    {
        // The outer radius marks the ray tips and the inner one the notches between them. The disc
        // stays inside the notches: an inner radius of 3.5 gives it 2.8.
        c.Path(SpritePath.Star(centre, outer, inner, rays), SpritePaint.Fill(color));
        c.Circle(centre, inner * 0.8f, SpritePaint.Fill(color));
    }
}
