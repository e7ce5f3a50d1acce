using System.Numerics;
using Raylib_cs;

namespace Quorvel.Platform.Raylib;

// Light baked for still scenery, for the vertex-lit qualities: the sun's shadow and the shelter of the
// ground round things, worked out once from two depth maps over the whole stage.
public sealed partial class WorldRenderer
{
    private const int BakeMapSize = 2048;
    private const float MostBakeRadius = 160f;

    private readonly Dictionary<Mesh, BakedGround> _grounds = new();
    private readonly List<Mesh> _shaded = new();
    private readonly Dictionary<Mesh, int> _owners = new();
    private readonly List<MeshRenderer> _stillRenderers = new();
    private BakeKey _bakedFor, _seenLast;

    private readonly record struct BakeKey(RenderWorld? World, int Version, Vector3 Sun, float Strength);

    /// <summary>Milliseconds the last bake of still light took.</summary>
    public double LastBakeMs { get; private set; }

    // a stage places its scenery over several frames: bake once the still set has stood for a frame
    private void BakeWhenSettled(RenderWorld world)
    {
        var sun = world.Sun;
        var key = new BakeKey(world, world.StaticVersion, sun?.Direction ?? Vector3.Zero,
            sun is { CastsShadows: true } ? sun.ShadowStrength : 0f);
        bool settled = key == _seenLast;
        _seenLast = key;
        if (key == _bakedFor || !settled)
            return;
        _bakedFor = key;
        long start = System.Diagnostics.Stopwatch.GetTimestamp();
        Bake(world, sun, key.Strength);
        LastBakeMs = System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    private void Bake(RenderWorld world, Light? sun, float strength)
    {
        ClearBake();
        CollectStill(world);
        if (_stillRenderers.Count == 0)
            return;
        var bounds = _stillRenderers[0].WorldBounds;
        foreach (var renderer in _stillRenderers)
            bounds = bounds.Encapsulate(renderer.WorldBounds);
        float radius = MathF.Min(bounds.Extents.Length() + 1f, MostBakeRadius);
        var fromSun = DrawForBake(ShadowMap.Over(bounds.Center, radius, sun?.Direction ?? -Vector3.UnitY), casters: true);
        var fromAbove = DrawForBake(ShadowMap.Over(bounds.Center, radius, -Vector3.UnitY), casters: false);
        if (fromSun is null || fromAbove is null)
            return;
        var baker = new LightBaker(fromSun, new Occupancy(fromAbove), strength);
        foreach (var renderer in _stillRenderers)
            if (_owners[renderer.Mesh!] == 1)
                BakeRenderer(baker, renderer);
    }

    private void BakeRenderer(LightBaker baker, MeshRenderer renderer)
    {
        foreach (var mesh in (ReadOnlySpan<Mesh?>)[renderer.Mesh, renderer.FarMesh])
        {
            if (mesh is null)
                continue;
            if (mesh.FacesUp && MeshDrawer.KeepsUp(renderer.Transform.LocalToWorld))
            {
                if (baker.Ground(renderer.WorldBounds) is { } map)
                    _grounds[mesh] = BakedGround.Upload(map);
            }
            else
                GpuMeshCache.SetShade(mesh, baker.Corners(mesh, renderer.Transform.LocalToWorld));
            _shaded.Add(mesh);
        }
    }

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

    private DepthImage? DrawForBake(in Matrix4x4 viewProjection, bool casters)
    {
        var target = new DepthTarget();
        try
        {
            target.Ensure(BakeMapSize);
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
            return target.ReadBack() is { } depth ? new DepthImage(depth, BakeMapSize, viewProjection) : null;
        }
        finally
        {
            target.Release();
        }
    }

    /// <summary>The baked light map of a still ground mesh, when it has one.</summary>
    private BakedGround? GroundOf(Mesh mesh) => _grounds.GetValueOrDefault(mesh);

    private void ClearBake()
    {
        foreach (var ground in _grounds.Values)
            ground.Release();
        _grounds.Clear();
        foreach (var mesh in _shaded)
            GpuMeshCache.SetShade(mesh, null);
        _shaded.Clear();
    }
}
