/*
 * Drives wheels through a test car and checks their pose, spin, ground contact and the load they
 * pass to what they stand on. Each test starts with a new engine, sets torque, brake and steering
 * through Controls, and advances time with Simulate before it reads results that depend on motion.
 * Gravity and the ignored layer pairs are set on the static Physics class, so they are set after
 * the engine is made and before time runs.
 */
using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Platform.Tests;

public class WheelTests
{
    [Fact]
    public void WheelPoseSitsOnTheGroundAndTurnsWithTheSteering()
    {
        var (engine, car) = TestCar.Parked();
        var front = car.Wheels[1];

        front.GetWorldPose(out var position, out var rotation);
        Assert.Equal(front.Radius, position.Y, 0.01f);
        Assert.Equal(0.8f, position.X, 0.001f);

        car.Controls(0, TestCar.MaxBrakeTorque, 30f);
        engine.Simulate(PhysicsHelper.Step);
        front.GetWorldPose(out _, out rotation);
        // Turning +z by the wheel's rotation gives its rolling direction. At exactly 30 degrees X
        // would be sin 30 = 0.5, so 0.45 leaves a small margin.
        var heading = Vector3.Transform(Vector3.UnitZ, rotation);
        Assert.True(heading.X > 0.45f, "steering right points the wheel towards +x");
        Assert.True(front.EffectiveSteerAngle > 30f, "the inner wheel of a right turn steers further");
        Assert.True(car.Wheels[0].EffectiveSteerAngle < 30f);
    }

    [Fact]
    public void WheelsRollWhenDrivenAndLockUnderHardBraking()
    {
        var (engine, car) = TestCar.Parked();
        car.Controls(TestCar.MaxMotorTorque, 0, 0);
        engine.Simulate(3f);
        var wheel = car.Wheels[2];
        // Rolling without slip, speed / radius is in radians per second, and 60 / 2π makes it
        // turns per minute: 10 m/s on a 0.5 m wheel is 20 rad/s, about 191 rpm. The 5% tolerance
        // leaves room for slip under drive.
        float expectedRpm = car.ForwardSpeed / wheel.Radius * 60f / (2f * MathF.PI);
        Assert.Equal(expectedRpm, wheel.Rpm, expectedRpm * 0.05f);
        wheel.GetWorldPose(out _, out var before);
        engine.Simulate(PhysicsHelper.Step);
        wheel.GetWorldPose(out _, out var after);
        Assert.True(Angles.Angle(before, after) > 1f, "the wheel turns as it rolls");

        car.Controls(0, TestCar.MaxBrakeTorque, 0);
        engine.Simulate(0.1f);
        Assert.Equal(0f, wheel.Rpm);
        // Without this check a car that had already stopped would also give 0 rpm and prove
        // nothing about locking.
        Assert.True(car.Speed > 1f, "still sliding to a stop");
    }

    [Fact]
    public void WheelRaysIgnoreTriggersAndMaskedLayers()
    {
        var engine = Helper.NewEngine();
        TestCar.Lot();
        PhysicsHelper.Box("bay", new Vector3(0, 0.1f, 0), new Vector3(6, 0.2f, 8), trigger: true);
        PhysicsHelper.Box("ghost", new Vector3(6, 0.1f, 0), new Vector3(6, 0.2f, 8), layer: TestLayers.Ghost);
        Physics.IgnoreLayerCollision(TestLayers.Player, TestLayers.Ghost);
        var onBay = TestCar.Build(new Vector3(0, 0.9f, 0));
        var onGhost = TestCar.Build(new Vector3(6, 0.9f, 0));
        onBay.Controls(0, TestCar.MaxBrakeTorque, 0);
        onGhost.Controls(0, TestCar.MaxBrakeTorque, 0);

        engine.Simulate(2f);

        Assert.True(onBay.Wheels[0].GetGroundHit(out var hit));
        Assert.Equal("Lot", hit.Collider.Name);
        // The hit above ties the first car to the lot; equal height then shows that the second is
        // not standing on the ghost box.
        Assert.Equal(onBay.Position.Y, onGhost.Position.Y, 0.005f);
    }

    [Fact]
    public void WheelWithNothingBelowHangsAtFullTravel()
    {
        var engine = Helper.NewEngine();
        // With no gravity the car stays at y = 5, so the height of the hanging wheel can be worked
        // out exactly.
        Physics.Gravity = Vector3.Zero;
        var car = TestCar.Build(new Vector3(0, 5, 0));

        engine.Simulate(0.5f);

        var wheel = car.Wheels[0];
        Assert.False(wheel.IsGrounded);
        Assert.False(wheel.GetGroundHit(out _));
        wheel.GetWorldPose(out var position, out _);
        Assert.Equal(5f - 0.3f - wheel.SuspensionDistance, position.Y, 0.001f);
        Assert.Same(car.Body, wheel.AttachedRigidbody);
    }

    [Fact]
    public void CarStandingOnADynamicCratePushesItDown()
    {
        var engine = Helper.NewEngine();
        Physics.Gravity = new Vector3(0, -9.81f, 0);
        var deck = PhysicsHelper.Box("deck", new Vector3(0, 0.1f, 0), new Vector3(6, 0.2f, 8), dynamic: true, mass: 100f);
        // The deck must not fall by itself, or its downward speed would say nothing about the
        // wheels' load.
        deck.Body().UseGravity = false;
        var car = TestCar.Build(new Vector3(0, 1.1f, 0));
        car.Controls(0, TestCar.MaxBrakeTorque, 0);

        engine.Simulate(0.5f);

        Assert.True(deck.Body().Velocity.Y < -0.5f, "the wheels' load pushes the deck down");
    }
}
