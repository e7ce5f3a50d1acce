/*
 * Draws the multiplayer sprites and the trophy icon with vector shapes and makes them available by
 * resource path. Register must run before these paths are loaded: it adds a size and a paint
 * method per name to one atlas, then registers a function per name that asks the atlas for the
 * sprite. The paint methods share no state and work in the units of the size given to the atlas,
 * with y growing downwards.
 */
using System.Globalization;
using Quorvel.Platform;
using static Quorvel.Content.Shapes;

namespace Quorvel.Content;

/// <summary>
/// The pictures of the match and countdown popups (the versus badge, the searching glass, the counts) and
/// the trophy icon of the standings button.
/// </summary>
internal static class MultiSprites
{
    public const string Folder = "Sprites/04_multi/";
    public const string TrophyIcon = "Sprites/02_common/icon_trophy";

    public static void Register()
    {
        var atlas = new SpriteAtlas { Density = 2f };
        atlas.Add(Folder + "vs", new(128, 128), Versus);
        atlas.Add(Folder + "search", new(96, 96), Search);
        atlas.Add(TrophyIcon, new(64, 64), Trophy);
        for (int i = 1; i <= 3; i++)
        {
            // Turns 1, 2, 3 into 3, 2, 1. The local also gives each lambda its own value: the loop
            // variable is shared, so a lambda reading i after the loop would find 4.
            int number = 4 - i; // the first image shown is the 3
            atlas.Add(Folder + "count" + i, new(200, 200), c => Count(c, number));
        }
        foreach (var name in atlas.Names)
        {
            var path = name;
            // The lambda keeps the atlas alive after Register returns. The path comes from the
            // atlas's own names, which is why the result is taken as not null.
            Resources.Register<Sprite>(path, () => atlas.Get(path)!);
        }
    }

    private static void Versus(ISpriteCanvas c)
    {
        // The dark disc reaches down to 124 and the red one over it to 118, so a rim shows below
        // and the badge looks raised.
        c.Circle(V(64, 66), 58, SpritePaint.Fill(UiPalette.NavyEdge));
        c.Circle(V(64, 62), 56, SpritePaint.Fill(SpriteGradient.Vertical(6, 118, UiPalette.RedTop, UiPalette.RedBottom)));
        c.Circle(V(64, 62), 55, SpritePaint.Outline(Color.White, 4));
        c.Text("VS", V(64, 80), 50, SpritePaint.Fill(Color.White));
    }

    private static void Search(ISpriteCanvas c)
    {
        // The handle comes first so that the lens rim, drawn later, covers the join.
        Line(c, UiPalette.NavyEdge, 14, V(58, 58), V(86, 86));
        c.Circle(V(40, 40), 28, SpritePaint.Fill(Color.White.WithAlpha(0.55f)));
        c.Circle(V(40, 40), 28, SpritePaint.Outline(UiPalette.NavyEdge, 9));
        c.Circle(V(32, 32), 8, SpritePaint.Fill(Color.White.WithAlpha(0.9f)));
    }

    private static void Trophy(ISpriteCanvas c)
    {
        var shadow = UiPalette.Shadow;
        c.RoundRect(R(20, 52, 24, 7), 2, SpritePaint.Fill(shadow));
        c.Path(new SpritePath().MoveTo(14, 10).LineTo(50, 10).CubicTo(50, 32, 42, 40, 32, 40).CubicTo(22, 40, 14, 32, 14, 10).Close(),
            SpritePaint.Fill(Color.White));
        // The handles mirror each other about x = 32: 15 pairs with 49, 7 with 57. Move both
        // together.
        Line(c, Color.White, 5, V(15, 15), V(7, 17), V(10, 27), V(17, 30));
        Line(c, Color.White, 5, V(49, 15), V(57, 17), V(54, 27), V(47, 30));
        c.RoundRect(R(28, 38, 8, 12), 1, SpritePaint.Fill(Color.White));
        c.RoundRect(R(19, 48, 26, 8), 3, SpritePaint.Fill(Color.White));
    }

    private static void Count(ISpriteCanvas c, int number)
    {
        string text = number.ToString(CultureInfo.InvariantCulture);
        c.Circle(V(100, 104), 92, SpritePaint.Fill(UiPalette.Shadow));
        c.Circle(V(100, 100), 90, SpritePaint.Fill(SpriteGradient.Vertical(10, 190, UiPalette.YellowTop, UiPalette.YellowBottom)));
        c.Circle(V(100, 100), 88, SpritePaint.Outline(Color.White, 6));
        // The same digit is drawn 6 units lower in the edge colour first, which gives the white
        // one its depth.
        c.Text(text, V(100, 146), 130, SpritePaint.Fill(UiPalette.YellowEdge));
        c.Text(text, V(100, 140), 130, SpritePaint.Fill(Color.White));
    }
}
