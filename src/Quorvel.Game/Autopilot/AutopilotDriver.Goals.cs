using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Game;

public sealed partial class AutopilotDriver
{
    /// <summary>The planner's turning circle: the car's tightest, with room to spare.</summary>
    public const float TurnRadius = 4.3f * 1.15f;

    private Transform? _goalBay;
    private bool _skipStar;

    /// <summary>What the drive is heading for now: "star", a bay's name, or nothing.</summary>
    public string Heading { get; private set; } = "";

    private void PlanNext(DriveInput input)
    {
        Hold(input, input.Gear == DriveGear.Park ? DriveGear.Park : input.Gear);
        if (MathF.Abs(_geometry!.Speed) > 0.05f)
            return;
        _lot ??= ReadLot();
        if (_lot is null || NextGoal() is not { } goal)
        {
            Enter(State.Stuck);
            return;
        }
        var result = _planner!.Plan(_geometry.Pose, goal.Goal);
        Plans++;
        if (!result.Reached)
        {
            if (goal.Name == "star")
            {
                _skipStar = true;
                return;
            }
            Enter(State.Stuck);
            return;
        }
        Heading = goal.Name;
        PlannedDistance += result.Distance;
        Clearance = MathF.Min(Clearance, result.Clearance);
        _path = new PathTracker(result.Steps, _geometry.Shape, _geometry.Wheelbase);
        Enter(_path.IsDone ? State.Park : State.Shift);
    }

    private LotScene? ReadLot()
    {
        if (_stage.Root is null)
            return null;
        var lot = LotScene.Read(_stage.Root.GameObject);
        var (min, max) = Bounds(lot);
        var grid = new LotGrid(min, max, lot.Solids, lot.OnGround);
        _planner = new ParkPlanner(grid, _geometry!.Shape, TurnRadius, lot.Turntables);
        return lot;
    }

    private static (Vector2 Min, Vector2 Max) Bounds(LotScene lot)
    {
        var half = new Vector2(GameScene.TileSize / 2f + 1f);
        return (lot.Tiles.Aggregate(Vector2.Min) - half, lot.Tiles.Aggregate(Vector2.Max) + half);
    }

    private (string Name, ParkPlanner.Goal Goal)? NextGoal()
    {
        var shape = _geometry!.Shape;
        if (!_skipStar && StarLeft() is { } star)
            return ("star", new ParkPlanner.Goal(p => Touches(shape, p, star, 0.4f), star, []));
        _goalBay = _stage.MissionObject is { IsDestroyed: false, ChildCount: > 0 } missions ? missions.GetChild(0) : null;
        if (_goalBay is null)
            return null;
        var area = LotScene.ReadGoal(_goalBay);
        return (area.Name, new ParkPlanner.Goal(p => Reaches(shape, area, p), area.Area.Centre, Shots(shape, area)));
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
        if (!car.Markers.All(m => goal.Area.Contains(CarShape.World(pose.Centre, pose.Yaw, m), 0.12f)))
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
