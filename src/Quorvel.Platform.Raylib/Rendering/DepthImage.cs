using System.Numerics;

namespace Quorvel.Platform.Raylib;

/// <summary>
/// A depth map read back from the graphics card with the orthographic view-projection (row vectors) it
/// was drawn through, rows from the bottom: for baking light on the processor.
/// </summary>
internal sealed class DepthImage(float[] depth, int size, Matrix4x4 viewProjection)
{
    private readonly float _texel = 2f / (size * new Vector3(viewProjection.M11, viewProjection.M21, viewProjection.M31).Length());
    // depth units a metre along the sun's travel
    private readonly float _depthPerMetre = 0.5f * new Vector3(viewProjection.M13, viewProjection.M23, viewProjection.M33).Length();

    public int Size => size;

    public Matrix4x4 ViewProjection => viewProjection;

    /// <summary>World units a texel spans.</summary>
    public float WorldTexel => _texel;

    /// <summary>Where <paramref name="world"/> falls on the map: texel coordinates (x, y) and its depth (0 near, 1 far).</summary>
    public Vector3 Project(Vector3 world)
    {
        var clip = Vector4.Transform(new Vector4(world, 1f), viewProjection);
        return new Vector3((clip.X * 0.5f + 0.5f) * size, (clip.Y * 0.5f + 0.5f) * size, clip.Z * 0.5f + 0.5f);
    }

    /// <summary>The stored depth of the texel at (x, y); 1 (nothing drawn) outside the map.</summary>
    public float At(int x, int y) => (uint)x < (uint)size && (uint)y < (uint)size ? depth[y * size + x] : 1f;

    /// <summary>
    /// The share of a 3 × 3 texel patch round <paramref name="world"/> (or, not <paramref name="soft"/>, of
    /// its one texel) that the sun reaches, looked up a little out along <paramref name="normal"/> so that
    /// lit faces never shadow themselves.
    /// </summary>
    public float LitShare(Vector3 world, Vector3 normal, bool soft = true)
    {
        var p = Project(world + normal * (_texel * 2f));
        if (p.X < 0 || p.Y < 0 || p.X >= size || p.Y >= size || p.Z > 1f)
            return 1f;
        float bias = _texel * 2.5f * _depthPerMetre;
        int cx = (int)p.X, cy = (int)p.Y, lit = 0, reach = soft ? 1 : 0;
        for (int dy = -reach; dy <= reach; dy++)
            for (int dx = -reach; dx <= reach; dx++)
                if (At(cx + dx, cy + dy) >= p.Z - bias)
                    lit++;
        return lit / (float)((2 * reach + 1) * (2 * reach + 1));
    }
}
