using System.Numerics;

namespace Quorvel.Platform.Raylib;

/// <summary>
/// A unit sphere the sky shader paints, drawn around the camera behind everything else. Its rings
/// crowd round the horizon, where the sky's colour changes fastest: it is shaded per vertex.
/// </summary>
internal static class SkyDome
{
    private static readonly float[] Latitudes = [-90, -30, -12, -5, -2, 0, 2, 5, 9, 14, 20, 27, 35, 45, 56, 68, 80, 90];

    public static Mesh Build(int segments = 32)
    {
        var builder = new MeshBuilder();
        for (int r = 0; r + 1 < Latitudes.Length; r++)
        {
            float a0 = Latitudes[r] * MathF.PI / 180f, a1 = Latitudes[r + 1] * MathF.PI / 180f;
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
