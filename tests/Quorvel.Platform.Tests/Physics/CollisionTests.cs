/*
 * Checks which objects receive collision and trigger messages, how often, and what the Collision
 * they get contains. PhysicsRecorder components write entries of the form receiver:event:other
 * into a shared static journal, and also keep the collisions they receive. Each test that reads
 * the journal gives it a new list before simulating, so entries from earlier tests do not count.
 * The two small components at the end record resting contacts and throw from a handler.
 */
using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Platform.Tests;

public class CollisionTests
{
    [Fact]
    public void LandingBoxAndGroundEachGetOneEnterWithContactsFacingThem()
    {
        var engine = Helper.NewEngine();
        var journal = PhysicsRecorder.Journal = new List<string>();
        var groundLog = PhysicsHelper.Ground().AddComponent<PhysicsRecorder>();
        var box = PhysicsHelper.Box("box", new Vector3(2, 2, 3), dynamic: true);
        var boxLog = box.AddComponent<PhysicsRecorder>();

        engine.Simulate(1.5f);

        // This form of Single asks for exactly one entry equal to the text; other entries, such as
        // the Stay messages, may stand beside it.
        Assert.Single(journal, "box:CollisionEnter:Ground");
        Assert.Single(journal, "Ground:CollisionEnter:box");
        Assert.Contains("box:CollisionStay:Ground", journal);
        var landing = Assert.Single(boxLog.Collisions);
        Assert.True(landing.ContactCount > 0);
        foreach (var contact in landing.Contacts)
        {
            // The normal points towards the receiver: up for the box here, and down for the ground
            // below.
            Assert.Equal(1f, contact.Normal.Y, 0.01f);
            Assert.Equal(0f, contact.Point.Y, 0.05f);
            // The box is 1 wide and centred on x = 2, z = 3, so its underside spans 1.5 to 2.5 and
            // 2.5 to 3.5, with 0.05 of slack.
            Assert.InRange(contact.Point.X, 1.45f, 2.55f);
            Assert.InRange(contact.Point.Z, 2.45f, 3.55f);
            Assert.Same(box.GetComponent<Collider>(), contact.ThisCollider);
        }
        // A drop of 1.5 ends at about 5.4 m/s, so -1 is a loose limit that mainly checks the sign.
        Assert.True(landing.RelativeVelocity.Y < -1f, "it was falling onto the ground");
        // The ground has no Rigidbody, so the box sees none on the other side.
        Assert.Null(landing.Rigidbody);
        var seenByGround = Assert.Single(groundLog.Collisions);
        Assert.All(seenByGround.Contacts, c => Assert.Equal(-1f, c.Normal.Y, 0.01f));
        Assert.Same(box.Body(), seenByGround.Rigidbody);
    }

    [Fact]
    public void RestingContactCarriesTheWeightEveryStep()
    {
        var engine = Helper.NewEngine();
        PhysicsHelper.Ground();
        var box = PhysicsHelper.Box("box", new Vector3(0, 0.5f, 0), dynamic: true, mass: 2f);
        var stay = box.AddComponent<StayRecorder>();

        engine.Simulate(1f);

        Assert.NotNull(stay.Last);
        // Holding a body still takes an impulse of mass times gravity times step length. The box
        // starts at its rest height, so no landing impulse is mixed in.
        Assert.Equal(2f * 9.81f * PhysicsHelper.Step, stay.Last!.Impulse.Y, 0.01f);
        // A flat face can touch at its four corners; three are also enough to hold it.
        Assert.InRange(stay.Last.ContactCount, 3, 4);
    }

    [Fact]
    public void LiftingTheBoxOffSendsExit()
    {
        var engine = Helper.NewEngine();
        var journal = PhysicsRecorder.Journal = new List<string>();
        PhysicsHelper.Ground();
        var box = PhysicsHelper.Box("box", new Vector3(0, 0.5f, 0), dynamic: true);
        box.AddComponent<PhysicsRecorder>();
        engine.Simulate(0.5f);

        // The box is moved away rather than pushed, so the exit must come from the next steps
        // finding no contact.
        box.Transform.Position = new Vector3(0, 10, 0);
        engine.Simulate(0.1f);

        Assert.Single(journal, "box:CollisionExit:Ground");
    }

    [Fact]
    public void ChildColliderHitReachesTheChildAndTheBodyObject()
    {
        var engine = Helper.NewEngine();
        var journal = PhysicsRecorder.Journal = new List<string>();
        var groundLog = PhysicsHelper.Ground().AddComponent<PhysicsRecorder>();
        var car = new GameObject("car");
        car.Transform.Position = new Vector3(0, 2, 0);
        car.AddComponent<Rigidbody>();
        car.AddComponent<PhysicsRecorder>();
        var hull = PhysicsHelper.Box("hull", Vector3.Zero);
        // Passing false keeps the local position of zero, so the hull moves to the car's centre
        // and joins its Rigidbody.
        hull.Transform.SetParent(car.Transform, false);
        hull.AddComponent<PhysicsRecorder>();

        engine.Simulate(1.5f);

        Assert.Single(journal, "hull:CollisionEnter:Ground");
        Assert.Single(journal, "car:CollisionEnter:Ground");
        Assert.Single(journal, "Ground:CollisionEnter:hull");
        var seenByGround = Assert.Single(groundLog.Collisions);
        // The two properties differ for a child collider: Transform belongs to the body, while
        // GameObject is the object that holds the collider.
        Assert.Same(car.Transform, seenByGround.Transform);
        Assert.Same(hull, seenByGround.GameObject);
    }

    [Fact]
    public void IgnoredLayerPairsPassThroughAndStaySilent()
    {
        var engine = Helper.NewEngine();
        var journal = PhysicsRecorder.Journal = new List<string>();
        Physics.IgnoreLayerCollision(TestLayers.Player, TestLayers.Ghost);
        PhysicsHelper.Ground();
        PhysicsHelper.Box("lower", new Vector3(0, 0.5f, 0), dynamic: true, layer: TestLayers.Player);
        var ghost = PhysicsHelper.Box("ghost", new Vector3(0, 3, 0), dynamic: true, layer: TestLayers.Ghost);
        ghost.AddComponent<PhysicsRecorder>();
        var solid = PhysicsHelper.Box("solid", new Vector3(5, 3, 0), dynamic: true, layer: TestLayers.Player);
        PhysicsHelper.Box("under", new Vector3(5, 0.5f, 0), dynamic: true, layer: TestLayers.Player);

        engine.Simulate(2f);

        // Asked with the layers swapped, since the setting must hold for the pair in either order.
        Assert.True(Physics.GetIgnoreLayerCollision(TestLayers.Ghost, TestLayers.Player));
        // The ghost sinks through the lower box to the ground at 0.5, while the solid box, whose
        // layer pair is not ignored, rests on top of another at 0.5 + 1.
        Assert.Equal(0.5f, ghost.Transform.Position.Y, 0.05f);
        Assert.Equal(1.5f, solid.Transform.Position.Y, 0.05f);
        Assert.DoesNotContain("ghost:CollisionEnter:lower", journal);
        Assert.Contains("ghost:CollisionEnter:Ground", journal);
    }

    [Fact]
    public void IgnoredLayersDoNotTriggerEither()
    {
        var engine = Helper.NewEngine();
        var journal = PhysicsRecorder.Journal = new List<string>();
        Physics.IgnoreLayerCollision(TestLayers.Ghost, Layers.Default);
        PhysicsHelper.Box("zone", Vector3.Zero, new Vector3(3, 3, 3), trigger: true).AddComponent<PhysicsRecorder>();
        var ghost = PhysicsHelper.Box("ghost", Vector3.Zero, dynamic: true, layer: TestLayers.Ghost);
        // Without gravity the ghost stays inside the zone, so both halves of the test start from
        // the same overlap.
        ghost.Body().UseGravity = false;

        engine.Simulate(0.2f);
        Assert.Empty(journal);

        // Clearing the rule while the shapes already overlap must still produce an Enter.
        Physics.IgnoreLayerCollision(TestLayers.Ghost, Layers.Default, false);
        engine.Simulate(0.1f);
        Assert.Contains("zone:TriggerEnter:ghost", journal);
    }

    [Fact]
    public void ExceptionInAHandlerFailsOnlyThatHandler()
    {
        var engine = Helper.NewEngine();
        // With rethrowing off, a handler's exception goes to the debug log, where the last
        // assertion looks for it.
        Debug.RethrowExceptions = false;
        var journal = PhysicsRecorder.Journal = new List<string>();
        // The thrower and the recorder sit on opposite sides of the same contact, so the box's
        // message shows that the exception did not stop delivery.
        PhysicsHelper.Ground().AddComponent<Thrower>();
        var box = PhysicsHelper.Box("box", new Vector3(0, 1, 0), dynamic: true);
        box.AddComponent<PhysicsRecorder>();

        engine.Simulate(1f);

        Assert.Contains("box:CollisionEnter:Ground", journal);
        Assert.Contains(Debug.Tail(20), line => line.Contains("OnCollisionEnter") && line.Contains("boom"));
    }

    private sealed class StayRecorder : Component
    {
        /// <summary>
        /// Stays null until the first Stay arrives, then holds the one from the latest step.
        /// </summary>
        public Collision? Last;

        protected override void OnCollisionStay(Collision collision) => Last = collision;
    }

    private sealed class Thrower : Component
    {
        protected override void OnCollisionEnter(Collision collision) => throw new InvalidOperationException("boom");
    }
}
