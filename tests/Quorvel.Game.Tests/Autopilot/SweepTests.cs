/*
 * Compares the autopilot's predicted sweep for a fixed steering angle with circle geometry worked
 * out independently. All four pairings of steering side and driving direction are run.
 */
using System.Numerics;

namespace Quorvel.Game.Tests;

public class SweepTests
{
    private static readonly CarShape LongCar = new(5.6f, 1.96f, -1.5f, [], 0f);

    // the rear axle keeps its distance from the turning centre, and the yaw turns the way the wheels do
    [Theory]
    [InlineData(1, 25f)]
    [InlineData(1, -25f)]
    [InlineData(-1, 25f)]
    [InlineData(-1, -25f)]
    public void TheSweepRunsTheRearAxleRoundItsTurningCircle(int direction, float steer)
    {
        const float wheelbase = 3.4f;
        var start = new ParkPlanner.Pose(new Vector2(2f, -3f), 30f);
        // At 25 degrees this is 3.4 / 0.466, about 7.3 m, so the 3 m sweep turns the car by about
        // 23.6 degrees.
        float radius = wheelbase / MathF.Tan(MathF.Abs(steer) * MathF.PI / 180f);
        var axle = LongCar.Axle(start.Centre, start.Yaw);
        var side = Heading.Forward(start.Yaw + MathF.Sign(steer) * 90f);
        var centre = axle + side * radius;

        var poses = AutopilotDriver.Sweep(LongCar, wheelbase, start, direction, steer, 3f).ToList();

        // The start pose plus one for each 0.1 m of the 3 m.
        Assert.Equal(31, poses.Count);
        foreach (var pose in poses)
            Assert.Equal(radius, Vector2.Distance(LongCar.Axle(pose.Centre, pose.Yaw), centre), 0.02f);
        float turned = poses[^1].Yaw - start.Yaw;
        // Reversing flips the turn: steering 25 with direction -1 must lower the yaw.
        Assert.Equal(MathF.Sign(steer) * direction, MathF.Sign(turned));
        Assert.Equal(3f / radius * 180f / MathF.PI, MathF.Abs(turned), 0.5f);
    }
}
