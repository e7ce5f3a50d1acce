/*
 * Draws the sprites of the reward road and registers each under the road_ prefix. Register pairs
 * every name with a size and a paint method in one atlas, then registers functions that fetch the
 * sprite from it by name. The tyre is a picture of its own, so the car is painted without wheels.
 */
using Quorvel.Platform;
using static Quorvel.Content.Shapes;

namespace Quorvel.Content;

/// <summary>The reward road of the timed results: a road tile, the little car and its tyres, and the marker plates.</summary>
internal static class ResultRoadSprites
{
    public const string Folder = "Sprites/01_ingame/result/road_";

    public static void Register()
    {
        var atlas = new SpriteAtlas { Density = 2f };
        atlas.Add(Folder + "tile", new(80, 48), Tile);
        atlas.Add(Folder + "car", new(120, 60), Car);
        atlas.Add(Folder + "tire", new(28, 28), Tire);
        atlas.Add(Folder + "marker", new(64, 64), c => Marker(c, UiPalette.YellowTop, UiPalette.YellowBottom, UiPalette.YellowEdge));
        atlas.Add(Folder + "marker_item", new(64, 64), c => Marker(c, UiPalette.BlueTop, UiPalette.BlueBottom, UiPalette.BlueEdge));
        foreach (var name in atlas.Names)
        {
            var path = name;
            Resources.Register<Sprite>(path, () => atlas.Get(path)!);
        }
    }

    private static void Tile(ISpriteCanvas c)
    {
        // The road fills the full width of 80 with square corners, so tiles placed side by side
        // join without a seam. The dash covers 12 to 48, which leaves a gap of 44 before the next
        // tile's dash.
        c.RoundRect(R(0, 4, 80, 40), 0, SpritePaint.Fill(Color.FromHex("#4A5466")));
        c.RoundRect(R(0, 4, 80, 4), 0, SpritePaint.Fill(Color.FromHex("#E8EDF3")));
        c.RoundRect(R(0, 40, 80, 4), 0, SpritePaint.Fill(Color.FromHex("#E8EDF3")));
        c.RoundRect(R(12, 22, 36, 4), 2, SpritePaint.Fill(UiPalette.YellowTop));
    }

    private static void Car(ISpriteCanvas c)
    {
        c.RoundRect(R(6, 24, 108, 24), 10, SpritePaint.Fill(SpriteGradient.Vertical(24, 48, UiPalette.RedTop, UiPalette.RedBottom)));
        c.RoundRect(R(30, 8, 54, 22), 10, SpritePaint.Fill(SpriteGradient.Vertical(8, 30, UiPalette.RedTop, UiPalette.RedBottom)));
        c.RoundRect(R(36, 12, 20, 14), 4, SpritePaint.Fill(Color.FromHex("#CDEBFF")));
        c.RoundRect(R(60, 12, 20, 14), 4, SpritePaint.Fill(Color.FromHex("#CDEBFF")));
        c.RoundRect(R(104, 28, 8, 8), 3, SpritePaint.Fill(UiPalette.YellowTop));
        // The outline follows the lower body only and comes last, so its top edge stays visible
        // across the cabin.
        c.RoundRect(R(6, 24, 108, 24), 10, SpritePaint.Outline(UiPalette.RedEdge, 3));
    }

    private static void Tire(ISpriteCanvas c)
    {
        c.Circle(V(14, 14), 13, SpritePaint.Fill(Color.FromHex("#23262E")));
        c.Circle(V(14, 14), 6, SpritePaint.Fill(Color.FromHex("#B8C0CC")));
        // One light bar above the hub breaks the symmetry, so a rotation of the tyre can be seen.
        c.RoundRect(R(12, 3, 4, 8), 2, SpritePaint.Fill(Color.FromHex("#B8C0CC")));
    }

    /// <summary>
    /// Both markers share this shape and differ only in their three colours.
    /// </summary>
    private static void Marker(ISpriteCanvas c, Color top, Color bottom, Color edge) =>
        Block(c, R(4, 4, 56, 54), 14, top, bottom, edge, 5);
}
