using System.Numerics;

namespace Quorvel.Platform;

/// <summary>
/// One point of contact as seen from the object being notified: <see cref="Normal"/> points from the other
/// collider towards this one, the way this object is pushed.
/// </summary>
public readonly record struct ContactPoint(
    Vector3 Point, Vector3 Normal, float Separation, Collider ThisCollider, Collider OtherCollider);
