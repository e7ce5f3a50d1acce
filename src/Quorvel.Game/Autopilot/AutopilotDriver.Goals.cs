using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Game;

public sealed partial class AutopilotDriver
{
    /// <summary>The planner's turning circle: the car's tightest, with room to spare.</summary>
    public const float TurnRadius = 4.3f * 1.15f;

    private Transform? _goalBay;
    private bool _skipStar;
    private (Vector2 Min, Vector2 Max) _bounds;
    private LotGrid? _grid;
    private bool _aimIsCheckpoint;
    private static readonly float[] _tightMargins = [0.15f, 0.08f, 0.03f];

    /// <summary>What the drive is heading for now: "star", a bay's name, or nothing.</summary>
    public string Aim { get; private set; } = "";

    private void PlanNext(DriveInput input)
    {
        Hold(input, input.Gear == DriveGear.Park ? DriveGear.Park : input.Gear);
        if (MathF.Abs(_geometry!.Speed) > 0.05f)
            return;
        _lot ??= ReadLot();
        _planner ??= NewPlanner(_lot, Margin);
        if (_planner is null || NextGoal() is not { } goal)
        {
            Enter(_stage.MissionObject is { IsDestroyed: false, ChildCount: > 0 } ? State.Stuck : State.Done);
            return;
        }
        var result = PlanTo(goal.Goal);
        if (!result.Reached)
        {
            if (_blockers.Count > 0)
                BackOff();
            else if (goal.Name == "star")
                _skipStar = true;
            else if (GiveUpBay())
                Note(State.Plan, "bay left for another");
            else
            {
                Note(State.Stuck, string.Create(System.Globalization.CultureInfo.InvariantCulture, $"no way: room {_planner.Room(_geometry.Pose):0.00} m, {result.Expansions} tried"));
                Enter(State.Stuck);
            }
            return;
        }
        Aim = goal.Name;
        _aimIsCheckpoint = goal.IsCheckpoint;
        PlannedDistance += result.Distance;
        Clearance = MathF.Min(Clearance, result.Clearance);
        _path = new PathTracker(result.Steps, _planner.Car, _geometry.Wheelbase, Skill);
        Enter(_path.IsDone ? State.Park : State.Shift);
    }

    // with the usual margin first; a car pressed against something (after a knock) plans with less
    private ParkPlanner.Result PlanTo(ParkPlanner.Goal goal)
    {
        var result = _planner!.Plan(_geometry!.Pose, goal);
        Plans++;
        foreach (float margin in _tightMargins)
        {
            if (result.Reached)
                break;
            result = NewPlanner(_lot, margin)!.Plan(_geometry.Pose, goal);
            Plans++;
        }
        return result;
    }

    private LotScene? ReadLot()
    {
        if (_stage.Root is null)
            return null;
        var lot = LotScene.Read(_stage.Root.GameObject);
        _bounds = Bounds(lot);
        return lot;
    }

    // the lot's solids, and the movers found standing in the way since the last goal
    private ParkPlanner? NewPlanner(LotScene? lot, float margin)
    {
        if (lot is null)
            return null;
        _grid ??= new LotGrid(_bounds.Min, _bounds.Max, [.. lot.Solids, .. _blockers], lot.OnGround);
        var shape = _geometry!.Shape;
        return new ParkPlanner(_grid, new CarShape(shape.Length, shape.Width, shape.RearAxle, shape.Markers, margin), TurnRadius,
            _noTables ? [] : lot.Turntables) { NoStops = CartLanes(lot) };
    }

    private static (Vector2 Min, Vector2 Max) Bounds(LotScene lot)
    {
        var half = new Vector2(GameScene.TileSize / 2f + 1f);
        return (lot.Tiles.Aggregate(Vector2.Min) - half, lot.Tiles.Aggregate(Vector2.Max) + half);
    }

    private (string Name, ParkPlanner.Goal Goal, bool IsCheckpoint)? NextGoal()
    {
        var shape = _geometry!.Shape;
        _goalBay = PickBay();
        if (!_skipStar && !SkipsStar && StarLeft() is { } star && StarNow(star))
            return ("star", new ParkPlanner.Goal(p => Touches(shape, p, star, 0.4f), star, []), true);
        if (_goalBay is null)
            return null;
        var area = LotScene.ReadGoal(_goalBay);
        return (area.Name, new ParkPlanner.Goal(p => Reaches(shape, area, p), area.Area.Centre, Shots(shape, area)), area.IsCheckpoint);
    }

    /// <summary>Metres out of the way the star may lie and still be taken before the next bay.</summary>
    private const float StarDetour = 25f;

    // the star on the way to the next bay, or before the last: a star at the lot's far end waits for the bay beside it
    private bool StarNow(Vector2 star)
    {
        if (_goalBay is null || _stage.MissionObject!.ChildCount <= 1)
            return true;
        var (car, bay) = (_geometry!.Pose.Centre, LotScene.ReadGoal(_goalBay).Area.Centre);
        return Vector2.Distance(car, star) + Vector2.Distance(star, bay) - Vector2.Distance(car, bay) < StarDetour;
    }

    private Vector2? StarLeft()
    {
        foreach (var item in _stage.Root!.GameObject.GetComponentsInChildren<ItemObject>())
            if (item.type == ItemType.star && !item.isDestroy && !item.GameObject.IsDestroyPending)
                return new Vector2(item.Transform.Position.X, item.Transform.Position.Z);
        return null;
    }

    /// <summary>True when the car at <paramref name="pose"/> would clear <paramref name="goal"/>.</summary>
    public static bool Reaches(CarShape car, LotScene.Goal goal, ParkPlanner.Pose pose)
    {
        if (goal.IsCheckpoint)
            return Touches(car, pose, goal.Area, 0f);
        if (!car.Markers.All(m => goal.Area.Contains(CarShape.World(pose.Centre, pose.Yaw, m), 0.01f)))
            return false;
        return !goal.IsDirection || Vector2.Dot(Game.Heading.Forward(pose.Yaw), goal.Area.Forward) > 0.3f;
    }

    private static bool Touches(CarShape car, ParkPlanner.Pose pose, Vector2 point, float reach) =>
        new Rect2(pose.Centre, new Vector2(car.Width / 2 + reach, car.Length / 2 + reach), pose.Yaw).Contains(point, 0.2f);

    private static bool Touches(CarShape car, ParkPlanner.Pose pose, Rect2 area, float inset)
    {
        float x = car.Width / 2 - 0.2f, z = car.Length / 2 - 0.2f;
        Vector2[] points = [Vector2.Zero, new(x, z), new(-x, z), new(x, -z), new(-x, -z), new(0, z), new(0, -z)];
        return points.Any(p => area.Contains(CarShape.World(pose.Centre, pose.Yaw, p), inset));
    }

    // a bay is aimed at with the markers centred in it, either way round unless it has a direction
    private static ParkPlanner.Pose[] Shots(CarShape car, LotScene.Goal goal)
    {
        var mean = car.Markers.Count > 0 ? car.Markers.Aggregate(Vector2.Add) / car.Markers.Count : Vector2.Zero;
        ParkPlanner.Pose At(float yaw) => new(goal.Area.Centre - (CarShape.World(Vector2.Zero, yaw, mean)), yaw);
        return goal.IsDirection || goal.IsCheckpoint ? [At(goal.Area.Yaw)] : [At(goal.Area.Yaw), At(goal.Area.Yaw + 180f)];
    }
}
