/*
 * Exercises the follower that moves the main camera towards a target object looked up by name.
 * Pair builds a fresh engine, a raised and tilted target and a camera at a chosen place, and each
 * test then calls Follow by hand with its own step length. That keeps the easing measurable one
 * step at a time, without frames running in between.
 */
using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Game.Tests;

public class CameraTrakingTests
{
    private static (CameraTraking Follower, Transform Target) Pair(Vector3 cameraAt)
    {
        // The engine comes first, since the objects made below belong to it.
        Helper.NewEngine();
        var target = new GameObject(CameraTraking.TargetName).Transform;
        target.Position = new Vector3(0, 10, -10);
        target.Rotation = Angles.AngleAxis(40f, Vector3.UnitX);
        var camera = new GameObject("MainCamera").AddComponent<CameraTraking>();
        camera.Transform.Position = cameraAt;
        return (camera, target);
    }

    [Fact]
    public void EachStepEasesATenthOfTheWayTowardsTheTarget()
    {
        var (follower, target) = Pair(new Vector3(0, 0, -10));
        follower.Follow(Time.FixedDeltaTime);

        // The target is 10 higher and tilted by 40 degrees, so a tenth of the way is 1 unit and 4
        // degrees.
        Assert.Equal(1f, follower.Transform.Position.Y, 1e-4f);
        Assert.Equal(4f, Angles.Angle(Quaternion.Identity, follower.Transform.Rotation), 0.05f);
        Assert.Same(target.GameObject, follower._targetObject);
    }

    [Fact]
    public void ALongStepArrivesAtOnce()
    {
        var (follower, target) = Pair(new Vector3(0, 0, -10));
        follower.Follow(0.5f);
        // No tolerance here: a long step has to end on the target itself, neither short of it nor
        // past it.
        Assert.Equal(target.Position, follower.Transform.Position);
    }

    [Theory]
    [InlineData(true, 5f)]
    [InlineData(false, 0.00005f)] // within 0.0001: snaps instead of easing
    public void ItSnapsWhenToldOrWhenAlreadyThere(bool immediately, float away)
    {
        // Only the distance behind the target differs: 5 units need the flag to snap, while
        // 0.00005 snaps without it.
        var (follower, target) = Pair(new Vector3(0, 10, -10 - away));
        follower.SetImmidiatly(immediately);
        follower.Follow(Time.FixedDeltaTime);

        Assert.Equal(target.Position, follower.Transform.Position);
        Assert.Equal(target.Rotation, follower.Transform.Rotation);
    }

    [Fact]
    public void WithoutATargetItStaysPut()
    {
        Helper.NewEngine();
        var camera = new GameObject("MainCamera").AddComponent<CameraTraking>();
        camera.Transform.Position = new Vector3(1, 2, 3);
        camera.Follow(Time.FixedDeltaTime);
        Assert.Equal(new Vector3(1, 2, 3), camera.Transform.Position);
    }
}
