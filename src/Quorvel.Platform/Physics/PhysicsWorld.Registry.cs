/*
 * Keeps the lists of colliders and rigidbodies, and queues their changes until Sync applies them
 * to Jitter. Adding or changing something mostly marks it dirty; Sync then attaches colliders,
 * hands out wheels, applies mass and refreshes the pair filter, in that order, because each stage
 * relies on the one before. Lists are kept in id order so that runs repeat. A disposed world
 * ignores these calls.
 */
using Jitter2.Dynamics;

namespace Quorvel.Platform;

internal sealed partial class PhysicsWorld
{
    private readonly List<Collider> _colliders = new();
    private readonly List<Rigidbody> _rigidbodies = new();
    private readonly List<WheelCollider> _wheels = new();
    private readonly List<Collider> _dirty = new();
    private readonly List<WheelCollider> _dirtyWheels = new();
    /// <summary>
    /// Maps a Jitter shape id to its collider; AddShapes fills it and Detach removes the entries,
    /// so it holds attached shapes only.
    /// </summary>
    private readonly Dictionary<ulong, Collider> _shapeOwners = new();
    private bool _pairFilterDirty;

    /// <summary>Registered colliders in id order (do not change; a List so loops do not allocate).</summary>
    public List<Collider> Colliders => _colliders;

    public List<Rigidbody> Rigidbodies => _rigidbodies;

    public Collider? OwnerOfShape(ulong shapeId) => _shapeOwners.GetValueOrDefault(shapeId);

    public void AddCollider(Collider collider)
    {
        if (IsDisposed)
            return;
        collider.World = this;
        // An id is given once and kept, so a collider that is removed and added again returns to
        // its old place in the order.
        if (collider.Id == 0)
            collider.Id = NextId();
        InsertById(_colliders, collider, static c => c.Id);
        MarkDirty(collider);
    }

    public void RemoveCollider(Collider collider)
    {
        if (IsDisposed)
            return;
        Detach(collider);
        _colliders.Remove(collider);
        // Leaves the queue too, or the next Sync would still visit a collider that has left the
        // world.
        _dirty.Remove(collider);
        collider.World = null;
    }

    /// <summary>Rebuilds the collider's shapes (and finds its body again) before the next step or query.</summary>
    public void MarkDirty(Collider collider)
    {
        if (collider.World == this && !_dirty.Contains(collider))
            _dirty.Add(collider);
    }

    public void AddRigidbody(Rigidbody rigidbody)
    {
        if (IsDisposed)
            return;
        rigidbody.World = this;
        if (rigidbody.Id == 0)
            rigidbody.Id = NextId();
        InsertById(_rigidbodies, rigidbody, static r => r.Id);
        // The body must exist before the children are marked, because FindBody passes over a
        // Rigidbody whose Body is null.
        rigidbody.Body = rigidbody.CreateBody(Jitter);
        rigidbody.Body.Jitter.BeginCollide += _contacts.OnBegin;
        _pairFilterDirty = true;
        // colliders and wheels below may belong to this body now
        foreach (var collider in rigidbody.GetComponentsInChildren<Collider>())
            MarkDirty(collider);
        foreach (var wheel in rigidbody.GetComponentsInChildren<WheelCollider>())
            MarkDirty(wheel);
    }

    public void RemoveRigidbody(Rigidbody rigidbody)
    {
        if (IsDisposed || rigidbody.Body is not { } body)
            return;
        // Runs while Body is still set, before the Jitter body is removed.
        rigidbody.KeepVelocities();
        // Loops over a copy, since Detach removes the part from this list. The parts are marked
        // dirty, so the next Sync gives them to a body further up or to static bodies of their
        // own.
        foreach (var part in body.Parts.ToArray())
        {
            Detach(part);
            MarkDirty(part);
        }
        foreach (var wheel in body.Wheels.ToArray())
        {
            DetachWheel(wheel);
            MarkDirty(wheel);
        }
        Jitter.Remove(body.Jitter);
        rigidbody.Body = null;
        rigidbody.World = null;
        _rigidbodies.Remove(rigidbody);
        _pairFilterDirty = true;
    }

    public void MotionTypeChanged(PhysicsBody body)
    {
        body.MassDirty = true;
        // PairFilter reads the motion type, so pairs kept or refused under the old type have to be
        // sorted again.
        _pairFilterDirty = true;
        foreach (var part in body.Parts)
            MarkDirty(part); // concave meshes are allowed on kinematic bodies only
    }

    public void RebuildParts(PhysicsBody body)
    {
        foreach (var part in body.Parts)
            MarkDirty(part);
    }

    /// <summary>Applies every pending change to the Jitter world, in id order so runs repeat exactly.</summary>
    public void Sync()
    {
        if (IsDisposed)
            return;
        if (_dirty.Count > 0)
        {
            _dirty.Sort(static (a, b) => a.Id.CompareTo(b.Id));
            // The queue is copied and cleared before attaching, so a collider marked meanwhile
            // waits for the next Sync and does not disturb this loop.
            var batch = _dirty.ToArray();
            _dirty.Clear();
            foreach (var collider in batch)
                Attach(collider);
        }
        SyncWheels();
        // Comes after the colliders, because Attach and Detach are what set MassDirty; a body that
        // changed several parts is computed once.
        foreach (var rigidbody in _rigidbodies)
            if (rigidbody.Body is { MassDirty: true } body)
                MassProperties.Apply(body);
        if (_pairFilterDirty)
        {
            _pairFilterDirty = false;
            RefreshPairFilter();
        }
    }

    /// <summary>The nearest body in the world on <paramref name="transform"/>'s object or an ancestor.</summary>
    public static Rigidbody? FindBody(Transform transform)
    {
        // Walks upward from the object itself, so the closest Rigidbody wins; one without a body
        // in a world is passed over.
        for (var t = transform; t is not null; t = t.Parent)
            foreach (var rigidbody in t.GameObject.GetComponents<Rigidbody>())
                if (rigidbody.Body is not null)
                    return rigidbody;
        return null;
    }

    private static void InsertById<T>(List<T> list, T item, Func<T, int> id)
    {
        // Searches from the end, since new ids are the highest and usually just append. Putting 4
        // into 1, 3, 5 steps back past 5 and inserts at index 2.
        int at = list.Count;
        while (at > 0 && id(list[at - 1]) > id(item))
            at--;
        list.Insert(at, item);
    }

    /// <summary>Called when the world goes away: components fall back to their own stored values.</summary>
    private void ForgetAll()
    {
        foreach (var rigidbody in _rigidbodies)
        {
            // Velocities are kept before Body is cleared, and Dispose calls this before it
            // disposes the Jitter world.
            rigidbody.KeepVelocities();
            (rigidbody.Body, rigidbody.World) = (null, null);
        }
        foreach (var collider in _colliders)
            (collider.Body, collider.World, collider.Shapes) = (null, null, []);
        foreach (var wheel in _wheels)
            (wheel.Body, wheel.World) = (null, null);
        _rigidbodies.Clear();
        _colliders.Clear();
        _wheels.Clear();
        _shapeOwners.Clear();
    }

    private static bool AllowsTriangles(PhysicsBody body) => body.Jitter.MotionType != MotionType.Dynamic;
}
