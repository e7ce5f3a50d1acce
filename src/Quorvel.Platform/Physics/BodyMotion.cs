using System.Numerics;

namespace Quorvel.Platform;

/// <summary>
/// A body's velocities during one wheel substep, changed by impulses locally and written back once.
/// Engine frame; the cross products are the ordinary ones (positive y turns +z towards +x).
/// </summary>
internal struct BodyMotion
{
    public Vector3 Center;
    public Quaternion Rotation;
    public Vector3 Velocity;
    public Vector3 AngularVelocity;
    public float InverseMass;
    public Matrix4x4 InverseInertia;

    public static BodyMotion Of(PhysicsBody body) => new()
    {
        Center = body.Position,
        Rotation = body.Rotation,
        Velocity = body.Velocity,
        AngularVelocity = body.AngularVelocity,
        InverseMass = body.InverseMass,
        InverseInertia = body.InverseInertiaWorld,
    };

    public readonly Vector3 PointVelocity(Vector3 point) =>
        Velocity + Vector3.Cross(AngularVelocity, point - Center);

    public void ApplyImpulse(Vector3 impulse, Vector3 point)
    {
        Velocity += impulse * InverseMass;
        AngularVelocity += Vector3.TransformNormal(Vector3.Cross(point - Center, impulse), InverseInertia);
    }

    /// <summary>The mass the body shows to an impulse along <paramref name="direction"/> at <paramref name="point"/>.</summary>
    public readonly float EffectiveMass(Vector3 direction, Vector3 point)
    {
        var arm = Vector3.Cross(point - Center, direction);
        float inverse = InverseMass + Vector3.Dot(arm, Vector3.TransformNormal(arm, InverseInertia));
        return inverse > 1e-12f ? 1f / inverse : 0f;
    }

    public readonly void WriteTo(PhysicsBody body)
    {
        body.Velocity = Velocity;
        body.AngularVelocity = AngularVelocity;
    }
}
