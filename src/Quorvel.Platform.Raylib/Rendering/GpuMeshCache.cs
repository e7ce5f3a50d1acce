using System.Numerics;
using RL = Raylib_cs.Raylib;

namespace Quorvel.Platform.Raylib;

/// <summary>
/// The GPU copies of engine meshes, uploaded on first draw and again after <see cref="Mesh.MarkChanged"/>.
/// Winding is reversed on the way: engine faces are clockwise, OpenGL's front faces counter-clockwise.
/// Copies of meshes that nobody holds any more are freed every few hundred frames.
/// </summary>
internal static class GpuMeshCache
{
    private sealed class Uploaded(Raylib_cs.Mesh gpu, int revision)
    {
        public Raylib_cs.Mesh Gpu = gpu;
        public int Revision = revision;
        // the corners of every face apart, each with the face's normal and its baked light
        public Raylib_cs.Mesh Flat;
        public int FlatRevision = -1;
        public Vector2[]? Shade;
    }

    private static readonly List<(WeakReference<Mesh> Owner, Uploaded Copy)> _all = new();
    private static int _framesSinceSweep;

    public static Raylib_cs.Mesh Get(Mesh mesh)
    {
        var u = Copy(mesh);
        if (u.Revision != mesh.Revision)
        {
            RL.UnloadMesh(u.Gpu);
            u.Gpu = Upload(mesh);
            u.Revision = mesh.Revision;
        }
        return u.Gpu;
    }

    /// <summary>
    /// The copy the world shader lights: no corner shared between faces, each carrying its face's normal
    /// (flat shading without working the slope out per pixel) and, in its second texture coordinate, the
    /// light baked for it by <see cref="SetShade"/> (lit share of the sun, ambient occlusion; 1 and 1 when none).
    /// </summary>
    public static Raylib_cs.Mesh GetFlat(Mesh mesh)
    {
        var u = Copy(mesh);
        if (u.FlatRevision == mesh.Revision && u.Flat.VaoId != 0)
            return u.Flat;
        if (u.Flat.VaoId != 0)
            RL.UnloadMesh(u.Flat);
        if (u.Shade is not null && u.Shade.Length != mesh.Triangles.Length)
            u.Shade = null; // baked for an older shape
        u.Flat = UploadFlat(mesh, u.Shade);
        u.FlatRevision = mesh.Revision;
        return u.Flat;
    }

    /// <summary>Bakes light into <paramref name="mesh"/>'s flat copy: one entry per corner of each triangle, in triangle order; null clears it.</summary>
    public static void SetShade(Mesh mesh, Vector2[]? shade)
    {
        var u = Copy(mesh);
        u.Shade = shade;
        u.FlatRevision = -1;
    }

    private static Uploaded Copy(Mesh mesh)
    {
        if (mesh.NativeHandle is Uploaded u)
            return u;
        var copy = new Uploaded(Upload(mesh), mesh.Revision);
        mesh.NativeHandle = copy;
        _all.Add((new WeakReference<Mesh>(mesh), copy));
        return copy;
    }

    /// <summary>Once a frame: frees, now and then, the copies whose meshes were collected.</summary>
    public static void EndFrame()
    {
        if (++_framesSinceSweep < 300)
            return;
        _framesSinceSweep = 0;
        for (int i = _all.Count - 1; i >= 0; i--)
        {
            if (_all[i].Owner.TryGetTarget(out _))
                continue;
            RL.UnloadMesh(_all[i].Copy.Gpu);
            if (_all[i].Copy.Flat.VaoId != 0)
                RL.UnloadMesh(_all[i].Copy.Flat);
            _all.RemoveAt(i);
        }
    }

    private static unsafe Raylib_cs.Mesh Upload(Mesh mesh)
    {
        int n = mesh.VertexCount;
        var gpu = new Raylib_cs.Mesh(n, mesh.TriangleCount);
        gpu.Vertices = (float*)RL.MemAlloc((uint)(n * 3 * sizeof(float)));
        gpu.Normals = (float*)RL.MemAlloc((uint)(n * 3 * sizeof(float)));
        gpu.TexCoords = (float*)RL.MemAlloc((uint)(n * 2 * sizeof(float)));
        gpu.Colors = (byte*)RL.MemAlloc((uint)(n * 4));
        gpu.Indices = (ushort*)RL.MemAlloc((uint)(mesh.Triangles.Length * sizeof(ushort)));
        for (int i = 0; i < n; i++)
        {
            var p = mesh.Vertices[i];
            var nn = mesh.Normals[i];
            var c = mesh.Colors[i];
            gpu.Vertices[i * 3] = p.X; gpu.Vertices[i * 3 + 1] = p.Y; gpu.Vertices[i * 3 + 2] = p.Z;
            gpu.Normals[i * 3] = nn.X; gpu.Normals[i * 3 + 1] = nn.Y; gpu.Normals[i * 3 + 2] = nn.Z;
            gpu.TexCoords[i * 2] = mesh.Uv[i].X; gpu.TexCoords[i * 2 + 1] = mesh.Uv[i].Y;
            gpu.Colors[i * 4] = c.R8; gpu.Colors[i * 4 + 1] = c.G8; gpu.Colors[i * 4 + 2] = c.B8; gpu.Colors[i * 4 + 3] = c.A8;
        }
        var t = mesh.Triangles;
        for (int i = 0; i < t.Length; i += 3)
        {
            gpu.Indices[i] = (ushort)t[i];
            gpu.Indices[i + 1] = (ushort)t[i + 2];
            gpu.Indices[i + 2] = (ushort)t[i + 1];
        }
        RL.UploadMesh(ref gpu, false);
        FreeCpuCopy(ref gpu);
        return gpu;
    }

    // winding reversed as in the indexed copy; no index list: the corners are drawn in order
    private static unsafe Raylib_cs.Mesh UploadFlat(Mesh mesh, Vector2[]? shade)
    {
        var t = mesh.Triangles;
        int n = t.Length;
        var gpu = new Raylib_cs.Mesh(n, mesh.TriangleCount);
        gpu.Vertices = (float*)RL.MemAlloc((uint)(n * 3 * sizeof(float)));
        gpu.Normals = (float*)RL.MemAlloc((uint)(n * 3 * sizeof(float)));
        gpu.TexCoords = (float*)RL.MemAlloc((uint)(n * 2 * sizeof(float)));
        gpu.TexCoords2 = (float*)RL.MemAlloc((uint)(n * 2 * sizeof(float)));
        gpu.Colors = (byte*)RL.MemAlloc((uint)(n * 4));
        for (int i = 0; i < n; i += 3)
        {
            var normal = FaceNormal(mesh, t[i], t[i + 1], t[i + 2]);
            WriteCorner(mesh, gpu, i, t[i], normal, shade?[i]);
            WriteCorner(mesh, gpu, i + 1, t[i + 2], normal, shade?[i + 2]);
            WriteCorner(mesh, gpu, i + 2, t[i + 1], normal, shade?[i + 1]);
        }
        RL.UploadMesh(ref gpu, false);
        FreeCpuCopy(ref gpu);
        return gpu;
    }

    /// <summary>The unit normal of a face (which side does not matter: the shader turns it to the eye).</summary>
    public static Vector3 FaceNormal(Mesh mesh, int a, int b, int c)
    {
        var n = Vector3.Cross(mesh.Vertices[b] - mesh.Vertices[a], mesh.Vertices[c] - mesh.Vertices[a]);
        float length = n.Length();
        return length > 1e-12f ? n / length : mesh.Normals[a];
    }

    private static unsafe void WriteCorner(Mesh mesh, Raylib_cs.Mesh gpu, int at, int index, Vector3 normal, Vector2? shade)
    {
        var p = mesh.Vertices[index];
        var c = mesh.Colors[index];
        var s = shade ?? Vector2.One;
        gpu.Vertices[at * 3] = p.X; gpu.Vertices[at * 3 + 1] = p.Y; gpu.Vertices[at * 3 + 2] = p.Z;
        gpu.Normals[at * 3] = normal.X; gpu.Normals[at * 3 + 1] = normal.Y; gpu.Normals[at * 3 + 2] = normal.Z;
        gpu.TexCoords[at * 2] = mesh.Uv[index].X; gpu.TexCoords[at * 2 + 1] = mesh.Uv[index].Y;
        gpu.TexCoords2[at * 2] = s.X; gpu.TexCoords2[at * 2 + 1] = s.Y;
        gpu.Colors[at * 4] = c.R8; gpu.Colors[at * 4 + 1] = c.G8; gpu.Colors[at * 4 + 2] = c.B8; gpu.Colors[at * 4 + 3] = c.A8;
    }

    // drawing reads only the buffers on the GPU; the engine mesh keeps its own arrays for a new upload.
    // The indices stay: raylib draws a mesh as indexed only while its index pointer is set.
    private static unsafe void FreeCpuCopy(ref Raylib_cs.Mesh gpu)
    {
        RL.MemFree(gpu.Vertices);
        RL.MemFree(gpu.Normals);
        RL.MemFree(gpu.TexCoords);
        RL.MemFree(gpu.Colors);
        RL.MemFree(gpu.TexCoords2);
        gpu.Vertices = gpu.Normals = gpu.TexCoords = gpu.TexCoords2 = null;
        gpu.Colors = null;
    }
}
