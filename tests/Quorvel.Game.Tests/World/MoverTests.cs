/*
 * Steps a cart and a patrol car through frames of a headless scene and checks where they stand,
 * whether they run and, for the cart, whether it is shown. Cart and Patrol build the object by
 * hand under the fixture's object group and set speed, wait and distance before the first frame.
 * The fixture's Run then advances time in 0.02 s steps, so the tolerances must absorb a few steps
 * of lag. Both movers travel along Z from the origin, which lets a test read progress from
 * Position.Z alone.
 */
using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Game.Tests;

public class MoverTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test, so no test sees movers left by another.
    /// </summary>
    private readonly WorldFixture _world = new();

    public void Dispose() => _world.Dispose();

    private CartObject Cart(float velo, float wait, float distance)
    {
        var go = new GameObject("Object_Cart");
        go.Transform.SetParent(_world.Objects, false);
        go.AddComponent<Rigidbody>().IsKinematic = true;
        go.AddComponent<BoxCollider>().Size = new Vector3(1.4f, 1.2f, 2.4f);
        go.Layer = StageLayers.HitObject;
        var cart = go.AddComponent<CartObject>();
        (cart.MoveVelo, cart.WaitTime, cart.Distance) = (velo, wait, distance);
        return cart;
    }

    private PatrolCarObject Patrol(float velo, float wait, float distance)
    {
        var go = new GameObject("Object_PatrolCar");
        go.Transform.SetParent(_world.Objects, false);
        go.AddComponent<Rigidbody>().IsKinematic = true;
        go.Layer = StageLayers.HitObject;
        var model = WorldFixture.Child(go.Transform, "Model", Vector3.Zero);
        foreach (var wheel in new[] { "Wheel_Front_L", "Wheel_Front_R", "Wheel_Rear_L", "Wheel_Rear_R", "Body" })
            WorldFixture.Child(model.Transform, wheel, Vector3.Zero);
        // The box is centred on the car, so its 11 units reach 5.5 ahead and 5.5 behind; the
        // distances in the sensor tests rest on this.
        var sensor = WorldFixture.Child(go.Transform, "Sensor", Vector3.Zero);
        sensor.Layer = StageLayers.HitObject;
        var box = sensor.AddComponent<BoxCollider>();
        (box.Size, box.IsTrigger) = (new Vector3(2.4f, 1.6f, 11f), true);
        var patrol = go.AddComponent<PatrolCarObject>();
        (patrol.MoveVelo, patrol.WaitTime, patrol.Distance) = (velo, wait, distance);
        return patrol;
    }

    [Fact]
    public void ACartRunsItsDistanceHidesForItsWaitAndStartsAgainWhereItBegan()
    {
        var cart = Cart(velo: 2, wait: 1, distance: 10);
        _world.Run(0.02f);
        // 10 units at 2 per second make a run of 5 s.
        Assert.Equal(5f, cart.MoveTime);
        _world.Run(2.5f);
        Assert.Equal(5f, cart.Transform.Position.Z, 0.15f);
        // 5.12 s have now passed, just beyond the 5 s run, so the cart is inside its 1 s wait.
        _world.Run(2.6f);
        Assert.False(cart.GameObject.ActiveSelf);
        _world.Run(1f);
        Assert.True(cart.GameObject.ActiveSelf);
        Assert.Equal(0f, cart.Transform.Position.Z, 0.15f);
    }

    [Fact]
    public void ACartHitByTheCarStopsForGood()
    {
        var cart = Cart(velo: 2, wait: 1, distance: 10);
        _world.Run(2f);
        // At 2 s the cart is near z = 4 with its front at 5.2, and the car's nose is at 9 - 2.225
        // = 6.775. They close at 2 + 3 units a second and meet after about 0.3 s, well inside the
        // next run.
        var car = _world.Car(new Vector3(0, 0, 9f), yaw: 180f, dynamic: true);
        car.GetComponent<Rigidbody>()!.Velocity = new Vector3(0, 0, -3f);
        _world.Run(1f);
        Assert.False(cart.IsRun);
        float stopped = cart.Transform.Position.Z;
        // Longer than the 1 s wait, so a cart that had only paused would have moved on by now.
        _world.Run(6f);
        Assert.Equal(stopped, cart.Transform.Position.Z, 0.01f);
        Assert.True(cart.GameObject.ActiveSelf);
    }

    [Fact]
    public void APatrolLoopWaitsRunsWaitsAndRunsBack()
    {
        var patrol = Patrol(velo: 2, wait: 1, distance: 6);
        var path = new List<float>();
        // The running total falls up to 0.04 s short of each round time, which is 0.08 units at
        // this speed and well within the 0.3 tolerance.
        foreach (float t in new[] { 0.96f, 3f, 1f, 1.5f, 1.5f })
        {
            _world.Run(t);
            path.Add(patrol.Transform.Position.Z);
        }
        // at 1 s it is about to leave, at 4 s at the far end, at 5 s about to turn back, half way back at 6.5 s, home at 8 s
        float[] expected = [0f, 6f, 6f, 3f, 0f];
        for (int i = 0; i < expected.Length; i++)
            Assert.Equal(expected[i], path[i], 0.3f);
    }

    [Fact]
    public void APatrolCarWaitsThreeSecondsAfterTheCarHasLeftItsSensor()
    {
        var patrol = Patrol(velo: 2, wait: 0, distance: 20);
        _world.Run(1f);
        // The patrol car is near z = 2 and its sensor ends near 7.5; the body placed at 7 begins
        // at 4.775, so the two overlap.
        var car = _world.Car(new Vector3(0, 0, 7f));
        _world.Run(0.1f);
        Assert.False(patrol.IsRun);
        float halted = patrol.Transform.Position.Z;
        _world.Move(car, new Vector3(30, 0, 30));
        Assert.True(patrol.IsRun);
        // IsRun is already true, but the delay still holds the car. With the two steps of Move
        // this ends 0.16 s before the delay does; the 0.5 s after it goes past.
        _world.Run(MetaInfo.patrolCarDelay - 0.2f);
        Assert.Equal(halted, patrol.Transform.Position.Z, 0.01f);
        _world.Run(0.5f);
        Assert.True(patrol.Transform.Position.Z > halted + 0.05f);
    }

    [Fact]
    public void APatrolCarStaysStoppedWhileAStopZoneIsInItsSensor()
    {
        var patrol = Patrol(velo: 2, wait: 0, distance: 20);
        var zone = new GameObject("StopZone") { Layer = StageLayers.PatrolStop };
        zone.Transform.Position = new Vector3(0, 0, 12f);
        var box = zone.AddComponent<BoxCollider>();
        (box.Size, box.IsTrigger) = (new Vector3(3, 2, 3), true);
        // The zone's near face is at 10.5, so the sensor touches it near z = 5 after 2.5 s. The
        // delay must still read its full value some 7.5 s later, so it does not count down while
        // the zone is inside.
        _world.Run(10f);
        Assert.False(patrol.IsRun);
        Assert.Equal(MetaInfo.patrolCarDelay, patrol.DelayTime, 0.05f);
        Assert.True(patrol.Transform.Position.Z < 6f);
    }

    /// <summary>
    /// Only travel along the heading counts: at yaw 90 the heading is +X, so 2 units give 228,
    /// while sideways travel gives 0. Whole turns are dropped and the sign is kept: 4 units make
    /// 456, which becomes 96, and -1 stays -114.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0f, 114f)]
    [InlineData(2f, 0f, 90f, 228f)]
    [InlineData(1f, 0f, 0f, 0f)]
    [InlineData(0f, 4f, 0f, 96f)]
    [InlineData(0f, -1f, 0f, -114f)]
    public void WheelsTurn114DegreesPerUnitOfTravelAlongTheHeading(float x, float z, float yaw, float expected) =>
        Assert.Equal(expected, PatrolCarObject.WheelAngle(new Vector3(x, 0, z), yaw), 0.01f);

    [Fact]
    public void TheWheelsFollowThePatrolCarsTravel()
    {
        var patrol = Patrol(velo: 2, wait: 0, distance: 20);
        _world.Run(1f);
        var wheel = patrol.Transform.GetChild(0).Find("Wheel_Front_L")!;
        // The car started at the origin, so its position is also its travel, about 2 units or 228
        // degrees.
        float expected = PatrolCarObject.WheelAngle(patrol.Transform.Position, 0f);
        Assert.Equal(Angles.Wrap360(expected), Angles.Wrap360(wheel.LocalEulerAngles.X), 0.5f);
        Assert.Equal(Vector3.Zero, patrol.Transform.GetChild(0).Find("Body")!.LocalEulerAngles);
    }
}
