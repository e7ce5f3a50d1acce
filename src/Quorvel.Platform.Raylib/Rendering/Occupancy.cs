using System.Numerics;

namespace Quorvel.Platform.Raylib;

/// <summary>
/// Where something stands on the ground, seen from straight above: a texel is taken when the highest
/// surface over it lies between a few centimetres and <see cref="Reach"/> above the ground plane. Kept as a
/// summed table, so the share of taken ground round any point (ambient occlusion) costs four reads.
/// </summary>
internal sealed class Occupancy
{
    /// <summary>Surfaces higher than this over the ground shade it no more than the open sky.</summary>
    public const float Reach = 3f;

    private const float Lowest = 0.06f; // painted lines and flat ground lie lower
    private readonly int[] _sums;
    private readonly int _size;
    private readonly DepthImage _map;

    public Occupancy(DepthImage fromAbove, float groundY = 0f)
    {
        _map = fromAbove;
        _size = fromAbove.Size;
        _sums = new int[(_size + 1) * (_size + 1)];
        var probe = new Vector3(0, groundY, 0);
        float low = fromAbove.Project(probe + new Vector3(0, Lowest, 0)).Z, high = fromAbove.Project(probe + new Vector3(0, Reach, 0)).Z;
        for (int y = 0; y < _size; y++)
        {
            int row = 0;
            for (int x = 0; x < _size; x++)
            {
                float d = fromAbove.At(x, y);
                row += d < low && d > high ? 1 : 0;
                _sums[(y + 1) * (_size + 1) + x + 1] = _sums[y * (_size + 1) + x + 1] + row;
            }
        }
    }

    /// <summary>The share, 0 to 1, of the square of half-side <paramref name="radius"/> metres round (x, z) that is taken.</summary>
    public float Around(float x, float z, float radius)
    {
        var p = _map.Project(new Vector3(x, 0, z));
        float r = radius / _map.WorldTexel;
        int x0 = Clamp(p.X - r), x1 = Clamp(p.X + r), y0 = Clamp(p.Y - r), y1 = Clamp(p.Y + r);
        if (x1 <= x0 || y1 <= y0)
            return 0f;
        int w = _size + 1;
        int taken = _sums[y1 * w + x1] - _sums[y0 * w + x1] - _sums[y1 * w + x0] + _sums[y0 * w + x0];
        return taken / (float)((x1 - x0) * (y1 - y0));
    }

    private int Clamp(float v) => Math.Clamp((int)MathF.Round(v), 0, _size);
}
