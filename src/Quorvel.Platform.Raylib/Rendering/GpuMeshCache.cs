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
    }

    private static readonly List<(WeakReference<Mesh> Owner, Uploaded Copy)> _all = new();
    private static int _framesSinceSweep;

    public static Raylib_cs.Mesh Get(Mesh mesh)
    {
        if (mesh.NativeHandle is Uploaded u)
        {
            if (u.Revision == mesh.Revision)
                return u.Gpu;
            RL.UnloadMesh(u.Gpu);
            u.Gpu = Upload(mesh);
            u.Revision = mesh.Revision;
            return u.Gpu;
        }
        var copy = new Uploaded(Upload(mesh), mesh.Revision);
        mesh.NativeHandle = copy;
        _all.Add((new WeakReference<Mesh>(mesh), copy));
        return copy.Gpu;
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

    // drawing reads only the buffers on the GPU; the engine mesh keeps its own arrays for a new upload.
    // The indices stay: raylib draws a mesh as indexed only while its index pointer is set.
    private static unsafe void FreeCpuCopy(ref Raylib_cs.Mesh gpu)
    {
        RL.MemFree(gpu.Vertices);
        RL.MemFree(gpu.Normals);
        RL.MemFree(gpu.TexCoords);
        RL.MemFree(gpu.Colors);
        gpu.Vertices = gpu.Normals = gpu.TexCoords = null;
        gpu.Colors = null;
    }
}
