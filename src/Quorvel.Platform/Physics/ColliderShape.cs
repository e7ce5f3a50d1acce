using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Quorvel.Platform;

/// <summary>A convex primitive placed in its body's frame, tagged with the collider it belongs to.</summary>
internal sealed class ColliderShape(Collider owner, RigidBodyShape shape, JVector translation, JMatrix rotation)
    : TransformedShape(shape, translation, rotation), IColliderPart
{
    public Collider Owner { get; } = owner;
}
