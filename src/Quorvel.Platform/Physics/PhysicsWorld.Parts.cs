/*
 * Puts colliders into Jitter as shapes on a body and takes them out again. Sync calls Attach for
 * each dirty collider: it detaches, picks a body, builds shapes in that body's frame and records
 * the placement for later syncs to compare. A collider with no Rigidbody above it gets a static
 * body to itself, so Detach removes that body whole; a Rigidbody's body stays and is flagged for
 * new mass.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Quorvel.Platform;

internal sealed partial class PhysicsWorld
{
    private readonly ShapeSink _sink = new();

    /// <summary>Gives the collider fresh shapes on the nearest body, or on a static body of its own.</summary>
    private void Attach(Collider collider)
    {
        // Detaching comes before the checks, so a collider that was disabled loses its old shapes
        // and then stays out.
        Detach(collider);
        if (collider.World != this || collider.IsDestroyed || !collider.IsActiveAndEnabled)
            return;
        var body = FindBody(collider.Transform)?.Body ?? CreateStaticBody(collider);
        var scale = collider.Transform.LossyScale;
        var (offset, rotation) = PlacementIn(body, collider.Transform);
        _sink.Begin(collider, offset, rotation, scale, AllowsTriangles(body));
        try
        {
            collider.Build(_sink);
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException)
        {
            Debug.LogWarning($"{collider.DescribeForLog()}: shape left out of physics: {e.Message}");
        }
        // After a failed build the collider is still attached with whatever the sink returns, so
        // Body is set and a later Detach can undo it.
        collider.Shapes = AddShapes(collider, body, _sink.Finish());
        collider.Body = body;
        // SyncTransforms recomputes this chain on each step and marks the collider dirty when it
        // differs, so moving a child under its body rebuilds the shapes.
        collider.PlacedChain = ChainMatrix(collider.Transform, body.Anchor);
        collider.PlacedScale = scale;
        InsertById(body.Parts, collider, static c => c.Id);
        body.MassDirty = !body.IsStatic;
    }

    /// <summary>Adds the shapes Jitter accepts (it refuses, say, a box too large for its tree) and logs the rest.</summary>
    private RigidBodyShape[] AddShapes(Collider collider, PhysicsBody body, RigidBodyShape[] shapes)
    {
        int added = 0;
        foreach (var shape in shapes)
        {
            try
            {
                // Preserve leaves mass and inertia alone here; MassDirty makes Sync apply them
                // once, after the whole batch is attached.
                body.Jitter.AddShape(shape, MassInertiaUpdateMode.Preserve);
            }
            catch (ArgumentException e)
            {
                Debug.LogWarning($"{collider.DescribeForLog()}: shape left out of physics: {e.Message}");
                continue;
            }
            _shapeOwners[shape.ShapeId] = collider;
            // Accepted shapes are packed to the front: if the second of three is refused, the
            // third moves to index 1 and the first two entries are returned.
            shapes[added++] = shape;
        }
        return added == shapes.Length ? shapes : shapes[..added];
    }

    private void Detach(Collider collider)
    {
        if (collider.Body is not { } body)
            return;
        // Must run before the shapes go, because the neighbours are found through the body's
        // current contacts.
        WakeTouching(body);
        foreach (var shape in collider.Shapes)
        {
            _shapeOwners.Remove(shape.ShapeId);
            if (!body.IsStatic)
                body.Jitter.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
        }
        body.Parts.Remove(collider);
        if (body.IsStatic)
            Jitter.Remove(body.Jitter);
        else
            body.MassDirty = true;
        collider.Body = null;
        collider.Shapes = [];
    }

    /// <summary>Bodies resting on something that goes away must not stay asleep in mid-air.</summary>
    private static void WakeTouching(PhysicsBody body)
    {
        if (!body.IsStatic)
            body.Jitter.SetActivationState(true);
        foreach (var arbiter in body.Jitter.Contacts)
        {
            var other = arbiter.Body1 == body.Jitter ? arbiter.Body2 : arbiter.Body1;
            if (other.MotionType != MotionType.Static)
                other.SetActivationState(true);
        }
    }

    private PhysicsBody CreateStaticBody(Collider collider)
    {
        var jitter = Jitter.CreateRigidBody();
        jitter.MotionType = MotionType.Static;
        jitter.Friction = PhysicsBody.DefaultFriction;
        var body = new PhysicsBody(jitter, null, collider.Transform);
        jitter.Tag = body;
        body.MoveTo(collider.Transform.Position, collider.Transform.Rotation);
        body.MarkSynced();
        body.SyncedScale = collider.Transform.LossyScale;
        return body;
    }

    /// <summary>Where <paramref name="part"/>'s frame sits in the body's frame (origin at the centre of mass).</summary>
    private static (Vector3 Offset, Quaternion Rotation) PlacementIn(PhysicsBody body, Transform part)
    {
        if (part == body.Anchor)
            return (-body.CenterOfMass, Quaternion.Identity);
        var inverse = Quaternion.Inverse(body.Anchor.Rotation);
        // World positions already include parent scale, so only the anchor's rotation is undone.
        // With an unrotated anchor at x = 5, a part at x = 7 and a centre of mass at x = 0.5, the
        // offset is 2 - 0.5 = 1.5.
        var offset = Vector3.Transform(part.Position - body.Anchor.Position, inverse);
        return (offset - body.CenterOfMass, Quaternion.Normalize(inverse * part.Rotation));
    }

    /// <summary>The local matrices from <paramref name="from"/> up to (not including) <paramref name="to"/>.</summary>
    internal static Matrix4x4 ChainMatrix(Transform from, Transform to)
    {
        var m = Matrix4x4.Identity;
        // Matrices act on row vectors, so each link is scale, then rotation, then translation, and
        // parents multiply on the right. Starting at the end transform gives the identity.
        for (var t = from; t is not null && t != to; t = t.Parent)
            m *= Matrix4x4.CreateScale(t.LocalScale) * Matrix4x4.CreateFromQuaternion(t.LocalRotation)
                 * Matrix4x4.CreateTranslation(t.LocalPosition);
        return m;
    }
}
