/*
 * Drives the car into walls, bumps, bays and ghosts and checks which of them count as a crash. A
 * crash shows in two places: an analytics event, counted by Impacts, and crashImmunDistance, which
 * is filled by the crash and used up by driving. Block builds the obstacles and Accelerate sets
 * gear and pedal; the rig then runs the physics for a given time.
 */
using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Game.Tests;

public class CrashTests
{
    /// <summary>
    /// Crashes are counted through the event they send, so a contact ignored under protection
    /// leaves the number unchanged.
    /// </summary>
    private static int Impacts(VehicleRig rig) => rig.Analytics.Names.Count(n => n == "RateUs");

    /// <summary>
    /// The position is the centre of the box, so a block 1.2 high placed at 0.6 stands on height
    /// zero.
    /// </summary>
    private static GameObject Block(string name, Vector3 position, Vector3 size, int layer = Layers.Default, bool trigger = false)
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = position;
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        return go;
    }

    private static void Accelerate(VehicleRig rig, DriveGear gear = DriveGear.Drive)
    {
        rig.Car.Input.Gear = gear;
        rig.Car.Input.Pedal = DrivePedal.Accelerator;
    }

    [Fact]
    public void AWallIsACrashAndTheNextContactsWaitForTheProtectionDistance()
    {
        using var rig = new VehicleRig();
        Block("Object_Wall", new Vector3(0, 0.6f, 7f), new Vector3(8, 1.2f, 0.4f));
        Accelerate(rig);
        rig.Run(3f);
        // The tolerance is wide because the car may still move after the impact, and that already
        // uses up some of the protection.
        Assert.Equal(MetaInfo.crashImmunDistance, rig.Car.crashImmunDistance, MetaInfo.crashImmunDistance * 0.2f);
        Assert.Equal(1, Impacts(rig));
        var sent = rig.Analytics.Last("RateUs");
        Assert.Equal(["deviceUniqueIdentifier", "timeStamp", "car_index", "level_id", "controller"], sent.Select(p => p.Name));

        Accelerate(rig, DriveGear.Reverse); // back off and hit it again at once
        rig.Run(0.6f);
        Accelerate(rig);
        rig.Run(1.5f);
        // Still one: the second contact came before the protection was used up.
        Assert.Equal(1, Impacts(rig));
    }

    [Fact]
    public void ProtectionIsUsedUpByTheSpeedOfEachStepAndKeptWhileStanding()
    {
        using var rig = new VehicleRig();
        rig.Car.Input.Gear = DriveGear.Park;
        rig.Run(1f);
        // Large enough to outlast the runs below, so that it never reaches zero while being
        // measured.
        rig.Car.crashImmunDistance = 1000f;
        rig.Run(1f);
        Assert.True(rig.Car.crashImmunDistance > 999.9f, "a standing car stays protected");

        Accelerate(rig);
        rig.Run(2f);
        float before = rig.Car.crashImmunDistance;
        // One frame as long as a fixed step, so that a single step separates the two readings.
        rig.Engine.Frames(1, Time.FixedDeltaTime);
        float speed = rig.Speed;
        // The whole speed is taken off in each step, not speed times step length: at speed 5, one
        // step lowers 1000 to 995.
        Assert.Equal(before - speed, rig.Car.crashImmunDistance, speed * 0.02f);
    }

    [Theory]
    [InlineData("Object_Bump")]
    [InlineData("Road_Object_Bump_03")]
    public void ABumpIsNeverACrash(string name)
    {
        using var rig = new VehicleRig();
        Block(name, new Vector3(0, 0.6f, 7f), new Vector3(8, 1.2f, 0.4f));
        Accelerate(rig);
        rig.Run(3f);

        // Exactly zero means that the protection never started, so no crash was registered even
        // without an event.
        Assert.Equal(0f, rig.Car.crashImmunDistance);
        Assert.Equal(0, Impacts(rig));
    }

    [Fact]
    public void GroundBaysAndGhostsNeverTouchTheCar()
    {
        using var rig = new VehicleRig();
        var contacts = rig.Car.GameObject.AddComponent<ContactCounter>();
        Block("ParkingArea", new Vector3(0, 1f, 6f), new Vector3(3, 2f, 5.5f), trigger: true);
        var ghost = Block("Ghost", new Vector3(0, 0.8f, 11f), new Vector3(1.8f, 1.4f, 4.4f), StageLayers.Ghost);
        // Kinematic, so the ghost stays where it is put instead of falling or being pushed.
        ghost.AddComponent<Rigidbody>().IsKinematic = true;
        Accelerate(rig);
        rig.Run(5f);
        rig.Car.Input.Pedal = DrivePedal.Brake; // a hard stop dips the nose
        rig.Run(1.5f);

        // The ghost is centred at 11 and 4.4 long, so it ends at 13.2; past 16 the car has gone
        // through both obstacles.
        Assert.True(rig.Car.Transform.Position.Z > 16f, $"drove through the bay and the ghost to {rig.Car.Transform.Position}");
        // Counts every contact of the car, the ground included, so even the dipping nose must not
        // touch it.
        Assert.Equal(0, contacts.Enters);
        Assert.Equal(0f, rig.Car.crashImmunDistance);
        Assert.Equal(0, Impacts(rig));
    }

    private sealed class ContactCounter : Component
    {
        public int Enters;

        /// <summary>
        /// Called for solid contacts only; passing through a trigger such as the bay does not raise
        /// the count.
        /// </summary>
        protected override void OnCollisionEnter(Collision collision) => Enters++;
    }
}
