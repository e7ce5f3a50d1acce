using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Content;

/// <summary>Tyre with a five-spoke rim, so the wheel visibly turns.</summary>
public static class WheelMesh
{
    private static readonly Dictionary<(float, float, int), Mesh> _cache = new();

    /// <summary>
    /// The wheel mesh for a radius and width, shared by every car that uses that size; axle along x.
    /// <paramref name="outward"/> −1 or +1 puts the rim only on that face (the inner one is never seen
    /// under the body: a car's left wheels take −1, its right ones +1); 0 puts it on both.
    /// </summary>
    public static Mesh Get(float radius, float width, int outward = 0)
    {
        outward = Math.Sign(outward);
        if (_cache.TryGetValue((radius, width, outward), out var mesh))
            return mesh;
        var b = new MeshBuilder();
        ArtKit.CylinderX(b, Vector3.Zero, radius, width, 10, Palette.Tyre, Palette.TrimDark, Surface.Trim, Surface.Trim);
        foreach (int side in (ReadOnlySpan<int>)[-1, 1])
            if (outward == 0 || side == outward)
                Rim(b, side, radius, width);
        string suffix = outward switch { < 0 => "_L", > 0 => "_R", _ => "" };
        return _cache[(radius, width, outward)] = b.Build($"Wheel_{radius:0.00}_{width:0.00}{suffix}");
    }

    // a silver disc with five dark pockets between the spokes: cheap, and the turning shows
    private static void Rim(MeshBuilder b, int side, float radius, float width)
    {
        var outward = new Vector3(side, 0, 0);
        float x = side * (width / 2 + 0.004f), rim = radius * 0.64f;
        Disc(b, x, rim, 10, outward, Palette.Rim);
        float px = x + side * 0.003f;
        for (int k = 0; k < 5; k++)
        {
            float a = MathF.Tau * (k + 0.5f) / 5;
            Vector3 At(float r, float angle) => new(px, MathF.Cos(angle) * r, MathF.Sin(angle) * r);
            ArtKit.Tri(b, At(rim * 0.3f, a), At(rim * 0.86f, a - 0.42f), At(rim * 0.86f, a + 0.42f), outward, Palette.TrimDark, Surface.Trim);
        }
    }

    private static void Disc(MeshBuilder b, float x, float radius, int n, Vector3 outward, Color color)
    {
        var points = new Vector3[n];
        for (int i = 0; i < n; i++)
            points[i] = new Vector3(x, MathF.Cos(MathF.Tau * i / n) * radius, MathF.Sin(MathF.Tau * i / n) * radius);
        ArtKit.Fan(b, points, outward, color, Surface.Gloss);
    }
}
