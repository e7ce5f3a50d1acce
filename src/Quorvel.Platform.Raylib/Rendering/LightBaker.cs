using System.Numerics;

namespace Quorvel.Platform.Raylib;

/// <summary>
/// Bakes the still sun's shadow and ambient occlusion for still scenery on the processor, from depth maps
/// read back once: per corner of every face for things that stand up, and into a light map for level
/// ground, whose faces are far too wide for corners to carry a shadow.
/// </summary>
internal sealed class LightBaker(DepthImage sun, Occupancy occupancy, float shadowStrength)
{
    /// <summary>Light map texels per metre of ground, and the most a map may have on a side.</summary>
    public const float TexelsPerMetre = 8f;

    public const int MostTexels = 256;

    // how far round a point the ground counts as sheltering it, and how dark full shelter makes it
    private const float ShelterRadius = 0.6f, ShelterDepth = 0.5f;
    private const byte Open = 252; // texels at least this bright in both channels count as unshaded

    /// <summary>Per corner of each triangle, in triangle order: (lit share of the sun, ambient occlusion).</summary>
    public Vector2[] Corners(Mesh mesh, in Matrix4x4 world)
    {
        var t = mesh.Triangles;
        var shade = new Vector2[t.Length];
        Matrix4x4.Invert(world, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);
        for (int i = 0; i < t.Length; i += 3)
        {
            var n = Vector3.Normalize(Vector3.TransformNormal(GpuMeshCache.FaceNormal(mesh, t[i], t[i + 1], t[i + 2]), normalMatrix));
            for (int k = 0; k < 3; k++)
            {
                var p = Vector3.Transform(mesh.Vertices[t[i + k]], world);
                // the side facing the sun takes the lookup: the shader turns the normal the same way
                var towards = Vector3.Dot(n, SunTowards) < 0f ? -n : n;
                shade[i + k] = new Vector2(Shadowed(sun.LitShare(p, towards)), 1f);
            }
        }
        return shade;
    }

    /// <summary>
    /// The light map of level ground: RGBA texels (red the lit share, green the occlusion), rows from the
    /// bottom; null where nothing shades it (drawn without a map, one texture read a pixel fewer).
    /// </summary>
    public GroundMap? Ground(Bounds worldBounds)
    {
        var min = worldBounds.Min;
        var size = new Vector2(MathF.Max(worldBounds.Size.X, 0.01f), MathF.Max(worldBounds.Size.Z, 0.01f));
        int w = Math.Clamp((int)MathF.Ceiling(size.X * TexelsPerMetre), 2, MostTexels);
        int h = Math.Clamp((int)MathF.Ceiling(size.Y * TexelsPerMetre), 2, MostTexels);
        var pixels = new byte[w * h * 4];
        float y = worldBounds.Max.Y + 0.01f;
        // rows apart on a few threads: a stage's ground is a million texels or so
        Parallel.For(0, h, new ParallelOptions { MaxDegreeOfParallelism = 4 }, j =>
        {
            for (int i = 0; i < w; i++)
            {
                float x = min.X + (i + 0.5f) * size.X / w, z = min.Z + (j + 0.5f) * size.Y / h;
                float lit = Shadowed(TexelLit(x, y, z, size.X / w, size.Y / h));
                float ao = 1f - ShelterDepth * occupancy.Around(x, z, ShelterRadius);
                int at = (j * w + i) * 4;
                pixels[at] = ToByte(lit);
                pixels[at + 1] = ToByte(ao);
                pixels[at + 3] = 255;
            }
        });
        return IsOpen(pixels) ? null : new GroundMap(w, h, pixels, new Vector4(min.X, min.Z, 1f / size.X, 1f / size.Y));
    }

    // the sun's share over a texel's square, from four points in it: a thin shadow (a pole's) keeps its
    // share of the texel instead of vanishing between lookups or stepping along the texel grid
    private float TexelLit(float x, float y, float z, float w, float h)
    {
        float lit = 0f;
        for (int k = 0; k < 4; k++)
            lit += sun.LitShare(new Vector3(x + ((k & 1) - 0.5f) * w * 0.5f, y, z + ((k >> 1) - 0.5f) * h * 0.5f), Vector3.UnitY, soft: false);
        return lit * 0.25f;
    }

    private Vector3 SunTowards => -Vector3.Normalize(new Vector3(sun.ViewProjection.M13, sun.ViewProjection.M23, sun.ViewProjection.M33));

    private static bool IsOpen(byte[] pixels)
    {
        for (int i = 0; i < pixels.Length; i += 4)
            if (pixels[i] < Open || pixels[i + 1] < Open)
                return false;
        return true;
    }

    private float Shadowed(float lit) => 1f - shadowStrength * (1f - lit);

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}

/// <summary>A baked light map over a rectangle of ground: <see cref="Rect"/> is its corner (x, z) and one over its size.</summary>
internal sealed record GroundMap(int Width, int Height, byte[] Pixels, Vector4 Rect);
