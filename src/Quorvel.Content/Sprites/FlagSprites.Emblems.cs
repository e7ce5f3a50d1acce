/*
 * Paints the flags that need more than a few shapes, along with the helpers they share. Each
 * method draws straight onto the 60 × 40 field and returns nothing; Flags() hands most of them out
 * as callbacks, while Ensign builds on UnionJack for its corner. Wherever a method rotates or
 * clips, it wraps that in Save and Restore, so that later shapes and the caller's own clip are
 * unaffected. Keep those pairs balanced when changing a drawing.
 */
using System.Numerics;
using Quorvel.Platform;
using static Quorvel.Content.Shapes;

namespace Quorvel.Content;

internal static partial class FlagSprites
{
    private static void Korea(ISpriteCanvas c)
    {
        Stripes(c, false, Color.White);
        var centre = V(30, 20);
        const float r = 10f;
        c.Circle(centre, r, SpritePaint.Fill(C("#0047A0")));
        // Turns the blue disc into two halves: the canvas is rotated first, so the clip to the
        // upper half follows the tilted axis, and the red disc fills just that half. The angle of
        // 33.7 degrees equals the slope of the field's diagonal, atan(40 / 60).
        c.Save();
        c.Rotate(33.7f, centre);
        c.ClipRect(R(centre.X - r, centre.Y - r, r * 2, r));
        c.Circle(centre, r, SpritePaint.Fill(C("#CD2E3A")));
        c.Restore();
        // The clip must be gone before the two small discs, which cross the dividing line and give
        // it its S shape. They have half the radius and sit 5 units either side of the centre, on
        // the same tilted axis.
        c.Save();
        c.Rotate(33.7f, centre);
        c.Circle(centre + V(-r / 2, 0), r / 2, SpritePaint.Fill(C("#CD2E3A")));
        c.Circle(centre + V(r / 2, 0), r / 2, SpritePaint.Fill(C("#0047A0")));
        c.Restore();
        // the four trigrams: geon, gon, gam, ri (solid bars, split bars)
        Trigram(c, V(12, 8), -56.3f, [true, true, true]);
        Trigram(c, V(48, 32), -56.3f, [false, false, false]);
        Trigram(c, V(48, 8), 56.3f, [false, true, false]);
        Trigram(c, V(12, 32), 56.3f, [true, false, true]);
    }

    /// <summary>
    /// Draws three bars around a centre point and turns them together. The array runs from the top
    /// bar down, before rotation, and must hold at least three entries; false splits a bar.
    /// </summary>
    private static void Trigram(ISpriteCanvas c, Vector2 at, float angle, bool[] solid)
    {
        c.Save();
        c.Rotate(angle, at);
        for (int i = 0; i < 3; i++)
        {
            // Bars are 1.7 high at a pitch of 2.6, leaving gaps of 0.9; with at.Y = 8 they start
            // at 4.7, 7.3 and 9.9. A split bar is 4.4 + 1.2 of gap + 4.4, the same 10 units as a
            // solid one.
            float y = at.Y - 3.3f + i * 2.6f;
            if (solid[i])
                c.RoundRect(R(at.X - 5, y, 10, 1.7f), 0, SpritePaint.Fill(Color.Black));
            else
            {
                c.RoundRect(R(at.X - 5, y, 4.4f, 1.7f), 0, SpritePaint.Fill(Color.Black));
                c.RoundRect(R(at.X + 0.6f, y, 4.4f, 1.7f), 0, SpritePaint.Fill(Color.Black));
            }
        }
        c.Restore();
    }

    private static void UnitedStates(ISpriteCanvas c)
    {
        for (int i = 0; i < 13; i++)
            c.RoundRect(R(0, H * i / 13, W, H / 13 + 0.3f), 0, SpritePaint.Fill(i % 2 == 0 ? C("#B22234") : Color.White));
        // The corner is exactly seven of the thirteen stripes high, 40 × 7 / 13 = 21.5, so its
        // lower edge meets a stripe boundary.
        c.RoundRect(R(0, 0, 24, H * 7 / 13), 0, SpritePaint.Fill(C("#3C3B6E")));
        for (int row = 0; row < 5; row++)
            for (int col = 0; col < 6; col++)
                c.Path(SpritePath.Star(V(2.2f + col * 3.9f + (row % 2) * 1.9f, 2.3f + row * 4.2f), 1.2f, 0.5f),
                    SpritePaint.Fill(Color.White));
    }

    /// <summary>
    /// Takes its size as arguments because it serves both as a full flag and as a 30 × 20 corner.
    /// Thicknesses scale with h: at 40 the white diagonals are 8 wide and the red cross 8.
    /// Diagonals go first so that the upright cross covers their middle. Their strokes reach past
    /// the corners of the w × h area, so the caller has to clip.
    /// </summary>
    private static void UnionJack(ISpriteCanvas c, float w, float h)
    {
        c.RoundRect(R(0, 0, w, h), 0, SpritePaint.Fill(C("#012169")));
        Line(c, Color.White, h * 0.2f, V(0, 0), V(w, h));
        Line(c, Color.White, h * 0.2f, V(w, 0), V(0, h));
        Line(c, C("#C8102E"), h * 0.067f, V(0, 0), V(w, h));
        Line(c, C("#C8102E"), h * 0.067f, V(w, 0), V(0, h));
        c.RoundRect(R(w * 0.5f - h * 0.167f, 0, h * 0.333f, h), 0, SpritePaint.Fill(Color.White));
        c.RoundRect(R(0, h * 0.333f, w, h * 0.333f), 0, SpritePaint.Fill(Color.White));
        c.RoundRect(R(w * 0.5f - h * 0.1f, 0, h * 0.2f, h), 0, SpritePaint.Fill(C("#C8102E")));
        c.RoundRect(R(0, h * 0.4f, w, h * 0.2f), 0, SpritePaint.Fill(C("#C8102E")));
    }

    private static void Ensign(ISpriteCanvas c, Color field, Color stars)
    {
        Stripes(c, false, field);
        // Without this clip the diagonal strokes would run out of the corner onto the field;
        // Restore lifts it before the stars are drawn outside that area.
        c.Save();
        c.ClipRect(R(0, 0, 30, 20));
        UnionJack(c, 30, 20);
        c.Restore();
        c.Path(SpritePath.Star(V(15, 30), 4.5f, 2f, 7), SpritePaint.Fill(Color.White));
        foreach (var p in new[] { V(45, 8), V(38, 19), V(51, 17), V(45, 33) })
        {
            c.Path(SpritePath.Star(p, 3f, 1.3f, 5), SpritePaint.Fill(Color.White));
            if (stars != Color.White)
                c.Path(SpritePath.Star(p, 2.2f, 0.9f, 5), SpritePaint.Fill(stars));
        }
    }

    private static void Canada(ISpriteCanvas c)
    {
        Stripes(c, false, C("#D80621"), Color.White, Color.White, C("#D80621"));
        // The outline mirrors itself about x = 30, so a point at x has a partner at 60 - x, such
        // as 44 and 16. Move both together, and stay within the white middle, which runs from 15
        // to 45.
        var leaf = SpritePath.Polygon(V(30, 7), V(32.5f, 12), V(35, 11), V(34, 18), V(39, 14), V(40, 17), V(44, 16), V(42, 21),
            V(44, 22), V(37, 27), V(38, 30), V(31, 29), V(31, 34), V(29, 34), V(29, 29), V(22, 30), V(23, 27), V(16, 22),
            V(18, 21), V(16, 16), V(20, 17), V(21, 14), V(26, 18), V(25, 11), V(27.5f, 12));
        c.Path(leaf, SpritePaint.Fill(C("#D80621")));
    }

    private static void CocosIslands(ISpriteCanvas c)
    {
        Stripes(c, false, C("#008000"));
        var gold = C("#FFE000");
        c.Circle(V(15, 20), 8, SpritePaint.Fill(gold));
        c.RoundRect(R(14, 17, 2, 10), 1, SpritePaint.Fill(C("#802000")));
        // Five curved fronds fan out from the top of the trunk at (15, 17), with tips at x = 8,
        // 11.5, 15, 18.5 and 22. They use the field's green, so they read as cut out of the gold
        // disc.
        for (int i = 0; i < 5; i++)
            c.Path(new SpritePath().MoveTo(15, 17).QuadTo(11 + i * 2, 11, 8 + i * 3.5f, 15 + (i % 2)).Close(),
                SpritePaint.Outline(C("#008000"), 1.8f));
        Crescent(c, V(31, 20), 4, 3.4f, 1.5f, gold);
        foreach (var (p, r) in new[] { (V(48, 7), 2.8f), (V(42, 19), 2.8f), (V(54, 17), 2.8f), (V(48, 33), 2.8f), (V(51, 24), 1.5f) })
            c.Path(SpritePath.Star(p, r, r * 0.42f, r > 2 ? 7 : 5), SpritePaint.Fill(gold));
    }

    private static void China(ISpriteCanvas c)
    {
        Stripes(c, false, C("#EE1C25"));
        var gold = C("#FFFF00");
        c.Path(SpritePath.Star(V(10, 10), 6, 2.3f), SpritePaint.Fill(gold));
        foreach (var p in new[] { V(20, 4), V(24, 8), V(24, 14), V(20, 18) })
            c.Path(SpritePath.Star(p, 2, 0.8f), SpritePaint.Fill(gold));
    }

    private static void Brazil(ISpriteCanvas c)
    {
        Stripes(c, false, C("#009C3B"));
        c.Path(SpritePath.Polygon(V(30, 5), V(55, 20), V(30, 35), V(5, 20)), SpritePaint.Fill(C("#FFDF00")));
        c.Circle(V(30, 20), 8.5f, SpritePaint.Fill(C("#002776")));
        c.Save();
        // The curve is drawn from x = 20 to 40, wider than the disc, and the clip trims its ends
        // to 21 and 39.
        c.ClipRect(R(21, 11, 18, 18));
        c.Path(new SpritePath().MoveTo(20, 18).QuadTo(30, 15, 40, 21), SpritePaint.Outline(Color.White, 1.6f));
        c.Restore();
    }
}
