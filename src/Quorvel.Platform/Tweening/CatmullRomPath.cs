using System.Numerics;

namespace Quorvel.Platform;

/// <summary>
/// A curve through a list of points, walked at even speed: each segment is sampled
/// <see cref="Resolution"/> times and <see cref="Evaluate"/> measures progress by distance along the
/// samples. The curve passes exactly through every point.
/// </summary>
public sealed class CatmullRomPath
{
    private readonly Vector3[] _points;
    private readonly Vector3[] _samples;
    private readonly float[] _distances;

    /// <param name="points">At least one point; the first is where the path begins.</param>
    /// <param name="resolution">Samples per segment (1 or more); more follows the curve more closely.</param>
    /// <param name="type">Catmull-Rom curves or straight lines.</param>
    public CatmullRomPath(IReadOnlyList<Vector3> points, int resolution = 10, PathType type = PathType.CatmullRom)
    {
        ArgumentNullException.ThrowIfNull(points);
        if (points.Count == 0)
            throw new ArgumentException("A path needs at least one point.", nameof(points));
        _points = points.ToArray();
        Type = type;
        Resolution = type == PathType.Linear ? 1 : Math.Max(1, resolution);
        int segments = Math.Max(_points.Length - 1, 0);
        _samples = new Vector3[segments * Resolution + 1];
        _distances = new float[_samples.Length];
        Sample();
    }

    public IReadOnlyList<Vector3> Points => _points;

    public int Resolution { get; }

    public PathType Type { get; }

    /// <summary>Length of the sampled path.</summary>
    public float Length => _distances[^1];

    /// <summary>The point on segment <paramref name="segment"/> (from point i to i + 1) at <paramref name="u"/> 0–1.</summary>
    public Vector3 PointOnSegment(int segment, float u)
    {
        if (_points.Length == 1)
            return _points[0];
        segment = Math.Clamp(segment, 0, _points.Length - 2);
        var p1 = _points[segment];
        var p2 = _points[segment + 1];
        if (Type == PathType.Linear)
            return Vector3.Lerp(p1, p2, u);
        // ends are continued by mirroring their neighbour, so the curve leaves and arrives straight
        var p0 = segment > 0 ? _points[segment - 1] : 2f * p1 - p2;
        var p3 = segment + 2 < _points.Length ? _points[segment + 2] : 2f * p2 - p1;
        float u2 = u * u, u3 = u2 * u;
        return 0.5f * (2f * p1 + (p2 - p0) * u + (2f * p0 - 5f * p1 + 4f * p2 - p3) * u2
                       + (3f * p1 - p0 - 3f * p2 + p3) * u3);
    }

    /// <summary>The point at <paramref name="fraction"/> 0–1 of the way along the path, by distance.</summary>
    public Vector3 Evaluate(float fraction)
    {
        float length = Length;
        if (length <= 0f || _samples.Length == 1)
            return fraction < 1f ? _samples[0] : _samples[^1];
        float distance = Math.Clamp(fraction, 0f, 1f) * length;
        int index = Array.BinarySearch(_distances, distance);
        if (index >= 0)
            return _samples[index];
        int next = Math.Min(~index, _samples.Length - 1);
        int previous = next - 1;
        float span = _distances[next] - _distances[previous];
        float u = span > 0f ? (distance - _distances[previous]) / span : 0f;
        return Vector3.Lerp(_samples[previous], _samples[next], u);
    }

    /// <summary>The fraction of the way at which the path passes point <paramref name="index"/>.</summary>
    public float FractionAtPoint(int index)
    {
        if (Length <= 0f)
            return 0f;
        return _distances[Math.Clamp(index, 0, _points.Length - 1) * Resolution] / Length;
    }

    private void Sample()
    {
        _samples[0] = _points[0];
        for (int segment = 0; segment < _points.Length - 1; segment++)
            for (int step = 1; step <= Resolution; step++)
            {
                int i = segment * Resolution + step;
                // segment ends are the points themselves, never a rounded evaluation
                _samples[i] = step == Resolution ? _points[segment + 1] : PointOnSegment(segment, (float)step / Resolution);
                _distances[i] = _distances[i - 1] + Vector3.Distance(_samples[i - 1], _samples[i]);
            }
    }
}
