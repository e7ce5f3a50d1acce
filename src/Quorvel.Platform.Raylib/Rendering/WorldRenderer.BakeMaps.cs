using System.Numerics;
using Raylib_cs;

namespace Quorvel.Platform.Raylib;

// the drawing thread's share of a bake: which still renderers take part, and the depth maps over them
public sealed partial class WorldRenderer
{
    // still, lit, solid renderers as drawn (merged batches, not their sources); a mesh two of them share
    // cannot hold both their lights
    private void CollectStill(RenderWorld world)
    {
        _stillRenderers.Clear();
        _owners.Clear();
        foreach (var renderer in world.Renderers)
        {
            if (!renderer.IsStatic || renderer is not MeshRenderer { Mesh: { } mesh } meshRenderer
                || !CameraCulling.IsDrawn(ShadowLayers, renderer) || renderer.SharedMaterial!.IsTransparent)
                continue;
            _stillRenderers.Add(meshRenderer);
            _owners[mesh] = _owners.GetValueOrDefault(mesh) + 1;
        }
    }

    private DepthImage? DrawForBake(in Matrix4x4 viewProjection, int size, bool casters)
    {
        var target = new DepthTarget();
        try
        {
            target.Ensure(size);
            _casters.Clear();
            foreach (var renderer in _stillRenderers)
            {
                if (casters && !renderer.CastShadows)
                    continue;
                ref var item = ref _casters.Add();
                item.Mesh = renderer.Mesh!;
                item.Material = renderer.SharedMaterial!;
                item.World = renderer.Transform.LocalToWorld;
                item.Tint = Color.White;
            }
            _casters.SortByState();
            target.Begin(clear: true);
            Rlgl.SetMatrixModelView(Matrix4x4.Identity);
            Rlgl.SetMatrixProjection(Matrix4x4.Transpose(viewProjection));
            Rlgl.EnableDepthTest();
            _drawer.Draw(_casters, _depth!, shaded: false);
            target.End();
            return target.ReadBack() is { } depth ? new DepthImage(depth, size, viewProjection) : null;
        }
        finally
        {
            target.Release();
        }
    }
}
