/*
 * Fills one atlas with the stage pictures and publishes each under its resource path. Register
 * creates the atlas, lets the four Add methods enter their drawing functions, then walks the atlas
 * names and registers a sprite factory for each. The atlas lives on only through those factories,
 * as no field holds it. Views then refer to a picture by its path, built from the Hud or Result
 * prefix or taken from EdgeFlash.
 */
using System.Numerics;
using Quorvel.Platform;
using static Quorvel.Content.Shapes;

namespace Quorvel.Content;

/// <summary>The pictures of the stage views (HUD, tutorial, result screens), on an atlas of their own.</summary>
internal static partial class StageSprites
{
    public const string Hud = "Sprites/01_ingame/";

    public static void Register()
    {
        var atlas = new SpriteAtlas { Density = 2f };
        AddHud(atlas);
        AddTutorial(atlas);
        AddResult(atlas);
        AddFeedback(atlas);
        // This loop has to follow the Add calls: a picture added after it would be in the atlas
        // but have no resource path.
        foreach (var name in atlas.Names)
        {
            var path = name;
            // The sprite is fetched when the factory runs, not while registering. The path comes
            // from the atlas's own names, which is why the result is taken as non-null.
            Resources.Register<Sprite>(path, () => atlas.Get(path)!);
        }
    }

    private static void AddHud(SpriteAtlas atlas)
    {
        atlas.Add(Hud + "direction_arrow", new(112, 112), DirectionArrow);
        atlas.Add(Hud + "parking_sign", new(72, 72), c =>
        {
            Block(c, R(4, 4, 64, 62), 16, UiPalette.BlueTop, UiPalette.BlueBottom, UiPalette.BlueEdge, 5);
            c.Text("P", V(36, 50), 44, SpritePaint.Fill(Color.White));
        });
        atlas.Add(Hud + "shield_disc", new(80, 80), c =>
        {
            c.Circle(V(40, 40), 36, SpritePaint.Fill(SpriteGradient.Vertical(4, 76, UiPalette.BlueTop, UiPalette.BlueBottom)));
            c.Circle(V(40, 40), 35, SpritePaint.Outline(Color.White.WithAlpha(0.8f), 3));
        });
        atlas.Add(Hud + "shield_ring", new(80, 80), c =>
        {
            c.Circle(V(40, 40), 36, SpritePaint.Outline(UiPalette.NavyEdge.WithAlpha(0.55f), 4));
            c.Circle(V(40, 40), 30, SpritePaint.Outline(Color.White.WithAlpha(0.35f), 2));
            c.Path(new SpritePath().MoveTo(40, 22).CubicTo(46, 26, 52, 27, 56, 27).CubicTo(56, 44, 50, 53, 40, 59)
                .CubicTo(30, 53, 24, 44, 24, 27).CubicTo(28, 27, 34, 26, 40, 22).Close(), SpritePaint.Fill(Color.White.WithAlpha(0.3f)));
        });
        // The last argument gives the nine-slice borders. The rounded corners end at 3 + 18 = 21,
        // inside the border of 24, so stretching the frame doesn't distort them.
        atlas.Add(Hud + "mirror_frame", new(96, 64), c =>
        {
            c.RoundRect(R(3, 3, 90, 58), 18, SpritePaint.Outline(UiPalette.NavyEdge, 8));
            c.RoundRect(R(3, 3, 90, 58), 18, SpritePaint.Outline(UiPalette.NavyTop, 4));
            c.RoundRect(R(8, 7, 80, 50), 13, SpritePaint.Outline(Color.White.WithAlpha(0.25f), 1.5f));
        }, new Vector4(24, 24, 24, 24));
        atlas.Add(Hud + "info_bg", new(112, 80), c => Card(c, R(4, 4, 104, 70), 24,
            UiPalette.NavyTop.WithAlpha(0.86f), UiPalette.NavyBottom.WithAlpha(0.86f), Color.White.WithAlpha(0.16f), 6),
            new Vector4(34, 34, 34, 34));
        // Same size, card shape and borders as info_bg, with only the colours changed, so one can
        // replace the other without moving the content.
        atlas.Add(Hud + "info_bg_timed", new(112, 80), c => Card(c, R(4, 4, 104, 70), 24,
            Color.FromHex("#5B3A8E").WithAlpha(0.9f), Color.FromHex("#34205A").WithAlpha(0.9f), Color.White.WithAlpha(0.2f), 6),
            new Vector4(34, 34, 34, 34));
        atlas.Add(Hud + "count_badge", new(40, 40), c =>
        {
            c.Circle(V(20, 21), 17, SpritePaint.Shadow(UiPalette.Shadow, 3));
            c.Circle(V(20, 20), 17, SpritePaint.Fill(UiPalette.RedEdge));
            // Centred one unit above the dark disc and two smaller in radius, so the rim is 1 wide
            // at the top and 3 at the bottom.
            c.Circle(V(20, 19), 15, SpritePaint.Fill(SpriteGradient.Vertical(4, 34, UiPalette.RedTop, UiPalette.RedBottom)));
        });
        atlas.Add(Hud + "cockpit_frame", new(640, 360), CockpitFrame);
        atlas.Add(Hud + "spinner", new(64, 64), c =>
        {
            // Runs clockwise from the top to the left and leaves the upper left quarter open, so
            // that a turn can be seen. The gold dot marks the starting end.
            c.Path(new SpritePath().MoveTo(32, 6).CubicTo(50, 6, 58, 20, 58, 32).CubicTo(58, 46, 46, 58, 32, 58)
                .CubicTo(18, 58, 6, 46, 6, 32), SpritePaint.Outline(Color.White, 8));
            c.Circle(V(32, 6), 5, SpritePaint.Fill(UiPalette.Gold));
        });
    }

    private static void DirectionArrow(ISpriteCanvas c)
    {
        var arrow = SpritePath.Polygon(V(56, 8), V(100, 56), V(74, 56), V(74, 102), V(38, 102), V(38, 56), V(12, 56));
        c.Save();
        // Moves only the shadow down by 4; Restore must come before the arrow is drawn, or the
        // arrow would move with it.
        c.Translate(0, 4);
        c.Path(arrow, SpritePaint.Shadow(UiPalette.Shadow, 6));
        c.Restore();
        Outlined(c, arrow, SpritePaint.Fill(SpriteGradient.Vertical(8, 102, UiPalette.YellowTop, UiPalette.YellowBottom)),
            UiPalette.YellowEdge, 8);
        c.Path(SpritePath.Polygon(V(56, 18), V(84, 50), V(56, 44), V(28, 50)), SpritePaint.Fill(Color.White.WithAlpha(0.45f)));
    }

    // dashboard along the bottom, pillars up the sides and the roof edge: the view from the driver's seat
    private static void CockpitFrame(ISpriteCanvas c)
    {
        // The space between roof, pillars and dashboard is left unpainted, so the scene shows
        // through there. The pieces overlap to avoid gaps: the pillars start at y = 18, under the
        // roof edge at 22, and end at 300, where the dashboard, painted later, covers their feet
        // from about 286.
        var dark = UiPalette.NavyBottom;
        var rim = UiPalette.NavyTop;
        var roof = new SpritePath().MoveTo(0, 0).LineTo(640, 0).LineTo(640, 22).CubicTo(480, 34, 160, 34, 0, 22).Close();
        c.Path(roof, SpritePaint.Fill(dark));
        var left = new SpritePath().MoveTo(0, 18).LineTo(34, 26).LineTo(92, 290).LineTo(0, 300).Close();
        // The left pillar mirrored through x = 640 - x: 34 becomes 606 and 92 becomes 548.
        var right = new SpritePath().MoveTo(640, 18).LineTo(606, 26).LineTo(548, 290).LineTo(640, 300).Close();
        c.Path(left, SpritePaint.Fill(dark));
        c.Path(right, SpritePaint.Fill(dark));
        var dash = new SpritePath().MoveTo(0, 360).LineTo(0, 286).CubicTo(140, 262, 500, 262, 640, 286).LineTo(640, 360).Close();
        c.Path(dash, SpritePaint.Fill(SpriteGradient.Vertical(262, 360, rim, dark)));
        // Follows the dashboard's upper edge one unit lower, so the light line stays on the
        // dashboard; move both curves together.
        c.Path(new SpritePath().MoveTo(0, 287).CubicTo(140, 263, 500, 263, 640, 287), SpritePaint.Outline(Color.White.WithAlpha(0.2f), 2));
        var hood = new SpritePath().MoveTo(232, 290).CubicTo(262, 262, 378, 262, 408, 290).Close();
        c.Path(hood, SpritePaint.Fill(Color.Lerp(rim, dark, 0.4f)));
        c.Path(new SpritePath().MoveTo(244, 288).CubicTo(272, 268, 368, 268, 396, 288), SpritePaint.Outline(Color.White.WithAlpha(0.12f), 2));
    }
}
