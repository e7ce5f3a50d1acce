namespace Quorvel.Platform;

/// <summary>The current engine's one source of random draws; <see cref="Seed"/> makes a run repeatable.</summary>
public static class Rng
{
    private static Random Source => Engine.Current.Random;

    public static void Seed(int seed) => Engine.Current.Seed(seed);

    /// <summary>An integer in [<paramref name="minInclusive"/>, <paramref name="maxExclusive"/>); min when the range is empty.</summary>
    public static int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : Source.Next(minInclusive, maxExclusive);

    /// <summary>A float in [<paramref name="min"/>, <paramref name="max"/>].</summary>
    public static float Range(float min, float max) => min + (float)Source.NextDouble() * (max - min);

    /// <summary>A float in [0, 1].</summary>
    public static float Value => (float)Source.NextDouble();
}
