using System.Numerics;

namespace Quorvel.Platform;

public sealed partial class WheelCollider
{
    [NonSerialized] internal PhysicsWorld? World;
    [NonSerialized] internal PhysicsBody? Body;
    [NonSerialized] internal int Id;
    [NonSerialized] private Vector3 _mountInBody;
    [NonSerialized] private Quaternion _rotationInBody = Quaternion.Identity;
    [NonSerialized] private bool _grounded;
    [NonSerialized] private float _hitDistance;
    [NonSerialized] private WheelHit _hit;
    [NonSerialized] private float _spinAngle;
    [NonSerialized] private float _spinRate;
    [NonSerialized] private float _steer;

    // this substep's contact, shared with the friction passes
    [NonSerialized] private Vector3 _point;
    [NonSerialized] private Vector3 _forward;
    [NonSerialized] private Vector3 _side;
    [NonSerialized] private Vector3 _groundVelocity;
    [NonSerialized] private PhysicsBody? _ground;
    [NonSerialized] private float _load;
    [NonSerialized] private float _rollImpulse, _sideImpulse, _rollCap, _sideCap;
    [NonSerialized] private bool _brakeOutgrips;

    /// <summary>Before a step: where this wheel is mounted in its body's frame.</summary>
    internal void Prepare()
    {
        var anchor = Body!.Anchor;
        var inverse = Quaternion.Inverse(anchor.Rotation);
        _mountInBody = Vector3.Transform(Transform.TransformPoint(Center) - anchor.Position, inverse);
        _rotationInBody = Quaternion.Normalize(inverse * Transform.Rotation);
    }

    /// <summary>Along the body's forward axis, where this wheel is mounted.</summary>
    internal float MountAlong => _mountInBody.Z;

    /// <summary>
    /// The angle this wheel steers at so that every wheel of the body rolls about one centre on the
    /// line across the car at <paramref name="pivot"/> (the unsteered axle): <see cref="SteerAngle"/> is
    /// that of a wheel on the car's centre line, and the inner wheel turns further than the outer.
    /// </summary>
    internal void Steer(float pivot)
    {
        float along = _mountInBody.Z - pivot;
        if (!AckermannSteering || MathF.Abs(SteerAngle) < 0.01f || MathF.Abs(along) < 1e-3f)
        {
            _steer = SteerAngle;
            return;
        }
        float radius = along / MathF.Tan(SteerAngle * Angles.Deg2Rad);
        _steer = MathF.Atan(along / (radius - _mountInBody.X)) * Angles.Rad2Deg;
    }

    /// <summary>Casts the wheel's ray from the body's pose in this substep; applies suspension and drive.</summary>
    internal void Contact(PhysicsWorld world, ref BodyMotion motion, float dt)
    {
        var rotation = motion.Rotation * _rotationInBody;
        var anchor = motion.Center - Vector3.Transform(Body!.CenterOfMass, motion.Rotation);
        var mount = anchor + Vector3.Transform(_mountInBody, motion.Rotation);
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        float length = _suspensionDistance + _radius;
        _rollImpulse = _sideImpulse = _rollCap = _sideCap = _load = 0f;
        if (!world.CastWheelRay(mount, -up, length, GroundMask, Body, out var hit))
        {
            _grounded = false;
            return;
        }
        var heading = Vector3.Transform(Vector3.UnitZ, rotation * Angles.AngleAxis(_steer, Vector3.UnitY));
        var along = heading - hit.Normal * Vector3.Dot(heading, hit.Normal);
        // a wheel pointing into the surface (the car on its side) has no rolling direction: no grip
        _grounded = along.LengthSquared() > 1e-4f;
        if (!_grounded)
            return;
        _forward = Vector3.Normalize(along);
        _side = Vector3.Cross(hit.Normal, _forward);
        _hitDistance = hit.Distance;
        _point = hit.Point;
        _ground = hit.Collider.Body;
        _groundVelocity = _ground?.PointVelocity(_point) ?? Vector3.Zero;
        _load = Load(length - hit.Distance, -Vector3.Dot(motion.PointVelocity(mount) - _groundVelocity, up));
        Push(ref motion, up * (_load * dt));
        float grip = ForwardFriction.Evaluate(0f) * _load * dt;
        Push(ref motion, _forward * Math.Clamp(MotorTorque / _radius * dt, -grip, grip));
        SetFrictionLimits(motion, hit, dt);
    }

    /// <summary>Spring (with a hard stop past the travel) and damper, never pulling the wheel down.</summary>
    private float Load(float compression, float compressionRate)
    {
        float travel = _suspensionDistance;
        float spring = Spring * (MathF.Min(compression, travel) - TargetPosition * travel)
                       + 10f * Spring * MathF.Max(0f, compression - travel);
        return MathF.Max(0f, spring + Damper * compressionRate);
    }

    private void SetFrictionLimits(in BodyMotion motion, in RaycastHit hit, float dt)
    {
        var slip = motion.PointVelocity(_point) - _groundVelocity;
        float rolling = Vector3.Dot(slip, _forward);
        float sliding = Vector3.Dot(slip, _side);
        float forwardGrip = ForwardFriction.Evaluate(rolling) * _load * dt;
        float brake = BrakeTorque / _radius * dt;
        _brakeOutgrips = brake > forwardGrip;
        _rollCap = MathF.Min(brake + RollingResistance * _load * dt, forwardGrip);
        _sideCap = SidewaysFriction.Evaluate(sliding) * _load * dt;
        _hit = new WheelHit(_point, hit.Normal, _forward, _side, _load, rolling, sliding, hit.Collider);
    }

    /// <summary>One Gauss-Seidel pass: brake and rolling resistance along the tyre, grip across it.</summary>
    internal void Grip(ref BodyMotion motion)
    {
        if (!_grounded)
            return;
        _rollImpulse = Solve(ref motion, _forward, _rollImpulse, _rollCap);
        _sideImpulse = Solve(ref motion, _side, _sideImpulse, _sideCap);
    }

    /// <summary>Newton's third law for whatever dynamic body the wheel stands on.</summary>
    internal void PushGround(float dt)
    {
        if (_grounded && _ground is { IsDynamic: true } ground)
            ground.ApplyImpulse(-(Vector3.Transform(Vector3.UnitY, Body!.Rotation * _rotationInBody) * (_load * dt)
                                  + _forward * _rollImpulse + _side * _sideImpulse), _point);
    }

    private float Solve(ref BodyMotion motion, Vector3 direction, float accumulated, float cap)
    {
        float speed = Vector3.Dot(motion.PointVelocity(_point) - _groundVelocity, direction);
        float wanted = Math.Clamp(accumulated - speed * motion.EffectiveMass(direction, _point), -cap, cap);
        motion.ApplyImpulse(direction * (wanted - accumulated), _point);
        return wanted;
    }

    private void Push(ref BodyMotion motion, Vector3 impulse) => motion.ApplyImpulse(impulse, _point);

    /// <summary>After a step: the wheel rolls with the ground speed unless the brake locks it.</summary>
    internal void Finish(float dt)
    {
        if (_grounded)
        {
            float rolling = Vector3.Dot(Body!.PointVelocity(_point) - _groundVelocity, _forward);
            bool locked = BrakeTorque > 0f && _brakeOutgrips && MathF.Abs(rolling) > 0.05f;
            _spinRate = locked ? 0f : rolling / _radius;
        }
        else
            _spinRate *= 0.98f;
        _spinAngle = Angles.Wrap360(_spinAngle + _spinRate * dt * Angles.Rad2Deg);
    }
}
