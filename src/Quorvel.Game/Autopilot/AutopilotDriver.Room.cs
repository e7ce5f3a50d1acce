using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Game;

public sealed partial class AutopilotDriver
{
    /// <summary>Metres the car is looked ahead along its own arc beyond its stopping distance.</summary>
    private const float SweepLead = 0.3f;

    /// <summary>Braking the stopping distance is reckoned with, m/s² (the car brakes harder; this is the safe side).</summary>
    private const float SweepBraking = 2f;

    /// <summary>Room the car's own sweep may lose against the plan's before it stops and plans again, metres.</summary>
    private const float SweepLoss = 0.12f;

    /// <summary>Cars from this length on drift wide enough in tight spots to need the watch, metres.</summary>
    private const float LongCar = 5f;

    /// <summary>How far the circles may dip into a solid before the sweep counts as closing, metres: they
    /// stand out past the body's sides and ends, so a small dip is no touch yet.</summary>
    private const float SweepDip = 0.065f;

    /// <summary>Steps on a piece before the sweep is watched: a fresh piece starts on its own line.</summary>
    private const int SweepSettle = 10;

    // drifting towards a car or wall the plan kept clear of: the body's own sweep over the next
    // stopping distance gets tighter than the plan there, so stop and plan again from here
    private bool SweepCloses(ParkPlanner.Pose pose, int direction, float wheelAngle, float left)
    {
        if (_planner is null || _stateSteps < SweepSettle || _planner.Car.Length < LongCar)
            return false;
        float speed = MathF.Abs(_geometry!.Speed);
        // the piece's own end is the plan's to keep: the car stops there
        float lead = MathF.Min(SweepLead + speed * speed / (2f * SweepBraking), MathF.Max(left, 0f));
        float margin = _planner.Car.Margin;
        // already pressed close, a stop would leave it no way out: the plan leads on
        if (_planner.Room(pose) + margin < 0f)
            return false;
        float planned = _path!.Upcoming(lead).Min(p => _planner.Room(p)) + margin;
        float steer = -wheelAngle / DriveInput.MaxWheelAngle * (_car?.maxSteeringAngle ?? 40f);
        float swept = Sweep(_planner.Car, _geometry.Wheelbase, pose, direction, steer, lead).Min(p => _planner.Room(p)) + margin;
        return swept < -SweepDip && swept < planned - SweepLoss;
    }

    /// <summary>
    /// The body's poses, every 0.1 m, as the rear axle runs on <paramref name="metres"/> along the arc the
    /// front wheels at <paramref name="steerDegrees"/> (positive towards a larger yaw) hold.
    /// </summary>
    internal static IEnumerable<ParkPlanner.Pose> Sweep(CarShape car, float wheelbase, ParkPlanner.Pose pose, int direction, float steerDegrees, float metres)
    {
        float curvature = MathF.Tan(steerDegrees * MathF.PI / 180f) / wheelbase;
        var axle = car.Axle(pose.Centre, pose.Yaw);
        float yaw = pose.Yaw;
        const float step = 0.1f;
        yield return pose;
        for (float gone = step; gone <= metres + 1e-3f; gone += step)
        {
            float ds = direction * step;
            axle += Game.Heading.Forward(yaw + curvature * ds / 2 * 180f / MathF.PI) * ds;
            yaw += curvature * ds * 180f / MathF.PI;
            yield return new ParkPlanner.Pose(car.Centre(axle, yaw), yaw);
        }
    }
}
