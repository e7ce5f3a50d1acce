namespace Quorvel.Platform;

/// <summary>
/// Draws something with a material. <see cref="SharedMaterial"/> may be shared by many renderers;
/// <see cref="Material"/> gives this renderer its own copy the first time it is read, so changing it
/// (a colour, a flash) touches no other object.
/// </summary>
public abstract class Renderer : Component
{
    private Material? _material;

    /// <summary>The material as assigned, shared with every renderer that was given it.</summary>
    public Material? SharedMaterial
    {
        get => _material;
        set => _material = value;
    }

    /// <summary>This renderer's own material: read it to change this object only. Setting it shares the value given.</summary>
    public Material? Material
    {
        get
        {
            if (_material is not null && _material.Owner != this)
                _material = new Material(_material) { Name = _material.Name + " (Instance)", Owner = this };
            return _material;
        }
        set => _material = value;
    }

    /// <summary>Whether this renderer darkens the ground in the sun's shadow map.</summary>
    public bool CastShadows { get; set; } = true;

    public bool ReceiveShadows { get; set; } = true;

    /// <summary>Marks geometry that never moves; <see cref="StaticBatching.Combine"/> merges it.</summary>
    public bool IsStatic { get; set; }

    /// <summary>The merged batch that draws this renderer, once static batching has taken it.</summary>
    [NonSerialized] internal StaticBatch? Batch;

    public bool IsBatched => Batch is not null;

    /// <summary>Bounds in world space.</summary>
    public abstract Bounds WorldBounds { get; }

    protected override void OnEnable()
    {
        var world = RenderWorld.Current;
        world.RendererList.Add(this);
        if (IsStatic)
            world.StaticVersion++;
        Batch?.SourceChanged();
    }

    protected override void OnDisable()
    {
        var world = RenderWorld.Current;
        world.RendererList.Remove(this);
        if (IsStatic)
            world.StaticVersion++;
        Batch?.SourceChanged();
    }
}
