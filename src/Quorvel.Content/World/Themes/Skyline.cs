/*
 * Scatters towers round a circle and returns them as one mesh. A single generator seeded by the
 * caller supplies angle, distance, size and wall colour in turn, so adding or reordering a draw
 * reshapes the whole ring for the same seed.
 */
using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Content;

/// <summary>A ring of towers far beyond the border, where the fog turns them into a city's outline.</summary>
internal static class Skyline
{
    public static Mesh Build(int seed, float inner, float outer, int count, Color[] walls)
    {
        var random = new Random(seed);
        var facade = new Facade();
        for (int i = 0; i < count; i++)
        {
            // Jitter stays within the first 30% of a tower's slot: with 36 towers a slot is 10
            // degrees and the shift under 3, so neighbours never swap places.
            float angle = MathF.Tau * (i + 0.3f * (float)random.NextDouble()) / count;
            float radius = inner + (outer - inner) * (float)random.NextDouble();
            var size = new Vector3(10 + 12 * (float)random.NextDouble(), 18 + 46 * (float)random.NextDouble(), 10 + 12 * (float)random.NextDouble());
            facade.Tower(new Vector3(MathF.Cos(angle) * radius, 0, MathF.Sin(angle) * radius), size, walls[random.Next(walls.Length)]);
        }
        return facade.Build("Skyline");
    }

    public static readonly Color[] CityWalls =
        [Color.FromHex("#D8D2C4"), Color.FromHex("#B9C4CF"), Color.FromHex("#C9B8A4"), Color.FromHex("#E6E1D6"), Color.FromHex("#9FAAB5")];
}
