using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Content;

/// <summary>Tyre with a five-spoke rim, so the wheel visibly turns.</summary>
public static class WheelMesh
{
    private static readonly Dictionary<(float, float, int, bool), Mesh> _cache = new();

    /// <summary>
    /// The wheel mesh for a radius and width, shared by every car that uses that size; axle along x.
    /// <paramref name="outward"/> −1 or +1 puts the rim only on that face (the inner one is never seen
    /// under the body: a car's left wheels take −1, its right ones +1); 0 puts it on both.
    /// </summary>
    public static Mesh Get(float radius, float width, int outward = 0) => Build(radius, width, Math.Sign(outward), far: false);

    /// <summary>
    /// The stand-in for a wheel seen from afar (<see cref="MeshRenderer.FarMesh"/>): eight sides and no inner
    /// end, which nobody sees from a distance. A wheel with rims on both faces has none.
    /// </summary>
    public static Mesh? Far(float radius, float width, int outward) =>
        outward == 0 ? null : Build(radius, width, Math.Sign(outward), far: true);

    private static Mesh Build(float radius, float width, int outward, bool far)
    {
        lock (_cache)
        {
            if (!_cache.TryGetValue((radius, width, outward, far), out var mesh))
                _cache[(radius, width, outward, far)] = mesh = Make(radius, width, outward, far);
            return mesh;
        }
    }

    private static Mesh Make(float radius, float width, int outward, bool far)
    {
        var b = new MeshBuilder();
        int sides = far ? 8 : 10;
        // the flat under the eight-sided tyre sits where the ten-sided one has it, on the ground
        float tyre = far ? radius * MathF.Cos(MathF.PI / 10) / MathF.Cos(MathF.PI / 8) : radius;
        ArtKit.CylinderX(b, Vector3.Zero, tyre, width, sides, Palette.Tyre, Palette.TrimDark, Surface.Trim, Surface.Trim,
            caps: far ? outward : 0);
        foreach (int side in (ReadOnlySpan<int>)[-1, 1])
            if (outward == 0 || side == outward)
                Rim(b, side, radius, width, sides);
        string suffix = (outward switch { < 0 => "_L", > 0 => "_R", _ => "" }) + (far ? "_Far" : "");
        return b.Build($"Wheel_{radius:0.00}_{width:0.00}{suffix}");
    }

    // a silver disc with five dark pockets between the spokes: cheap, and the turning shows
    private static void Rim(MeshBuilder b, int side, float radius, float width, int sides)
    {
        var outward = new Vector3(side, 0, 0);
        float x = side * (width / 2 + 0.004f), rim = radius * 0.64f;
        Disc(b, x, rim, sides, outward, Palette.Rim);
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
