/*
 * Draws vector sprites into one atlas and publishes each under its resource path. Register creates
 * the atlas, lets AddFrames and AddIcons fill it with named drawing callbacks, then registers a
 * loader for each name, so the paths exist only after it has run. Within a callback, later shapes
 * cover earlier ones, and y grows downwards. Icons go through Glyph, which adds the shared shadow.
 */
using System.Numerics;
using Quorvel.Platform;
using static Quorvel.Content.Shapes;

namespace Quorvel.Content;

/// <summary>
/// The extra pieces the lobby's menus draw with: a tintable stage frame and day card, the next stage's
/// ring, a counter pill, a title ribbon, keycaps and a few glyph icons. They have an atlas of their own.
/// </summary>
internal static class LobbySprites
{
    public const string Main = "Sprites/00_main/";
    public const string Icon = "Sprites/02_common/icon_";

    /// <summary>
    /// Both Add steps must come before the loop, because only names already in the atlas get a
    /// path.
    /// </summary>
    public static void Register()
    {
        var atlas = new SpriteAtlas { Density = 2f };
        AddFrames(atlas);
        AddIcons(atlas);
        foreach (var name in atlas.Names)
        {
            // The loader captures this path and the atlas, which keeps the atlas alive as long as
            // the registration. The path is one of the atlas's own names, which is what the
            // null-forgiving operator on Get relies on.
            var path = name;
            Resources.Register<Sprite>(path, () => atlas.Get(path)!);
        }
    }

    /// <summary>
    /// Sizes and coordinates are in the sprite's own units. Sprites given a border as third
    /// argument are the ones stretched to other sizes, so a border must reach past the rounded
    /// corners. For the ribbon, inset 4 plus radius 18 is 22, inside its borders of 40 and 30,
    /// which leaves a middle of 80 by 12 to stretch.
    /// </summary>
    private static void AddFrames(SpriteAtlas atlas)
    {
        atlas.Add(Main + "stage_frame_white", new(128, 128), c =>
            Block(c, R(6, 4, 116, 116), 24, UiPalette.Paper, Color.FromHex("#DCE6F2"), UiPalette.GrayTop, 8));
        // Both outlines follow the same rectangle: the wide, translucent one goes first, so it
        // shows as a halo on either side of the narrow bright one.
        atlas.Add(Main + "stage_ring", new(144, 144), c =>
        {
            c.RoundRect(R(8, 8, 128, 128), 30, SpritePaint.Outline(UiPalette.Gold.WithAlpha(0.45f), 12));
            c.RoundRect(R(8, 8, 128, 128), 30, SpritePaint.Outline(UiPalette.GoldLight, 5));
        });
        atlas.Add(Main + "card_white", new(96, 96), c =>
        {
            c.RoundRect(R(2, 4, 92, 90), 22, SpritePaint.Shadow(UiPalette.Shadow, 5));
            c.RoundRect(R(2, 2, 92, 90), 22, SpritePaint.Fill(SpriteGradient.Vertical(2, 92, Color.White, Color.White.WithAlpha(0.86f))));
        }, GameSprites.Border(34));
        // Radius 26 is half the height of 52, which makes the ends full half circles. The rim is
        // inset by 1 with radius 25, so it stays concentric with the fill.
        atlas.Add(Main + "pill", new(96, 56), c =>
        {
            c.RoundRect(R(2, 2, 92, 52), 26, SpritePaint.Fill(UiPalette.NavyBottom.WithAlpha(0.78f)));
            c.RoundRect(R(3, 3, 90, 50), 25, SpritePaint.Outline(Color.White.WithAlpha(0.18f), 2));
        }, GameSprites.Border(27));
        atlas.Add(Main + "ribbon", new(160, 72), c =>
        {
            c.RoundRect(R(4, 8, 152, 60), 18, SpritePaint.Shadow(UiPalette.Shadow, 6));
            Block(c, R(4, 4, 152, 60), 18, UiPalette.YellowTop, UiPalette.YellowBottom, UiPalette.YellowEdge, 6);
        }, new Vector4(40, 30, 40, 30));
        atlas.Add(Main + "keycap", new(64, 64), c =>
            Block(c, R(4, 4, 56, 56), 12, UiPalette.Paper, UiPalette.PaperShade, UiPalette.GrayTop, 6), GameSprites.Border(20));
        // The face circle spans y 4 to 84, the same range as its gradient, and the darker circle
        // behind it reaches 90, so 6 units of edge show at the bottom. Moving or resizing the face
        // means changing the gradient range too.
        atlas.Add(Main + "btn_round_red", new(96, 96), c =>
        {
            c.Circle(V(48, 51), 42, SpritePaint.Shadow(UiPalette.Shadow, 6));
            c.Circle(V(48, 48), 42, SpritePaint.Fill(UiPalette.RedEdge));
            c.Circle(V(48, 44), 40, SpritePaint.Fill(SpriteGradient.Vertical(4, 84, UiPalette.RedTop, UiPalette.RedBottom)));
            c.Circle(V(48, 30), 24, SpritePaint.Fill(_gloss));
        });
        // Same geometry as the red button; only the three colours differ, so a change of shape
        // belongs in both.
        atlas.Add(Main + "btn_round_green", new(96, 96), c =>
        {
            c.Circle(V(48, 51), 42, SpritePaint.Shadow(UiPalette.Shadow, 6));
            c.Circle(V(48, 48), 42, SpritePaint.Fill(UiPalette.GreenEdge));
            c.Circle(V(48, 44), 40, SpritePaint.Fill(SpriteGradient.Vertical(4, 84, UiPalette.GreenTop, UiPalette.GreenBottom)));
            c.Circle(V(48, 30), 24, SpritePaint.Fill(_gloss));
        });
        atlas.Add(Main + "floor_glow", new(256, 128), c =>
            c.Circle(V(128, 64), 60, SpritePaint.Shadow(Color.White.WithAlpha(0.5f), 40)));
    }

    /// <summary>
    /// Highlight for the round buttons. Their gloss circle spans y 6 to 54, and the fade is
    /// finished at 50, so its lower edge does not show.
    /// </summary>
    private static readonly SpriteGradient _gloss = SpriteGradient.Vertical(6, 50, Color.White.WithAlpha(0.4f), Color.White.WithAlpha(0f));

    /// <summary>
    /// Each callback draws on a 64 by 64 canvas, with white shapes first and any darker details on
    /// top of them.
    /// </summary>
    private static void AddIcons(SpriteAtlas atlas)
    {
        Glyph(atlas, "folder", c =>
        {
            c.RoundRect(R(8, 14, 22, 12), 4, SpritePaint.Fill(Color.White));
            c.RoundRect(R(8, 20, 48, 32), 6, SpritePaint.Fill(Color.White));
        });
        Glyph(atlas, "grid", c =>
        {
            // Three columns by three rows: i = 5 gives column 2, row 1, a square at (40, 25). The
            // last square ends at 52.
            for (int i = 0; i < 9; i++)
                c.RoundRect(R(10 + i % 3 * 15, 10 + i / 3 * 15, 12, 12), 3, SpritePaint.Fill(Color.White));
        });
        Glyph(atlas, "keyboard", c =>
        {
            c.RoundRect(R(4, 16, 56, 34), 7, SpritePaint.Fill(Color.White));
            // Two rows of six keys: i = 7 gives column 1, row 1, a key at (17.2, 29). The last
            // column ends at 56, inside the body's edge at 60.
            for (int i = 0; i < 12; i++)
                c.RoundRect(R(9 + i % 6 * 8.2f, 21 + i / 6 * 8, 6, 6), 1.5f, SpritePaint.Fill(UiPalette.InkSoft));
            c.RoundRect(R(17, 38, 30, 6), 2, SpritePaint.Fill(UiPalette.InkSoft));
        });
        Glyph(atlas, "gamepad", c =>
        {
            // The outline is mirrored about x = 32, so a point at 62 on the right answers one at 2
            // on the left; change both sides together.
            var body = new SpritePath().MoveTo(14, 20).LineTo(50, 20).CubicTo(60, 20, 62, 48, 54, 50).CubicTo(48, 52, 44, 42, 38, 42)
                .LineTo(26, 42).CubicTo(20, 42, 16, 52, 10, 50).CubicTo(2, 48, 4, 20, 14, 20).Close();
            c.Path(body, SpritePaint.Fill(Color.White));
            c.RoundRect(R(13, 28, 12, 4), 1, SpritePaint.Fill(UiPalette.InkSoft));
            c.RoundRect(R(17, 24, 4, 12), 1, SpritePaint.Fill(UiPalette.InkSoft));
            c.Circle(V(44, 27), 3, SpritePaint.Fill(UiPalette.InkSoft));
            c.Circle(V(49, 33), 3, SpritePaint.Fill(UiPalette.InkSoft));
        });
        Glyph(atlas, "privacy", c =>
        {
            var shield = new SpritePath().MoveTo(32, 8).LineTo(52, 16).CubicTo(52, 36, 44, 50, 32, 56)
                .CubicTo(20, 50, 12, 36, 12, 16).Close();
            c.Path(shield, SpritePaint.Fill(Color.White));
            // The tick is left open and stroked, since closing it would draw a third side.
            c.Path(new SpritePath().MoveTo(23, 32).LineTo(30, 39).LineTo(42, 25), SpritePaint.Outline(UiPalette.BlueBottom, 5));
        });
        Glyph(atlas, "star", c => c.Path(StarPath(V(32, 33), 25, 11), SpritePaint.Fill(Color.White)));
        Glyph(atlas, "window", c =>
        {
            c.RoundRect(R(8, 12, 48, 40), 5, SpritePaint.Outline(Color.White, 5));
            c.RoundRect(R(8, 12, 48, 11), 4, SpritePaint.Fill(Color.White));
        });
    }

    /// <summary>
    /// Ten corners 36 degrees apart, outer radius on even steps and inner on odd ones. The start at
    /// -90 degrees points the first tip up. With centre (32, 33), 25 and 11, corner 0 is (32, 8)
    /// and corner 5, the notch opposite, is (32, 44).
    /// </summary>
    private static SpritePath StarPath(Vector2 centre, float outer, float inner)
    {
        var points = new Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            float a = -MathF.PI / 2 + i * MathF.PI / 5;
            float r = i % 2 == 0 ? outer : inner;
            points[i] = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
        }
        return SpritePath.Polygon(points);
    }

    // the same look as the other icons: the glyph over its own blurred shadow
    private static void Glyph(SpriteAtlas atlas, string name, Action<ISpriteCanvas> draw) =>
        atlas.Add(Icon + name, new Vector2(64, 64), c =>
        {
            // The callback runs twice, first through the shadow canvas and then directly, so it
            // must draw the same thing both times. Save and Restore confine the 1.5 unit drop to
            // the shadow; without them the glyph itself would shift too.
            c.Save();
            c.Translate(0, 1.5f);
            draw(new ShadowCanvas(c, UiPalette.Shadow, 2f));
            c.Restore();
            draw(c);
        });
}
