using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Content;

/// <summary>
/// A 30 × 30 ground cell whose colour drifts softly between two tones. The pattern repeats every cell
/// and looks the same after any quarter turn, so neighbouring cells, turned or not, meet without a seam.
/// </summary>
internal static class PatchyGround
{
    private const int Divisions = 15;

    public static Mesh Build(string name, float size, Color light, Color dark, float strength, float uvScale)
    {
        var b = new MeshBuilder { PlanarUvScale = uvScale };
        float step = size / Divisions, h = size / 2;
        for (int j = 0; j < Divisions; j++)
            for (int i = 0; i < Divisions; i++)
            {
                float x0 = -h + i * step, z0 = -h + j * step;
                ArtKit.Quad(b, new(x0, 0, z0), new(x0, 0, z0 + step), new(x0 + step, 0, z0 + step), new(x0 + step, 0, z0),
                    Vector3.UnitY, light, Surface.Matte);
            }
        var mesh = b.Build(name);
        for (int k = 0; k < mesh.VertexCount; k++)
        {
            var p = mesh.Vertices[k];
            float t = Math.Clamp(0.5f + strength * Pattern(p.X, p.Z, size), 0f, 1f);
            mesh.Colors[k] = Color.Lerp(light, dark, t) with { A = Surface.Matte };
        }
        mesh.MarkChanged();
        return mesh;
    }

    // even and periodic in x and in z, and symmetric in swapping them: a quarter turn maps it onto itself
    private static float Pattern(float x, float z, float size)
    {
        float w = MathF.Tau / size;
        float Wave(float u) => 0.5f * MathF.Cos(2 * w * u) + 0.3f * MathF.Cos(5 * w * u);
        return 0.5f * (Wave(x) + Wave(z)) + 0.6f * MathF.Cos(3 * w * x) * MathF.Cos(3 * w * z)
            + 0.35f * MathF.Cos(w * (x + z) * 4) * MathF.Cos(w * (x - z) * 4);
    }
}
