using Quorvel.Platform;
using static Quorvel.Content.Shapes;

namespace Quorvel.Content;

internal static partial class DrivingSprites
{
    /// <summary>The gate: a dark panel, the slot the knob runs in and the dim letters (park at the top).</summary>
    private static void Gate(ISpriteCanvas c)
    {
        Card(c, R(6, 6, 128, 288), 34, UiPalette.NavyTop.WithAlpha(0.94f), UiPalette.NavyBottom.WithAlpha(0.94f),
            Color.White.WithAlpha(0.16f));
        float slotX = 70 + 29 - 14; // the knob rides 29 units right of the centre
        c.RoundRect(R(slotX - 1, 42, 30, 216), 15, SpritePaint.Fill(Color.White.WithAlpha(0.08f)));
        c.RoundRect(R(slotX + 4, 46, 20, 208), 10, SpritePaint.Fill(UiPalette.NavyEdge));
        for (int i = 0; i < Gears.Length; i++)
        {
            float y = 150 - (-96 + i * 64); // sprite y runs down; detents from the bottom up
            c.RoundRect(R(slotX + 2, y - 1.5f, 24, 3), 1.5f, SpritePaint.Fill(Color.White.WithAlpha(0.18f)));
            c.Text(Gears[i].Letter, V(70 + LetterX, y + 10), 28, SpritePaint.Fill(Color.White.WithAlpha(0.32f)));
        }
    }

    /// <summary>A lit gear letter in its lamp's colour, glowing.</summary>
    private static void Lamp(ISpriteCanvas c, string letter, Color lamp)
    {
        c.Circle(V(28, 28), 24, SpritePaint.Fill(lamp.WithAlpha(0.3f)) with { Blur = 7 });
        c.Circle(V(28, 28), 19, SpritePaint.Fill(lamp.WithAlpha(0.22f)));
        c.Circle(V(28, 28), 19, SpritePaint.Outline(lamp, 2.5f));
        c.Text(letter, V(28, 38), 28, SpritePaint.Fill(Color.Lerp(lamp, Color.White, 0.55f)));
    }

    /// <summary>A glossy knob you could grip, lying across the slot.</summary>
    private static void Knob(ISpriteCanvas c)
    {
        Block(c, R(6, 6, 80, 50), 22, Color.FromHex("#F4F6F9"), Color.FromHex("#AEB8C4"), Color.FromHex("#6D7885"), 7);
        for (int i = 0; i < 3; i++)
            c.RoundRect(R(26 + i * 14, 18, 6, 22), 3, SpritePaint.Fill(Color.Black.WithAlpha(0.16f)));
    }

    /// <summary>
    /// A pedal plate with rubber ribs on a base; pressed, the plate sinks into the base, lit in the pedal's
    /// colour (green accelerator, red brake).
    /// </summary>
    private static void Pedal(ISpriteCanvas c, bool brake, bool pressed)
    {
        var size = c.Size;
        var plate = R(10, 8, size.X - 20, size.Y - 26);
        c.RoundRect(R(4, 14, size.X - 8, size.Y - 16), 26, SpritePaint.Shadow(UiPalette.Shadow, 8));
        c.RoundRect(R(4, 12, size.X - 8, size.Y - 14), 26, SpritePaint.Fill(UiPalette.NavyEdge.WithAlpha(0.9f)));
        var (top, bottom, edge) = !pressed ? (UiPalette.GrayTop, UiPalette.GrayBottom, UiPalette.GrayEdge)
            : brake ? (UiPalette.RedTop, UiPalette.RedBottom, UiPalette.RedEdge)
            : (UiPalette.GreenTop, UiPalette.GreenBottom, UiPalette.GreenEdge);
        if (pressed)
            plate = R(plate.X + 5, plate.Y + 12, plate.Width - 10, plate.Height - 10);
        Block(c, plate, 20, top, bottom, edge, pressed ? 3 : 10);
        for (float y = plate.Y + 20; y < plate.YMax - 56; y += 20)
            c.RoundRect(R(plate.X + 16, y, plate.Width - 32, 8), 4, SpritePaint.Fill(Color.Black.WithAlpha(pressed ? 0.22f : 0.16f)));
        var mark = new System.Numerics.Vector2(size.X / 2, plate.YMax - 30);
        var ink = Color.White.WithAlpha(pressed ? 0.95f : 0.7f);
        if (brake)
            BrakeMark(c, mark, ink);
        else
            AccelMark(c, mark, ink);
    }

    /// <summary>Two chevrons pointing ahead.</summary>
    private static void AccelMark(ISpriteCanvas c, System.Numerics.Vector2 o, Color ink)
    {
        Line(c, ink, 6, o + V(-14, 4), o + V(0, -8), o + V(14, 4));
        Line(c, ink, 6, o + V(-14, 16), o + V(0, 4), o + V(14, 16));
    }

    /// <summary>The brake sign: a disc between two arcs.</summary>
    private static void BrakeMark(ISpriteCanvas c, System.Numerics.Vector2 o, Color ink)
    {
        c.Circle(o, 11, SpritePaint.Outline(ink, 5));
        c.Path(new SpritePath().MoveTo(o.X - 20, o.Y - 14).QuadTo(o.X - 28, o.Y, o.X - 20, o.Y + 14), SpritePaint.Outline(ink, 4.5f));
        c.Path(new SpritePath().MoveTo(o.X + 20, o.Y - 14).QuadTo(o.X + 28, o.Y, o.X + 20, o.Y + 14), SpritePaint.Outline(ink, 4.5f));
    }
}
