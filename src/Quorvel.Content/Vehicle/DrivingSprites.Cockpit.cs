using Quorvel.Platform;
using static Quorvel.Content.Shapes;

namespace Quorvel.Content;

internal static partial class DrivingSprites
{
    private static readonly Color Trim = Color.FromHex("#1B2027"), TrimEdge = Color.FromHex("#3A424E");

    /// <summary>
    /// The frame of the cockpit view, over the whole screen: roof lining, two windscreen pillars and the
    /// dashboard's top edge, open in the middle. Drawn at half the canvas size.
    /// </summary>
    private static void Cockpit(ISpriteCanvas c)
    {
        var s = c.Size;
        c.Path(new SpritePath().MoveTo(0, 0).LineTo(s.X, 0).LineTo(s.X, 26).QuadTo(s.X / 2, 44, 0, 26).Close(),
            SpritePaint.Fill(Trim));
        Pillar(c, 0, s, 1);
        Pillar(c, s.X, s, -1);
        var dash = new SpritePath().MoveTo(0, s.Y).LineTo(0, s.Y - 58).QuadTo(s.X / 2, s.Y - 92, s.X, s.Y - 58)
            .LineTo(s.X, s.Y).Close();
        c.Path(dash, SpritePaint.Fill(SpriteGradient.Vertical(s.Y - 92, s.Y, TrimEdge, Trim)));
        c.Path(new SpritePath().MoveTo(0, s.Y - 58).QuadTo(s.X / 2, s.Y - 92, s.X, s.Y - 58),
            SpritePaint.Outline(Color.White.WithAlpha(0.18f), 2f));
    }

    /// <summary>A windscreen pillar from a bottom corner leaning in towards the roof.</summary>
    private static void Pillar(ISpriteCanvas c, float x, System.Numerics.Vector2 s, float inward)
    {
        var pillar = SpritePath.Polygon(V(x, s.Y - 40), V(x, 20), V(x + inward * 46, 24), V(x + inward * 22, s.Y - 50));
        c.Path(pillar, SpritePaint.Fill(Trim));
        Line(c, TrimEdge, 2f, V(x + inward * 46, 24), V(x + inward * 22, s.Y - 50));
    }
}
