/*
 * Triangulate first uses SignedArea to put the outline in counter-clockwise order, then cuts off
 * one ear at a time until a triangle is left. A simple outline of n points gives n - 2 triangles,
 * whose indices refer to the caller's list in its given order.
 */
using System.Numerics;

namespace Quorvel.Content;

/// <summary>Plane polygon helpers: orientation and ear-clipping triangulation of simple outlines.</summary>
internal static class Polygon2D
{
    /// <summary>Twice the signed area; positive when the points run counter-clockwise (x right, y up).</summary>
    public static float SignedArea(IReadOnlyList<Vector2> p)
    {
        float a = 0f;
        for (int i = 0; i < p.Count; i++)
        {
            var q = p[i];
            var r = p[(i + 1) % p.Count];
            // Shoelace sum: the unit square taken counter-clockwise gives 2, clockwise -2.
            a += q.X * r.Y - r.X * q.Y;
        }
        return a;
    }

    /// <summary>Triangles of a simple polygon as index triples, each counter-clockwise.</summary>
    public static List<(int A, int B, int C)> Triangulate(IReadOnlyList<Vector2> points)
    {
        var result = new List<(int, int, int)>();
        var idx = Enumerable.Range(0, points.Count).ToList();
        // IsEar takes a positive cross product as a convex corner, which holds only for
        // counter-clockwise order.
        if (SignedArea(points) < 0f)
            idx.Reverse();
        int guard = 0;
        while (idx.Count > 3 && guard++ < 10_000)
        {
            bool clipped = false;
            for (int i = 0; i < idx.Count; i++)
            {
                int a = idx[(i + idx.Count - 1) % idx.Count], b = idx[i], c = idx[(i + 1) % idx.Count];
                if (!IsEar(points, idx, a, b, c))
                    continue;
                result.Add((a, b, c));
                idx.RemoveAt(i);
                clipped = true;
                // Removing an index shifts its neighbours, so the search restarts on the shorter
                // outline.
                break;
            }
            if (!clipped)
                break; // not simple: keep what is done
        }
        // Fewer than three points, or an early stop with more left, adds nothing here.
        if (idx.Count == 3)
            result.Add((idx[0], idx[1], idx[2]));
        return result;
    }

    private static bool IsEar(IReadOnlyList<Vector2> p, List<int> idx, int a, int b, int c)
    {
        // Rejects reflex and straight corners.
        if (Cross(p[a], p[b], p[c]) <= 1e-9f)
            return false;
        foreach (int k in idx)
            if (k != a && k != b && k != c && Inside(p[k], p[a], p[b], p[c]))
                return false;
        return true;
    }

    private static float Cross(Vector2 a, Vector2 b, Vector2 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);

    /// <summary>
    /// Edges count as inside, so a vertex touching the candidate triangle blocks that ear.
    /// </summary>
    private static bool Inside(Vector2 p, Vector2 a, Vector2 b, Vector2 c) =>
        Cross(a, b, p) >= 0f && Cross(b, c, p) >= 0f && Cross(c, a, p) >= 0f;
}
