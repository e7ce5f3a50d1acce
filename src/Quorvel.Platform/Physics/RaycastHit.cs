using System.Numerics;

namespace Quorvel.Platform;

/// <summary>Where a ray met a collider.</summary>
public readonly record struct RaycastHit(Vector3 Point, Vector3 Normal, float Distance, Collider Collider)
{
    /// <summary>The body the hit collider belongs to, or null for static geometry.</summary>
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;

    /// <summary>The transform of the hit body, or of the collider when it is static.</summary>
    public Transform Transform => Rigidbody?.Transform ?? Collider.Transform;
}
