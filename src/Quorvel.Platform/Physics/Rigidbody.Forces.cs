using System.Numerics;

namespace Quorvel.Platform;

public sealed partial class Rigidbody
{
    // what the next step applies, engine frame: impulses (mass-dependent) and velocity changes (not)
    [NonSerialized] private Vector3 _impulse;
    [NonSerialized] private Vector3 _angularImpulse;
    [NonSerialized] private Vector3 _velocityChange;
    [NonSerialized] private Vector3 _angularVelocityChange;
    [NonSerialized] internal Vector3? MoveTargetPosition;
    [NonSerialized] internal Quaternion? MoveTargetRotation;

    /// <summary>World position of the object's origin; setting it teleports the body and the transform.</summary>
    public Vector3 Position
    {
        get => Body?.AnchorPose().Position ?? Transform.Position;
        set => Teleport(value, Rotation);
    }

    /// <summary>World rotation; setting it teleports the body and the transform.</summary>
    public Quaternion Rotation
    {
        get => Body?.AnchorPose().Rotation ?? Transform.Rotation;
        set => Teleport(Position, value);
    }

    /// <summary>Adds a force through the centre of mass, applied during the next physics step.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force) =>
        Accumulate(ref _impulse, ref _velocityChange, force, mode);

    public void AddRelativeForce(Vector3 force, ForceMode mode = ForceMode.Force) =>
        AddForce(Vector3.Transform(force, Rotation), mode);

    /// <summary>Adds a torque about world axes (N·m; positive y turns +z towards +x).</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force) =>
        Accumulate(ref _angularImpulse, ref _angularVelocityChange, torque, mode);

    public void AddRelativeTorque(Vector3 torque, ForceMode mode = ForceMode.Force) =>
        AddTorque(Vector3.Transform(torque, Rotation), mode);

    /// <summary>Adds a force at a world point: a push through the centre of mass and the torque about it.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        AddForce(force, mode);
        AddTorque(Vector3.Cross(position - WorldCenterOfMass, force), mode);
    }

    /// <summary>Velocity of the body at a world point.</summary>
    public Vector3 GetPointVelocity(Vector3 worldPoint) =>
        Velocity + Vector3.Cross(AngularVelocity, worldPoint - WorldCenterOfMass);

    /// <summary>
    /// Moves the object's origin to <paramref name="position"/> during the next step. A kinematic body
    /// sweeps there and pushes what is in the way; a dynamic body is placed there.
    /// </summary>
    public void MovePosition(Vector3 position) => MoveTargetPosition = position;

    /// <summary>Turns the body to <paramref name="rotation"/> during the next step, like <see cref="MovePosition"/>.</summary>
    public void MoveRotation(Quaternion rotation) => MoveTargetRotation = Quaternion.Normalize(rotation);

    private static void Accumulate(ref Vector3 impulse, ref Vector3 velocityChange, Vector3 value, ForceMode mode)
    {
        if (!float.IsFinite(value.X) || !float.IsFinite(value.Y) || !float.IsFinite(value.Z))
            throw new ArgumentException("Forces and torques must be finite.", nameof(value));
        switch (mode)
        {
            case ForceMode.Force: impulse += value * Time.FixedDeltaTime; break;
            case ForceMode.Impulse: impulse += value; break;
            case ForceMode.Acceleration: velocityChange += value * Time.FixedDeltaTime; break;
            case ForceMode.VelocityChange: velocityChange += value; break;
            default: throw new ArgumentOutOfRangeException(nameof(mode), mode, "Unknown force mode.");
        }
    }

    /// <summary>Turns what was added since the last step into velocity; called just before the step.</summary>
    internal void ApplyPendingForces()
    {
        if (Body is not { IsDynamic: true } body)
        {
            ClearPendingForces();
            return;
        }
        if (_impulse == Vector3.Zero && _angularImpulse == Vector3.Zero
            && _velocityChange == Vector3.Zero && _angularVelocityChange == Vector3.Zero)
            return;
        body.Jitter.SetActivationState(true);
        body.Velocity += _impulse * body.InverseMass + _velocityChange;
        body.AngularVelocity += Vector3.TransformNormal(_angularImpulse, body.InverseInertiaWorld)
                                + _angularVelocityChange;
        ClearPendingForces();
    }

    private void ClearPendingForces() =>
        _impulse = _angularImpulse = _velocityChange = _angularVelocityChange = Vector3.Zero;

    private void Teleport(Vector3 position, Quaternion rotation)
    {
        Transform.SetPositionAndRotation(position, rotation);
        if (Body is null)
            return;
        Body.MoveTo(position, rotation);
        Body.MarkSynced();
    }
}
