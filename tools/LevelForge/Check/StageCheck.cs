using System.Numerics;
using Quorvel.Content;
using Quorvel.Game;
using Quorvel.Platform;

namespace Quorvel.LevelForge;

/// <summary>
/// Checks that a built stage can be played to its end by a careful driver: from the start, each goal
/// in turn (bays with every corner marker inside and facing the right way, checkpoints by driving
/// through) is reached by a drive that keeps a margin from everything solid, with the car's real size
/// and a turning circle wider than the physics car's tightest one.
/// </summary>
public static class StageCheck
{
    /// <summary>Tightest turn of the physics car at full lock (40°), in metres, as measured on the wheel model.</summary>
    public const float MeasuredTurnRadius = 4.3f;

    /// <summary>A careful driver does not steer to the last degree.</summary>
    public const float TurnRadius = MeasuredTurnRadius * 1.15f;

    /// <summary>What a careful driver keeps between the car and a wall, a car or a cone.</summary>
    public const float Margin = 0.15f;

    public sealed record GoalResult(string Goal, bool Reached, float Distance, int Reversals, int Expansions);

    /// <summary>The car the player starts the game with, as the planner sees it.</summary>
    public static CarShape StartingCar(float margin = Margin) => Shape(0, margin);

    /// <summary>Car <paramref name="carIndex"/> of the garage, its corner markers from the game tables.</summary>
    public static CarShape Shape(int carIndex, float margin = Margin)
    {
        var spec = CarCatalog.Find(MetaInfo.playerCarList[carIndex])!;
        var markers = Enumerable.Range(0, 4).Select(i => MetaInfo.playerCarAreaList[carIndex, i]).Select(m => new Vector2(m.X, m.Z)).ToArray();
        return new CarShape(spec.Length, spec.Width, spec.RearAxle, markers, margin);
    }

    public static List<GoalResult> Run(GameObject gameRoot, CarShape car)
    {
        var lot = LotScene.Read(gameRoot);
        var (min, max) = Bounds(lot);
        var grid = new LotGrid(min, max, lot.Solids, lot.OnGround);
        var planner = new ParkPlanner(grid, car, TurnRadius, lot.Turntables);
        var pose = new ParkPlanner.Pose(lot.Start, lot.StartYaw);
        var results = new List<GoalResult>();
        if (!planner.IsFree(pose))
            return [new GoalResult("start", false, 0, 0, 0)];
        foreach (var goal in lot.Goals)
        {
            var result = planner.Plan(pose, p => Reaches(car, goal, p), goal.Area.Centre);
            results.Add(new GoalResult(goal.Name, result.Reached, result.Distance, result.Reversals, result.Expansions));
            if (!result.Reached)
                break;
            pose = result.End;
        }
        return results;
    }

    /// <summary>True when the car at <paramref name="pose"/> would clear <paramref name="goal"/>.</summary>
    public static bool Reaches(CarShape car, LotScene.Goal goal, ParkPlanner.Pose pose)
    {
        if (goal.IsCheckpoint)
            return BodyPoints(car).Any(p => goal.Area.Contains(CarShape.World(pose.Centre, pose.Yaw, p)));
        if (!car.Markers.All(m => goal.Area.Contains(CarShape.World(pose.Centre, pose.Yaw, m), 0.05f)))
            return false;
        return !goal.IsDirection || Vector2.Dot(Heading.Forward(pose.Yaw), goal.Area.Forward) > 0f;
    }

    private static IEnumerable<Vector2> BodyPoints(CarShape car)
    {
        float x = car.Width / 2, z = car.Length / 2;
        return [Vector2.Zero, new(x, z), new(-x, z), new(x, -z), new(-x, -z), new(0, z), new(0, -z)];
    }

    private static (Vector2 Min, Vector2 Max) Bounds(LotScene lot)
    {
        var half = new Vector2(GameScene.TileSize / 2f + 1f);
        var min = lot.Tiles.Aggregate(Vector2.Min) - half;
        var max = lot.Tiles.Aggregate(Vector2.Max) + half;
        return (min, max);
    }
}
