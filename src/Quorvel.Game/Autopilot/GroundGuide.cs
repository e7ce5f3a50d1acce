using System.Numerics;

namespace Quorvel.Game;

/// <summary>
/// The shortest way on the ground from every 0.25 m cell to the target, through cells wide enough for the
/// car's half width: the planner's estimate of the distance still to go.
/// </summary>
public sealed class GroundGuide
{
    private readonly float[] _distance;
    private readonly Vector2 _min;
    private readonly int _width, _height;

    public GroundGuide(LotGrid grid, Vector2 target, float halfWidth)
    {
        _min = grid.Min;
        _width = (int)MathF.Ceiling(grid.Width * LotGrid.Cell / ParkPlanner.Bin);
        _height = (int)MathF.Ceiling(grid.Height * LotGrid.Cell / ParkPlanner.Bin);
        _distance = new float[_width * _height];
        Array.Fill(_distance, float.PositiveInfinity);
        var open = new PriorityQueue<int, float>();
        int start = Index(target);
        if (start < 0)
            return;
        _distance[start] = 0f;
        open.Enqueue(start, 0f);
        while (open.TryDequeue(out int cell, out float d))
        {
            if (d > _distance[cell])
                continue;
            int ci = cell % _width, cj = cell / _width;
            for (int dj = -1; dj <= 1; dj++)
                for (int di = -1; di <= 1; di++)
                {
                    int ni = ci + di, nj = cj + dj;
                    if ((di == 0 && dj == 0) || ni < 0 || nj < 0 || ni >= _width || nj >= _height)
                        continue;
                    int next = nj * _width + ni;
                    float nd = d + ParkPlanner.Bin * (di != 0 && dj != 0 ? 1.41421356f : 1f);
                    if (nd >= _distance[next] || grid.Clearance(Centre(ni, nj)) <= halfWidth)
                        continue;
                    _distance[next] = nd;
                    open.Enqueue(next, nd);
                }
        }
    }

    /// <summary>Metres along the ground to the target; infinity where the car cannot get through.</summary>
    public float Distance(Vector2 p)
    {
        int index = Index(p);
        return index < 0 ? float.PositiveInfinity : _distance[index];
    }

    private Vector2 Centre(int i, int j) => _min + new Vector2((i + 0.5f) * ParkPlanner.Bin, (j + 0.5f) * ParkPlanner.Bin);

    private int Index(Vector2 p)
    {
        int i = (int)((p.X - _min.X) / ParkPlanner.Bin), j = (int)((p.Y - _min.Y) / ParkPlanner.Bin);
        return i < 0 || j < 0 || i >= _width || j >= _height ? -1 : j * _width + i;
    }
}
