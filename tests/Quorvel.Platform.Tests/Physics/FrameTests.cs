/*
 * Checks direction and amount of motion against hand-worked numbers, so that a flipped axis or a
 * wrong step formula shows up as a wrong sign or size. The tests create an engine first, because
 * scene objects and Physics settings are reached without naming an engine, then build bodies, set
 * velocities or forces, and call Simulate. Simulate advances in whole fixed steps of 0.02 s, so
 * one second is 50 steps. Where gravity or angular drag would blur the expected number, the test
 * sets it to zero before stepping.
 */
using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Platform.Tests;

/// <summary>The engine is left-handed (y up, z forward, positive yaw turns +z to +x); Jitter is not.</summary>
public class FrameTests
{
    [Fact]
    public void BodyPushedForwardSlidesAlongPlusZ()
    {
        var engine = Helper.NewEngine();
        PhysicsHelper.Ground();
        // A 1 m box centred at y = 0.5 has its underside on the ground's top at y = 0, so friction
        // acts from the start.
        var box = PhysicsHelper.Box("box", new Vector3(0, 0.5f, 0), dynamic: true);
        box.Body().Velocity = new Vector3(0, 0, 4);

        engine.Simulate(1f);

        // Without friction the box would travel 4 m in the second, so 1 m leaves room for slowing
        // while still proving the direction.
        Assert.True(box.Transform.Position.Z > 1f);
        Assert.Equal(0f, box.Transform.Position.X, 0.01f);
        Assert.True(box.Body().Velocity.Z < 4f, "friction slows it");
    }

    [Fact]
    public void PositiveYawRateCarriesForwardTowardsPlusX()
    {
        var engine = Helper.NewEngine();
        Physics.Gravity = Vector3.Zero;
        var box = PhysicsHelper.Box("box", Vector3.Zero, dynamic: true);
        // Angular drag would shrink the yaw rate and leave the turn short of 90 degrees.
        box.Body().AngularDrag = 0f;
        box.Body().AngularVelocity = new Vector3(0, MathF.PI / 2f, 0);

        engine.Simulate(1f);

        // A quarter turn per second for one second gives 90 degrees, which swings forward from +z
        // fully onto +x.
        Assert.Equal(90f, box.Transform.EulerAngles.Y, 1f);
        Assert.Equal(1f, box.Transform.Forward.X, 0.01f);
    }

    [Theory]
    [InlineData(20f, 0f, 0f, 1f)] // nose tipped down: the slope falls away along +z
    [InlineData(0f, 0f, 20f, -1f)] // rolled to the left: the slope falls away along -x
    [InlineData(20f, 90f, 0f, 1f)] // the same slope turned right: it falls away along +x
    public void BallRollsDownATiltedSlab(float pitch, float yaw, float roll, float expectedSign)
    {
        var engine = Helper.NewEngine();
        var slab = PhysicsHelper.Box("slab", Vector3.Zero, new Vector3(30, 1, 30));
        slab.Transform.EulerAngles = new Vector3(pitch, yaw, roll);
        var ball = new GameObject("ball");
        // The tilted slab's top is at about 0.5 / cos 20° = 0.53 above its centre, so the ball
        // starts over the surface at either kind of tilt.
        ball.Transform.Position = new Vector3(0, 1.2f, 0);
        ball.AddComponent<Rigidbody>();
        ball.AddComponent<SphereCollider>();

        engine.Simulate(1.5f);

        var moved = ball.Transform.Position;
        // Picks the downhill axis: only the pitched slab without yaw falls along z. The rolled row
        // has pitch 0 and the turned row has yaw 90, so both are measured along x.
        bool alongZ = yaw == 0f && pitch != 0f;
        float along = alongZ ? moved.Z : moved.X;
        float across = alongZ ? moved.X : moved.Z;
        // Multiplying by the sign lets one check serve both directions: for the rolled slab, x =
        // -2 times -1 gives 2, which passes.
        Assert.True(along * expectedSign > 1f, $"rolled to {moved}");
        Assert.True(MathF.Abs(across) < 0.2f, $"rolled to {moved}");
    }

    /// <summary>
    /// The speeds follow from a push of 10 on 2 kg over 0.02 s: Force 10 / 2 × 0.02 = 0.1,
    /// Acceleration 10 × 0.02 = 0.2, Impulse 10 / 2 = 5, and VelocityChange 10 unaltered.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Force, 0.1f)]
    [InlineData(ForceMode.Acceleration, 0.2f)]
    [InlineData(ForceMode.Impulse, 5f)]
    [InlineData(ForceMode.VelocityChange, 10f)]
    public void ForceModesChangeVelocityAtTheNextStep(ForceMode mode, float expectedSpeed)
    {
        var engine = Helper.NewEngine();
        Physics.Gravity = Vector3.Zero;
        var body = PhysicsHelper.Box("box", Vector3.Zero, dynamic: true, mass: 2f).Body();
        body.AngularDrag = 0f;

        body.AddForce(new Vector3(0, 0, 10), mode);
        // The push is held until the next step, so the velocity read straight after AddForce is
        // still zero.
        Assert.Equal(0f, body.Velocity.Z);
        engine.Simulate(PhysicsHelper.Step);
        Assert.Equal(expectedSpeed, body.Velocity.Z, 0.001f);
        // A second step without a new AddForce must leave the speed alone, which shows that a push
        // is used once and then cleared.
        engine.Simulate(PhysicsHelper.Step);
        Assert.Equal(expectedSpeed, body.Velocity.Z, 0.001f);
    }

    [Fact]
    public void TorqueAndOffCentreForcesTurnTheRightWay()
    {
        var engine = Helper.NewEngine();
        Physics.Gravity = Vector3.Zero;
        var spun = PhysicsHelper.Box("spun", Vector3.Zero, dynamic: true).Body();
        var pushed = PhysicsHelper.Box("pushed", new Vector3(5, 0, 0), dynamic: true).Body();

        // As a velocity change this sets 1 rad/s, about half a radian in 0.5 s, so forward gains
        // an x of up to sin 0.5 = 0.48.
        spun.AddTorque(new Vector3(0, 1, 0), ForceMode.VelocityChange);
        // pushing the right-hand side forward swings the nose to the left
        pushed.AddForceAtPosition(new Vector3(0, 0, 1), new Vector3(5.5f, 0, 0), ForceMode.Impulse);
        engine.Simulate(0.5f);

        Assert.True(spun.Transform.Forward.X > 0.3f);
        // The lever arm is 0.5 m to the right and the push is along +z, so the cross product gives
        // a torque along -y, the opposite turn to the other box.
        Assert.True(pushed.Transform.Forward.X < -0.3f);
        // An off-centre impulse still delivers its full linear share: 1 on a mass of 1 kg is 1
        // m/s.
        Assert.True(pushed.Velocity.Z > 0.9f);
    }

    [Fact]
    public void DragSlowsABodyByOneOverOnePlusDragTimesTheStep()
    {
        var engine = Helper.NewEngine();
        Physics.Gravity = Vector3.Zero;
        var body = PhysicsHelper.Box("box", Vector3.Zero, dynamic: true).Body();
        body.Drag = 1f;
        body.Velocity = new Vector3(10, 0, 0);

        engine.Simulate(1f);

        // Fifty steps each divide the speed by 1 + 1 × 0.02, leaving about 3.72. Multiplying by 1
        // - 0.02 instead would leave about 3.64, outside the tolerance.
        Assert.Equal(10f * MathF.Pow(1f / 1.02f, 50), body.Velocity.X, 0.05f);
    }

    [Fact]
    public void FrozenAxesDoNotMove()
    {
        var engine = Helper.NewEngine();
        Physics.Gravity = Vector3.Zero;
        var body = PhysicsHelper.Box("box", Vector3.Zero, dynamic: true).Body();
        body.Constraints = RigidbodyConstraints.FreezePositionX | RigidbodyConstraints.FreezeRotationY;

        // The push is equal on x and z, so the free z axis acts as the control: it should cover
        // about 5 m while x stays put.
        body.AddForce(new Vector3(5, 0, 5), ForceMode.VelocityChange);
        body.AddTorque(new Vector3(0, 3, 0), ForceMode.VelocityChange);
        engine.Simulate(1f);

        Assert.Equal(0f, body.Transform.Position.X, 0.001f);
        Assert.True(body.Transform.Position.Z > 4f);
        Assert.Equal(0f, Angles.Angle(body.Transform.Rotation, Quaternion.Identity), 0.1f);
    }

    [Fact]
    public void SleepHoldsABodyUntilWokenUp()
    {
        var engine = Helper.NewEngine();
        Physics.Gravity = Vector3.Zero;
        var body = PhysicsHelper.Box("box", Vector3.Zero, dynamic: true).Body();
        body.Velocity = new Vector3(1, 0, 0);
        body.Sleep();
        engine.Simulate(0.1f);
        // Sampled after some steps asleep, so the later comparison covers the following half
        // second alone.
        var asleepAt = body.Transform.Position;
        engine.Simulate(0.5f);

        Assert.True(body.IsSleeping);
        Assert.Equal(asleepAt, body.Transform.Position);

        body.WakeUp();
        // The speed is given again after waking, so the check does not depend on whether sleeping
        // kept the old one. At 1 m/s the box covers about 0.5 m, above the 0.3 m asked for.
        body.Velocity = new Vector3(1, 0, 0);
        engine.Simulate(0.5f);
        Assert.False(body.IsSleeping);
        Assert.True(body.Transform.Position.X > asleepAt.X + 0.3f);
    }
}
