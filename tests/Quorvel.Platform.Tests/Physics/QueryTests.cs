/*
 * Tests the static Physics queries: rays, overlap spheres and overlap boxes, filtered by layer
 * mask and trigger choice. Most scenes are queried without running a step, so the queries
 * themselves must pick up colliders that were just added or moved. Several tests share the row of
 * boxes built by Lane and differ in which box they expect to be found first. An engine must be
 * created before the scene, even where the test has no further use for it.
 */
using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Platform.Tests;

public class QueryTests
{
    /// <summary>Along +z: a trigger at z = 3, a Player box at z = 6, a Default box at z = 9.</summary>
    private static void Lane()
    {
        // The boxes are 1 m cubes, so a ray from the origin meets their near faces at 2.5, 5.5 and
        // 8.5.
        PhysicsHelper.Box("trigger", new Vector3(0, 0, 3), trigger: true);
        PhysicsHelper.Box("player", new Vector3(0, 0, 6), layer: TestLayers.Player);
        PhysicsHelper.Box("wall", new Vector3(0, 0, 9));
    }

    /// <summary>
    /// Filtering happens before the nearest hit is chosen, so a rejected box does not block the
    /// ray. The third row drops the player by mask and the trigger by choice, leaving the wall at
    /// 8.5; in the last row the trigger box is skipped by its layer although triggers are allowed.
    /// </summary>
    [Theory]
    [InlineData(Physics.DefaultRaycastLayers, QueryTriggerInteraction.Collide, "trigger", 2.5f)]
    [InlineData(Physics.DefaultRaycastLayers, QueryTriggerInteraction.Ignore, "player", 5.5f)]
    [InlineData(~(1 << TestLayers.Player), QueryTriggerInteraction.Ignore, "wall", 8.5f)]
    [InlineData(1 << TestLayers.Player, QueryTriggerInteraction.Collide, "player", 5.5f)]
    public void RaycastHonoursTheMaskAndTriggerChoice(int mask, QueryTriggerInteraction triggers, string expected,
        float distance)
    {
        Helper.NewEngine();
        Lane();

        // The direction has length 2 on purpose: distances must still come out in metres, 2.5
        // rather than 1.25 for the trigger.
        Assert.True(Physics.Raycast(Vector3.Zero, new Vector3(0, 0, 2), out var hit, 100f, mask, triggers));

        Assert.Equal(expected, hit.Collider.Name);
        Assert.Equal(distance, hit.Distance, 0.01f);
        Assert.Equal(distance, hit.Point.Z, 0.01f);
        // The normal points back towards the ray's origin, out of the near face.
        Assert.Equal(-1f, hit.Normal.Z, 0.01f);
    }

    [Fact]
    public void RaycastStopsAtTheMaximumDistanceAndFollowsTheGlobalTriggerSwitch()
    {
        Helper.NewEngine();
        Lane();

        // The ray ends at z = 2, half a metre short of the first box.
        Assert.False(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 2f));
        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit));
        Assert.Equal("trigger", hit.Collider.Name);
        // Applies to calls that pass no trigger choice of their own, so the same ray now goes
        // through to the player box.
        Physics.QueriesHitTriggers = false;
        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out hit));
        Assert.Equal("player", hit.Collider.Name);
        // The whole row lies ahead of the origin, so a ray cast backwards must find nothing.
        Assert.False(Physics.Raycast(Vector3.Zero, -Vector3.UnitZ));
    }

    [Fact]
    public void RaycastAllReportsEachColliderOnceNearestFirst()
    {
        Helper.NewEngine();
        Lane();

        var hits = Physics.RaycastAll(new Vector3(0, 0, -5), Vector3.UnitZ, 100f, Physics.DefaultRaycastLayers,
            QueryTriggerInteraction.Collide);

        Assert.Equal(["trigger", "player", "wall"], hits.Select(h => h.Collider.Name));
        // From z = -5 to the trigger's near face at 2.5 is 7.5 m.
        Assert.Equal(7.5f, hits[0].Distance, 0.01f);
    }

    [Fact]
    public void QueriesSeeCollidersAddedAndMovedSinceTheLastStep()
    {
        var engine = Helper.NewEngine();
        var box = PhysicsHelper.Box("box", new Vector3(0, 0, 5));
        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit));
        Assert.Equal(4.5f, hit.Distance, 0.01f);

        box.Transform.Position = new Vector3(0, 0, 8);
        // Doubling the depth puts the near face at 8 - 1 = 7, so the result depends on both the
        // move and the scale being seen without a step.
        box.Transform.LocalScale = new Vector3(1, 1, 2);
        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out hit));
        Assert.Equal(7f, hit.Distance, 0.01f);

        engine.Frames(2);
        // Switched off after the last frame, so the query must notice the change with no step in
        // between.
        box.SetActive(false);
        Assert.False(Physics.Raycast(Vector3.Zero, Vector3.UnitZ));
    }

    [Fact]
    public void RayHitsTheBodyOfAChildCollider()
    {
        Helper.NewEngine();
        var car = new GameObject("car");
        car.AddComponent<Rigidbody>().IsKinematic = true;
        var hull = PhysicsHelper.Box("hull", new Vector3(0, 0, 5));
        // Passing true keeps the hull's world position, so it stays at z = 5 in the ray's path.
        hull.Transform.SetParent(car.Transform, true);

        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit));

        Assert.Same(car.Body(), hit.Rigidbody);
        // The hit reports the transform of the body that owns the collider, not that of the child
        // that was struck.
        Assert.Same(car.Transform, hit.Transform);
    }

    [Fact]
    public void OverlapQueriesFindTouchingColliders()
    {
        Helper.NewEngine();
        Lane();
        var turned = PhysicsHelper.Box("turned", new Vector3(3, 0, 0), new Vector3(4, 1, 1));
        // The 4 m length now runs along z from -2 to 2, while x covers only 2.5 to 3.5.
        turned.Transform.EulerAngles = new Vector3(0, 90, 0);

        // The sphere reaches from z = 6.2 to 7.8, touching the player box, which ends at 6.5, but
        // not the wall, which starts at 8.5.
        var nearPlayer = Physics.OverlapSphere(new Vector3(0, 0, 7), 0.8f);
        var alongX = Physics.OverlapBox(new Vector3(3, 0, 1.8f), new Vector3(0.2f, 0.2f, 0.2f));
        // Without the turn the box would reach x = 5 and be found here, so an empty result proves
        // that the rotation is respected.
        var missed = Physics.OverlapBox(new Vector3(4.5f, 0, 0), new Vector3(0.2f, 0.2f, 0.2f));
        var triggersOff = Physics.OverlapSphere(new Vector3(0, 0, 3), 0.2f, Physics.AllLayers,
            QueryTriggerInteraction.Ignore);

        Assert.Equal(["player"], nearPlayer.Select(c => c.Name));
        Assert.Equal(["turned"], alongX.Select(c => c.Name));
        Assert.Empty(missed);
        Assert.Empty(triggersOff);
    }

    [Fact]
    public void MeshColliderIsHitOnItsTriangles()
    {
        Helper.NewEngine();
        var ramp = new GameObject("ramp");
        ramp.Transform.Position = new Vector3(0, 0, 10);
        // a slope rising towards +z from y = 0 at z = 10 to y = 2 at z = 12
        ramp.AddComponent<MeshCollider>().SetMesh(
            [new(-1, 0, 0), new(1, 0, 0), new(-1, 2, 2), new(1, 2, 2)],
            [0, 2, 1, 1, 2, 3]);

        // At z = 11 the slope is 1 m high. An x of 0.3 keeps the ray off the diagonal edge shared
        // by the two triangles, which passes through x = 0 at this depth.
        Assert.True(Physics.Raycast(new Vector3(0.3f, 5, 11), -Vector3.UnitY, out var hit));
        Assert.Equal(1f, hit.Point.Y, 0.01f);
        // A 45 degree slope rising towards +z faces up and back, hence equal parts of +y and -z.
        Assert.Equal(-0.707f, hit.Normal.Z, 0.01f);
        Assert.Equal(0.707f, hit.Normal.Y, 0.01f);
    }
}
