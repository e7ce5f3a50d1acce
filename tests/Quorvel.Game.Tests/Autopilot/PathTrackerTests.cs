/*
 * Drives the simulated car along a sampled curve through the autopilot and measures how far it
 * strays. The route is built from the car's own starting pose, handed to a pilot that becomes the
 * car's driver, and followed frame by frame until the pilot reports it is done.
 */
using System.Numerics;

namespace Quorvel.Game.Tests;

public class PathTrackerTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void TheRealCarFollowsACurveThroughItsInputAndStopsInParkAtTheEnd(int direction)
    {
        using var rig = new VehicleRig(hud: false);
        rig.Run(0.5f);
        var geometry = CarGeometry.Read(rig.Car, 0f)!;
        var start = geometry.Pose;
        var axle = geometry.Shape.Axle(start.Centre, start.Yaw);
        // four metres straight, then a quarter turn on a 7 m circle, forwards or backwards
        var path = new ReedsShepp.Path([new(ReedsShepp.Turn.Straight, direction * 4f / 7f), new(ReedsShepp.Turn.Left, direction * Math.PI / 2)]);
        // Piece lengths are in turning radii, so 4 m on a 7 m circle is 4/7, negative for reverse.
        // The samples are rear axle positions, while steps hold the car's centre, hence the
        // conversion.
        var steps = ReedsShepp.Sample(path, axle, start.Yaw, 7f, 0.2f)
            .Select(s => new ParkPlanner.Step(new ParkPlanner.Pose(geometry.Shape.Centre(s.Position, s.Yaw), s.Yaw), s.Direction))
            .Prepend(new ParkPlanner.Step(start, 0)).ToList();
        var pilot = AutopilotDriver.Following(steps);
        rig.Car.Driver = pilot;

        float worst = 0f;
        // Gives up after 2400 frames, 40 simulated seconds, so a stuck pilot fails the test
        // instead of hanging it.
        for (int frame = 0; frame < 60 * 40 && !pilot.IsDone; frame++)
        {
            rig.Engine.Frame(1f / 60f);
            var at = geometry.Pose.Centre;
            worst = MathF.Max(worst, steps.Min(s => Vector2.Distance(s.Pose.Centre, at)));
        }

        Assert.True(pilot.IsDone, "the drive ended");
        rig.Run(0.5f); // the hand takes the lever up to P
        Assert.True(worst < 0.3f, $"off the curve by {worst:0.00} m");
        Assert.True(Vector2.Distance(geometry.Pose.Centre, steps[^1].Pose.Centre) < 0.4f, "stopped at the end");
        Assert.Equal(DriveGear.Park, rig.Car.Gear);
    }
}
