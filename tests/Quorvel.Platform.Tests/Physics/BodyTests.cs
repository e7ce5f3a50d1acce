/*
 * Drops simple bodies and checks where they come to rest, how colliders find their Rigidbody, and
 * what freezing time or disabling parts does. The tests build objects through PhysicsHelper or by
 * hand, advance the engine with Simulate and compare heights. The ground's surface is at y = 0, so
 * a resting object's centre sits at half its height.
 */
using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Platform.Tests;

public class BodyTests
{
    /// <summary>
    /// The rest heights are half the default shapes' heights: 0.5 for the unit box and the sphere
    /// of radius 0.5, and 1 for a capsule 2 high.
    /// </summary>
    [Theory]
    [InlineData("box", 0.5f)]
    [InlineData("sphere", 0.5f)]
    [InlineData("capsule", 1f)]
    public void BodyFallsOntoStaticGroundAndRests(string shape, float restHeight)
    {
        var engine = Helper.NewEngine();
        PhysicsHelper.Ground();
        var body = new GameObject(shape);
        body.Transform.Position = new Vector3(0, 3, 0);
        body.AddComponent<Rigidbody>();
        // The cast gives the switch a common type; the result is discarded because attaching the
        // collider is all that is needed.
        _ = shape switch
        {
            "box" => (Collider)body.AddComponent<BoxCollider>(),
            "sphere" => body.AddComponent<SphereCollider>(),
            _ => body.AddComponent<CapsuleCollider>(),
        };

        engine.Simulate(0.4f);
        // Free fall for 0.4 s covers about 0.78, which takes the body from 3 to about 2.2.
        Assert.True(body.Transform.Position.Y < 2.5f, "it falls under gravity");
        engine.Simulate(3f);

        Assert.Equal(restHeight, body.Transform.Position.Y, 0.03f);
        Assert.True(body.Body().Velocity.Length() < 0.05f);
    }

    [Fact]
    public void ScaleOfTheTransformAppliesToTheShape()
    {
        var engine = Helper.NewEngine();
        PhysicsHelper.Ground();
        var box = PhysicsHelper.Box("box", new Vector3(0, 3, 0), dynamic: true);
        // Set after the collider was added, so the shape must follow later changes of scale; a
        // height of 2 rests at 1.
        box.Transform.LocalScale = new Vector3(1, 2, 1);

        engine.Simulate(3f);

        Assert.Equal(1f, box.Transform.Position.Y, 0.03f);
    }

    [Fact]
    public void ChildColliderJoinsTheAncestorBody()
    {
        var engine = Helper.NewEngine();
        PhysicsHelper.Ground();
        var root = new GameObject("car");
        root.Transform.Position = new Vector3(0, 3, 0);
        root.AddComponent<Rigidbody>();
        var child = new GameObject("hull");
        child.Transform.SetParent(root.Transform, false);
        child.Transform.LocalPosition = new Vector3(0, -1, 0);
        var collider = child.AddComponent<BoxCollider>();

        engine.Simulate(3f);

        Assert.Same(root.Body(), collider.AttachedRigidbody);
        // The hull's centre hangs 1 below the root and its underside another 0.5, so the root
        // rests at 1.5 and the child at 0.5.
        Assert.Equal(1.5f, root.Transform.Position.Y, 0.03f);
        Assert.Equal(0.5f, child.Transform.Position.Y, 0.03f);
    }

    [Fact]
    public void RigidbodyAddedLaterTakesOverStaticColliders()
    {
        var engine = Helper.NewEngine();
        PhysicsHelper.Ground();
        var box = PhysicsHelper.Box("box", new Vector3(0, 3, 0));
        engine.Simulate(0.5f);
        // Without a Rigidbody the box is static and stays in the air.
        Assert.Equal(3f, box.Transform.Position.Y, 0.001f);

        box.AddComponent<Rigidbody>();
        engine.Simulate(2f);

        Assert.Equal(0.5f, box.Transform.Position.Y, 0.03f);
        Assert.Same(box.Body(), box.GetComponent<Collider>()!.AttachedRigidbody);
    }

    [Fact]
    public void TimeScaleZeroFreezesThePhysics()
    {
        var engine = Helper.NewEngine();
        // There is no ground here, so the box would keep falling if a step ran.
        var box = PhysicsHelper.Box("box", new Vector3(0, 3, 0), dynamic: true);
        engine.Simulate(0.2f);
        var frozenAt = box.Transform.Position;
        int steps = Physics.StepCount;

        Time.TimeScale = 0f;
        // Frames still run at time scale zero, but they must not add physics steps.
        engine.Frames(60);

        Assert.Equal(frozenAt, box.Transform.Position);
        Assert.Equal(steps, Physics.StepCount);
        Time.TimeScale = 1f;
        engine.Simulate(0.2f);
        Assert.True(box.Transform.Position.Y < frozenAt.Y);
    }

    [Fact]
    public void DisabledOrInactiveCollidersLeaveTheWorldAndComeBack()
    {
        var engine = Helper.NewEngine();
        var ground = PhysicsHelper.Ground();
        var box = PhysicsHelper.Box("box", new Vector3(0, 1, 0), dynamic: true);
        engine.Simulate(1f);
        Assert.Equal(0.5f, box.Transform.Position.Y, 0.03f);

        ground.SetActive(false);
        engine.Simulate(0.5f);
        // From 0.5, half a second of free fall covers about 1.2, well below zero.
        Assert.True(box.Transform.Position.Y < 0f, "without the ground it falls");

        box.Transform.Position = new Vector3(0, 1, 0);
        // Moving the box does not clear its falling speed, which would otherwise carry into the
        // next check.
        box.Body().Velocity = Vector3.Zero;
        // The object is active again and only its collider is off, so the two ways of removing a
        // shape are tested apart.
        ground.SetActive(true);
        ground.GetComponent<Collider>()!.Enabled = false;
        engine.Simulate(0.5f);
        Assert.True(box.Transform.Position.Y < 0f, "a disabled collider does not hold it either");

        box.Transform.Position = new Vector3(0, 1, 0);
        box.Body().Velocity = Vector3.Zero;
        ground.GetComponent<Collider>()!.Enabled = true;
        engine.Simulate(1f);
        Assert.Equal(0.5f, box.Transform.Position.Y, 0.03f);
    }
}
