/*
 * Hands the atlas a path, a size in units and a painting callback for each driving control. The
 * callbacks keep no state and draw at fixed coordinates, so a sprite's size and the numbers in its
 * drawing code have to change together. Released and pressed pedals share one routine and differ
 * in rectangle and colours alone.
 */
using System.Numerics;
using Quorvel.Platform;
using static Quorvel.Content.Shapes;

namespace Quorvel.Content;

/// <summary>The driving controls of the game view: steering wheel, gear lever and pedals, under "Sprites/01_ingame/".</summary>
internal static class HudSprites
{
    public const string Folder = "Sprites/01_ingame/";

    public static void AddTo(SpriteAtlas atlas)
    {
        atlas.Add(Folder + "handle", new(256, 256), Wheel);
        atlas.Add(Folder + "gear_base", new(120, 288), GearTrack);
        atlas.Add(Folder + "gear_knob", new(96, 64), c => Block(c, R(6, 4, 84, 54), 20, UiPalette.YellowTop, UiPalette.YellowBottom, UiPalette.YellowEdge, 6));
        atlas.Add(Folder + "pedal_accel", new(112, 208), c => Pedal(c, R(8, 6, 96, 194), UiPalette.GrayTop, UiPalette.GrayBottom));
        // The pressed face starts 4 units lower and is 4 units shorter, so its bottom stays at 200
        // (10 + 190 against 6 + 194) and the pedal seems to sink in place. The brake pair keeps
        // its bottom at 152 in the same way.
        atlas.Add(Folder + "pedal_accel_on", new(112, 208), c => Pedal(c, R(8, 10, 96, 190), UiPalette.GreenTop, UiPalette.GreenBottom));
        atlas.Add(Folder + "pedal_brake", new(160, 160), c => Pedal(c, R(8, 6, 144, 146), UiPalette.GrayTop, UiPalette.GrayBottom));
        atlas.Add(Folder + "pedal_brake_on", new(160, 160), c => Pedal(c, R(8, 10, 144, 142), UiPalette.RedTop, UiPalette.RedBottom));
    }

    private static void Wheel(ISpriteCanvas c)
    {
        var centre = V(128, 128);
        c.Circle(centre + V(0, 4), 116, SpritePaint.Outline(UiPalette.Shadow, 26) with { Blur = 6 });
        c.Circle(centre, 110, SpritePaint.Outline(UiPalette.NavyEdge, 28));
        c.Circle(centre, 110, SpritePaint.Outline(UiPalette.NavyTop, 20));
        c.Circle(centre + V(0, -4), 112, SpritePaint.Outline(Color.White.WithAlpha(0.18f), 4));
        // Y grows downwards, so 90° points straight down, and 210° and 330° point to the upper
        // left and upper right. The tips at 104 end within the thick ring drawn at 110, so no gap
        // shows where a spoke meets it.
        foreach (float angle in new[] { 90f, 210f, 330f })
        {
            float rad = angle * MathF.PI / 180f;
            var tip = centre + new Vector2(MathF.Cos(rad), MathF.Sin(rad)) * 104;
            Line(c, UiPalette.NavyEdge, 26, centre, tip);
            Line(c, UiPalette.NavyTop, 18, centre, tip);
        }
        c.Circle(centre, 50, SpritePaint.Fill(UiPalette.NavyEdge));
        c.Circle(centre, 46, SpritePaint.Fill(SpriteGradient.Vertical(82, 174, UiPalette.NavyTop, UiPalette.NavyBottom)));
        c.Circle(centre, 30, SpritePaint.Outline(Color.White.WithAlpha(0.25f), 3));
        c.RoundRect(R(116, 20, 24, 14), 6, SpritePaint.Fill(UiPalette.RedTop)); // top-centre marker shows the turn
    }

    private static void GearTrack(ISpriteCanvas c)
    {
        Card(c, R(6, 6, 108, 276), 30, UiPalette.NavyTop.WithAlpha(0.9f), UiPalette.NavyBottom.WithAlpha(0.9f), Color.White.WithAlpha(0.15f));
        c.RoundRect(R(52, 36, 16, 216), 8, SpritePaint.Fill(UiPalette.NavyEdge));
        string[] letters = ["P", "R", "N", "D"]; // top to bottom: park, reverse, neutral, drive
        for (int i = 0; i < letters.Length; i++)
        {
            // The stops fall at 48, 112, 176 and 240, inside the slot that runs from 36 to 252.
            float y = 144 - 96 + i * 64;
            c.Text(letters[i], V(28, y + 10), 26, SpritePaint.Fill(i == 0 ? UiPalette.RedTop : Color.White.WithAlpha(0.85f)));
            c.Circle(V(60, y), 5, SpritePaint.Fill(Color.White.WithAlpha(0.35f)));
        }
    }

    private static void Pedal(ISpriteCanvas c, Rect r, Color top, Color bottom)
    {
        Block(c, r, 22, top, bottom, Color.Lerp(bottom, Color.Black, 0.35f), 8);
        // Stopping before YMax - 26 keeps the last groove, 8 units tall, clear of the block's
        // 8-unit rim. The released accelerator gets seven grooves, at 28, 50 and so on up to 160.
        for (float y = r.Y + 22; y < r.YMax - 26; y += 22)
            c.RoundRect(R(r.X + 18, y, r.Width - 36, 8), 4, SpritePaint.Fill(Color.Black.WithAlpha(0.18f)));
    }
}
