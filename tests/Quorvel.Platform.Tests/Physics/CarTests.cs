/*
 * Drives the car built by TestCar with fixed motor, brake and steering inputs and checks that its
 * motion stays within bands. Each test takes a parked car, sets Controls, simulates for a while
 * and reads speed, position or tilt. Controls keep acting until they are set again, so several
 * stretches of simulation can follow one call. Forward is +z, right is +x, and positive steering
 * turns right.
 */
using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Platform.Tests;

/// <summary>The reference car on a flat lot, with the game's torques (150 drive, 750 brake, 40° lock).</summary>
public class CarTests
{
    [Fact]
    public void FullThrottlePullsAwayBriskAndLevelsOffAtParkingSpeed()
    {
        var (engine, car) = TestCar.Parked();
        car.Controls(TestCar.MaxMotorTorque, 0, 0);

        engine.Simulate(1f);
        Assert.InRange(car.ForwardSpeed, 1.4f, 2.5f);
        // The readings fall 1, 3 and 20 s after the start; the last 17 s add only a few m/s, which
        // shows the speed levelling off.
        engine.Simulate(2f);
        Assert.InRange(car.ForwardSpeed, 3.3f, 5f);
        engine.Simulate(17f);
        Assert.InRange(car.ForwardSpeed, 5.5f, 7.5f);
        Assert.True(car.Position.Z > 80f, "forward is +z");
        Assert.Equal(0f, car.Position.X, 0.05f);
    }

    [Fact]
    public void FullBrakeStopsWithinAFewMetresAndHolds()
    {
        var (engine, car) = TestCar.Parked();
        car.Controls(TestCar.MaxMotorTorque, 0, 0);
        engine.Simulate(10f);
        var from = car.Position;

        car.Controls(0, TestCar.MaxBrakeTorque, 0);
        int steps = 0;
        // Stepping singly measures the stopping time to one step; the limit of 200 ends the loop
        // if the car never stops.
        while (car.Speed > 0.02f && steps < 200)
        {
            engine.Simulate(PhysicsHelper.Step);
            steps++;
        }

        // The lower bounds matter too: a car that stops almost at once fails as well.
        Assert.InRange(steps * PhysicsHelper.Step, 0.3f, 1f);
        Assert.InRange(Vector3.Distance(from, car.Position), 0.8f, 3f);
        var stopped = car.Position;
        // The brake is still applied, so this checks that it holds the car at rest.
        engine.Simulate(3f);
        Assert.True(Vector3.Distance(stopped, car.Position) < 0.005f);
    }

    [Fact]
    public void DriveWithoutPedalCreepsGently()
    {
        var (engine, car) = TestCar.Parked();
        car.Controls(TestCar.MaxMotorTorque / 10f, 0, 0);

        engine.Simulate(10f);

        Assert.InRange(car.ForwardSpeed, 0.25f, 1f);
    }

    [Fact]
    public void ReverseDrivesBackwards()
    {
        var (engine, car) = TestCar.Parked();
        car.Controls(-TestCar.MaxMotorTorque, 0, 0);

        engine.Simulate(3f);

        // Mirrors the band for forward drive after the same 3 s.
        Assert.InRange(car.ForwardSpeed, -5f, -3.3f);
        Assert.True(car.Position.Z < -4f);
    }

    /// <summary>
    /// The sign of side picks the direction; the third case repeats the right turn at full drive
    /// torque.
    /// </summary>
    [Theory]
    [InlineData(1f, 15f)]
    [InlineData(-1f, 15f)]
    [InlineData(1f, 150f)]
    public void FullLockTurnsTightlyTheWayTheWheelsPoint(float side, float motor)
    {
        var (engine, car) = TestCar.Parked();
        car.Controls(motor, 0, TestCar.MaxSteerAngle * side);

        // Eight seconds let the car settle into a steady circle before roll and radius are
        // measured.
        engine.Simulate(8f);
        float maxRoll = 0f;
        for (int i = 0; i < 100; i++)
        {
            engine.Simulate(PhysicsHelper.Step);
            maxRoll = MathF.Max(maxRoll, MathF.Abs(car.Roll));
        }

        float yawRate = car.Body.AngularVelocity.Y;
        Assert.Equal(side, MathF.Sign(yawRate));
        // Speed divided by yaw rate in radians per second is the turning radius; 2 m/s at 0.5
        // rad/s would give 4 m.
        Assert.InRange(car.Speed / MathF.Abs(yawRate), 3f, 4.2f);
        Assert.True(maxRoll < 3f, $"rolled {maxRoll}°");
        // An up vector with y above 0.99 is within about 8 degrees of vertical.
        Assert.True(car.Root.Transform.Up.Y > 0.99f);
    }

    [Fact]
    public void FirstMetresOfARightTurnGoForwardAndRight()
    {
        var (engine, car) = TestCar.Parked();
        car.Controls(TestCar.MaxMotorTorque, 0, 20f);

        engine.Simulate(2f);

        Assert.True(car.Position.Z > 1f);
        Assert.True(car.Position.X > 0.3f);
        // The lower bound proves the car turned, and the upper one that it has not yet swung past
        // a quarter turn.
        Assert.InRange(car.Root.Transform.EulerAngles.Y, 5f, 90f);
    }

    [Fact]
    public void ParkedCarDoesNotJitter()
    {
        var (engine, car) = TestCar.Parked();
        var position = car.Position;
        var rotation = car.Root.Transform.Rotation;
        float drift = 0f, turn = 0f;

        for (int i = 0; i < 500; i++)
        {
            engine.Simulate(PhysicsHelper.Step);
            // Keeping the largest distance from the start over all steps catches a shake that
            // returns to its place, which a check at the end would miss.
            drift = MathF.Max(drift, Vector3.Distance(position, car.Position));
            turn = MathF.Max(turn, Angles.Angle(rotation, car.Root.Transform.Rotation));
        }

        Assert.True(drift < 0.0005f, $"drifted {drift * 1000} mm");
        Assert.True(turn < 0.01f, $"turned {turn}°");
        Assert.All(car.Wheels, w => Assert.True(w.IsGrounded));
    }

    [Fact]
    public void SteeringInPlaceDoesNotCreep()
    {
        var (engine, car) = TestCar.Parked();
        var position = car.Position;

        for (int i = 0; i < 100; i++)
        {
            // The sine's argument runs to about 20 radians, so the wheels sweep from side to side
            // about three times with the brake on.
            car.Controls(0, TestCar.MaxBrakeTorque, MathF.Sin(i * 0.2f) * TestCar.MaxSteerAngle);
            engine.Simulate(PhysicsHelper.Step);
        }

        Assert.True(Vector3.Distance(position, car.Position) < 0.01f);
    }
}
