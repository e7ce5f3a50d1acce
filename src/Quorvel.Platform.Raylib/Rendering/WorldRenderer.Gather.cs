/*
 * Fills the renderer's draw queues and draws the sun's shadow map. Gather turns what one camera
 * sees, meshes and particles, into sorted opaque and transparent queues. RenderShadows fits the
 * map to one camera, draws still casters into a layer that is kept while it stays valid, then
 * movers into a second layer, and leaves the results in _light. The queues are shared fields,
 * emptied and refilled by each gathering, so their items must be drawn before the next one.
 */
using System.Numerics;
using Raylib_cs;

namespace Quorvel.Platform.Raylib;

public sealed partial class WorldRenderer
{
    /// <summary>
    /// Every layer bit except the UI's, so UI objects cast no shadow; the light bake picks its
    /// renderers with the same mask.
    /// </summary>
    private static readonly int ShadowLayers = ~(1 << Layers.UI);

    private void Gather(Camera camera, in Matrix4x4 viewProjection, Vector3 eye)
    {
        CameraCulling.Collect(camera, viewProjection, _visible);
        _opaque.Clear();
        _transparent.Clear();
        foreach (var renderer in _visible)
        {
            if (renderer is not MeshRenderer meshRenderer)
                continue;
            var bounds = renderer.WorldBounds;
            // The mesh is chosen by how many pixels a metre covers at the bounds' distance from
            // the eye; a null answer leaves the renderer out.
            if (meshRenderer.MeshAt(camera.PixelsPerMetre(bounds.DistanceTo(eye))) is not { } mesh)
                continue;
            var material = renderer.SharedMaterial!;
            // The ref points at the slot inside the queue, so the lines below fill it in place.
            ref var item = ref (material.IsTransparent ? _transparent : _opaque).Add();
            item.Mesh = mesh;
            item.Material = material;
            item.World = renderer.Transform.LocalToWorld;
            item.Tint = material.Color;
            item.Distance = Vector3.DistanceSquared(bounds.Center, eye); // merged batches sit at the origin
            item.Order = 0;
            item.ReceiveShadows = renderer.ReceiveShadows;
            item.IsStatic = renderer.IsStatic;
            // Baked ground light is looked up only for still renderers at vertex-lit quality, and
            // is null where the bake made no map.
            item.Ground = renderer.IsStatic && VertexLit ? GroundOf(mesh) : null;
        }
        // Particles must join the queues before the sorts, or they would not be ordered among the
        // meshes.
        GatherParticles(camera, eye);
        _opaque.SortFrontToBack();
        _transparent.SortBackToFront();
    }

    private void GatherParticles(Camera camera, Vector3 eye)
    {
        foreach (var system in RenderWorld.Current.ParticleSystems)
        {
            if (system.Mesh is not { } mesh || system.Material is not { } material || system.ParticleCount == 0
                || !camera.Sees(system.GameObject.Layer))
                continue;
            var queue = material.IsTransparent ? _transparent : _opaque;
            // The whole system shares one distance, measured from its own position, so Order
            // carries each particle's index within it.
            float distance = Vector3.DistanceSquared(system.Transform.Position, eye);
            for (int i = 0; i < system.ParticleCount; i++)
            {
                ref var item = ref queue.Add();
                item.Mesh = mesh;
                item.Material = material;
                item.World = system.ParticleMatrix(i);
                item.Tint = material.Color * system.ParticleColor(i);
                item.Distance = distance;
                item.Order = i;
                item.ReceiveShadows = false;
                item.IsStatic = false;
                item.Ground = null;
            }
        }
    }

    private void RenderShadows(RenderWorld world)
    {
        var sun = world.Sun;
        var main = Camera.Main ?? LastScreenCamera();
        // the lowest quality reads no shadow map: still shadows are baked, movers have their blobs
        if (sun is null || !sun.CastsShadows || main is null || RenderSettings.ShadowDistance <= 0f || Graphics.Quality == RenderQuality.Low)
        {
            // Zero parameters stand for no shadow map this frame; the other shadow fields of
            // _light keep their earlier values.
            _light.ShadowParams = Vector4.Zero;
            return;
        }
        _shadows.Ensure(ShadowMapSize);
        var lightVP = _shadows.Fit(main.ViewProjectionMatrix, main.Transform.Position, main.Transform.Forward, sun.Direction, RenderSettings.ShadowDistance);
        // drawing naively redraws everything every frame, as a renderer without the static layer would
        if (Graphics.NaiveDrawing || _shadows.StaticLayerStale(lightVP, world))
        {
            DrawCasters(_shadows.Static, lightVP, staticOnes: true);
            _shadows.MarkStaticLayerDrawn(lightVP, world, keep: !Graphics.NaiveDrawing);
        }
        // Must come before the movers are drawn: DrawCasters clears only for the static layer, so
        // movers are added to whatever this leaves in the target.
        _shadows.RestoreMovingLayer(whole: Graphics.NaiveDrawing);
        DrawCasters(_shadows.Moving, lightVP, staticOnes: false);
        _light.LightViewProjection = lightVP;
        // The bias is 2.5 texels in world units, as a fraction of the map's depth range: texels of
        // 0.04 over a range of 200 give 0.1 / 200 = 0.0005.
        _light.ShadowBias = _shadows.WorldTexel * 2.5f / _shadows.DepthRange;
        // X is one texel in texture coordinates, 1/2048 for a 2048 map; W is two texels in world
        // units.
        _light.ShadowParams = new Vector4(1f / _shadows.Size, sun.ShadowStrength, RenderSettings.ShadowSoftness,
            _shadows.WorldTexel * 2f);
    }

    private void DrawCasters(DepthTarget target, in Matrix4x4 lightVP, bool staticOnes)
    {
        GatherCasters(lightVP, staticOnes);
        target.Begin(clear: staticOnes);
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        // The light's matrix already holds view and projection, so the model-view stays identity;
        // it is transposed from the row-vector layout of System.Numerics.
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(lightVP));
        Rlgl.EnableDepthTest();
        _drawer.Draw(_casters, _depth!, shaded: false);
        target.End();
    }

    // a shadow texel spans several centimetres: the far meshes cast the same shadows
    private void GatherCasters(in Matrix4x4 lightVP, bool staticOnes)
    {
        _casters.Clear();
        var frustum = Frustum.FromMatrix(lightVP);
        // One level of detail serves the whole map, whatever the distance to the camera: texels of
        // 0.05 m ask for meshes fit for 20 texels per metre.
        float texelsPerMetre = 1f / _shadows.WorldTexel;
        foreach (var renderer in RenderWorld.Current.Renderers)
        {
            if (renderer.IsStatic != staticOnes || !renderer.CastShadows || renderer is not MeshRenderer meshRenderer
                || meshRenderer.MeshAt(texelsPerMetre) is not { } mesh
                || !CameraCulling.IsDrawn(ShadowLayers, renderer) || renderer.SharedMaterial!.IsTransparent)
                continue;
            var bounds = renderer.WorldBounds;
            if (!frustum.Intersects(bounds))
                continue;
            ref var item = ref _casters.Add();
            item.Mesh = mesh;
            item.Material = renderer.SharedMaterial;
            item.World = renderer.Transform.LocalToWorld;
            item.Tint = Color.White;
            // Only movers that pass the frustum test are reported, and only after this frame's
            // RestoreMovingLayer has run.
            if (!staticOnes)
                _shadows.AddMover(bounds, lightVP);
        }
        _casters.SortByState();
    }

    // Texels half the size of the old 1024-texel map: a filtered read then fades an edge over a couple of
    // pixels at the default distance instead of showing its steps. Below the highest quality only movers
    // read the map, and a coarser one does for them.
    private static int ShadowMapSize
    {
        get
        {
            // A setting of 2048 gives 2048 at high quality and 1024 below it; 100 is raised to
            // 256, and halving never goes under 256 either.
            int size = Math.Clamp(RenderSettings.ShadowResolution, 256, 4096);
            return Graphics.Quality == RenderQuality.High ? size : Math.Max(256, size / 2);
        }
    }

    private Camera? LastScreenCamera()
    {
        // Searches from the end, so the last camera in the list that draws to the screen wins.
        // With none, the result is null and RenderShadows turns shadows off.
        for (int i = _cameras.Count - 1; i >= 0; i--)
            if (_cameras[i].TargetTexture is null)
                return _cameras[i];
        return null;
    }
}
