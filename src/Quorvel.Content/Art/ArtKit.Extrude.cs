using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Content;

public static partial class ArtKit
{
    /// <summary>
    /// Pushes an outline in the (z, y) plane out along x from <paramref name="left"/> to <paramref name="right"/>.
    /// <paramref name="taper"/> pulls both sides in by that much per metre of height above the outline's lowest
    /// point (a cabin's sloping sides). <paramref name="edgeStyle"/> colours the band of edge i (from point i to
    /// i + 1); <paramref name="capStyle"/> colours the two flat sides, left out where a neighbouring piece hides them.
    /// </summary>
    public static void Extrude(MeshBuilder b, IReadOnlyList<Vector2> outline, float left, float right, float taper,
        Func<int, Vector2, (Color Color, float Surface)> edgeStyle, (Color Color, float Surface) capStyle,
        bool capLeft = true, bool capRight = true)
    {
        float minY = outline.Min(p => p.Y);
        float orientation = MathF.Sign(Polygon2D.SignedArea(outline));
        Vector3 L(int i) => new(left + taper * (outline[i].Y - minY), outline[i].Y, outline[i].X);
        Vector3 R(int i) => new(right - taper * (outline[i].Y - minY), outline[i].Y, outline[i].X);
        for (int i = 0; i < outline.Count; i++)
        {
            int j = (i + 1) % outline.Count;
            var e = outline[j] - outline[i];
            if (e.LengthSquared() < 1e-10f)
                continue;
            // outline points are (z, y): the outward normal of a counter-clockwise edge is (e.y, -e.x)
            var n2 = orientation > 0 ? new Vector2(e.Y, -e.X) : new Vector2(-e.Y, e.X);
            var outward = new Vector3(0, n2.Y, n2.X);
            var (color, surface) = edgeStyle(i, n2);
            Quad(b, L(i), L(j), R(j), R(i), outward, color, surface);
        }
        var points = outline.ToArray();
        foreach (var (a, c, d) in Polygon2D.Triangulate(points))
        {
            if (capRight)
                Tri(b, R(a), R(c), R(d), Vector3.UnitX, capStyle.Color, capStyle.Surface);
            if (capLeft)
                Tri(b, L(a), L(c), L(d), -Vector3.UnitX, capStyle.Color, capStyle.Surface);
        }
    }

    /// <summary>
    /// A cylinder lying along x (wheels, pipes), centred on <paramref name="centre"/>; <paramref name="caps"/>
    /// −1 or +1 keeps only the end cap on that side, 0 both. With an even count a flat side lies at the bottom.
    /// </summary>
    public static void CylinderX(MeshBuilder b, Vector3 centre, float radius, float width, int segments, Color side,
        Color cap, float sideSurface, float capSurface, int caps = 0)
    {
        var ring = new Vector3[segments];
        for (int i = 0; i < segments; i++)
        {
            float a = MathF.Tau * (i + 0.5f) / segments;
            ring[i] = new Vector3(0, MathF.Cos(a) * radius, MathF.Sin(a) * radius);
        }
        var l = new Vector3(-width / 2, 0, 0);
        var r = new Vector3(width / 2, 0, 0);
        for (int i = 0; i < segments; i++)
        {
            int j = (i + 1) % segments;
            Quad(b, centre + l + ring[i], centre + l + ring[j], centre + r + ring[j], centre + r + ring[i],
                ring[i] + ring[j], side, sideSurface);
        }
        var right = new Vector3[segments];
        var leftCap = new Vector3[segments];
        for (int i = 0; i < segments; i++)
        {
            right[i] = centre + r + ring[i];
            leftCap[i] = centre + l + ring[i];
        }
        if (caps >= 0)
            Fan(b, right, Vector3.UnitX, cap, capSurface);
        if (caps <= 0)
            Fan(b, leftCap, -Vector3.UnitX, cap, capSurface);
    }
}
