using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Content;

/// <summary>
/// Painted lines that have seen some wheels: each run is laid in pieces of about a metre whose paint has
/// faded by a little more or less towards the asphalt, the same fade for the same place every time.
/// </summary>
internal static class WornPaint
{
    private const float Piece = 1.1f, MostFade = 0.3f;
    private static readonly Color Worn = Color.FromHex("#9A9C98");

    /// <summary>A worn flat band of <paramref name="width"/> along ground points, with square caps as <see cref="ArtKit.Strip"/>.</summary>
    public static Mesh Strip(IReadOnlyList<Vector3> points, float width, bool closed, Color paint, string name = "Paint")
    {
        var b = new MeshBuilder();
        Add(b, points, width, closed, paint);
        return b.Build(name);
    }

    public static void Add(MeshBuilder b, IReadOnlyList<Vector3> points, float width, bool closed, Color paint)
    {
        int count = closed ? points.Count : points.Count - 1;
        for (int i = 0; i < count; i++)
            Run(b, points[i], points[(i + 1) % points.Count], width, paint);
    }

    private static void Run(MeshBuilder b, Vector3 from, Vector3 to, float width, Color paint)
    {
        var dir = Vector3.Normalize(to - from);
        var side = Vector3.Cross(Vector3.UnitY, dir) * (width / 2);
        from -= dir * (width / 2);
        to += dir * (width / 2);
        float length = Vector3.Distance(from, to);
        int pieces = Math.Max(1, (int)MathF.Round(length / Piece));
        for (int k = 0; k < pieces; k++)
        {
            var a = Vector3.Lerp(from, to, (float)k / pieces);
            var c = Vector3.Lerp(from, to, (float)(k + 1) / pieces);
            var colour = Color.Lerp(paint, Worn, Fade((a + c) / 2));
            ArtKit.Quad(b, a - side, a + side, c + side, c - side, Vector3.UnitY, colour, Surface.Matte);
        }
    }

    // a fixed hash of the place: a worn patch stays worn, and two copies of a line look alike
    private static float Fade(Vector3 p)
    {
        float h = MathF.Sin(p.X * 12.9898f + p.Z * 78.233f) * 43758.547f;
        float t = h - MathF.Floor(h);
        return MostFade * t * t;
    }
}
