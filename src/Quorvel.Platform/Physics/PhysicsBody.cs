using System.Numerics;
using Jitter2.Dynamics;
using static Quorvel.Platform.JitterFrame;

namespace Quorvel.Platform;

/// <summary>
/// One Jitter body and what we keep beside it: the component that owns it (null for the static body of
/// a lone collider), the transform it follows or drives, its parts and wheels. All values here are in
/// the engine's frame; Jitter's position is the centre of mass.
/// </summary>
internal sealed class PhysicsBody(RigidBody jitter, Rigidbody? owner, Transform anchor)
{
    public RigidBody Jitter { get; } = jitter;

    /// <summary>The component that owns this body; null for the static body of a lone collider.</summary>
    public Rigidbody? Owner { get; } = owner;

    /// <summary>The transform whose origin the body's pose is measured from.</summary>
    public Transform Anchor { get; } = anchor;

    public List<Collider> Parts { get; } = new();

    public List<WheelCollider> Wheels { get; } = new();

    /// <summary>The anchor's matrix when body and transform last agreed; a difference means someone moved it.</summary>
    public Matrix4x4 SyncedPose;

    public Vector3 SyncedScale;

    public bool MassDirty;

    /// <summary>Friction of every body; Jitter keeps one value per body, not per collider.</summary>
    public const float DefaultFriction = 0.6f;

    public bool IsStatic => Owner is null;

    public bool IsDynamic => Jitter.MotionType == MotionType.Dynamic;

    public Vector3 CenterOfMass => Owner?.CenterOfMass ?? Vector3.Zero;

    /// <summary>World position of the centre of mass.</summary>
    public Vector3 Position => ToEngine(Jitter.Position);

    public Quaternion Rotation => ToEngine(Jitter.Orientation);

    public Vector3 Velocity
    {
        get => IsStatic ? Vector3.Zero : ToEngine(Jitter.Velocity);
        set { if (!IsStatic) Jitter.Velocity = ToJitter(value); }
    }

    public Vector3 AngularVelocity
    {
        get => IsStatic ? Vector3.Zero : AxialToEngine(Jitter.AngularVelocity);
        set { if (!IsStatic) Jitter.AngularVelocity = AxialToJitter(value); }
    }

    public float InverseMass => IsDynamic ? 1f / Jitter.Mass : 0f;

    /// <summary>World inverse inertia as a symmetric row-vector matrix (zero unless dynamic).</summary>
    public Matrix4x4 InverseInertiaWorld =>
        IsDynamic ? TensorToEngine(Jitter.Data.InverseInertiaWorld) : new Matrix4x4();

    public Vector3 PointVelocity(Vector3 point) => Velocity + Vector3.Cross(AngularVelocity, point - Position);

    /// <summary>An impulse at a world point, waking the body.</summary>
    public void ApplyImpulse(Vector3 impulse, Vector3 point)
    {
        if (!IsDynamic)
            return;
        var j = ToJitter(impulse);
        var p = ToJitter(point);
        Jitter.ApplyImpulse(j, p, wakeup: true);
    }

    /// <summary>World pose of the anchor's origin as the body now has it.</summary>
    public (Vector3 Position, Quaternion Rotation) AnchorPose()
    {
        var rotation = Rotation;
        return (Position - Vector3.Transform(CenterOfMass, rotation), rotation);
    }

    /// <summary>Puts the body where the anchor's origin is <paramref name="position"/>; velocities stay.</summary>
    public void MoveTo(Vector3 position, Quaternion rotation)
    {
        Jitter.Position = ToJitter(position + Vector3.Transform(CenterOfMass, rotation));
        Jitter.Orientation = ToJitter(rotation);
    }

    /// <summary>Remembers the anchor's current matrix as the pose body and transform agree on.</summary>
    public void MarkSynced() => SyncedPose = Anchor.LocalToWorld;
}
