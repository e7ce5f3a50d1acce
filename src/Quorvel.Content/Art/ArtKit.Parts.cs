/*
 * Builds simple solids and ground bands by appending coloured faces to a MeshBuilder. Each shape
 * works out corner points and a rough outward direction, then passes them to Quad or Tri, directly
 * or through Fan. Those two settle the winding from that direction, so the shapes can list corners
 * in whichever rotation is handy, but a wrong outward vector turns a face inside out. Nothing is
 * kept between calls except what the builder collects.
 */
using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Content;

public static partial class ArtKit
{
    /// <summary>A four-sided face shown on the side <paramref name="outward"/> points to, whatever the point order.</summary>
    public static void Quad(MeshBuilder b, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, Vector3 outward,
        Color color, float surface)
    {
        // The sum of both halves' cross products still gives a direction when one half has no
        // area, as at a ball's poles. Only the sign counts, so outward need not have unit length.
        // For (0,0,0), (1,0,0), (1,0,1), (0,0,1) the sum is (0,-2,0); with outward up, p1 and p3
        // swap, which reverses the order but keeps the p0–p2 diagonal.
        if (Vector3.Dot(Vector3.Cross(p1 - p0, p2 - p0) + Vector3.Cross(p2 - p0, p3 - p0), outward) < 0f)
            (p1, p3) = (p3, p1);
        b.AddQuad(p0, p1, p2, p3, color, surface);
    }

    public static void Tri(MeshBuilder b, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 outward, Color color, float surface)
    {
        // A triangle without area gives 0 here and keeps its order.
        if (Vector3.Dot(Vector3.Cross(p1 - p0, p2 - p0), outward) < 0f)
            (p1, p2) = (p2, p1);
        b.AddTriangle(p0, p1, p2, color, surface);
    }

    public static void Box(MeshBuilder b, Vector3 centre, Vector3 size, Color color, float surface = Surface.Matte) =>
        BoxFaces(b, centre, size, [], color, surface);

    /// <summary>
    /// Only the faces of the box that look along <paramref name="facings"/> (axes, either way; empty: all six):
    /// what shows of a box standing on the ground or set into a surface.
    /// </summary>
    public static void BoxFaces(MeshBuilder b, Vector3 centre, Vector3 size, ReadOnlySpan<Vector3> facings, Color color,
        float surface = Surface.Matte)
    {
        var h = size / 2;
        Span<Vector3> axes = [Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ];
        for (int a = 0; a < 3; a++)
        {
            var n = axes[a];
            // The two other axes, scaled to half the box's size, span the face. For a size of (2,
            // 4, 6) and the y axis, u is (0,0,3), v is (1,0,0) and the face centre lies 2 above or
            // below the middle.
            var u = axes[(a + 1) % 3] * Component(h, (a + 1) % 3);
            var v = axes[(a + 2) % 3] * Component(h, (a + 2) % 3);
            for (int s = -1; s <= 1; s += 2)
            {
                if (!facings.IsEmpty && !Facing(facings, n * s))
                    continue;
                var c = centre + n * Component(h, a) * s;
                // Both signs use the same corner order, so one of each opposite pair winds the
                // wrong way until Quad turns it.
                Quad(b, c - u - v, c - u + v, c + u + v, c + u - v, n * s, color, surface);
            }
        }
    }

    private static bool Facing(ReadOnlySpan<Vector3> facings, Vector3 normal)
    {
        // Expects unit vectors, and then accepts up to about 8 degrees of deviation. The opposite
        // direction gives -1, so +X selects the right face but not the left.
        foreach (var facing in facings)
            if (Vector3.Dot(facing, normal) > 0.99f)
                return true;
        return false;
    }

    /// <summary>A box whose vertical and top edges are bevelled; the bottom stays square (it sits on something).</summary>
    public static void RoundedBox(MeshBuilder b, Vector3 centre, Vector3 size, float bevel, Color color, float surface = Surface.Matte)
    {
        var h = size / 2;
        // Held to 90 % of the smallest half extent, so the walls keep some height and the top
        // octagon's half extents stay above zero. A box of (1, 0.2, 1) with a bevel of 0.3 gets
        // 0.09.
        bevel = MathF.Min(bevel, MathF.Min(h.X, MathF.Min(h.Y, h.Z)) * 0.9f);
        // an octagon in plan, extruded, then a smaller octagon on top joined by a chamfer
        var low = Octagon(h.X, h.Z, bevel);
        // Lists its corners in the same order as low, so equal indices can be joined by the
        // chamfer.
        var high = Octagon(h.X - bevel, h.Z - bevel, bevel * 0.6f);
        float y0 = centre.Y - h.Y, y1 = centre.Y + h.Y - bevel, y2 = centre.Y + h.Y;
        var c = new Vector3(centre.X, 0, centre.Z);
        for (int i = 0; i < 8; i++)
        {
            int j = (i + 1) % 8;
            var mid = (low[i] + low[j]) / 2;
            var outward = new Vector3(mid.X, 0, mid.Y);
            Quad(b, P(c, low[i], y0), P(c, low[i], y1), P(c, low[j], y1), P(c, low[j], y0), outward, color, surface);
            // The chamfer leans inwards as it rises, hence the upward part added to the wall's
            // direction.
            Quad(b, P(c, low[i], y1), P(c, high[i], y2), P(c, high[j], y2), P(c, low[j], y1), outward + Vector3.UnitY, color, surface);
        }
        var top = new Vector3[8];
        var bottom = new Vector3[8];
        for (int i = 0; i < 8; i++)
        {
            top[i] = P(c, high[i], y2);
            bottom[i] = P(c, low[i], y0);
        }
        Fan(b, top, Vector3.UnitY, color, surface);
        Fan(b, bottom, -Vector3.UnitY, color, surface);
    }

    /// <summary>An upright (truncated) cone or cylinder with its base at <paramref name="basePoint"/>.</summary>
    public static void Frustum(MeshBuilder b, Vector3 basePoint, float radius, float topRadius, float height, int segments,
        Color color, float surface = Surface.Matte, bool capBottom = false, bool capTop = true)
    {
        var top = new Vector3[segments];
        var bottom = new Vector3[segments];
        for (int i = 0; i < segments; i++)
        {
            float a = MathF.Tau * i / segments;
            var d = new Vector3(MathF.Cos(a), 0, MathF.Sin(a));
            bottom[i] = basePoint + d * radius;
            top[i] = basePoint + d * topRadius + new Vector3(0, height, 0);
        }
        for (int i = 0; i < segments; i++)
        {
            int j = (i + 1) % segments;
            // Subtracting the base's x and z leaves the direction from the axis to the middle of
            // the side; the y left over is replaced on the next line.
            var outward = (bottom[i] + bottom[j]) / 2 - basePoint with { Y = 0 };
            // Tilts the hint up when the shape narrows and down when it widens: radii 1 and 0.5
            // give 0.25. It only has to settle the winding, so height plays no part.
            outward.Y = (radius - topRadius) * 0.5f;
            // Below this radius the top ring is treated as a single apex: one triangle a side
            // replaces the quad, and the top cap is left out even if capTop is set.
            if (topRadius <= 1e-4f)
                Tri(b, bottom[i], top[i], bottom[j], outward, color, surface);
            else
                Quad(b, bottom[i], top[i], top[j], bottom[j], outward, color, surface);
        }
        if (topRadius > 1e-4f && capTop)
            Fan(b, top, Vector3.UnitY, color, surface);
        if (capBottom)
            Fan(b, bottom, -Vector3.UnitY, color, surface);
    }

    /// <summary>A convex polygon facing <paramref name="outward"/>.</summary>
    public static void Fan(MeshBuilder b, ReadOnlySpan<Vector3> points, Vector3 outward, Color color, float surface)
    {
        // Gives two triangles fewer than there are points, all sharing points[0], so five points
        // make three and fewer than three draw nothing. A concave outline would be covered
        // wrongly.
        for (int i = 1; i + 1 < points.Length; i++)
            Tri(b, points[0], points[i], points[i + 1], outward, color, surface);
    }

    public static void Ball(MeshBuilder b, Vector3 centre, float radius, int rings, int segments, Color color, float surface)
    {
        for (int r = 0; r < rings; r++)
        {
            // Bands run from the bottom pole to the top one; with 4 rings the first spans -90 to
            // -45 degrees.
            float a0 = MathF.PI * r / rings - MathF.PI / 2, a1 = MathF.PI * (r + 1) / rings - MathF.PI / 2;
            for (int s = 0; s < segments; s++)
            {
                // Odd bands are turned by 0.3 radians to stagger the facets. Both angles need the
                // same turn, or neighbouring quads of a band would no longer share an edge.
                float b0 = MathF.Tau * s / segments + (r % 2) * 0.3f, b1 = MathF.Tau * (s + 1) / segments + (r % 2) * 0.3f;
                var p0 = centre + Sphere(a0, b0) * radius;
                var p1 = centre + Sphere(a1, b0) * radius;
                var p2 = centre + Sphere(a1, b1) * radius;
                var p3 = centre + Sphere(a0, b1) * radius;
                Quad(b, p0, p1, p2, p3, (p0 + p2) / 2 - centre, color, surface);
            }
        }
    }

    /// <summary>A flat band along points on the ground.</summary>
    public static void Strip(MeshBuilder b, IReadOnlyList<Vector3> points, float width, bool closed, Color color, float surface)
    {
        // A closed strip has one more band, from the last point back to the first: four points
        // give four bands instead of three.
        int count = closed ? points.Count : points.Count - 1;
        for (int i = 0; i < count; i++)
        {
            var a = points[i];
            var c = points[(i + 1) % points.Count];
            // Neighbouring points must differ, since normalizing a zero vector gives NaN corners.
            var dir = Vector3.Normalize(c - a);
            var side = Vector3.Cross(Vector3.UnitY, dir) * (width / 2);
            // square caps that reach half a width past each point so corners close
            a -= dir * (width / 2);
            c += dir * (width / 2);
            // From (0,0,0) to (4,0,0) with width 1 the band covers x from -0.5 to 4.5 and z from
            // -0.5 to 0.5.
            Quad(b, a - side, a + side, c + side, c - side, Vector3.UnitY, color, surface);
        }
    }

    /// <summary>
    /// A unit vector from angles in radians: latitude rises from the ground plane to +Y, and
    /// longitude turns from +X towards +Z.
    /// </summary>
    private static Vector3 Sphere(float latitude, float longitude) =>
        new(MathF.Cos(latitude) * MathF.Cos(longitude), MathF.Sin(latitude), MathF.Cos(latitude) * MathF.Sin(longitude));

    /// <summary>
    /// Each corner of the rectangle becomes two points, moved back by cut along either side: half
    /// extents 2 and 1 with a cut of 0.25 start with (1.75, 1) and (2, 0.75). The cut must stay
    /// below both half extents, or the points cross over.
    /// </summary>
    private static Vector2[] Octagon(float hx, float hz, float cut) =>
    [
        new(hx - cut, hz), new(hx, hz - cut), new(hx, -hz + cut), new(hx - cut, -hz),
        new(-hx + cut, -hz), new(-hx, -hz + cut), new(-hx, hz - cut), new(-hx + cut, hz),
    ];

    /// <summary>
    /// The plan point's Y becomes z, and y is an absolute height, so c.Y is ignored.
    /// </summary>
    private static Vector3 P(Vector3 c, Vector2 p, float y) => new(c.X + p.X, y, c.Z + p.Y);

    private static float Component(Vector3 v, int axis) => axis == 0 ? v.X : axis == 1 ? v.Y : v.Z;
}
