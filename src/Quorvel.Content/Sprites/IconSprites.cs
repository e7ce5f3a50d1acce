/*
 * Builds the icon set by passing a name and a drawing callback to Icon, which registers a sprite
 * that runs the callback twice: first through a ShadowCanvas for the shadow, then on the real
 * canvas for the glyph. The small helpers below supply the white paint, so most callbacks give
 * only coordinates on the 64-unit square. Within a callback later shapes cover earlier ones, which
 * is how the dark and red details appear on top of white bodies. ModeIconSprites adds its icons
 * through the same Icon method.
 */
using System.Numerics;
using Quorvel.Platform;
using static Quorvel.Content.Shapes;

namespace Quorvel.Content;

/// <summary>White glyph icons on 64 × 64 units with a soft drop shadow, for buttons of any colour.</summary>
internal static class IconSprites
{
    /// <summary>
    /// Ends in "icon_" rather than a slash, so the name "close" becomes
    /// "Sprites/02_common/icon_close".
    /// </summary>
    public const string Folder = "Sprites/02_common/icon_";

    private static readonly Color Glyph = Color.White;

    public static void AddTo(SpriteAtlas atlas)
    {
        Icon(atlas, "close", c => { Stroke(c, 9, V(18, 18), V(46, 46)); Stroke(c, 9, V(46, 18), V(18, 46)); });
        // The bars span 17 to 28 and 36 to 47, which centres the pair on x = 32 with a gap of 8.
        Icon(atlas, "pause", c => { Bar(c, R(17, 14, 11, 36)); Bar(c, R(36, 14, 11, 36)); });
        Icon(atlas, "play", c => Fill(c, SpritePath.Polygon(V(22, 13), V(50, 32), V(22, 51))));
        Icon(atlas, "next", c => Stroke(c, 9, V(24, 14), V(42, 32), V(24, 50)));
        Icon(atlas, "back", c => Stroke(c, 9, V(40, 14), V(22, 32), V(40, 50)));
        Icon(atlas, "plus", c => { Stroke(c, 9, V(32, 14), V(32, 50)); Stroke(c, 9, V(14, 32), V(50, 32)); });
        Icon(atlas, "check", c => Stroke(c, 9, V(15, 33), V(27, 45), V(49, 20)));
        Icon(atlas, "home", c =>
        {
            Fill(c, SpritePath.Polygon(V(32, 10), V(56, 32), V(49, 32), V(49, 53), V(15, 53), V(15, 32), V(8, 32)));
            c.RoundRect(R(27, 38, 10, 15), 2, SpritePaint.Fill(UiPalette.InkSoft.WithAlpha(0.55f)));
        });
        Icon(atlas, "retry", c =>
        {
            // The open arc starts at (48, 26), inside the arrowhead drawn below, so the head hides
            // that end. It stops at (50, 40), leaving the gap that makes the circle read as a
            // turn.
            var arc = new SpritePath().MoveTo(48, 26).CubicTo(44, 12, 24, 9, 15, 22).CubicTo(7, 35, 16, 52, 32, 52)
                .CubicTo(41, 52, 47, 46, 50, 40);
            c.Path(arc, SpritePaint.Outline(Glyph, 8));
            Fill(c, SpritePath.Polygon(V(54, 12), V(54, 32), V(36, 28)));
        });
        Icon(atlas, "settings", Gear);
        Icon(atlas, "lock", c =>
        {
            // The shackle's legs run down to y = 30 while the body starts at 28, so the body
            // covers their ends.
            c.Path(new SpritePath().MoveTo(21, 30).LineTo(21, 22).CubicTo(21, 9, 43, 9, 43, 22).LineTo(43, 30),
                SpritePaint.Outline(Glyph, 7));
            c.RoundRect(R(13, 28, 38, 27), 7, SpritePaint.Fill(Glyph));
            c.Circle(V(32, 40), 4, SpritePaint.Fill(UiPalette.InkSoft));
        });
        Icon(atlas, "sound", c =>
        {
            Fill(c, SpritePath.Polygon(V(10, 25), V(20, 25), V(33, 13), V(33, 51), V(20, 39), V(10, 39)));
            c.Path(new SpritePath().MoveTo(40, 23).QuadTo(46, 32, 40, 41), SpritePaint.Outline(Glyph, 5));
            c.Path(new SpritePath().MoveTo(46, 16).QuadTo(57, 32, 46, 48), SpritePaint.Outline(Glyph, 5));
        });
        Icon(atlas, "music", c =>
        {
            c.Circle(V(21, 46), 8, SpritePaint.Fill(Glyph));
            c.Circle(V(45, 41), 8, SpritePaint.Fill(Glyph));
            // One polygon holds both stems and the slanted beam. The stems, x 25 to 29 and 49 to
            // 53, run down into the right side of each note head and merge with it.
            Fill(c, SpritePath.Polygon(V(25, 46), V(25, 16), V(53, 10), V(53, 41), V(49, 41), V(49, 18), V(29, 22), V(29, 46)));
        });
        Icon(atlas, "camera", c =>
        {
            c.RoundRect(R(8, 20, 48, 32), 7, SpritePaint.Fill(Glyph));
            c.RoundRect(R(22, 13, 20, 10), 3, SpritePaint.Fill(Glyph));
            c.Circle(V(32, 36), 10, SpritePaint.Fill(UiPalette.InkSoft));
            c.Circle(V(32, 36), 6, SpritePaint.Fill(Glyph));
        });
        Icon(atlas, "video", c =>
        {
            c.RoundRect(R(8, 16, 36, 32), 7, SpritePaint.Fill(Glyph));
            Fill(c, SpritePath.Polygon(V(42, 28), V(57, 18), V(57, 46), V(42, 36)));
            Fill(c, SpritePath.Polygon(V(20, 24), V(32, 32), V(20, 40)), UiPalette.RedBottom);
        });
        Icon(atlas, "share", c =>
        {
            // Both links start at the left node. The discs drawn afterwards cover the ends of the
            // lines.
            Stroke(c, 5, V(20, 32), V(44, 18));
            Stroke(c, 5, V(20, 32), V(44, 46));
            foreach (var p in new[] { V(20, 32), V(44, 18), V(44, 46) })
                c.Circle(p, 8, SpritePaint.Fill(Glyph));
        });
        Icon(atlas, "cart", c =>
        {
            Stroke(c, 5, V(8, 14), V(16, 14), V(22, 40), V(48, 40));
            Fill(c, SpritePath.Polygon(V(18, 20), V(55, 20), V(50, 35), V(21, 35)));
            c.Circle(V(25, 49), 5, SpritePaint.Fill(Glyph));
            c.Circle(V(45, 49), 5, SpritePaint.Fill(Glyph));
        });
        Icon(atlas, "car", c =>
        {
            Fill(c, new SpritePath().MoveTo(8, 42).LineTo(8, 32).LineTo(16, 30).LineTo(22, 19).LineTo(42, 19).LineTo(49, 30)
                .LineTo(56, 32).LineTo(56, 42).Close());
            c.Circle(V(19, 43), 7, SpritePaint.Fill(UiPalette.InkSoft));
            c.Circle(V(45, 43), 7, SpritePaint.Fill(UiPalette.InkSoft));
            c.Circle(V(19, 43), 3, SpritePaint.Fill(Glyph));
            c.Circle(V(45, 43), 3, SpritePaint.Fill(Glyph));
        });
        Icon(atlas, "mission", c =>
        {
            c.RoundRect(R(13, 10, 38, 46), 6, SpritePaint.Fill(Glyph));
            c.RoundRect(R(23, 6, 18, 9), 3, SpritePaint.Fill(UiPalette.InkSoft));
            foreach (var y in new[] { 24f, 34f, 44f })
                c.RoundRect(R(20, y, 24, 4), 2, SpritePaint.Fill(UiPalette.InkSoft.WithAlpha(0.6f)));
        });
        Icon(atlas, "gift", c =>
        {
            c.RoundRect(R(11, 27, 42, 27), 4, SpritePaint.Fill(Glyph));
            c.RoundRect(R(8, 19, 48, 11), 3, SpritePaint.Fill(Glyph));
            c.RoundRect(R(29, 19, 6, 35), 1, SpritePaint.Fill(UiPalette.RedBottom));
            // Each loop of the bow starts and ends at (32, 19), the top centre of the lid, and the
            // second mirrors the first about x = 32.
            c.Path(new SpritePath().MoveTo(32, 19).CubicTo(22, 6, 12, 16, 32, 19), SpritePaint.Outline(Glyph, 4));
            c.Path(new SpritePath().MoveTo(32, 19).CubicTo(42, 6, 52, 16, 32, 19), SpritePaint.Outline(Glyph, 4));
        });
        Icon(atlas, "info", c =>
        {
            c.Circle(V(32, 17), 5, SpritePaint.Fill(Glyph));
            c.RoundRect(R(27, 26, 10, 26), 4, SpritePaint.Fill(Glyph));
        });
    }

    /// <summary>
    /// The callback has to draw the same thing each time it runs and use only the canvas it is
    /// given; drawing on a captured canvas would skip the shadow's recolouring. In the shadow pass
    /// dark details take the shadow colour too, so the shadow is a plain silhouette.
    /// </summary>
    internal static void Icon(SpriteAtlas atlas, string name, Action<ISpriteCanvas> draw) =>
        atlas.Add(Folder + name, new Vector2(64, 64), c =>
        {
            // the same glyph, darker and blurred, one unit down: reads on light and dark buttons
            c.Save();
            // The shift lies between Save and Restore, so it moves the shadow alone; without
            // Restore the glyph would land 1.5 units lower as well.
            c.Translate(0, 1.5f);
            draw(new ShadowCanvas(c, UiPalette.Shadow, 2f));
            c.Restore();
            draw(c);
        });

    /// <summary>
    /// A stroke width above zero gives an outline of that width, and zero, the default, gives a
    /// solid fill.
    /// </summary>
    private static SpritePaint Paint(Color color, float stroke = 0f) =>
        stroke > 0 ? SpritePaint.Outline(color, stroke) : SpritePaint.Fill(color);

    /// <summary>
    /// Needs at least one point, since points[0] throws on an empty list. The first point opens the
    /// path and the rest extend it as one joined line, so a check mark is a single stroke with a
    /// corner.
    /// </summary>
    private static void Stroke(ISpriteCanvas c, float width, params Vector2[] points)
    {
        var path = new SpritePath().MoveTo(points[0].X, points[0].Y);
        foreach (var p in points.Skip(1))
            path.LineTo(p.X, p.Y);
        c.Path(path, Paint(Glyph, width));
    }

    private static void Fill(ISpriteCanvas c, SpritePath path) => c.Path(path, Paint(Glyph));

    /// <summary>
    /// For details that must stand out from the white body, such as the red triangle on the video
    /// icon.
    /// </summary>
    private static void Fill(ISpriteCanvas c, SpritePath path, Color color) => c.Path(path, Paint(color));

    private static void Bar(ISpriteCanvas c, Rect r) => c.RoundRect(r, 3, Paint(Glyph));

    private static void Gear(ISpriteCanvas c)
    {
        var teeth = new List<Vector2>();
        for (int i = 0; i < 16; i++)
        {
            // Even points lie at radius 26 and odd ones at 19, giving eight teeth. The 0.15 shifts
            // make the spacing uneven: i = 0, 1 and 2 land near -7.9°, 7.9° and 37.1°, so an outer
            // point is close to the inner point after it and farther from the one before.
            float a = MathF.PI * 2f * (i - 0.5f + (i % 2 == 0 ? 0.15f : -0.15f)) / 16f;
            float r = i % 2 == 0 ? 26f : 19f;
            teeth.Add(V(32 + MathF.Cos(a) * r, 32 + MathF.Sin(a) * r));
        }
        var gear = SpritePath.Polygon(teeth.ToArray());
        gear.EvenOdd = true;
        c.Path(gear, Paint(Glyph));
        // The hub is a dark disc painted over the gear, not a hole, so the button behind does not
        // show through it.
        c.Circle(V(32, 32), 8, Paint(UiPalette.InkSoft));
    }
}
