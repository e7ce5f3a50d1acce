using System.Numerics;
using Jitter2;
using Jitter2.Dynamics;

namespace Quorvel.Platform;

public sealed partial class Rigidbody
{
    /// <summary>A kinematic body that jumps farther than this in one step is placed, not swept.</summary>
    private const float TeleportDistance = 1f;

    private const float TeleportAngle = MathF.PI / 4f;

    /// <summary>Hierarchy depth when it entered the world; parents write their pose before children.</summary>
    [NonSerialized] internal int Depth;

    internal PhysicsBody CreateBody(World world)
    {
        var jitter = world.CreateRigidBody();
        jitter.MotionType = _isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        var body = new PhysicsBody(jitter, this, Transform) { MassDirty = true };
        jitter.Tag = body;
        jitter.Friction = PhysicsBody.DefaultFriction;
        jitter.AffectedByGravity = _useGravity;
        jitter.Damping = (DampingPerStep(_drag), DampingPerStep(_angularDrag));
        jitter.AllowedMotion = AllowedMotion(_constraints);
        body.MoveTo(Transform.Position, Transform.Rotation);
        body.MarkSynced();
        body.Velocity = _velocity;
        body.AngularVelocity = _angularVelocity;
        MassProperties.Apply(body);
        Depth = 0;
        for (var t = Transform.Parent; t is not null; t = t.Parent)
            Depth++;
        return body;
    }

    /// <summary>Stores the body's velocities so they survive leaving the world.</summary>
    internal void KeepVelocities()
    {
        if (Body is null)
            return;
        _velocity = Body.Velocity;
        _angularVelocity = Body.AngularVelocity;
    }

    /// <summary>
    /// Before a step: a dynamic body moved by its transform (or <see cref="MovePosition"/>) is placed
    /// there; a kinematic body gets the velocity that carries it to its transform's pose within the step.
    /// </summary>
    internal void SyncFromTransform(float dt)
    {
        var body = Body!;
        bool moved = MoveTargetPosition.HasValue || MoveTargetRotation.HasValue;
        var position = MoveTargetPosition ?? Transform.Position;
        var rotation = MoveTargetRotation ?? Transform.Rotation;
        if (body.IsDynamic)
        {
            if (moved || Transform.LocalToWorld != body.SyncedPose)
                body.MoveTo(position, rotation);
            return;
        }
        var (current, currentRotation) = body.AnchorPose();
        var target = position + Vector3.Transform(_centerOfMass, rotation);
        var from = current + Vector3.Transform(_centerOfMass, currentRotation);
        var turn = Quaternion.Normalize(rotation * Quaternion.Inverse(currentRotation));
        if (turn.W < 0f)
            turn = Quaternion.Negate(turn);
        float angle = 2f * MathF.Acos(Math.Clamp(turn.W, -1f, 1f));
        if (Vector3.Distance(target, from) > TeleportDistance || angle > TeleportAngle)
        {
            body.MoveTo(position, rotation);
            body.Velocity = body.AngularVelocity = Vector3.Zero;
            return;
        }
        var axis = new Vector3(turn.X, turn.Y, turn.Z);
        float sin = axis.Length();
        var offset = target - from;
        // a body at rest stays at rest: rounding in the last sweep must not keep it (and its neighbours) awake
        body.Velocity = offset.LengthSquared() > 1e-12f ? offset / dt : Vector3.Zero;
        body.AngularVelocity = sin > 1e-6f ? axis / sin * (angle / dt) : Vector3.Zero;
    }

    /// <summary>After a step: a dynamic body shows its new pose; a body moved by MovePosition lands there.</summary>
    internal void WriteBack()
    {
        var body = Body!;
        if (body.IsDynamic)
        {
            if (body.Jitter.IsActive || MoveTargetPosition.HasValue || MoveTargetRotation.HasValue)
            {
                var (position, rotation) = body.AnchorPose();
                Transform.SetPositionAndRotation(position, rotation);
            }
        }
        else if (MoveTargetPosition.HasValue || MoveTargetRotation.HasValue)
            Transform.SetPositionAndRotation(MoveTargetPosition ?? Transform.Position,
                MoveTargetRotation ?? Transform.Rotation);
        MoveTargetPosition = null;
        MoveTargetRotation = null;
    }
}
