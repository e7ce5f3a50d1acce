using System.Numerics;

namespace Quorvel.Platform;

/// <summary>
/// A triangle mesh for static geometry, or with <see cref="Convex"/> set the convex hull of its vertices,
/// which moving bodies need (a concave mesh on a dynamic body is built as its hull, with a warning).
/// </summary>
public sealed class MeshCollider : Collider
{
    private Vector3[] _vertices = [];
    private int[] _indices = [];
    private bool _convex;
    [NonSerialized] private bool _warned;

    /// <summary>Vertex positions in the object's local frame.</summary>
    public Vector3[] Vertices => _vertices;

    /// <summary>Three indices per triangle, wound like the renderer's meshes.</summary>
    public int[] Indices => _indices;

    public bool Convex
    {
        get => _convex;
        set { if (_convex != value) { _convex = value; ShapeChanged(); } }
    }

    /// <summary>Replaces the mesh. The arrays are kept, not copied; call again after changing them.</summary>
    public void SetMesh(Vector3[] vertices, int[] indices)
    {
        ArgumentNullException.ThrowIfNull(vertices);
        ArgumentNullException.ThrowIfNull(indices);
        if (indices.Length % 3 != 0)
            throw new ArgumentException("A triangle mesh needs three indices per triangle.", nameof(indices));
        foreach (int index in indices)
            if ((uint)index >= (uint)vertices.Length)
                throw new ArgumentException($"Index {index} is outside the {vertices.Length} vertices.", nameof(indices));
        (_vertices, _indices) = (vertices, indices);
        ShapeChanged();
    }

    internal override void Build(ShapeSink sink)
    {
        if (_vertices.Length < 4 && (_convex || _indices.Length < 3))
            return;
        var scaled = new Vector3[_vertices.Length];
        for (int i = 0; i < scaled.Length; i++)
            scaled[i] = (_vertices[i] + Center) * sink.Scale;
        if (!_convex && sink.AllowsTriangles)
        {
            sink.AddTriangles(scaled, _indices);
            return;
        }
        if (!_convex && !_warned)
        {
            _warned = true;
            Debug.LogWarning($"{DescribeForLog()}: a concave mesh on a dynamic body collides as its convex hull.");
        }
        sink.AddHull(scaled);
    }
}
