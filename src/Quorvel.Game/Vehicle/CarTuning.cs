using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>
/// Rigid body and wheel settings for a car that drives well at parking speeds with 150 N·m of motor
/// torque per driven wheel, 750 N·m of brake torque per wheel and 40° of steering. Measured on a
/// 1.8 × 1.2 × 4.2 m box body with its centre of mass 1 m below the box centre and wheels at
/// (±0.8, −0.3, ±1.35) from the box centre; <see cref="WheelCollider"/>'s defaults are these values.
/// </summary>
public sealed record CarTuning
{
    public static CarTuning Default { get; } = new();

    public float Mass { get; init; } = 400f;

    /// <summary>Linear drag: sets the top speed (about 7 m/s with two driven wheels) and the creep speed.</summary>
    public float Drag { get; init; } = 0.35f;

    public float AngularDrag { get; init; } = 0.5f;

    /// <summary>Local centre of mass, as the car controller sets it.</summary>
    public Vector3 CenterOfMass { get; init; } = new(0f, -1f, 0f);

    public float WheelRadius { get; init; } = 0.33f;

    public float WheelMass { get; init; } = 20f;

    public float SuspensionDistance { get; init; } = 0.3f;

    /// <summary>Suspension spring rate per wheel, N/m.</summary>
    public float Spring { get; init; } = 15000f;

    /// <summary>Suspension damping per wheel, N·s/m.</summary>
    public float Damper { get; init; } = 1800f;

    /// <summary>Fraction of the travel, from full extension, at which the spring is relaxed.</summary>
    public float TargetPosition { get; init; } = 0f;

    public WheelFrictionCurve ForwardFriction { get; init; } = new(0.5f, 1f, 2f, 0.9f);

    public WheelFrictionCurve SidewaysFriction { get; init; } = new(0.5f, 1f, 2f, 0.75f);

    /// <summary>Rolling resistance coefficient: the share of the wheel load that opposes rolling.</summary>
    public float RollingResistance { get; init; } = 0.005f;

    /// <summary>What the wheels stand on: everything but the car itself, ghosts, obstacles and the UI.</summary>
    public int GroundMask { get; init; } = Physics.DefaultRaycastLayers & ~(1 << Layers.UI | 1 << StageLayers.Player
        | 1 << StageLayers.Ghost | 1 << StageLayers.HitObject | 1 << StageLayers.HitEndObject | 1 << StageLayers.PatrolStop);

    /// <summary>Gives <paramref name="body"/> this tuning's mass, drag and centre of mass.</summary>
    public void Apply(Rigidbody body)
    {
        ArgumentNullException.ThrowIfNull(body);
        body.Mass = Mass;
        body.Drag = Drag;
        body.AngularDrag = AngularDrag;
        body.CenterOfMass = CenterOfMass;
    }

    /// <summary>Gives <paramref name="wheel"/> this tuning's size, suspension, friction and ground mask.</summary>
    public void Apply(WheelCollider wheel)
    {
        ArgumentNullException.ThrowIfNull(wheel);
        wheel.Radius = WheelRadius;
        wheel.Mass = WheelMass;
        wheel.SuspensionDistance = SuspensionDistance;
        wheel.Spring = Spring;
        wheel.Damper = Damper;
        wheel.TargetPosition = TargetPosition;
        wheel.ForwardFriction = ForwardFriction;
        wheel.SidewaysFriction = SidewaysFriction;
        wheel.RollingResistance = RollingResistance;
        wheel.GroundMask = GroundMask;
    }
}
