using System.Numerics;

namespace Quorvel.Platform;

/// <summary>
/// Triangles with per-vertex position, normal, colour and texture coordinate. Front faces wind
/// clockwise seen from the front (the engine's left-handed frame). At most 65,535 vertices, so the
/// backend can index with 16 bits; <see cref="MeshBuilder"/> and static batching split larger sets.
/// Vertex colour alpha is the <see cref="Surface"/> code, not opacity.
/// </summary>
public sealed class Mesh
{
    /// <summary>Most vertices one mesh may hold.</summary>
    public const int MaxVertices = 65535;

    private static int _nextId;

    public Mesh(string name, Vector3[] vertices, Vector3[] normals, Color[] colors, Vector2[] uv, int[] triangles)
    {
        if (vertices.Length > MaxVertices)
            throw new ArgumentException($"A mesh holds at most {MaxVertices} vertices; '{name}' has {vertices.Length}. Split it.");
        if (normals.Length != vertices.Length || colors.Length != vertices.Length || uv.Length != vertices.Length)
            throw new ArgumentException($"Mesh '{name}': normals, colours and uv need one entry per vertex.");
        if (triangles.Length % 3 != 0)
            throw new ArgumentException($"Mesh '{name}': the triangle list must hold whole triangles.");
        foreach (var index in triangles)
            if ((uint)index >= (uint)vertices.Length)
                throw new ArgumentException($"Mesh '{name}': triangle index {index} is out of range.");
        Name = name;
        Vertices = vertices;
        Normals = normals;
        Colors = colors;
        Uv = uv;
        Triangles = triangles;
        Id = Interlocked.Increment(ref _nextId);
        Bounds = Bounds.Around(vertices);
        HasGloss = AnyGloss(colors);
        FacesUp = AllUp(normals);
    }

    public string Name { get; set; }

    /// <summary>A number unique to this mesh (draw sorting, instancing groups).</summary>
    public int Id { get; }

    public Vector3[] Vertices { get; }

    public Vector3[] Normals { get; }

    public Color[] Colors { get; }

    public Vector2[] Uv { get; }

    public int[] Triangles { get; }

    public int VertexCount => Vertices.Length;

    public int TriangleCount => Triangles.Length / 3;

    /// <summary>Bounds of the vertices in the mesh's own space.</summary>
    public Bounds Bounds { get; private set; }

    /// <summary>True when some vertex is <see cref="Surface.Paint"/> or <see cref="Surface.Gloss"/> (drawn with highlights).</summary>
    public bool HasGloss { get; private set; }

    /// <summary>True when every vertex normal points straight up (ground, painted lines): flat and level.</summary>
    public bool FacesUp { get; private set; }

    /// <summary>Counts <see cref="MarkChanged"/> calls; the backend uploads again when it changes.</summary>
    public int Revision { get; private set; }

    /// <summary>The backend's GPU copy.</summary>
    public object? NativeHandle { get; set; }

    /// <summary>Call after editing the arrays in place.</summary>
    public void MarkChanged()
    {
        Bounds = Bounds.Around(Vertices);
        HasGloss = AnyGloss(Colors);
        FacesUp = AllUp(Normals);
        Revision++;
    }

    private static bool AllUp(Vector3[] normals)
    {
        foreach (var n in normals)
            if (n.Y < 0.9999f)
                return false;
        return normals.Length > 0;
    }

    private static bool AnyGloss(Color[] colors)
    {
        foreach (var c in colors)
            if (Surface.IsGlossy(c.A))
                return true;
        return false;
    }

    public override string ToString() => $"{Name} ({VertexCount} vertices)";
}
