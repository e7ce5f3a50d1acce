/*
 * Registers the reward and status sprites along with the tutorial hand. Each callback layers its
 * shape from back to front: a soft shadow a few units lower, a dark rim, a gradient face and then
 * a pale highlight, so reordering the calls would hide layers. Shapes needed more than once come
 * from path builders or from one routine, which keeps full and empty variants the same size and in
 * register.
 */
using System.Numerics;
using Quorvel.Platform;
using static Quorvel.Content.Shapes;

namespace Quorvel.Content;

/// <summary>Stars, coins, shields, lives and the tutorial hand.</summary>
internal static class ItemSprites
{
    public const string Folder = "Sprites/02_common/";

    public static void AddTo(SpriteAtlas atlas)
    {
        atlas.Add(Folder + "star", new(96, 96), c => Star(c, UiPalette.Star, UiPalette.StarDark, Color.FromHex("#B86B00")));
        atlas.Add(Folder + "star_empty", new(96, 96), c => Star(c, Color.FromHex("#8796A8"), Color.FromHex("#5E6C7D"),
            Color.FromHex("#3F4A57")));
        atlas.Add(Folder + "coin", new(80, 80), Coin);
        atlas.Add(Folder + "coin_pile", new(112, 96), c =>
        {
            // Coin draws at fixed coordinates, so the pile moves the canvas instead. Each Save and
            // Restore pair makes its offset count from the sprite's corner; without them the third
            // coin would land at (54, 38) instead of (18, 0). The coin drawn last lies on top.
            c.Save();
            c.Translate(4, 22);
            Coin(c);
            c.Restore();
            c.Save();
            c.Translate(32, 16);
            Coin(c);
            c.Restore();
            c.Save();
            c.Translate(18, 0);
            Coin(c);
            c.Restore();
        });
        atlas.Add(Folder + "shield", new(88, 96), Shield);
        atlas.Add(Folder + "heart", new(80, 72), Heart);
        atlas.Add(Folder + "heart_empty", new(80, 72), c =>
        {
            // The same outline as the full heart on the same 80 × 72 size, so swapping the two
            // sprites does not move the shape.
            var path = HeartPath();
            c.Path(path, SpritePaint.Fill(Color.FromHex("#5E6C7D").WithAlpha(0.6f)));
            c.Path(path, SpritePaint.Outline(Color.White.WithAlpha(0.6f), 3));
        });
        atlas.Add(Folder + "hand", new(80, 96), Hand);
    }

    private static void Star(ISpriteCanvas c, Color face, Color shade, Color rim)
    {
        var centre = V(48, 52);
        c.Path(SpritePath.Star(centre + V(0, 3), 44, 21), SpritePaint.Shadow(UiPalette.Shadow, 5));
        var outer = SpritePath.Star(centre, 44, 21);
        Outlined(c, outer, SpritePaint.Fill(SpriteGradient.Vertical(8, 92, face, shade)), rim, 6);
        // The highlight is a smaller star that fades to nothing by y = 70, so only the upper part
        // of the face looks lit.
        c.Path(SpritePath.Star(centre + V(0, -3), 30, 14), SpritePaint.Fill(SpriteGradient.Vertical(20, 70,
            Color.White.WithAlpha(0.55f), Color.White.WithAlpha(0f))));
    }

    private static void Coin(ISpriteCanvas c)
    {
        c.Circle(V(40, 43), 34, SpritePaint.Shadow(UiPalette.Shadow, 4));
        c.Circle(V(40, 40), 34, SpritePaint.Fill(UiPalette.GoldDark));
        // Rim and face share their top at 6 (40 - 34 and 38 - 32), but their bottoms are at 74 and
        // 70. The dark gold therefore shows as a 4-unit edge below, which gives the coin its
        // thickness.
        c.Circle(V(40, 38), 32, SpritePaint.Fill(SpriteGradient.Vertical(6, 70, UiPalette.GoldLight, UiPalette.Gold)));
        c.Circle(V(40, 38), 24, SpritePaint.Outline(UiPalette.GoldDark.WithAlpha(0.7f), 3));
        c.Text("$", V(40, 50), 34, SpritePaint.Fill(UiPalette.GoldDark));
        c.Circle(V(30, 24), 7, SpritePaint.Fill(Color.White.WithAlpha(0.55f)));
    }

    /// <summary>
    /// The inset pulls the top, bottom and sides in by its full value and the upper corners down by
    /// half. With 5 the top moves from 6 to 11, the bottom from 92 to 87 and the corners from 16 to
    /// 18.5. Some curve control points stay fixed, so this is not an exact offset and suits small
    /// insets.
    /// </summary>
    private static SpritePath ShieldPath(float inset) =>
        new SpritePath().MoveTo(44, 6 + inset).CubicTo(58, 14, 70, 16, 82 - inset, 16 + inset * 0.5f)
            .CubicTo(82 - inset, 52, 70, 76, 44, 92 - inset).CubicTo(18, 76, 6 + inset, 52, 6 + inset, 16 + inset * 0.5f)
            .CubicTo(18, 16, 30, 14, 44, 6 + inset).Close();

    private static void Shield(ISpriteCanvas c)
    {
        c.Save();
        c.Translate(0, 3);
        c.Path(ShieldPath(0), SpritePaint.Shadow(UiPalette.Shadow, 5));
        c.Restore();
        c.Path(ShieldPath(0), SpritePaint.Fill(UiPalette.BlueEdge));
        c.Path(ShieldPath(5), SpritePaint.Fill(SpriteGradient.Vertical(10, 90, UiPalette.BlueTop, UiPalette.BlueBottom)));
        c.Path(SpritePath.Polygon(V(44, 26), V(50, 40), V(65, 41), V(53, 51), V(57, 66), V(44, 58), V(31, 66), V(35, 51),
            V(23, 41), V(38, 40)), SpritePaint.Fill(Color.White.WithAlpha(0.9f)));
        // Painted after the star, so this sheen lightens the star's upper part along with the
        // shield, and ends in a straight edge at y = 48.
        c.Path(new SpritePath().MoveTo(16, 22).CubicTo(26, 20, 34, 18, 44, 12).LineTo(44, 48).LineTo(14, 48).Close(),
            SpritePaint.Fill(Color.White.WithAlpha(0.18f)));
    }

    /// <summary>
    /// Runs from the bottom tip over the left lobe to the notch at (40, 20) and back down the
    /// right. The right half mirrors the left about x = 40, so a point moved on one side needs its
    /// partner moved too: 12 pairs with 68.
    /// </summary>
    private static SpritePath HeartPath() =>
        new SpritePath().MoveTo(40, 66).CubicTo(6, 44, 4, 26, 12, 16).CubicTo(20, 6, 34, 8, 40, 20)
            .CubicTo(46, 8, 60, 6, 68, 16).CubicTo(76, 26, 74, 44, 40, 66).Close();

    private static void Heart(ISpriteCanvas c)
    {
        var path = HeartPath();
        c.Save();
        c.Translate(0, 3);
        c.Path(path, SpritePaint.Shadow(UiPalette.Shadow, 4));
        c.Restore();
        Outlined(c, path, SpritePaint.Fill(SpriteGradient.Vertical(8, 66, UiPalette.RedTop, UiPalette.RedBottom)), UiPalette.RedEdge, 5);
        c.Circle(V(24, 24), 7, SpritePaint.Fill(Color.White.WithAlpha(0.5f)));
    }

    private static void Hand(ISpriteCanvas c)
    {
        // Starts at the tip of the raised finger, which spans x 22 to 38, and goes clockwise round
        // the knuckles, palm and thumb.
        var hand = new SpritePath().MoveTo(30, 8).CubicTo(36, 8, 38, 12, 38, 18).LineTo(38, 40).CubicTo(44, 36, 52, 38, 54, 44)
            .CubicTo(60, 40, 68, 44, 68, 50).CubicTo(74, 48, 78, 54, 76, 62).LineTo(72, 78).CubicTo(70, 86, 64, 90, 56, 90)
            .LineTo(36, 90).CubicTo(28, 90, 24, 86, 20, 80).LineTo(8, 60).CubicTo(6, 54, 12, 50, 18, 54).LineTo(22, 58)
            .LineTo(22, 18).CubicTo(22, 12, 24, 8, 30, 8).Close();
        c.Save();
        c.Translate(2, 3);
        c.Path(hand, SpritePaint.Shadow(UiPalette.Shadow, 4));
        c.Restore();
        Outlined(c, hand, SpritePaint.Fill(Color.White), UiPalette.Ink, 5);
    }
}
