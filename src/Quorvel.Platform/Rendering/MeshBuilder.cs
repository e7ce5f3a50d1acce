using System.Numerics;

namespace Quorvel.Platform;

/// <summary>
/// Collects triangles and makes a <see cref="Mesh"/>. Give points clockwise seen from the side the face
/// shows. Texture coordinates are the vertex x and z times <see cref="PlanarUvScale"/>. <see cref="Build"/>
/// joins corners that share position, colour and texture coordinate (the renderer shades every face flat
/// from its own slope, so shared corners cost nothing in looks and save vertex work); a joined corner's
/// normal is the average of its faces'.
/// </summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> _vertices = new();
    private readonly List<Vector3> _normals = new();
    private readonly List<Color> _colors = new();
    private readonly List<Vector2> _uv = new();
    private readonly List<int> _triangles = new();

    /// <summary>Scale of the top-down texture mapping (1: one texture repeat per metre).</summary>
    public float PlanarUvScale { get; set; } = 1f;

    /// <summary>Applied to every point added from now on (place parts of a model).</summary>
    public Matrix4x4 Transform { get; set; } = Matrix4x4.Identity;

    public int VertexCount => _vertices.Count;

    public void AddTriangle(Vector3 a, Vector3 b, Vector3 c, Color color, float surface = Surface.Matte)
    {
        a = Vector3.Transform(a, Transform);
        b = Vector3.Transform(b, Transform);
        c = Vector3.Transform(c, Transform);
        var n = Vector3.Cross(b - a, c - a);
        if (n.LengthSquared() < 1e-14f)
            return; // degenerate: nothing to see
        n = Vector3.Normalize(n);
        var tinted = color with { A = surface };
        int start = _vertices.Count;
        foreach (var p in (ReadOnlySpan<Vector3>)[a, b, c])
        {
            _vertices.Add(p);
            _normals.Add(n);
            _colors.Add(tinted);
            _uv.Add(new Vector2(p.X, p.Z) * PlanarUvScale);
        }
        _triangles.Add(start);
        _triangles.Add(start + 1);
        _triangles.Add(start + 2);
    }

    /// <summary>A four-sided face a→b→c→d, clockwise seen from its front.</summary>
    public void AddQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color color, float surface = Surface.Matte)
    {
        AddTriangle(a, b, c, color, surface);
        AddTriangle(a, c, d, color, surface);
    }

    /// <summary>A convex polygon, clockwise seen from its front.</summary>
    public void AddFan(ReadOnlySpan<Vector3> points, Color color, float surface = Surface.Matte)
    {
        for (int i = 1; i + 1 < points.Length; i++)
            AddTriangle(points[0], points[i], points[i + 1], color, surface);
    }

    /// <summary>Adds every triangle of <paramref name="mesh"/>, moved by <paramref name="transform"/> and tinted.</summary>
    public void Append(Mesh mesh, Matrix4x4 transform, Color tint)
    {
        Matrix4x4.Invert(transform, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);
        bool mirrored = transform.GetDeterminant() < 0f;
        int start = _vertices.Count;
        for (int i = 0; i < mesh.VertexCount; i++)
        {
            _vertices.Add(Vector3.Transform(mesh.Vertices[i], transform));
            _normals.Add(SafeNormalize(Vector3.TransformNormal(mesh.Normals[i], normalMatrix)));
            var c = mesh.Colors[i];
            _colors.Add(new Color(c.R * tint.R, c.G * tint.G, c.B * tint.B, c.A));
            _uv.Add(mesh.Uv[i]);
        }
        var t = mesh.Triangles;
        for (int i = 0; i < t.Length; i += 3)
        {
            _triangles.Add(start + t[i]);
            _triangles.Add(start + (mirrored ? t[i + 2] : t[i + 1]));
            _triangles.Add(start + (mirrored ? t[i + 1] : t[i + 2]));
        }
    }

    /// <summary>The collected triangles as one mesh; throws when they exceed <see cref="Mesh.MaxVertices"/>.</summary>
    public Mesh Build(string name)
    {
        var index = new Dictionary<(Vector3, Color, Vector2), int>(_vertices.Count);
        var remap = new int[_vertices.Count];
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var colors = new List<Color>();
        var uv = new List<Vector2>();
        for (int i = 0; i < _vertices.Count; i++)
        {
            var key = (_vertices[i], _colors[i], _uv[i]);
            if (!index.TryGetValue(key, out int at))
            {
                index[key] = at = vertices.Count;
                vertices.Add(_vertices[i]);
                normals.Add(Vector3.Zero);
                colors.Add(_colors[i]);
                uv.Add(_uv[i]);
            }
            normals[at] += _normals[i];
            remap[i] = at;
        }
        for (int i = 0; i < normals.Count; i++)
            normals[i] = SafeNormalize(normals[i]);
        var triangles = _triangles.Select(t => remap[t]).ToArray();
        return new Mesh(name, vertices.ToArray(), normals.ToArray(), colors.ToArray(), uv.ToArray(), triangles);
    }

    public void Clear()
    {
        _vertices.Clear();
        _normals.Clear();
        _colors.Clear();
        _uv.Clear();
        _triangles.Clear();
    }

    private static Vector3 SafeNormalize(Vector3 v) => v.LengthSquared() > 1e-20f ? Vector3.Normalize(v) : Vector3.UnitY;
}
