/*
 * Covers the two-way link between a Transform and its Rigidbody: moving the transform of a
 * kinematic body must give that body a matching speed, and moving the body must carry the
 * transform. The tests write to one side, let Frame or Simulate run the physics, then read the
 * other side. A dynamic body is included as the contrast, since placing it by its transform must
 * not alter the velocity it already has.
 */
using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Platform.Tests;

public class KinematicTests
{
    [Fact]
    public void KinematicBodyMovedByItsTransformPushesADynamicOne()
    {
        var engine = Helper.NewEngine();
        PhysicsHelper.Ground();
        var cart = PhysicsHelper.Box("cart", new Vector3(0, 0.5f, 0), new Vector3(1, 1, 1));
        cart.AddComponent<Rigidbody>().IsKinematic = true;
        var crate = PhysicsHelper.Box("crate", new Vector3(0, 0.5f, 2), dynamic: true, mass: 5f);
        // Lets the crate settle on the ground before the cart starts to move.
        engine.Simulate(0.5f);

        // like a tween: the transform moves every frame, 1.5 m/s along +z
        for (int i = 0; i < 120; i++)
        {
            cart.Transform.Position += new Vector3(0, 0, 1.5f * Helper.Frame);
            engine.Frame(Helper.Frame);
        }

        Assert.Equal(3f, cart.Transform.Position.Z, 0.01f);
        // The cart's front face ends at 3 + 0.5 = 3.5, so a pushed crate's centre must be near 4
        // or beyond. An unpushed crate would still be at 2.
        Assert.True(crate.Transform.Position.Z > 3.8f, $"crate at {crate.Transform.Position}");
        Assert.True(cart.Body().Velocity.Z > 1f, "the cart's body carries the transform's speed");
    }

    [Fact]
    public void KinematicBodyTurnedByItsTransformSpinsAtTheSameRate()
    {
        var engine = Helper.NewEngine();
        var arm = PhysicsHelper.Box("arm", Vector3.Zero, new Vector3(4, 0.2f, 0.2f));
        arm.AddComponent<Rigidbody>().IsKinematic = true;

        // Turned before the first step, so the rate is measured from the pose the body was added
        // with: 1 degree in 0.02 s is about 0.87 rad/s.
        arm.Transform.EulerAngles = new Vector3(0, 1, 0);
        engine.Simulate(PhysicsHelper.Step);

        Assert.Equal(Angles.Deg2Rad / PhysicsHelper.Step, arm.Body().AngularVelocity.Y, 0.01f);
    }

    [Fact]
    public void MovePositionCarriesAKinematicBodyAndItsTransform()
    {
        var engine = Helper.NewEngine();
        var lift = PhysicsHelper.Box("lift", Vector3.Zero);
        var body = lift.AddComponent<Rigidbody>();
        body.IsKinematic = true;

        // Both targets are reached within the single step that follows, and the transform and the
        // body must then report the same pose.
        body.MovePosition(new Vector3(0, 0.1f, 0));
        body.MoveRotation(Angles.ToQuaternion(0, 5, 0));
        engine.Simulate(PhysicsHelper.Step);

        Assert.Equal(0.1f, lift.Transform.Position.Y, 0.0001f);
        Assert.Equal(5f, lift.Transform.EulerAngles.Y, 0.01f);
        Assert.Equal(0.1f, body.Position.Y, 0.001f);
    }

    [Fact]
    public void DynamicBodyPlacedByItsTransformKeepsItsVelocity()
    {
        var engine = Helper.NewEngine();
        Physics.Gravity = Vector3.Zero;
        var box = PhysicsHelper.Box("box", Vector3.Zero, dynamic: true);
        box.Body().Velocity = new Vector3(1, 0, 0);
        engine.Simulate(0.5f);

        box.Transform.Position = new Vector3(0, 0, 10);
        engine.Simulate(0.5f);

        // After the move x restarts from 0 and 0.5 s at 1 m/s brings it to 0.5. A lost velocity
        // would leave 0 and an ignored placement would give 1.
        Assert.Equal(0.5f, box.Transform.Position.X, 0.01f);
        // Staying at 10 shows that the jump along z was not turned into speed.
        Assert.Equal(10f, box.Transform.Position.Z, 0.01f);
    }
}
