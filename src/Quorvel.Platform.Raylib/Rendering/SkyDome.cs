using System.Numerics;

namespace Quorvel.Platform.Raylib;

/// <summary>A unit sphere the sky shader paints; drawn around the camera before everything else.</summary>
internal static class SkyDome
{
    public static Mesh Build(int rings = 10, int segments = 20)
    {
        var builder = new MeshBuilder();
        for (int r = 0; r < rings; r++)
        {
            float a0 = MathF.PI * r / rings - MathF.PI / 2, a1 = MathF.PI * (r + 1) / rings - MathF.PI / 2;
            for (int s = 0; s < segments; s++)
            {
                float b0 = MathF.Tau * s / segments, b1 = MathF.Tau * (s + 1) / segments;
                builder.AddQuad(Point(a0, b0), Point(a1, b0), Point(a1, b1), Point(a0, b1), Color.White);
            }
        }
        return builder.Build("Sky");
    }

    private static Vector3 Point(float latitude, float longitude) =>
        new(MathF.Cos(latitude) * MathF.Cos(longitude), MathF.Sin(latitude), MathF.Cos(latitude) * MathF.Sin(longitude));
}
