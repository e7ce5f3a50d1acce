using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Content;

/// <summary>Tyre with a five-spoke rim on both faces, so the wheel reads the same on either side and visibly turns.</summary>
public static class WheelMesh
{
    private static readonly Dictionary<(float, float), Mesh> _cache = new();

    /// <summary>The wheel mesh for a radius and width, shared by every car that uses that size; axle along x.</summary>
    public static Mesh Get(float radius, float width)
    {
        if (_cache.TryGetValue((radius, width), out var mesh))
            return mesh;
        var b = new MeshBuilder();
        ArtKit.CylinderX(b, Vector3.Zero, radius, width, 14, Palette.Tyre, Palette.TrimDark, Surface.Trim, Surface.Trim);
        foreach (int side in (ReadOnlySpan<int>)[-1, 1])
            Rim(b, side, radius, width);
        return _cache[(radius, width)] = b.Build($"Wheel_{radius:0.00}_{width:0.00}");
    }

    private static void Rim(MeshBuilder b, int side, float radius, float width)
    {
        var outward = new Vector3(side, 0, 0);
        float x = side * (width / 2 + 0.004f), rim = radius * 0.66f, hub = radius * 0.18f;
        Ring(b, x, rim - 0.035f, rim, outward);
        Disc(b, x + side * 0.002f, hub, 8, outward, Palette.Chrome);
        for (int k = 0; k < 5; k++)
        {
            float a = MathF.Tau * k / 5, spread = 0.16f;
            Vector3 At(float r, float angle) => new(x, MathF.Cos(angle) * r, MathF.Sin(angle) * r);
            ArtKit.Quad(b, At(hub * 0.9f, a - spread * 1.6f), At(rim - 0.02f, a - spread * 0.7f),
                At(rim - 0.02f, a + spread * 0.7f), At(hub * 0.9f, a + spread * 1.6f), outward, Palette.Rim, Surface.Gloss);
        }
    }

    private static void Ring(MeshBuilder b, float x, float inner, float outer, Vector3 outward)
    {
        const int n = 14;
        for (int i = 0; i < n; i++)
        {
            float a0 = MathF.Tau * i / n, a1 = MathF.Tau * (i + 1) / n;
            ArtKit.Quad(b, new(x, MathF.Cos(a0) * inner, MathF.Sin(a0) * inner), new(x, MathF.Cos(a0) * outer, MathF.Sin(a0) * outer),
                new(x, MathF.Cos(a1) * outer, MathF.Sin(a1) * outer), new(x, MathF.Cos(a1) * inner, MathF.Sin(a1) * inner),
                outward, Palette.Rim, Surface.Gloss);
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
