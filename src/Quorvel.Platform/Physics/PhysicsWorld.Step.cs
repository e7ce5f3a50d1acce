namespace Quorvel.Platform;

internal sealed partial class PhysicsWorld
{
    private readonly ContactTracker _contacts;
    private readonly TriggerTracker _triggers;
    private readonly List<Rigidbody> _writeOrder = new();

    /// <summary>Steps run so far; lets tests and benchmarks see that time scale 0 stops them.</summary>
    public int StepCount { get; private set; }

    /// <summary>One fixed step: catch up with the scene, simulate, show the result, notify.</summary>
    private void Step()
    {
        if (IsDisposed)
            return;
        var timings = Engine.Timings;
        long lap = FrameTimings.Now;
        Sync();
        SyncTransforms(Time.FixedDeltaTime);
        ApplyPendingForces();
        lap = timings.Lap(TimedPhase.PhysicsSync, lap);
        PrepareWheels();
        lap = timings.Lap(TimedPhase.PhysicsWheels, lap);
        _contacts.BeginStep();
        lap = timings.Lap(TimedPhase.PhysicsContacts, lap);
        SolverStep(timings);
        lap = FrameTimings.Now;
        WriteBack();
        lap = timings.Lap(TimedPhase.PhysicsSync, lap);
        FinishWheels(Time.FixedDeltaTime);
        lap = timings.Lap(TimedPhase.PhysicsWheels, lap);
        _triggers.Update();
        _contacts.Update();
        StepCount++;
        lap = timings.Lap(TimedPhase.PhysicsContacts, lap);
        _triggers.Dispatch();
        _contacts.Dispatch();
        timings.Lap(TimedPhase.PhysicsNotifications, lap);
    }

    /// <summary>Brings static geometry, moved parts and bodies up to date with their transforms.</summary>
    private void SyncTransforms(float dt)
    {
        foreach (var collider in _colliders)
        {
            if (collider.Body is not { } body)
                continue;
            if (body.IsStatic)
                SyncStatic(collider, body);
            else if (ChainMatrix(collider.Transform, body.Anchor) != collider.PlacedChain)
                MarkDirty(collider);
        }
        foreach (var rigidbody in _rigidbodies)
            rigidbody.SyncFromTransform(dt);
        Sync();
    }

    /// <summary>Static geometry moved by code or a tween follows its transform (no push; it is not a body).</summary>
    private void SyncStatic(Collider collider, PhysicsBody body)
    {
        var pose = collider.Transform.LocalToWorld;
        if (pose == body.SyncedPose)
            return;
        if (collider.Transform.LossyScale != body.SyncedScale)
        {
            MarkDirty(collider);
            return;
        }
        body.MoveTo(collider.Transform.Position, collider.Transform.Rotation);
        body.SyncedPose = pose;
    }

    private void ApplyPendingForces()
    {
        foreach (var rigidbody in _rigidbodies)
            rigidbody.ApplyPendingForces();
    }

    private void WriteBack()
    {
        _writeOrder.Clear();
        _writeOrder.AddRange(_rigidbodies);
        _writeOrder.Sort(static (a, b) => a.Depth != b.Depth ? a.Depth.CompareTo(b.Depth) : a.Id.CompareTo(b.Id));
        foreach (var rigidbody in _writeOrder)
            rigidbody.WriteBack();
        foreach (var rigidbody in _writeOrder)
            rigidbody.Body!.MarkSynced();
    }

    /// <summary>Before a query: apply pending changes and follow static geometry that moved.</summary>
    public void SyncForQuery()
    {
        if (IsDisposed)
            return;
        Sync();
        foreach (var collider in _colliders)
            if (collider.Body is { IsStatic: true } body)
                SyncStatic(collider, body);
        Sync();
    }
}
