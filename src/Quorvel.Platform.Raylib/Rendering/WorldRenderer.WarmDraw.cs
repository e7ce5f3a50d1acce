using System.Numerics;
using Raylib_cs;

namespace Quorvel.Platform.Raylib;

// A software rasteriser builds the machine code of a shader for each draw state (blend, depth, the
// textures' samplers) at the first draw made in it, not when the program links: warming a variant means
// drawing with it. Each warm draw goes into one pixel of the screen before the frame clears it, alone and
// as a pair (instanced), in shadow and out of it, as the frame's own draws of that mesh would go.
public sealed partial class WorldRenderer
{
    private readonly DrawQueue _warmQueue = new();

    private void WarmDraw(Mesh mesh, Material material)
    {
        _shadows.Ensure(Math.Clamp(RenderSettings.ShadowResolution, 256, 4096));
        Rlgl.DrawRenderBatchActive();
        // the UI and the frame's cameras read these after: put them back as found
        var projection = Rlgl.GetMatrixProjection();
        var modelView = Rlgl.GetMatrixModelview();
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(0, 0, 1, 1);
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        Rlgl.SetMatrixProjection(Matrix4x4.Identity);
        Rlgl.EnableDepthTest();
        if (material.IsTransparent)
            Rlgl.DisableDepthMask();
        var shaders = VertexLit ? _baked! : _lit!;
        shaders.SetFrame(_light, Vector3.Zero);
        _drawer.VertexLit = VertexLit;
        _drawer.Shadows = _shadows.Moving.Depth;
        foreach (bool shadowed in (ReadOnlySpan<bool>)[false, true])
        {
            _drawer.ShadowsOn = shadowed;
            for (int count = 1; count <= 2; count++)
            {
                FillWarmQueue(mesh, material, count);
                _drawer.Draw(_warmQueue, shaders, shaded: true);
                Rlgl.DrawRenderBatchActive();
            }
        }
        Rlgl.EnableDepthMask();
        Rlgl.DisableDepthTest();
        Rlgl.DisableScissorTest();
        Rlgl.SetMatrixProjection(projection);
        Rlgl.SetMatrixModelView(modelView);
    }

    private void FillWarmQueue(Mesh mesh, Material material, int count)
    {
        _warmQueue.Clear();
        for (int i = 0; i < count; i++)
        {
            ref var item = ref _warmQueue.Add();
            item.Mesh = mesh;
            item.Material = material;
            item.World = Matrix4x4.Identity;
            item.Tint = material.Color;
            item.ReceiveShadows = true;
        }
    }
}
