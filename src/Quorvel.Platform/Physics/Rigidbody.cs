using System.Numerics;
using Jitter2.Dynamics;
using static Quorvel.Platform.JitterFrame;

namespace Quorvel.Platform;

/// <summary>
/// Makes its object move under physics. The colliders on the object and on descendants without a body
/// of their own are its parts. A dynamic body writes its pose to the transform after every step; a
/// kinematic body follows its transform (moved by code or tweens) and pushes dynamic bodies out of its
/// way. Values set before the object is active are applied when it enters the world.
/// </summary>
public sealed partial class Rigidbody : Component
{
    private float _mass = 1f;
    private float _drag;
    private float _angularDrag = 0.05f;
    private bool _useGravity = true;
    private bool _isKinematic;
    private Vector3 _centerOfMass;
    private RigidbodyConstraints _constraints;

    [NonSerialized] internal PhysicsWorld? World;
    [NonSerialized] internal PhysicsBody? Body;
    [NonSerialized] internal int Id;
    [NonSerialized] private Vector3 _velocity;
    [NonSerialized] private Vector3 _angularVelocity;

    /// <summary>Mass in kilograms; the parts' shapes give the distribution of inertia.</summary>
    public float Mass
    {
        get => _mass;
        set
        {
            if (!(value > 0f) || float.IsInfinity(value))
                throw new ArgumentOutOfRangeException(nameof(value), value, "Mass must be a positive number of kilograms.");
            _mass = value;
            if (Body is not null)
                MassProperties.Apply(Body);
        }
    }

    /// <summary>Linear drag per second: velocity falls by the factor 1 / (1 + drag · dt) each step.</summary>
    public float Drag
    {
        get => _drag;
        set { _drag = NonNegative(value); ApplyDamping(); }
    }

    /// <summary>Angular drag per second, like <see cref="Drag"/>.</summary>
    public float AngularDrag
    {
        get => _angularDrag;
        set { _angularDrag = NonNegative(value); ApplyDamping(); }
    }

    public bool UseGravity
    {
        get => _useGravity;
        set { _useGravity = value; if (Body is not null) Body.Jitter.AffectedByGravity = value; }
    }

    /// <summary>A kinematic body is moved only by its transform (or <see cref="MovePosition"/>), never by forces.</summary>
    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            if (_isKinematic == value)
                return;
            _isKinematic = value;
            if (Body is null)
                return;
            Body.Jitter.MotionType = value ? MotionType.Kinematic : MotionType.Dynamic;
            World?.MotionTypeChanged(Body);
        }
    }

    /// <summary>Centre of mass in the object's local frame (not scaled).</summary>
    public Vector3 CenterOfMass
    {
        get => _centerOfMass;
        set
        {
            if (_centerOfMass == value)
                return;
            var pose = Body?.AnchorPose();
            _centerOfMass = value;
            if (Body is null || pose is null)
                return;
            Body.MoveTo(pose.Value.Position, pose.Value.Rotation);
            World?.RebuildParts(Body);
        }
    }

    /// <summary>The centre of mass in world space.</summary>
    public Vector3 WorldCenterOfMass => Body?.Position ?? Transform.TransformPoint(_centerOfMass);

    public RigidbodyConstraints Constraints
    {
        get => _constraints;
        set { _constraints = value; if (Body is not null) Body.Jitter.AllowedMotion = AllowedMotion(value); }
    }

    /// <summary>Velocity of the centre of mass in m/s.</summary>
    public Vector3 Velocity
    {
        get => Body?.Velocity ?? _velocity;
        set
        {
            _velocity = value;
            if (Body is not null)
                Body.Velocity = value;
        }
    }

    /// <summary>Angular velocity in rad/s about world axes; positive y turns +z towards +x.</summary>
    public Vector3 AngularVelocity
    {
        get => Body?.AngularVelocity ?? _angularVelocity;
        set
        {
            _angularVelocity = value;
            if (Body is not null)
                Body.AngularVelocity = value;
        }
    }

    /// <summary>True while the body rests and is skipped by the solver.</summary>
    public bool IsSleeping => Body is { Jitter.IsActive: false };

    /// <summary>
    /// Puts the body (with what rests on it) to sleep at once, velocities cleared, until something
    /// touches it, it is driven, or <see cref="WakeUp"/>.
    /// </summary>
    public void Sleep()
    {
        if (Body is { IsDynamic: true } body)
            body.Jitter.World.ForceSleepIsland(body.Jitter.Island);
    }

    public void WakeUp() => Body?.Jitter.SetActivationState(true);

    protected override void OnEnable() => PhysicsWorld.Current.AddRigidbody(this);

    protected override void OnDisable() => World?.RemoveRigidbody(this);

    private void ApplyDamping()
    {
        if (Body is not null)
            Body.Jitter.Damping = (DampingPerStep(_drag), DampingPerStep(_angularDrag));
    }

    private static float DampingPerStep(float drag) => 1f - 1f / (1f + drag * Time.FixedDeltaTime);

    private static float NonNegative(float value) => value >= 0f && float.IsFinite(value)
        ? value
        : throw new ArgumentOutOfRangeException(nameof(value), value, "Drag must be zero or more.");

    private static MotionAxes AllowedMotion(RigidbodyConstraints c)
    {
        var axes = MotionAxes.All;
        if (c.HasFlag(RigidbodyConstraints.FreezePositionX)) axes &= ~MotionAxes.LinearX;
        if (c.HasFlag(RigidbodyConstraints.FreezePositionY)) axes &= ~MotionAxes.LinearY;
        if (c.HasFlag(RigidbodyConstraints.FreezePositionZ)) axes &= ~MotionAxes.LinearZ;
        if (c.HasFlag(RigidbodyConstraints.FreezeRotationX)) axes &= ~MotionAxes.AngularX;
        if (c.HasFlag(RigidbodyConstraints.FreezeRotationY)) axes &= ~MotionAxes.AngularY;
        if (c.HasFlag(RigidbodyConstraints.FreezeRotationZ)) axes &= ~MotionAxes.AngularZ;
        return axes;
    }
}
