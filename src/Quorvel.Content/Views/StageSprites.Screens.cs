/*
 * Draws the tutorial and result pictures of the stage atlas. AddTutorial and AddResult each pair a
 * resource path and a size with a drawing function, and Register in this partial class calls both
 * before it publishes the atlas names. Coordinates run from the top left with y pointing down and
 * have to fit the size given beside them. Later strokes cover earlier ones, so the order within a
 * function is part of the picture.
 */
using System.Numerics;
using Quorvel.Platform;
using static Quorvel.Content.Shapes;

namespace Quorvel.Content;

internal static partial class StageSprites
{
    /// <summary>
    /// Other views join this prefix to a picture's name, as in Result + "glow", so those names must
    /// match the ones added in AddResult exactly.
    /// </summary>
    public const string Result = "Sprites/01_ingame/result/";

    private static void AddTutorial(SpriteAtlas atlas)
    {
        atlas.Add(Hud + "tuto_ring", new(96, 96), c =>
        {
            c.Circle(V(48, 48), 38, SpritePaint.Outline(Color.White, 8));
            c.Circle(V(48, 48), 44, SpritePaint.Outline(Color.White.WithAlpha(0.35f), 3));
        });
        atlas.Add(Hud + "side_arrow", new(320, 72), c =>
        {
            // Double-headed and symmetric about x = 160 and y = 36; a point moved on one side
            // needs its mirror moved too.
            var arrow = SpritePath.Polygon(V(6, 36), V(52, 6), V(52, 24), V(268, 24), V(268, 6), V(314, 36), V(268, 66),
                V(268, 48), V(52, 48), V(52, 66));
            Outlined(c, arrow, SpritePaint.Fill(Color.White.WithAlpha(0.92f)), UiPalette.BlueEdge, 6);
        });
        atlas.Add(Hud + "steering_arrow", new(240, 112), c =>
        {
            var arc = new SpritePath().MoveTo(36, 96).CubicTo(52, 28, 188, 28, 204, 96);
            // The wide blue stroke goes first and the 12-wide white one covers its middle, leaving
            // a rim of 4 on each side. The arc ends at (204, 96), inside the head's triangle,
            // which hides the open end.
            c.Path(arc, SpritePaint.Outline(UiPalette.BlueEdge, 20));
            c.Path(arc, SpritePaint.Outline(Color.White.WithAlpha(0.92f), 12));
            // the head at the right end: the lesson turns the wheel clockwise
            Outlined(c, SpritePath.Polygon(V(228, 78), V(182, 76), V(210, 110)), SpritePaint.Fill(Color.White), UiPalette.BlueEdge, 5);
        });
    }

    private static void AddResult(SpriteAtlas atlas)
    {
        atlas.Add(Result + "ribbon_gold", new(420, 96), c => Ribbon(c, UiPalette.YellowTop, UiPalette.YellowBottom, UiPalette.YellowEdge));
        atlas.Add(Result + "ribbon_red", new(420, 96), c => Ribbon(c, UiPalette.RedTop, UiPalette.RedBottom, UiPalette.RedEdge));
        atlas.Add(Result + "ribbon_blue", new(420, 96), c => Ribbon(c, UiPalette.BlueTop, UiPalette.BlueBottom, UiPalette.BlueEdge));
        atlas.Add(Result + "glow", new(256, 256), c =>
        {
            for (int i = 0; i < 12; i++)
            {
                // Save and Restore keep the turns from adding up: each ray is turned by i * 30
                // from upright, so twelve fill the circle. Without them the third ray would stand
                // at 90 degrees instead of 60.
                c.Save();
                c.Rotate(i * 30f, V(128, 128));
                c.Path(SpritePath.Polygon(V(128, 128), V(116, 0), V(140, 0)), SpritePaint.Fill(Color.White.WithAlpha(0.22f)));
                c.Restore();
            }
            c.Circle(V(128, 128), 70, SpritePaint.Shadow(Color.White.WithAlpha(0.55f), 40));
        });
        atlas.Add(Result + "icon_clock", new(72, 72), c =>
        {
            c.Circle(V(36, 38), 30, SpritePaint.Shadow(UiPalette.Shadow, 4));
            c.Circle(V(36, 36), 30, SpritePaint.Fill(UiPalette.BlueEdge));
            // The face is centred one unit above the rim disc, so the rim shows 2 units at the top
            // and 4 at the bottom, which gives it some thickness. The gradient's 8 to 62 is the
            // face's own extent, 35 plus and minus 27.
            c.Circle(V(36, 35), 27, SpritePaint.Fill(SpriteGradient.Vertical(8, 62, UiPalette.Paper, UiPalette.PaperShade)));
            Line(c, UiPalette.Ink, 5, V(36, 35), V(36, 18));
            Line(c, UiPalette.Ink, 5, V(36, 35), V(48, 41));
            c.Circle(V(36, 35), 4, SpritePaint.Fill(UiPalette.RedBottom));
        });
        atlas.Add(Result + "countdown_ring", new(160, 160), c =>
            c.Circle(V(80, 80), 70, SpritePaint.Outline(UiPalette.Gold, 14)));
        atlas.Add(Result + "countdown_bg", new(160, 160), c =>
        {
            c.Circle(V(80, 83), 76, SpritePaint.Shadow(UiPalette.Shadow, 6));
            c.Circle(V(80, 80), 76, SpritePaint.Fill(SpriteGradient.Vertical(4, 156, UiPalette.NavyTop, UiPalette.NavyBottom)));
            // Same centre, radius and width as countdown_ring, so the gold ring lies exactly on
            // this faint track when both are shown at one size. Change them together.
            c.Circle(V(80, 80), 70, SpritePaint.Outline(Color.White.WithAlpha(0.12f), 14));
        });
        atlas.Add(Result + "broken_car", new(160, 110), BrokenCar);
    }

    /// <summary>
    /// Made for a 420 by 96 canvas. The second tail is the first mirrored through x = 420 - x, and
    /// both are painted before the band, which hides their inner 30 units.
    /// </summary>
    private static void Ribbon(ISpriteCanvas c, Color top, Color bottom, Color edge)
    {
        var tail = SpritePath.Polygon(V(4, 30), V(70, 30), V(70, 82), V(4, 82), V(24, 56));
        var tail2 = SpritePath.Polygon(V(416, 30), V(350, 30), V(350, 82), V(416, 82), V(396, 56));
        c.Path(tail, SpritePaint.Fill(edge));
        c.Path(tail2, SpritePaint.Fill(edge));
        Block(c, R(40, 8, 340, 72), 18, top, bottom, edge, 8);
    }

    private static void BrokenCar(ISpriteCanvas c)
    {
        var body = new SpritePath().MoveTo(14, 78).LineTo(20, 52).CubicTo(30, 44, 40, 42, 48, 42).LineTo(62, 22)
            .LineTo(110, 22).LineTo(128, 42).CubicTo(140, 44, 148, 50, 148, 60).LineTo(146, 78).Close();
        c.Path(body, SpritePaint.Shadow(UiPalette.Shadow, 6));
        Outlined(c, body, SpritePaint.Fill(SpriteGradient.Vertical(22, 78, UiPalette.RedTop, UiPalette.RedBottom)), UiPalette.RedEdge, 5);
        // The two panes leave the strip from x = 84 to 90 unpainted, so the red body shows through
        // as the pillar between them.
        c.Path(SpritePath.Polygon(V(66, 28), V(84, 28), V(84, 42), V(56, 42)), SpritePaint.Fill(Color.FromHex("#CDEBFF")));
        c.Path(SpritePath.Polygon(V(90, 28), V(108, 28), V(120, 42), V(90, 42)), SpritePaint.Fill(Color.FromHex("#CDEBFF")));
        foreach (float x in new[] { 44f, 118f })
        {
            c.Circle(V(x, 80), 15, SpritePaint.Fill(UiPalette.NavyEdge));
            c.Circle(V(x, 80), 6, SpritePaint.Fill(UiPalette.GrayTop));
        }
        Line(c, UiPalette.NavyEdge, 4, V(20, 56), V(32, 62), V(26, 70)); // the dent
        foreach (var (x, y, r) in new[] { (132f, 14f, 9f), (146f, 4f, 6f), (118f, 8f, 5f) })
            c.Circle(V(x, y), r, SpritePaint.Fill(UiPalette.GrayTop.WithAlpha(0.8f)));
    }
}
