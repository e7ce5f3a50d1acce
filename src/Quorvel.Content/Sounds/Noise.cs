namespace Quorvel.Content;

/// <summary>Seeded white noise, so every run synthesises the same sounds.</summary>
internal struct Noise(uint seed)
{
    private uint _state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>A value in −1…1.</summary>
    public float Next()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return (_state >> 8) * (2f / 16777216f) - 1f;
    }

    /// <summary>A value in 0…1.</summary>
    public float NextUnit() => (Next() + 1f) * 0.5f;
}
