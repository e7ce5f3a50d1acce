/*
 * Runs a best-first search over poses, ordered by cost so far plus an inflated estimate of the
 * rest. A caller seeds it through Add with a negative parent, alternates Next with Add for the
 * successors, and has Result walk the parent links back to that seed. Node numbers index a list
 * that only grows, so they stay valid throughout. One bin index, made from position and heading,
 * ties best costs, closed flags and nodes together.
 */
namespace Quorvel.Game;

/// <summary>The open and closed sets of a <see cref="ParkPlanner"/> search: one kept node per position and heading bin.</summary>
internal sealed class PlannerSearch
{
    /// <summary>
    /// A weight above 1 pulls the search towards the goal, at the price that the drive found need
    /// not be the cheapest.
    /// </summary>
    private const float Greed = 1.6f;

    private readonly LotGrid _grid;
    private readonly GroundGuide _guide;
    private readonly Func<ParkPlanner.Pose, float> _shotEstimate;
    private readonly int _nx, _nz;
    private readonly float[] _best;
    private readonly bool[] _closed;
    private readonly List<Node> _nodes = new();
    private readonly PriorityQueue<int, float> _open = new();

    private readonly record struct Node(ParkPlanner.Pose Pose, float Cost, int Parent, int Direction, int Reversals, int Bin);

    public PlannerSearch(LotGrid grid, GroundGuide guide, Func<ParkPlanner.Pose, float> shotEstimate)
    {
        (_grid, _guide, _shotEstimate) = (grid, guide, shotEstimate);
        _nx = (int)MathF.Ceiling(grid.Width * LotGrid.Cell / ParkPlanner.Bin);
        _nz = (int)MathF.Ceiling(grid.Height * LotGrid.Cell / ParkPlanner.Bin);
        _best = new float[_nx * _nz * ParkPlanner.Headings];
        Array.Fill(_best, float.PositiveInfinity);
        _closed = new bool[_best.Length];
    }

    public int Expanded { get; private set; }

    public void Add(ParkPlanner.Pose pose, float cost, int parent, int direction, int reversals)
    {
        int bin = BinOf(pose);
        if (bin < 0 || _closed[bin] || cost >= _best[bin])
            return;
        float h = _guide.Distance(pose.Centre);
        if (float.IsInfinity(h))
            return;
        _best[bin] = cost;
        _nodes.Add(new Node(pose, cost, parent, direction, reversals, bin));
        // The larger estimate counts: cost 10, guide 5 and shot 8 give 10 + 1.6 × 8 = 22.8.
        _open.Enqueue(_nodes.Count - 1, cost + Greed * MathF.Max(h, _shotEstimate(pose)));
    }

    /// <summary>The next node to expand, or null when none is left.</summary>
    public int? Next()
    {
        // A cheaper arrival in a bin leaves the older entry queued, so stale ones are dropped
        // here.
        while (_open.TryDequeue(out int node, out _))
        {
            var n = _nodes[node];
            if (_closed[n.Bin] || n.Cost > _best[n.Bin])
                continue;
            _closed[n.Bin] = true;
            Expanded++;
            return node;
        }
        return null;
    }

    public ParkPlanner.Pose PoseOf(int node) => _nodes[node].Pose;
    public float CostOf(int node) => _nodes[node].Cost;
    public int DirectionOf(int node) => _nodes[node].Direction;
    public int ReversalsOf(int node) => _nodes[node].Reversals;

    /// <summary>The drive from the start to <paramref name="node"/>, then along <paramref name="tail"/> when given.</summary>
    public ParkPlanner.Result Result(int node, bool reached, IReadOnlyList<ParkPlanner.Step>? tail = null)
    {
        var steps = new List<ParkPlanner.Step>();
        for (int k = node; k >= 0; k = _nodes[k].Parent)
            steps.Add(new ParkPlanner.Step(_nodes[k].Pose, _nodes[k].Direction));
        steps.Reverse();
        if (tail is not null)
            steps.AddRange(tail);
        return new ParkPlanner.Result(reached, steps[^1].Pose, 0f, 0, Expanded, steps);
    }

    private int BinOf(ParkPlanner.Pose pose)
    {
        var p = pose.Centre - _grid.Min;
        int i = (int)(p.X / ParkPlanner.Bin), j = (int)(p.Y / ParkPlanner.Bin);
        if (i < 0 || j < 0 || i >= _nx || j >= _nz)
            return -1;
        // Yaw is first brought into one positive turn. A yaw just under 360 rounds up to Headings,
        // and the last modulo sends it to 0 instead of into the next cell's bins.
        int h = (int)MathF.Round(((pose.Yaw % 360f) + 360f) % 360f / (360f / ParkPlanner.Headings)) % ParkPlanner.Headings;
        return (j * _nx + i) * ParkPlanner.Headings + h;
    }
}
