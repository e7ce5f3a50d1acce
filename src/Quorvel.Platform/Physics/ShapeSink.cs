using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using static Quorvel.Platform.JitterFrame;

namespace Quorvel.Platform;

/// <summary>
/// Collects the Jitter shapes of one collider. Colliders describe their primitives in their own scaled
/// frame; the sink places them in the body's frame (origin at the centre of mass) and mirrors them into
/// Jitter's frame.
/// </summary>
internal sealed class ShapeSink
{
    private const float MinimumExtent = 1e-3f;

    private readonly List<RigidBodyShape> _shapes = new();
    private Collider? _owner;
    private Vector3 _offset;
    private Quaternion _rotation;

    /// <summary>World scale of the collider's transform; colliders multiply their sizes by it.</summary>
    public Vector3 Scale { get; private set; }

    /// <summary>True on static and kinematic bodies, where concave triangle meshes are allowed.</summary>
    public bool AllowsTriangles { get; private set; }

    public void Begin(Collider owner, Vector3 offset, Quaternion rotation, Vector3 scale, bool allowsTriangles)
    {
        _shapes.Clear();
        (_owner, _offset, _rotation, Scale, AllowsTriangles) = (owner, offset, rotation, scale, allowsTriangles);
    }

    public static float Extent(float value) => MathF.Max(MathF.Abs(value), MinimumExtent);

    /// <summary>Adds a convex primitive centred at <paramref name="center"/> of the collider's scaled frame.</summary>
    public void AddConvex(RigidBodyShape primitive, Vector3 center, Quaternion localRotation)
    {
        var position = _offset + Vector3.Transform(center, _rotation);
        var rotation = _rotation * localRotation;
        _shapes.Add(new ColliderShape(_owner!, primitive, ToJitter(position), RotationToJitter(rotation)));
    }

    /// <summary>Adds a triangle mesh given in the collider's scaled frame; degenerate triangles are skipped.</summary>
    public void AddTriangles(ReadOnlySpan<Vector3> vertices, ReadOnlySpan<int> indices)
    {
        var placed = new JVector[vertices.Length];
        for (int i = 0; i < vertices.Length; i++)
            placed[i] = ToJitter(_offset + Vector3.Transform(vertices[i], _rotation));
        // mirroring turns the winding over; swap two corners so face normals keep pointing the same way
        var flipped = new int[indices.Length - indices.Length % 3];
        for (int i = 0; i < flipped.Length; i += 3)
            (flipped[i], flipped[i + 1], flipped[i + 2]) = (indices[i], indices[i + 2], indices[i + 1]);
        var mesh = new TriangleMesh(placed, flipped, ignoreDegenerated: true);
        for (int i = 0; i < mesh.Indices.Length; i++)
            _shapes.Add(new ColliderTriangle(_owner!, mesh, i));
    }

    /// <summary>Convex hull of points given in the collider's scaled frame.</summary>
    public void AddHull(ReadOnlySpan<Vector3> vertices)
    {
        var points = new JVector[vertices.Length];
        for (int i = 0; i < vertices.Length; i++)
            points[i] = ToJitter(vertices[i]);
        // the hull is built about the collider's origin and placed like any primitive
        AddConvex(new PointCloudShape(points), Vector3.Zero, Quaternion.Identity);
    }

    public RigidBodyShape[] Finish()
    {
        var result = _shapes.ToArray();
        _shapes.Clear();
        _owner = null;
        return result;
    }
}
