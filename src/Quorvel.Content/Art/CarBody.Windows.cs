/*
 * Lays the side glass over the cabin as separate thin panes, leaving the cabin wall itself uncut.
 * SideWindows shrinks the outline returned by Cabin, slices it from rear to front at the pillars
 * with ClipZ, and uses SideX to set each slice on the leaning wall, once per side. Outline points
 * are 2D here, with X holding the car's z and Y its height. Clipping a convex shape keeps it
 * convex, so each slice can be drawn as one fan.
 */
using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Content;

internal static partial class CarBody
{
    /// <summary>Glass panes on both cabin sides, inside a frame of paint, split by pillars.</summary>
    private static void SideWindows(MeshBuilder b, CarDesign s, Vector2[] cabin)
    {
        var pane = Inset(cabin, 0.075f);
        float zRear = s.At(s.RoofRear), zFront = s.At(s.RoofFront);
        var cuts = new List<float>();
        // Cuts must rise towards the front, as the loop below uses each one as the next pane's
        // start. For a roof from -0.8 to 0.4 and two windows the cut is at -0.25, and panes
        // stopping 0.06 short on either side leave a 0.12 pillar from -0.31 to -0.19.
        for (int k = 1; k < s.SideWindows; k++)
            cuts.Add(zRear + (zFront - zRear) * k / s.SideWindows - 0.05f);
        float from = float.NegativeInfinity;
        foreach (var cut in cuts.Append(float.PositiveInfinity))
        {
            var piece = ClipZ(ClipZ(pane, from + 0.06f, keepAbove: true), cut - 0.06f, keepAbove: false);
            from = cut;
            // A slice with fewer than three points has no area, as when a cut falls beyond the
            // pane's end.
            if (piece.Count < 3)
                continue;
            foreach (int side in (ReadOnlySpan<int>)[-1, 1])
            {
                var points = piece.Select(p => new Vector3(side * SideX(s, cabin, p.Y), p.Y, p.X)).ToArray();
                ArtKit.Fan(b, points, new Vector3(side, 0, 0), Palette.Glass, Surface.Gloss);
            }
        }
    }

    // the cabin side leans in with height: x of its surface at height y, a hair outside it
    private static float SideX(CarDesign s, Vector2[] cabin, float y) =>
        s.HalfWidth - s.CabinInset - s.Tumblehome * (y - cabin.Min(p => p.Y)) + 0.006f;

    /// <summary>A convex polygon shrunk by <paramref name="margin"/> on every side.</summary>
    private static List<Vector2> Inset(Vector2[] polygon, float margin)
    {
        var centre = polygon.Aggregate(Vector2.Zero, (a, p) => a + p) / polygon.Length;
        int n = polygon.Length;
        var lines = new (Vector2 Normal, float Offset)[n];
        for (int i = 0; i < n; i++)
        {
            var a = polygon[i];
            var e = Vector2.Normalize(polygon[(i + 1) % n] - a);
            var normal = new Vector2(-e.Y, e.X);
            // Turning the normal towards the centre makes either winding work. Neighbouring
            // corners must differ, or normalising the edge gives NaN.
            if (Vector2.Dot(normal, centre - a) < 0)
                normal = -normal;
            lines[i] = (normal, Vector2.Dot(normal, a) + margin);
        }
        var result = new List<Vector2>();
        for (int i = 0; i < n; i++)
        {
            // Corner i is where the moved edges before and after it cross, solved by Cramer's
            // rule; nearly parallel edges have no usable crossing and are skipped.
            var (n1, d1) = lines[(i + n - 1) % n];
            var (n2, d2) = lines[i];
            float det = n1.X * n2.Y - n1.Y * n2.X;
            if (MathF.Abs(det) < 1e-6f)
                continue;
            result.Add(new Vector2((d1 * n2.Y - d2 * n1.Y) / det, (n1.X * d2 - n2.X * d1) / det));
        }
        return result;
    }

    /// <summary>The part of a convex polygon on one side of the line z = <paramref name="z"/>.</summary>
    private static List<Vector2> ClipZ(List<Vector2> polygon, float z, bool keepAbove)
    {
        // Infinity means no limit, whichever side is kept, and hands back the same list rather
        // than a copy.
        if (float.IsInfinity(z))
            return polygon;
        bool Inside(Vector2 p) => keepAbove ? p.X >= z : p.X <= z;
        var result = new List<Vector2>();
        for (int i = 0; i < polygon.Count; i++)
        {
            var a = polygon[i];
            var c = polygon[(i + 1) % polygon.Count];
            if (Inside(a))
                result.Add(a);
            if (Inside(a) != Inside(c))
            {
                // The ends lie on opposite sides, so the divisor is never zero: from -0.4 to 0.2
                // with z = -0.1, t is 0.5.
                float t = (z - a.X) / (c.X - a.X);
                result.Add(Vector2.Lerp(a, c, t));
            }
        }
        return result;
    }
}
