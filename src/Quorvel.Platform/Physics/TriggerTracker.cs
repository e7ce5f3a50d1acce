using Jitter2.Collision;
using Jitter2.Collision.Shapes;

namespace Quorvel.Platform;

/// <summary>
/// Finds which colliders overlap each trigger after a step. Triggers never reach the solver; this pass
/// tests them against everything near them, so static and kinematic triggers and sleeping bodies are seen
/// too. At least one side must belong to a body, and the layer matrix applies.
/// </summary>
internal sealed class TriggerTracker(PhysicsWorld world)
{
    private readonly PairDiff _pairs = new();
    private readonly List<IDynamicTreeProxy> _candidates = new();
    private readonly HashSet<long> _seen = new();
    private readonly List<(ColliderPair Pair, ContactPhase Phase)> _events = new();

    public void Update()
    {
        _pairs.BeginStep();
        _seen.Clear();
        foreach (var trigger in world.Colliders)
        {
            if (!trigger.IsTrigger || trigger.Body is null)
                continue;
            foreach (var shape in trigger.Shapes)
                Probe(trigger, shape);
        }
        _pairs.Compare(_events);
    }

    public void Dispatch()
    {
        foreach (var (pair, phase) in _events)
        {
            PhysicsNotifier.Trigger(phase, pair.A, pair.BodyA, pair.B);
            PhysicsNotifier.Trigger(phase, pair.B, pair.BodyB, pair.A);
        }
    }

    private void Probe(Collider trigger, RigidBodyShape shape)
    {
        _candidates.Clear();
        var box = shape.WorldBoundingBox;
        world.Jitter.DynamicTree.Query(_candidates, box);
        foreach (var proxy in _candidates)
        {
            if (proxy is not RigidBodyShape other || proxy is not IColliderPart { Owner: var collider })
                continue;
            if (!Counts(trigger, collider))
                continue;
            long key = ColliderPair.KeyOf(trigger, collider);
            if (_seen.Contains(key) || !Overlaps(shape, other))
                continue;
            _seen.Add(key);
            _pairs.Current.Add(ColliderPair.Of(trigger, collider));
        }
    }

    private bool Counts(Collider trigger, Collider other)
    {
        if (other.Body is not { } body || body == trigger.Body)
            return false;
        if (other.IsTrigger && other.Id < trigger.Id)
            return false; // that trigger's own pass reports the pair
        if (body.IsStatic && trigger.Body!.IsStatic)
            return false;
        return world.Matrix.Collides(trigger.GameObject.Layer, other.GameObject.Layer);
    }

    private static bool Overlaps(RigidBodyShape a, RigidBodyShape b)
    {
        var ba = a.RigidBody!;
        var bb = b.RigidBody!;
        return NarrowPhase.Overlap(a, b, ba.Orientation, bb.Orientation, ba.Position, bb.Position);
    }
}
