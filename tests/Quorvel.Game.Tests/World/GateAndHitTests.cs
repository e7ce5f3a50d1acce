/*
 * Tests two things the car can run into: gates that open while it is in their trigger, and
 * obstacles that react to being hit. Each test places objects in a WorldFixture, lets physics run
 * for a set time, and reads the animator or body afterwards. The waits matter: they must outlast
 * the gate's 0.8 s clips and fall on the right side of the obstacle's two-second removal.
 */
using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Game.Tests;

public class GateAndHitTests : IDisposable
{
    private readonly WorldFixture _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Builds a closed gate at the origin. Its trigger reaches from -5 to 5 in X and from -4 to 4
    /// in Z, and the clips turn the arm between 0 and -80 degrees about Z.
    /// </summary>
    private Animator Gate()
    {
        var arm = new GameObject("Gate");
        arm.SetActive(false); // the animator picks its first state when enabled, after the controller is set
        arm.Transform.SetParent(_world.Objects, false);
        arm.AddComponent<Rigidbody>().IsKinematic = true;
        var box = arm.AddComponent<BoxCollider>();
        (box.Size, box.IsTrigger) = (new Vector3(10, 10, 8), true);
        var open = new AnimationClip("Open").Rotation("", (0f, Vector3.Zero), (0.8f, new Vector3(0, 0, -80)));
        var close = new AnimationClip("Close").Rotation("", (0f, new Vector3(0, 0, -80)), (0.8f, Vector3.Zero));
        var animator = arm.AddComponent<Animator>();
        animator.Controller = AnimatorController.OpenClose(open, close);
        arm.AddComponent<GateObject>();
        arm.SetActive(true);
        return animator;
    }

    [Fact]
    public void AGateIsOpenExactlyWhileTheCarIsInItsTrigger()
    {
        var gate = Gate();
        var stranger = new GameObject("Cone");
        stranger.Transform.Position = new Vector3(2, 0, 0);
        // Without gravity it stays inside the trigger, so the gate keeps meeting a body that is
        // not the car and must remain shut.
        stranger.AddComponent<Rigidbody>().UseGravity = false;
        stranger.AddComponent<BoxCollider>();
        _world.Run(0.1f);
        Assert.False(gate.GetBool(GateObject.OpenParameter));
        // The car's origin at z -5 is outside the trigger, which begins at -4; the gate opens
        // because the car's collider reaches in.
        var car = _world.Car(new Vector3(-2.4f, 0, -5f));
        _world.Run(0.1f);
        Assert.True(gate.GetBool(GateObject.OpenParameter));
        _world.Run(1f);
        // One second outlasts the 0.8 s clip, and -80 degrees reads back as 280.
        Assert.Equal(280f, gate.Transform.LocalEulerAngles.Z, 1f);
        _world.Move(car, new Vector3(-2.4f, 0, 20f));
        Assert.False(gate.GetBool(GateObject.OpenParameter));
        _world.Run(1f);
        // Measured as a difference because an angle just under zero reads as nearly 360.
        Assert.Equal(0f, Angles.DeltaAngle(0f, gate.Transform.LocalEulerAngles.Z), 1f);
    }

    [Fact]
    public void TheArmStaysUpUntilTheLastPartOfALongCarHasLeft()
    {
        var gate = Gate();
        var car = _world.Car(new Vector3(-2.4f, 0, 0f));
        var nose = WorldFixture.Child(car.Transform, "Nose", new Vector3(0, 0.8f, 3f));
        nose.Layer = StageLayers.Player;
        // Spans 2.5 to 3.5 ahead of the car's origin, so it leaves the trigger once the car passes
        // z 1.5, well before the body does.
        nose.AddComponent<BoxCollider>().Size = Vector3.One;
        _world.Run(0.2f);
        Assert.True(gate.GetBool(GateObject.OpenParameter));
        for (float z = 0f; z <= 5f; z += 0.1f) // drives on until the nose is out and the body still under the arm
        {
            _world.Move(car, new Vector3(-2.4f, 0, z), steps: 1);
            // Checked after each single step, so a gate that shuts for a moment when the nose
            // leaves is caught too.
            Assert.True(gate.GetBool(GateObject.OpenParameter), $"closed at z {z:0.0}");
        }
        _world.Run(1f);
        Assert.Equal(280f, gate.Transform.LocalEulerAngles.Z, 1f);
        _world.Move(car, new Vector3(-2.4f, 0, 20f));
        Assert.False(gate.GetBool(GateObject.OpenParameter));
    }

    [Fact]
    public void AKnockedObstacleFallsIsPushedAwayAndGoesTwoSecondsLater()
    {
        var cone = new GameObject("Object_Cone") { Layer = StageLayers.HitObject };
        cone.Transform.Position = new Vector3(0, 0, 4f);
        var body = cone.AddComponent<Rigidbody>();
        (body.UseGravity, body.Mass) = (false, 4f);
        cone.AddComponent<BoxCollider>().Center = new Vector3(0, 0.5f, 0);
        cone.AddComponent<HitObject>();
        var car = _world.Car(Vector3.Zero, dynamic: true);
        car.GetComponent<Rigidbody>()!.Velocity = new Vector3(0, 0, 3f);
        _world.Run(0.6f);
        Assert.Equal(StageLayers.HitEndObject, cone.Layer);
        Assert.True(body.UseGravity);
        Assert.True(body.Velocity.Z > 0.5f);
        // 1.6 s after the start, so less than two seconds since the hit whenever it came.
        _world.Run(1.0f);
        Assert.False(cone.IsDestroyed);
        // Now 2.8 s in all; the hit fell within the first 0.6 s, so at least 2.2 s have passed
        // since.
        _world.Run(1.2f);
        Assert.True(cone.IsDestroyed);
    }

    [Fact]
    public void AnObstacleWithoutABodyOnlyStopsItsAnimations()
    {
        var parent = new GameObject("Stand");
        var parentAnimator = parent.AddComponent<Animator>();
        // The post has no Rigidbody, so the hit has nothing to push: its layer and position must
        // stay exactly as they were.
        var post = WorldFixture.Child(parent.Transform, "Post", new Vector3(0, 0, 4f));
        post.AddComponent<BoxCollider>().Center = new Vector3(0, 0.5f, 0);
        var own = post.AddComponent<Animation>();
        post.AddComponent<HitObject>();
        var car = _world.Car(Vector3.Zero, dynamic: true);
        car.GetComponent<Rigidbody>()!.Velocity = new Vector3(0, 0, 3f);
        _world.Run(0.6f);
        Assert.False(parentAnimator.Enabled);
        // The hit stops the animator on the parent and the animation on the post itself.
        Assert.False(own.Enabled);
        Assert.Equal(Layers.Default, post.Layer);
        Assert.Equal(new Vector3(0, 0, 4f), post.Transform.Position);
    }
}
