using System.Numerics;

namespace Quorvel.LevelForge;

/// <summary>
/// Finds a drive for a car of <see cref="CarShape"/> from a pose to a goal: a search over positions and
/// headings (0.25 m, 5°) with arcs forward and backward at up to the car's turning curvature, each arc
/// checked for clearance along the way. A turntable under the whole car lets it turn on the spot. The
/// search is led by the shortest way on the ground around obstacles, so it finds long lanes quickly.
/// </summary>
public sealed class ParkPlanner
{
    public const float Bin = 0.25f;
    public const int Headings = 72;
    public const float ArcLength = 0.6f;
    public const int MaxExpansions = 600_000;

    private static readonly float[] _steer = [-1f, -0.5f, 0f, 0.5f, 1f];
    private static readonly int[] _directions = [1, -1];
    private static readonly float[] _tableTurns = [30f, -30f];

    private readonly LotGrid _grid;
    private readonly CarShape _car;
    private readonly float _turnRadius;
    private readonly IReadOnlyList<Rect2> _turntables;

    public ParkPlanner(LotGrid grid, CarShape car, float turnRadius, IReadOnlyList<Rect2> turntables) =>
        (_grid, _car, _turnRadius, _turntables) = (grid, car, turnRadius, turntables);

    /// <summary>A pose of the car: its body centre and yaw.</summary>
    public readonly record struct Pose(Vector2 Centre, float Yaw);

    /// <summary>The outcome: whether the goal was reached, where the car ended, how far it drove and how often it changed direction.</summary>
    public sealed record Result(bool Reached, Pose End, float Distance, int Reversals, int Expansions);

    /// <summary>True when the car at <paramref name="pose"/> keeps its margin from everything solid.</summary>
    public bool IsFree(Pose pose)
    {
        var forward = Heading.Forward(pose.Yaw);
        foreach (float along in _car.Circles)
            if (_grid.Clearance(pose.Centre + forward * along) <= _car.Radius)
                return false;
        return true;
    }

    public Result Plan(Pose start, Func<Pose, bool> isGoal, Vector2 target)
    {
        var guide = new GroundGuide(_grid, target, _car.Width / 2 + _car.Margin);
        var search = new Search(_grid, guide);
        search.Add(start, 0f, -1, 0, 0);
        while (search.Next() is int node && search.Expanded < MaxExpansions)
        {
            var pose = search.PoseOf(node);
            if (isGoal(pose))
                return search.Result(node, true);
            foreach (var (next, cost, direction) in Moves(pose))
            {
                bool reverses = direction != 0 && search.DirectionOf(node) != 0 && direction != search.DirectionOf(node);
                search.Add(next, search.CostOf(node) + cost + (reverses ? 2f : 0f), node, direction,
                    search.ReversalsOf(node) + (reverses ? 1 : 0));
            }
        }
        return new Result(false, start, 0f, 0, search.Expanded);
    }

    private IEnumerable<(Pose Next, float Cost, int Direction)> Moves(Pose pose)
    {
        foreach (int direction in _directions)
            foreach (float steer in _steer)
                if (Arc(pose, direction, steer / _turnRadius) is { } next)
                    yield return (next, ArcLength * (direction < 0 ? 1.3f : 1f) + 0.05f * MathF.Abs(steer), direction);
        foreach (var table in _turntables)
            if (OnTable(pose, table))
                foreach (float turn in _tableTurns)
                    yield return (Turned(pose, table.Centre, turn), 3f, 0);
    }

    // the rear axle follows an arc of the given curvature; the body is checked at each substep
    private Pose? Arc(Pose pose, int direction, float curvature)
    {
        var axle = _car.Axle(pose.Centre, pose.Yaw);
        float yaw = pose.Yaw;
        const int substeps = 3;
        float ds = direction * ArcLength / substeps;
        for (int k = 0; k < substeps; k++)
        {
            float mid = yaw + curvature * ds / 2 * 180f / MathF.PI;
            axle += Heading.Forward(mid) * ds;
            yaw += curvature * ds * 180f / MathF.PI;
            if (!IsFree(new Pose(_car.Centre(axle, yaw), yaw)))
                return null;
        }
        return new Pose(_car.Centre(axle, yaw), yaw);
    }

    private bool OnTable(Pose pose, Rect2 table) =>
        _car.Markers.All(m => table.Contains(CarShape.World(pose.Centre, pose.Yaw, m)));

    private static Pose Turned(Pose pose, Vector2 pivot, float degrees) =>
        new(Rotate(pose.Centre, pivot, degrees), pose.Yaw + degrees);

    private static Vector2 Rotate(Vector2 p, Vector2 pivot, float degrees) => new Rect2(pivot, Vector2.Zero, degrees).ToWorld(p - pivot);
}
