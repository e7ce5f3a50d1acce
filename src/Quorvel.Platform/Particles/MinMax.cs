namespace Quorvel.Platform;

/// <summary>A value drawn uniformly between <see cref="Min"/> and <see cref="Max"/>.</summary>
public readonly record struct MinMax(float Min, float Max)
{
    public MinMax(float value) : this(value, value) { }

    public float Lerp(float t) => Min + (Max - Min) * t;

    public static implicit operator MinMax(float value) => new(value, value);
}
