using System.Numerics;

namespace Quorvel.Platform;

/// <summary>
/// A ray-cast wheel of the nearest <see cref="Rigidbody"/> above it. Each substep a ray from the mount
/// point (<see cref="Center"/> on this object) along the object's down axis finds the ground within
/// the suspension travel plus the radius; a spring and damper carry the load there, and the tyre drives,
/// brakes and grips in the steered wheel plane. The defaults suit a 400 kg car at parking speeds.
/// </summary>
public sealed partial class WheelCollider : Component
{
    /// <summary>
    /// What a wheel stands on unless told otherwise: every layer a raycast hits by default but the UI and
    /// layers 8 to 12, where a game keeps its vehicles and what they drive through.
    /// </summary>
    public const int DefaultGroundMask = Physics.DefaultRaycastLayers & ~(1 << Layers.UI) & ~(0b1_1111 << 8);

    private float _radius = 0.33f;
    private float _suspensionDistance = 0.3f;

    /// <summary>Mount point in the object's local frame: the wheel centre at full extension is below it.</summary>
    public Vector3 Center { get; set; }

    public float Radius
    {
        get => _radius;
        set => _radius = Positive(value, nameof(Radius));
    }

    /// <summary>Suspension travel in metres.</summary>
    public float SuspensionDistance
    {
        get => _suspensionDistance;
        set => _suspensionDistance = Positive(value, nameof(SuspensionDistance));
    }

    /// <summary>Spring rate, N/m.</summary>
    public float Spring { get; set; } = 15000f;

    /// <summary>Damping, N·s/m.</summary>
    public float Damper { get; set; } = 1800f;

    /// <summary>Fraction of the travel, from full extension, at which the spring is relaxed (0–1).</summary>
    public float TargetPosition { get; set; }

    public WheelFrictionCurve ForwardFriction { get; set; } = new(0.5f, 1f, 2f, 0.9f);

    public WheelFrictionCurve SidewaysFriction { get; set; } = new(0.5f, 1f, 2f, 0.75f);

    /// <summary>Share of the wheel's load that opposes rolling.</summary>
    public float RollingResistance { get; set; } = 0.005f;

    /// <summary>Wheel mass in kg. The ray-cast model counts it as part of the body; it is kept for templates.</summary>
    public float Mass { get; set; } = 20f;

    /// <summary>Layers the wheel stands on. Triggers and the car's own colliders are never hit.</summary>
    public int GroundMask { get; set; } = DefaultGroundMask;

    /// <summary>Drive torque on the wheel, N·m; negative drives backwards.</summary>
    public float MotorTorque { get; set; }

    /// <summary>Brake torque, N·m; it stops the wheel rolling but never drives it.</summary>
    public float BrakeTorque { get; set; }

    /// <summary>Steering in degrees about the object's up axis; positive turns right (+z towards +x).</summary>
    public float SteerAngle { get; set; }

    /// <summary>
    /// Steered wheels of one body share a turning centre (the inner wheel turns further, as real steering
    /// linkages do), so a car turns cleanly at full lock instead of scrubbing to a halt. On by default.
    /// </summary>
    public bool AckermannSteering { get; set; } = true;

    /// <summary>The angle the wheel actually steers at in the last step, degrees.</summary>
    public float EffectiveSteerAngle => Body is null ? SteerAngle : _steer;

    /// <summary>True when the wheel touched the ground in the last step.</summary>
    public bool IsGrounded => _grounded;

    /// <summary>Rolling speed in revolutions per minute, positive forwards; zero while the brake locks it.</summary>
    public float Rpm => _spinRate * 60f / (2f * MathF.PI);

    /// <summary>The body this wheel belongs to, or null when none is above it.</summary>
    public Rigidbody? AttachedRigidbody
    {
        get
        {
            World?.Sync();
            return Body?.Owner ?? GetComponentInParent<Rigidbody>();
        }
    }

    /// <summary>Where the wheel's centre is and how it is turned (car, then steering, then rolling).</summary>
    public void GetWorldPose(out Vector3 position, out Quaternion rotation)
    {
        var up = Transform.Up;
        var mount = Transform.TransformPoint(Center);
        float drop = _grounded ? Math.Clamp(_hitDistance - _radius, 0f, _suspensionDistance) : _suspensionDistance;
        position = mount - up * drop;
        rotation = Transform.Rotation * Angles.AngleAxis(EffectiveSteerAngle, Vector3.UnitY)
                   * Angles.AngleAxis(_spinAngle, Vector3.UnitX);
    }

    /// <summary>The contact of the last step; false while the wheel hangs free.</summary>
    public bool GetGroundHit(out WheelHit hit)
    {
        hit = _hit;
        return _grounded;
    }

    protected override void OnEnable() => PhysicsWorld.Current.AddWheel(this);

    protected override void OnDisable()
    {
        World?.RemoveWheel(this);
        _grounded = false;
    }

    private static float Positive(float value, string name) => value > 0f && float.IsFinite(value)
        ? value
        : throw new ArgumentOutOfRangeException(name, value, $"{name} must be a positive number of metres.");
}
