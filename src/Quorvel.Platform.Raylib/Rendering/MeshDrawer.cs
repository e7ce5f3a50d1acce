using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Quorvel.Platform.Raylib;

/// <summary>
/// Issues the draw calls of a sorted queue: runs of one mesh with materials that differ only in colour
/// go out as one instanced draw (the colour packed into the instance matrix), the rest one by one.
/// </summary>
internal sealed unsafe class MeshDrawer
{
    private Matrix4x4[] _instances = new Matrix4x4[256];
    private RenderMode _blend = RenderMode.Opaque;
    private long _sinceFlush;

    // A software rasteriser starts drawing only what it has been handed: flushing every few thousand
    // triangles lets its threads shade while this one goes on sending the rest.
    private const long FlushTriangles = 6000;

    /// <summary>The sun's depth map the shaded draws read.</summary>
    public Raylib_cs.Texture2D Shadows;

    /// <summary>False when the sun casts no shadows this frame: nothing reads the map.</summary>
    public bool ShadowsOn;

    /// <summary>Light worked out per vertex, baked for still things: only movers read the shadow map.</summary>
    public bool VertexLit;

    public void Draw(DrawQueue queue, ShaderSet shaders, bool shaded)
    {
        var items = queue.Items;
        for (int start = 0; start < items.Length;)
        {
            int end = DrawQueue.RunEnd(items, start);
            ref var first = ref items[start];
            bool many = end - start > 1;
            long before = Graphics.Triangles;
            var shader = shaders.Get(shaded ? Features(first, many) : many ? ShaderFeatures.Instanced : ShaderFeatures.None);
            if (shaded)
                Prepare(first, shader);
            // lit draws take the copy with a normal on every corner; depth and unlit ones the shared corners
            bool flat = shaded && first.Material.Lit;
            if (many)
                DrawMany(items[start..end], shader, flat);
            else
                DrawOne(first, shader, flat);
            start = end;
            _sinceFlush += Graphics.Triangles - before;
            if (_sinceFlush >= FlushTriangles)
            {
                Rlgl.DrawRenderBatchActive();
                GlDirect.Flush();
                _sinceFlush = 0;
            }
        }
        SetBlend(RenderMode.Opaque);
    }

    private ShaderFeatures Features(in DrawItem item, bool many)
    {
        var m = item.Material;
        var features = many ? ShaderFeatures.Instanced : ShaderFeatures.None;
        if (m.MainTexture is not null)
            features |= ShaderFeatures.Textured;
        if (!m.Lit)
            return features | ShaderFeatures.Unlit;
        if (item.Mesh.HasGloss)
            features |= ShaderFeatures.Gloss;
        if (VertexLit)
            return features | (!many && item.Ground is not null ? ShaderFeatures.Lightmap
                : item.ReceiveShadows && ShadowsOn && IsMover(item, many) ? ShaderFeatures.Shadowed : 0);
        if (!many && item.Mesh.FacesUp && KeepsUp(item.World))
            features |= ShaderFeatures.FlatUp;
        if (item.ReceiveShadows && ShadowsOn)
            features |= ShaderFeatures.Shadowed;
        return features;
    }

    // below the highest quality no ground takes a mover's shadow, so level ground that is not still (a
    // meadow round the lot, say) need not read the map over half the screen
    private static bool IsMover(in DrawItem item, bool many) =>
        !item.IsStatic && !(!many && item.Mesh.FacesUp && KeepsUp(item.World));

    // the object's up axis still points straight up (turned about it, moved or scaled, never tilted)
    internal static bool KeepsUp(in Matrix4x4 world) =>
        world.M22 > 0f && MathF.Abs(world.M21) < world.M22 * 1e-3f && MathF.Abs(world.M23) < world.M22 * 1e-3f;

    private void Prepare(in DrawItem item, LitShader shader)
    {
        var m = item.Material;
        SetBlend(m.RenderMode);
        shader.SetMaterialState(new Vector4(m.Desaturate, m.TintAll ? 1 : 0, m.Emission, 0),
            new Vector4(m.TextureScale.X, m.TextureScale.Y, m.TextureOffset.X, m.TextureOffset.Y));
        shader.Material.Maps[0].Texture = m.MainTexture is null ? WhiteTexture : TextureCache.Get(m.MainTexture);
        shader.Material.Maps[1].Texture = Shadows;
        if (item.Ground is { } ground && VertexLit)
        {
            shader.Material.Maps[2].Texture = ground.Texture;
            shader.SetLightmapRect(ground.Rect);
        }
    }

    private static void DrawOne(in DrawItem item, LitShader shader, bool flat)
    {
        shader.Material.Maps[0].Color = ToRaylib(item.Tint);
        RL.DrawMesh(flat ? GpuMeshCache.GetFlat(item.Mesh) : GpuMeshCache.Get(item.Mesh), shader.Material, Matrix4x4.Transpose(item.World));
        Count(item.Mesh, 1);
    }

    private void DrawMany(Span<DrawItem> run, LitShader shader, bool flat)
    {
        if (_instances.Length < run.Length)
            _instances = new Matrix4x4[Math.Max(run.Length, _instances.Length * 2)];
        for (int i = 0; i < run.Length; i++)
        {
            var m = Matrix4x4.Transpose(run[i].World);
            var c = run[i].Tint;
            m.M41 = c.R; m.M42 = c.G; m.M43 = c.B; m.M44 = c.A;
            _instances[i] = m;
        }
        shader.Material.Maps[0].Color = new Raylib_cs.Color(255, 255, 255, 255);
        fixed (Matrix4x4* p = _instances)
            RL.DrawMeshInstanced(flat ? GpuMeshCache.GetFlat(run[0].Mesh) : GpuMeshCache.Get(run[0].Mesh), shader.Material, p, run.Length);
        Count(run[0].Mesh, run.Length);
    }

    private void SetBlend(RenderMode mode)
    {
        if (mode == _blend)
            return;
        _blend = mode;
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetBlendMode(mode == RenderMode.Multiply ? BlendMode.Multiplied : BlendMode.Alpha);
    }

    private static void Count(Mesh mesh, int instances)
    {
        Graphics.DrawCalls++;
        Graphics.Triangles += (long)mesh.TriangleCount * instances;
    }

    public static Raylib_cs.Color ToRaylib(Color c) => new(c.R8, c.G8, c.B8, c.A8);

    public static Raylib_cs.Texture2D WhiteTexture => new()
    {
        Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1,
        Format = PixelFormat.UncompressedR8G8B8A8,
    };
}
