using System.Numerics;
using Quorvel.Platform;
using Quorvel.Platform.Raylib;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Quorvel.Benchmarks;

/// <summary>
/// The floor a frame is measured against: what a plain raylib program pays to draw the triangles the main
/// camera sees, unlit with vertex colours, in raylib's default shader, with no shadows, mirrors or sky.
/// Stands in for the world renderer while <see cref="Active"/>; the triangles are taken once, when it first draws.
/// </summary>
internal sealed class PlainDrawing(IRaylibLayer game) : IRaylibLayer, IDisposable
{
    private readonly List<Raylib_cs.Mesh> _meshes = new();
    private Raylib_cs.Material _material;
    private bool _taken;

    /// <summary>While set, draws in place of the game; each time it is set again it takes the triangles afresh.</summary>
    public bool Active
    {
        get => _active;
        set
        {
            if (value && !_active)
                Dispose();
            _active = value;
        }
    }

    private bool _active;

    /// <summary>Triangles the plain drawing sends a frame.</summary>
    public long Triangles { get; private set; }

    public void DrawOffscreen(Engine engine)
    {
        if (!Active)
            game.DrawOffscreen(engine);
    }

    public void Draw(Engine engine, int width, int height)
    {
        if (!Active)
        {
            game.Draw(engine, width, height);
            return;
        }
        if (Camera.Main is not { } camera)
            return;
        long start = FrameTimings.Now;
        if (!_taken)
            Take(camera);
        Rlgl.DrawRenderBatchActive();
        var projection = Rlgl.GetMatrixProjection();
        var modelView = Rlgl.GetMatrixModelview();
        Rlgl.ClearScreenBuffers();
        Rlgl.EnableDepthTest();
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(camera.WorldToCameraMatrix * camera.ProjectionMatrix));
        foreach (var mesh in _meshes)
            RL.DrawMesh(mesh, _material, Matrix4x4.Identity);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthTest();
        Rlgl.SetMatrixProjection(projection);
        Rlgl.SetMatrixModelView(modelView);
        engine.Timings.Lap(TimedPhase.Opaque, start);
    }

    // the renderers the camera sees, each with the mesh the game would pick at its distance, in world space
    private void Take(Camera camera)
    {
        _taken = true;
        Triangles = 0;
        _material = RL.LoadMaterialDefault();
        var seen = new List<Renderer>();
        var eye = camera.Transform.Position;
        CameraCulling.Collect(camera, camera.WorldToCameraMatrix * camera.ProjectionMatrix, seen);
        var builder = new MeshBuilder();
        foreach (var renderer in seen)
        {
            if (renderer is not MeshRenderer { SharedMaterial: { } material } meshRenderer
                || meshRenderer.MeshAt(camera.PixelsPerMetre(renderer.WorldBounds.DistanceTo(eye))) is not { } mesh)
                continue;
            if (builder.VertexCount + mesh.VertexCount > Quorvel.Platform.Mesh.MaxVertices)
                Flush(builder);
            builder.Append(mesh, renderer.Transform.LocalToWorld, material.Color);
        }
        Flush(builder);
    }

    private void Flush(MeshBuilder builder)
    {
        if (builder.VertexCount == 0)
            return;
        var mesh = builder.Build("plain");
        builder.Clear();
        _meshes.Add(Upload(mesh));
        Triangles += mesh.TriangleCount;
    }

    // engine faces turn the other way round from OpenGL's
    private static unsafe Raylib_cs.Mesh Upload(Quorvel.Platform.Mesh mesh)
    {
        int n = mesh.VertexCount;
        var gpu = new Raylib_cs.Mesh(n, mesh.TriangleCount);
        gpu.AllocVertices();
        gpu.AllocColors();
        gpu.AllocIndices();
        for (int i = 0; i < n; i++)
        {
            var (p, c) = (mesh.Vertices[i], mesh.Colors[i]);
            gpu.Vertices[i * 3] = p.X; gpu.Vertices[i * 3 + 1] = p.Y; gpu.Vertices[i * 3 + 2] = p.Z;
            gpu.Colors[i * 4] = c.R8; gpu.Colors[i * 4 + 1] = c.G8; gpu.Colors[i * 4 + 2] = c.B8; gpu.Colors[i * 4 + 3] = 255;
        }
        var t = mesh.Triangles;
        for (int i = 0; i < t.Length; i += 3)
            (gpu.Indices[i], gpu.Indices[i + 1], gpu.Indices[i + 2]) = ((ushort)t[i], (ushort)t[i + 2], (ushort)t[i + 1]);
        RL.UploadMesh(ref gpu, false);
        return gpu;
    }

    public void Dispose()
    {
        foreach (var mesh in _meshes)
            RL.UnloadMesh(mesh);
        _meshes.Clear();
        _taken = false;
    }
}
