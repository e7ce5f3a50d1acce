/*
 * Registers the stretchable and fixed parts of the interface with the atlas, each as a path, a
 * size and a painting callback. Parts that stretch also pass a border, the margin kept unscaled
 * when the sprite is sliced, and it has to reach past the rounded corners or they would distort.
 * Parts used as a pair, such as the switch states or the gauge and its track, share size and
 * geometry so that they can be swapped or stacked.
 */
using Quorvel.Platform;
using static Quorvel.Content.Shapes;

namespace Quorvel.Content;

/// <summary>Panels, buttons, bars, switches and page dots, nine-sliced where they stretch.</summary>
internal static class UiSprites
{
    public const string Folder = "Sprites/02_common/";

    public static void AddTo(SpriteAtlas atlas)
    {
        // The rounded corners end at 6 + 26 = 32 units from the sides, inside the border of 40.
        // That leaves 112 - 80 = 32 units in the middle to stretch.
        atlas.Add(Folder + "panel", new(112, 112), c => Card(c, R(6, 4, 100, 100), 26, UiPalette.Paper, UiPalette.PaperShade,
            UiPalette.Line), GameSprites.Border(40));
        atlas.Add(Folder + "panel_dark", new(112, 112), c => Card(c, R(6, 4, 100, 100), 26,
            UiPalette.NavyTop.WithAlpha(0.92f), UiPalette.NavyBottom.WithAlpha(0.92f), Color.White.WithAlpha(0.12f)), GameSprites.Border(40));
        atlas.Add(Folder + "panel_inner", new(64, 64), c =>
        {
            c.RoundRect(R(2, 2, 60, 60), 16, SpritePaint.Fill(UiPalette.PaperShade));
            // Set in by 1, half the stroke width, with the radius reduced to match, so the line
            // runs along the inside of the fill's edge.
            c.RoundRect(R(3, 3, 58, 58), 15, SpritePaint.Outline(UiPalette.Line, 2));
        }, GameSprites.Border(24));
        atlas.Add(Folder + "popup_header", new(112, 64), c =>
        {
            c.RoundRect(R(0, 0, 112, 64), 26, SpritePaint.Fill(SpriteGradient.Vertical(0, 64, UiPalette.BlueTop, UiPalette.BlueBottom)));
            c.RoundRect(R(12, 4, 88, 22), 11, SpritePaint.Fill(Color.White.WithAlpha(0.22f)));
        }, new System.Numerics.Vector4(30, 20, 30, 30));
        AddButton(atlas, "btn_blue", UiPalette.BlueTop, UiPalette.BlueBottom, UiPalette.BlueEdge);
        AddButton(atlas, "btn_green", UiPalette.GreenTop, UiPalette.GreenBottom, UiPalette.GreenEdge);
        AddButton(atlas, "btn_red", UiPalette.RedTop, UiPalette.RedBottom, UiPalette.RedEdge);
        AddButton(atlas, "btn_yellow", UiPalette.YellowTop, UiPalette.YellowBottom, UiPalette.YellowEdge);
        AddButton(atlas, "btn_gray", UiPalette.GrayTop, UiPalette.GrayBottom, UiPalette.GrayEdge);
        AddButton(atlas, "btn_navy", UiPalette.NavyTop, UiPalette.NavyBottom, UiPalette.NavyEdge);
        atlas.Add(Folder + "btn_round", new(96, 96), c =>
        {
            c.Circle(V(48, 51), 42, SpritePaint.Shadow(UiPalette.Shadow, 6));
            c.Circle(V(48, 48), 42, SpritePaint.Fill(UiPalette.BlueEdge));
            // The face ends at 84 and the edge disc behind it at 90, which leaves a 6-unit rim at
            // the bottom like that of the square buttons.
            c.Circle(V(48, 44), 40, SpritePaint.Fill(SpriteGradient.Vertical(4, 84, UiPalette.BlueTop, UiPalette.BlueBottom)));
            c.Circle(V(48, 30), 24, SpritePaint.Fill(SpriteGradient.Vertical(6, 50, Color.White.WithAlpha(0.4f), Color.White.WithAlpha(0f))));
        });
        AddBars(atlas);
        AddSwitches(atlas);
    }

    /// <summary>
    /// One shape for the six button colours, so they can replace each other without a layout
    /// change. The corners end 6 + 26 = 32 units from the sides, within the smallest border value
    /// of 36; a larger radius would need a larger border.
    /// </summary>
    private static void AddButton(SpriteAtlas atlas, string name, Color top, Color bottom, Color edge) =>
        atlas.Add(Folder + name, new(128, 88), c => Block(c, R(6, 4, 116, 78), 26, top, bottom, edge, 7),
            new System.Numerics.Vector4(36, 40, 36, 36));

    private static void AddBars(SpriteAtlas atlas)
    {
        atlas.Add(Folder + "bar_bg", new(64, 32), c =>
        {
            c.RoundRect(R(1, 1, 62, 30), 15, SpritePaint.Fill(UiPalette.Ink.WithAlpha(0.55f)));
            // Borders of 16 on a height of 32 leave no middle band vertically, so the bar is meant
            // to stretch in width, where 32 units remain between its round ends.
            c.RoundRect(R(2, 2, 60, 28), 14, SpritePaint.Outline(Color.White.WithAlpha(0.35f), 2));
        }, new System.Numerics.Vector4(16, 16, 16, 16));
        atlas.Add(Folder + "bar_fill", new(64, 32), c =>
        {
            c.RoundRect(R(4, 4, 56, 24), 12, SpritePaint.Fill(SpriteGradient.Vertical(4, 28, UiPalette.GreenTop, UiPalette.GreenBottom)));
            // The gloss starts at 10 with a radius of 4, so its round ends fall inside the 16-unit
            // borders and keep their shape when the bar grows.
            c.RoundRect(R(10, 6, 44, 8), 4, SpritePaint.Fill(Color.White.WithAlpha(0.35f)));
        }, new System.Numerics.Vector4(16, 16, 16, 16));
        atlas.Add(Folder + "gauge_bg", new(128, 128), c =>
        {
            c.Circle(V(64, 66), 58, SpritePaint.Shadow(UiPalette.Shadow, 6));
            c.Circle(V(64, 64), 58, SpritePaint.Fill(UiPalette.NavyBottom.WithAlpha(0.85f)));
            c.Circle(V(64, 64), 46, SpritePaint.Outline(Color.White.WithAlpha(0.15f), 14));
        });
        atlas.Add(Folder + "gauge_fill", new(128, 128), c =>
        {
            // Same radius and width as the pale ring in gauge_bg, so the gold covers that track
            // exactly when the two are stacked.
            c.Circle(V(64, 64), 46, SpritePaint.Outline(UiPalette.Gold, 14));
            c.Circle(V(64, 64), 52, SpritePaint.Outline(Color.White.WithAlpha(0.35f), 2));
        });
        atlas.Add(Folder + "gauge_disc", new(128, 128), c =>
            c.Circle(V(64, 64), 58, SpritePaint.Fill(SpriteGradient.Vertical(6, 122, UiPalette.GreenTop, UiPalette.GreenBottom))));
    }

    private static void AddSwitches(SpriteAtlas atlas)
    {
        atlas.Add(Folder + "switch_on", new(104, 56), c =>
        {
            // The gradient runs from the darker green down to the lighter one, the reverse of the
            // buttons, so the track looks sunken instead of raised.
            c.RoundRect(R(2, 2, 100, 52), 26, SpritePaint.Fill(SpriteGradient.Vertical(2, 54, UiPalette.GreenBottom, UiPalette.GreenTop)));
            c.RoundRect(R(3, 3, 98, 50), 25, SpritePaint.Outline(UiPalette.GreenEdge.WithAlpha(0.5f), 2));
        });
        atlas.Add(Folder + "switch_off", new(104, 56), c =>
        {
            c.RoundRect(R(2, 2, 100, 52), 26, SpritePaint.Fill(SpriteGradient.Vertical(2, 54, UiPalette.GrayBottom, UiPalette.GrayTop)));
            c.RoundRect(R(3, 3, 98, 50), 25, SpritePaint.Outline(UiPalette.GrayEdge.WithAlpha(0.5f), 2));
        });
        atlas.Add(Folder + "switch_knob", new(56, 56), c =>
        {
            // The knob is 44 units across in a track 52 high, which leaves a margin of 4 above and
            // below.
            c.Circle(V(28, 30), 22, SpritePaint.Shadow(UiPalette.Shadow, 4));
            c.Circle(V(28, 28), 22, SpritePaint.Fill(SpriteGradient.Vertical(6, 50, UiPalette.Paper, UiPalette.PaperShade)));
        });
        atlas.Add(Folder + "checkbox", new(56, 56), c =>
        {
            c.RoundRect(R(4, 4, 48, 48), 12, SpritePaint.Fill(UiPalette.Paper));
            c.RoundRect(R(5, 5, 46, 46), 11, SpritePaint.Outline(UiPalette.Line, 3));
        });
        // Drawn on the same 56-unit square as the checkbox, with its points inside the box, so it
        // can be laid over it without an offset.
        atlas.Add(Folder + "checkmark", new(56, 56), c =>
            Line(c, UiPalette.GreenBottom, 8, V(14, 29), V(24, 39), V(43, 17)));
        atlas.Add(Folder + "dot_on", new(24, 24), c => c.Circle(V(12, 12), 9, SpritePaint.Fill(UiPalette.Paper)));
        // Smaller than dot_on but on the same 24-unit square, so changing page does not shift the
        // row of dots.
        atlas.Add(Folder + "dot_off", new(24, 24), c => c.Circle(V(12, 12), 7, SpritePaint.Fill(Color.White.WithAlpha(0.4f))));
        atlas.Add(Folder + "tab_on", new(96, 64), c => Block(c, R(4, 2, 88, 58), 18, UiPalette.YellowTop, UiPalette.YellowBottom, UiPalette.YellowEdge, 5),
            new System.Numerics.Vector4(26, 28, 26, 26));
        atlas.Add(Folder + "tab_off", new(96, 64), c => Block(c, R(4, 2, 88, 58), 18, UiPalette.GrayTop, UiPalette.GrayBottom, UiPalette.GrayEdge, 5),
            new System.Numerics.Vector4(26, 28, 26, 26));
        // A radius of 0 fills the square to its corners, so it stays a solid block at any size.
        atlas.Add(Folder + "white", new(16, 16), c => c.RoundRect(R(0, 0, 16, 16), 0, SpritePaint.Fill(Color.White)),
            GameSprites.Border(4));
    }
}
