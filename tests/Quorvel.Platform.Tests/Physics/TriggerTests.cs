/*
 * Checks who is told when colliders overlap a trigger, and in what order. Each test creates an
 * engine, and those that read notifications then install an empty journal and put a
 * PhysicsRecorder on the objects whose side matters. While the simulation runs, the recorders
 * append "self:Hook:other" lines, which the test then looks up with IndexOf. An object without a
 * recorder leaves no lines of its own, so it shows up only as the other party.
 */
using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Platform.Tests;

public class TriggerTests
{
    /// <summary>
    /// The assignment also yields the new list, so the test holds the very instance the recorders
    /// write to. It has to run before the simulation, or entries would go to the previous list.
    /// </summary>
    private static List<string> Journal() => PhysicsRecorder.Journal = new List<string>();

    /// <summary>
    /// Returns the position of the first match and fails if there is none. The message lists
    /// distinct entries because Stay lines can repeat many times.
    /// </summary>
    private static int IndexOf(List<string> journal, string entry)
    {
        int i = journal.IndexOf(entry);
        Assert.True(i >= 0, $"missing {entry} in: {string.Join(", ", journal.Distinct())}");
        return i;
    }

    [Fact]
    public void BodyFallingThroughATriggerEntersStaysAndExitsOnBothSides()
    {
        var engine = Helper.NewEngine();
        var journal = Journal();
        PhysicsHelper.Ground();
        // The zone covers y from 2.5 to 3.5. The box starts with its underside at 4.5 and comes to
        // rest with its top at 1, so it passes right through.
        PhysicsHelper.Box("zone", new Vector3(0, 3, 0), new Vector3(3, 1, 3), trigger: true).AddComponent<PhysicsRecorder>();
        PhysicsHelper.Box("box", new Vector3(0, 5, 0), dynamic: true).AddComponent<PhysicsRecorder>();

        engine.Simulate(2f);

        foreach (var (self, other) in new[] { ("zone", "box"), ("box", "zone") })
        {
            int enter = IndexOf(journal, $"{self}:TriggerEnter:{other}");
            int stay = IndexOf(journal, $"{self}:TriggerStay:{other}");
            int exit = IndexOf(journal, $"{self}:TriggerExit:{other}");
            Assert.True(enter < stay && stay < exit);
            // The order check sees only first occurrences, so these two rule out a repeated enter
            // or exit.
            Assert.Single(journal, $"{self}:TriggerEnter:{other}");
            Assert.Single(journal, $"{self}:TriggerExit:{other}");
        }
    }

    [Fact]
    public void TriggersNeverPush()
    {
        var engine = Helper.NewEngine();
        PhysicsHelper.Box("zone", new Vector3(0, 3, 0), new Vector3(3, 1, 3), trigger: true);
        var through = PhysicsHelper.Box("through", new Vector3(0, 5, 0), dynamic: true);
        // The control: it falls from the same height but 10 m to the side, clear of the zone.
        var free = PhysicsHelper.Box("free", new Vector3(10, 5, 0), dynamic: true);

        for (int i = 0; i < 60; i++)
        {
            engine.Simulate(PhysicsHelper.Step);
            // Compared after each step, so even a brief push or slowdown inside the zone would be
            // caught.
            Assert.Equal(free.Transform.Position.Y, through.Transform.Position.Y, 0.0001f);
        }
        // Confirms that the box has gone below the zone's underside at 2.5; otherwise equal
        // heights might only mean that it never got there.
        Assert.True(through.Transform.Position.Y < 2f);
    }

    [Fact]
    public void ChildTriggerOfABodyNotifiesTheChildTheBodyAndTheOtherTrigger()
    {
        var engine = Helper.NewEngine();
        var journal = Journal();
        PhysicsHelper.Box("bay", new Vector3(0, 0.5f, 5), new Vector3(3, 1, 3), trigger: true).AddComponent<PhysicsRecorder>();
        var car = new GameObject("car");
        // There is no ground here, so gravity would pull the car below the bay before it arrived.
        car.AddComponent<Rigidbody>().UseGravity = false;
        car.AddComponent<PhysicsRecorder>();
        var marker = PhysicsHelper.Box("marker", Vector3.Zero, new Vector3(0.2f, 0.2f, 0.2f), trigger: true);
        marker.Transform.SetParent(car.Transform, false);
        marker.Transform.LocalPosition = new Vector3(0, 0.5f, 0);
        marker.AddComponent<PhysicsRecorder>();
        // At 5 m/s the marker gets to about z = 5 in one second, inside the bay, which spans 3.5
        // to 6.5.
        car.Body().Velocity = new Vector3(0, 0, 5);

        engine.Simulate(1f);

        IndexOf(journal, "bay:TriggerEnter:marker");
        IndexOf(journal, "marker:TriggerEnter:bay");
        // The car has no collider itself; it is told because the marker belongs to its body. The
        // bay's own entry names the marker, the collider that actually touched it.
        IndexOf(journal, "car:TriggerEnter:bay");
        Assert.Same(car.Body(), marker.GetComponent<Collider>()!.AttachedRigidbody);
    }

    [Fact]
    public void KinematicSensorMovedByItsTransformSeesAStaticZone()
    {
        var engine = Helper.NewEngine();
        var journal = Journal();
        // This zone has neither a body nor a recorder, so the overlap must be noticed through the
        // moving kinematic side.
        PhysicsHelper.Box("stop", new Vector3(0, 0, 4), new Vector3(2, 2, 2), layer: TestLayers.PatrolStop, trigger: true);
        var patrol = PhysicsHelper.Box("patrol", Vector3.Zero, new Vector3(1, 1, 2), trigger: true);
        patrol.AddComponent<Rigidbody>().IsKinematic = true;
        patrol.AddComponent<PhysicsRecorder>();

        for (int i = 0; i < 120; i++)
        {
            // At 5 cm a frame the sensor cannot skip the 2 m deep zone. Its front starts at z = 1
            // and the zone at 3, so contact comes after about 2 m.
            patrol.Transform.Position += new Vector3(0, 0, 0.05f);
            engine.Frame(Helper.Frame);
        }

        IndexOf(journal, "patrol:TriggerEnter:stop");
        IndexOf(journal, "patrol:TriggerExit:stop");
    }

    [Fact]
    public void TwoStaticCollidersNeverTrigger()
    {
        var engine = Helper.NewEngine();
        var journal = Journal();
        PhysicsHelper.Ground();
        // The zone overlaps the ground from the start, so the journal stays empty only because
        // neither object has a Rigidbody.
        PhysicsHelper.Box("zone", new Vector3(0, 0, 0), new Vector3(3, 3, 3), trigger: true).AddComponent<PhysicsRecorder>();

        engine.Simulate(0.5f);

        Assert.Empty(journal);
    }

    [Fact]
    public void DeactivatingAnOverlappingObjectSendsExitToTheOtherSide()
    {
        var engine = Helper.NewEngine();
        var journal = Journal();
        PhysicsHelper.Box("zone", Vector3.Zero, new Vector3(3, 3, 3), trigger: true).AddComponent<PhysicsRecorder>();
        var box = PhysicsHelper.Box("box", Vector3.Zero, dynamic: true);
        box.Body().UseGravity = false;
        box.AddComponent<PhysicsRecorder>();
        engine.Simulate(0.1f);
        // Establishes that the overlap was registered, without which there would be nothing to
        // exit.
        IndexOf(journal, "zone:TriggerEnter:box");

        box.SetActive(false);
        engine.Simulate(0.1f);

        IndexOf(journal, "zone:TriggerExit:box");
        // The object that was switched off gets no exit call itself; only the side that is still
        // active hears of it.
        Assert.DoesNotContain("box:TriggerExit:zone", journal);
    }
}
