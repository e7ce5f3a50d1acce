using Jitter2.Collision.Shapes;

namespace Quorvel.Platform;

/// <summary>One triangle of a mesh collider, tagged with the collider it belongs to.</summary>
internal sealed class ColliderTriangle(Collider owner, TriangleMesh mesh, int index)
    : TriangleShape(mesh, index), IColliderPart
{
    public Collider Owner { get; } = owner;
}
