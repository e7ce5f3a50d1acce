using System.Numerics;

namespace Quorvel.Game;

/// <summary>
/// Hybrid A* for a car of <see cref="CarShape"/>: a search over positions and headings (0.25 m, 5°)
/// whose moves are short arcs forward and back at up to the turning curvature, each checked for
/// clearance along the way, with an exact Reeds–Shepp shot to the goal pose tried as the search
/// closes in. The larger of the free-space Reeds–Shepp length and the shortest way on the ground
/// around obstacles leads it. A turntable under the whole car lets it turn on the spot.
/// </summary>
public sealed partial class ParkPlanner
{
    public const float Bin = 0.25f;
    public const int Headings = 72;
    public const float ArcLength = 0.6f;
    public const int MaxExpansions = 400_000;

    /// <summary>Extra cost of a change between forward and reverse, in metres.</summary>
    public const float ReversalCost = 3f;

    private static readonly float[] _steer = [-1f, -0.5f, 0f, 0.5f, 1f];
    private static readonly int[] _directions = [1, -1];
    // a turntable turns one way only, towards a larger yaw
    private static readonly float[] _tableTurns = [30f];

    private readonly LotGrid _grid;
    private readonly CarShape _car;
    private readonly float _turnRadius;
    private readonly IReadOnlyList<Rect2> _turntables;
    private (Vector2 From, float Room)? _escape;

    public ParkPlanner(LotGrid grid, CarShape car, float turnRadius, IReadOnlyList<Rect2> turntables) =>
        (_grid, _car, _turnRadius, _turntables) = (grid, car, turnRadius, turntables);

    /// <summary>A pose of the car: its body centre and yaw.</summary>
    public readonly record struct Pose(Vector2 Centre, float Yaw);

    /// <summary>A point of a planned drive: the pose reached and how it was reached (+1 forward, −1 back, 0 turned by a turntable).</summary>
    public readonly record struct Step(Pose Pose, int Direction);

    /// <summary>The outcome: whether the goal was reached, where the car ended, how far it drove, how often it changed direction, and the drive.</summary>
    public sealed record Result(bool Reached, Pose End, float Distance, int Reversals, int Expansions, IReadOnlyList<Step> Steps)
    {
        /// <summary>The smallest room between the car and anything solid along the drive, metres.</summary>
        public float Clearance { get; init; } = float.PositiveInfinity;
    }

    /// <summary>What to reach: a test on a pose, the point to head for, and the poses a direct shot may aim at.</summary>
    public sealed record Goal(Func<Pose, bool> IsReached, Vector2 Target, IReadOnlyList<Pose> Shots);

    public CarShape Car => _car;

    /// <summary>
    /// Ground where the car may drive but never stop to change direction: a running cart's lane, where a
    /// car standing to shift would be run into.
    /// </summary>
    public IReadOnlyList<Rect2> NoStops { get; init; } = [];

    /// <summary>Room kept between a stopped car and a no-stop zone, metres.</summary>
    public const float NoStopRoom = 0.4f;

    /// <summary>True when the car standing at <paramref name="pose"/> would be in a no-stop zone.</summary>
    public bool StopsInLane(Pose pose)
    {
        if (NoStops.Count == 0)
            return false;
        var body = new Rect2(pose.Centre, new Vector2(_car.Width / 2 + NoStopRoom, _car.Length / 2 + NoStopRoom), pose.Yaw);
        return NoStops.Any(zone => Rect2.Overlaps(body, zone));
    }

    public float TurnRadius => _turnRadius;

    /// <summary>True when the car at <paramref name="pose"/> keeps its margin from everything solid.</summary>
    public bool IsFree(Pose pose) => Room(pose) > 0f;

    /// <summary>Metres between the car's margin and the nearest solid at <paramref name="pose"/>; negative when it overlaps.</summary>
    public float Room(Pose pose)
    {
        var frame = new Rect2(pose.Centre, Vector2.Zero, pose.Yaw);
        float room = float.PositiveInfinity;
        foreach (var circle in _car.Circles)
            room = MathF.Min(room, _grid.Clearance(frame.ToWorld(circle)) - _car.Radius);
        return room;
    }

    public Result Plan(Pose start, Func<Pose, bool> isGoal, Vector2 target) => Plan(start, new Goal(isGoal, target, []));

    public Result Plan(Pose start, Goal goal)
    {
        float room = Room(start);
        _escape = room > 0f ? null : (start.Centre, room);
        // the guide only leads: a lane as wide as the car itself is enough for it
        var guide = new GroundGuide(_grid, goal.Target, _car.Width / 2 - 0.05f);
        var search = new PlannerSearch(_grid, guide, pose => ShotEstimate(pose, goal.Shots));
        search.Add(start, 0f, -1, 0, 0);
        while (search.Next() is int node && search.Expanded < MaxExpansions)
        {
            var pose = search.PoseOf(node);
            if (goal.IsReached(pose))
                return Finish(search.Result(node, true));
            if (ShouldShoot(search, guide, pose) && Shoot(pose, goal) is { } shot)
                return Finish(search.Result(node, true, shot));
            Expand(search, node, pose);
        }
        return new Result(false, start, 0f, 0, search.Expanded, []);
    }

    private void Expand(PlannerSearch search, int node, Pose pose)
    {
        int was = search.DirectionOf(node);
        foreach (var (next, cost, direction) in Moves(pose))
        {
            bool reverses = direction != 0 && was != 0 && direction != was;
            if (reverses && StopsInLane(pose))
                continue;
            search.Add(next, search.CostOf(node) + cost + (reverses ? ReversalCost : 0f), node, direction,
                search.ReversalsOf(node) + (reverses ? 1 : 0));
        }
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
            if (!Passable(new Pose(_car.Centre(axle, yaw), yaw)))
                return null;
        }
        return new Pose(_car.Centre(axle, yaw), yaw);
    }

    /// <summary>Escape radius: a car starting pressed against something may get no closer on its way out.</summary>
    private const float EscapeReach = 2f;

    // free, or on the way out from a start that was not: no tighter than the start, and near it
    private bool Passable(Pose pose)
    {
        float room = Room(pose);
        return room > 0f || _escape is { } e && room >= e.Room - 0.01f && Vector2.Distance(pose.Centre, e.From) < EscapeReach;
    }

    private bool OnTable(Pose pose, Rect2 table) =>
        _car.Markers.All(m => table.Contains(CarShape.World(pose.Centre, pose.Yaw, m)));

    private static Pose Turned(Pose pose, Vector2 pivot, float degrees) =>
        new(Rotate(pose.Centre, pivot, degrees), pose.Yaw + degrees);

    private static Vector2 Rotate(Vector2 p, Vector2 pivot, float degrees) => new Rect2(pivot, Vector2.Zero, degrees).ToWorld(p - pivot);
}
