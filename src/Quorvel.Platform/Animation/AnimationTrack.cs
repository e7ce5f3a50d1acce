using System.Numerics;

namespace Quorvel.Platform;

/// <summary>
/// Keys of one property of one object, found by <see cref="Path"/> from the animated object ("" is the
/// object itself, "Bar/Arm" a descendant). Values between keys blend linearly, or eased when <see cref="Smooth"/>.
/// </summary>
public sealed class AnimationTrack(string path, AnimationProperty property)
{
    private readonly List<(float Time, Vector3 Value)> _keys = new();

    public string Path { get; } = path;

    public AnimationProperty Property { get; } = property;

    /// <summary>Ease in and out between keys instead of a straight blend.</summary>
    public bool Smooth { get; set; }

    public IReadOnlyList<(float Time, Vector3 Value)> Keys => _keys;

    public float Length => _keys.Count == 0 ? 0f : _keys[^1].Time;

    /// <summary>Adds a key, keeping keys in time order.</summary>
    public AnimationTrack Key(float time, Vector3 value)
    {
        int i = _keys.Count;
        while (i > 0 && _keys[i - 1].Time > time)
            i--;
        _keys.Insert(i, (time, value));
        return this;
    }

    public Vector3 Evaluate(float time)
    {
        if (_keys.Count == 0)
            return default;
        if (time <= _keys[0].Time)
            return _keys[0].Value;
        for (int i = 1; i < _keys.Count; i++)
        {
            var (t1, v1) = _keys[i];
            if (time > t1)
                continue;
            var (t0, v0) = _keys[i - 1];
            float u = t1 <= t0 ? 1f : (time - t0) / (t1 - t0);
            if (Smooth)
                u = u * u * (3f - 2f * u);
            return Vector3.Lerp(v0, v1, u);
        }
        return _keys[^1].Value;
    }
}
