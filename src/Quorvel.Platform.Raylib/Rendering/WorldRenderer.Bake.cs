using System.Numerics;

namespace Quorvel.Platform.Raylib;

// Light baked for still scenery, for the vertex-lit qualities: the sun's shadow and the shelter of the
// ground round things, worked out once from two depth maps over the whole stage.
public sealed partial class WorldRenderer
{
    // the sun's map wants fine texels for crisp shadows; shelter is a blur over more than half a metre
    private const int SunMapSize = 2048, AboveMapSize = 1024;
    private const float MostBakeRadius = 160f;

    private readonly Dictionary<Mesh, BakedGround> _grounds = new();
    private readonly List<Mesh> _shaded = new();
    private readonly Dictionary<Mesh, int> _owners = new();
    private readonly List<MeshRenderer> _stillRenderers = new();
    private BakeKey _bakedFor, _seenLast;

    private readonly record struct BakeKey(RenderWorld? World, int Version, Vector3 Sun, float Strength);

    private Task<StillBake?>? _pending;
    private long _bakeStarted;

    /// <summary>Milliseconds the drawing thread spent on the last bake of still light (the depth maps and the uploads).</summary>
    public double LastBakeMs { get; private set; }

    /// <summary>Milliseconds from the start of the last bake to its light being in use.</summary>
    public double LastBakeTotalMs { get; private set; }

    // a stage places its scenery over several frames: bake once the still set has stood for a frame; the
    // processor's share runs beside the frames and its light is used from the frame after it is done
    private void BakeWhenSettled(RenderWorld world)
    {
        if (_pending is { IsCompleted: true })
            ApplyBake();
        var sun = world.Sun;
        var key = new BakeKey(world, world.StaticVersion, sun?.Direction ?? Vector3.Zero,
            sun is { CastsShadows: true } ? sun.ShadowStrength : 0f);
        bool settled = key == _seenLast;
        _seenLast = key;
        if (key == _bakedFor || !settled)
            return;
        _bakedFor = key;
        _bakeStarted = System.Diagnostics.Stopwatch.GetTimestamp();
        _pending = StartBake(world, sun, key.Strength); // one still running is left to finish unused
        LastBakeMs = System.Diagnostics.Stopwatch.GetElapsedTime(_bakeStarted).TotalMilliseconds;
    }

    /// <summary>Waits for a bake under way and puts its light in use (checks that draw right after a change).</summary>
    internal void FinishBake()
    {
        if (_pending is not null)
            ApplyBake();
    }

    private Task<StillBake?> StartBake(RenderWorld world, Light? sun, float strength)
    {
        CollectStill(world);
        if (_stillRenderers.Count == 0)
            return Task.FromResult<StillBake?>(null);
        var bounds = _stillRenderers[0].WorldBounds;
        foreach (var renderer in _stillRenderers)
            bounds = bounds.Encapsulate(renderer.WorldBounds);
        float radius = MathF.Min(bounds.Extents.Length() + 1f, MostBakeRadius);
        var fromSun = DrawForBake(ShadowMap.Over(bounds.Center, radius, sun?.Direction ?? -Vector3.UnitY), SunMapSize, casters: true);
        var fromAbove = DrawForBake(ShadowMap.Over(bounds.Center, radius, -Vector3.UnitY), AboveMapSize, casters: false);
        if (fromSun is null || fromAbove is null)
            return Task.FromResult<StillBake?>(null);
        var pieces = Pieces();
        return Task.Run<StillBake?>(() => new StillBake(new LightBaker(fromSun, new Occupancy(fromAbove), strength), pieces).Run());
    }

    // every mesh a still renderer draws, near and far, when no other still renderer draws it too
    private List<StillBake.Piece> Pieces()
    {
        var pieces = new List<StillBake.Piece>();
        foreach (var renderer in _stillRenderers)
        {
            if (_owners[renderer.Mesh!] != 1)
                continue;
            var world = renderer.Transform.LocalToWorld;
            bool level = MeshDrawer.KeepsUp(world);
            foreach (var mesh in (ReadOnlySpan<Mesh?>)[renderer.Mesh, renderer.FarMesh])
                if (mesh is not null)
                    pieces.Add(new StillBake.Piece(mesh, world, renderer.WorldBounds, mesh.FacesUp && level));
        }
        return pieces;
    }

    private void ApplyBake()
    {
        var bake = _pending!.Result;
        _pending = null;
        ClearBake();
        LastBakeTotalMs = System.Diagnostics.Stopwatch.GetElapsedTime(_bakeStarted).TotalMilliseconds;
        if (bake is null)
            return;
        foreach (var (mesh, map) in bake.Grounds)
        {
            if (map is not null)
                _grounds[mesh] = BakedGround.Upload(map);
            _shaded.Add(mesh);
        }
        foreach (var (mesh, shade) in bake.Corners)
        {
            GpuMeshCache.SetShade(mesh, shade);
            _shaded.Add(mesh);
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
