/*
 * Lets the planner finish a search early by driving a Reeds–Shepp path straight to one of the
 * goal's shot poses. Plan asks ShouldShoot at each expanded node, and a path from Shoot ends the
 * search there; ShotEstimate feeds the search's estimate of the way left. Finish then totals
 * whichever drive was found.
 */
using System.Numerics;

namespace Quorvel.Game;

public sealed partial class ParkPlanner
{
    /// <summary>Metres of ground within which every expansion tries a shot; farther out, every tenth.</summary>
    private const float ShotRange = 12f;

    private const float ShotStep = 0.1f;

    private static bool ShouldShoot(PlannerSearch search, GroundGuide guide, Pose pose) =>
        guide.Distance(pose.Centre) < ShotRange || search.Expanded % 10 == 0;

    /// <summary>The free-space Reeds–Shepp length to the nearest shot pose; 0 without any.</summary>
    private float ShotEstimate(Pose pose, IReadOnlyList<Pose> shots)
    {
        if (shots.Count == 0)
            return 0f;
        float best = float.PositiveInfinity;
        // Curves are measured between rear axles, the point that Arc also moves, not between body
        // centres.
        var axle = _car.Axle(pose.Centre, pose.Yaw);
        foreach (var shot in shots)
            best = MathF.Min(best, ReedsShepp.Distance(axle, pose.Yaw, _car.Axle(shot.Centre, shot.Yaw), shot.Yaw, _turnRadius));
        return float.IsInfinity(best) ? 0f : best;
    }

    /// <summary>The first shot pose a clear Reeds–Shepp path reaches from <paramref name="pose"/>, as steps.</summary>
    private List<Step>? Shoot(Pose pose, Goal goal)
    {
        var axle = _car.Axle(pose.Centre, pose.Yaw);
        foreach (var shot in goal.Shots)
        {
            var path = ReedsShepp.Shortest(axle, pose.Yaw, _car.Axle(shot.Centre, shot.Yaw), shot.Yaw, _turnRadius);
            // The shot pose must itself pass the goal test, as the drive ends there.
            if (path is null || !goal.IsReached(shot))
                continue;
            var steps = new List<Step>();
            int was = 0;
            foreach (var (position, yaw, direction) in ReedsShepp.Sample(path, axle, pose.Yaw, _turnRadius, ShotStep))
            {
                var at = new Pose(_car.Centre(position, yaw), yaw);
                // The car stops at the previous sample, so that pose is tested. A non-zero was
                // means a step has been added, so steps[^1] exists.
                bool cusp = direction != 0 && was != 0 && direction != was && StopsInLane(steps[^1].Pose);
                was = direction != 0 ? direction : was;
                if (!Passable(at) || cusp)
                {
                    // Null marks this path as failed, and the loop goes on to the next shot.
                    steps = null;
                    break;
                }
                steps.Add(new Step(at, direction));
            }
            if (steps is { Count: > 0 })
                return steps;
        }
        return null;
    }

    /// <summary>Counts the drive's length, reversals and the least room along it.</summary>
    private Result Finish(Result result)
    {
        float distance = 0f, room = float.PositiveInfinity;
        int reversals = 0, was = 0;
        var previous = result.Steps.Count > 0 ? result.Steps[0].Pose : result.End;
        foreach (var step in result.Steps)
        {
            distance += Vector2.Distance(previous.Centre, step.Pose.Centre);
            // Room counts from the edge of the car's margin; adding Margin counts from the body.
            room = MathF.Min(room, Room(step.Pose) + _car.Margin);
            if (step.Direction != 0 && was != 0 && step.Direction != was)
                reversals++;
            // Turntable turns leave was alone: directions 1, 0, -1 count one reversal, 1, 0, 1
            // none.
            if (step.Direction != 0)
                was = step.Direction;
            previous = step.Pose;
        }
        return result with { Distance = distance, Reversals = reversals, Clearance = room };
    }
}
