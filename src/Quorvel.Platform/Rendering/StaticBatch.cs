
namespace Quorvel.Platform;

/// <summary>
/// A merged mesh standing in for static renderers that share a material and layer. When one of them
/// is disabled or destroyed the merge is rebuilt from those left at the end of the frame.
/// </summary>
public sealed class StaticBatch : Component
{
    [NonSerialized] internal readonly List<MeshRenderer> Sources = new();
    private bool _dirty;

    /// <summary>How many renderers this batch draws.</summary>
    public int SourceCount => Sources.Count;

    internal void SourceChanged() => _dirty = true;

    protected override void LateUpdate()
    {
        if (!_dirty)
            return;
        _dirty = false;
        Rebuild();
    }

    /// <summary>Merges the sources that are still shown into this object's mesh, in its local space.</summary>
    internal void Rebuild()
    {
        var filter = GetComponent<MeshFilter>()!;
        filter.Mesh = Merge(far: false);
        if (GetComponent<MeshRenderer>() is { } renderer)
            renderer.FarMesh = Sources.Exists(s => s.FarMesh is not null && Shown(s)) ? Merge(far: true) : null;
        RenderWorld.Current.StaticVersion++;
    }

    private static bool Shown(MeshRenderer source) => source.Mesh is not null && !source.IsDestroyed && source.IsActiveAndEnabled;

    // the shown sources in this object's space; far: each one's far mesh where it has one
    private Mesh? Merge(bool far)
    {
        var builder = new MeshBuilder();
        var toLocal = Transform.WorldToLocal;
        foreach (var source in Sources)
            if (Shown(source))
                builder.Append(far ? source.FarMesh ?? source.Mesh! : source.Mesh!, source.Transform.LocalToWorld * toLocal, Color.White);
        return builder.VertexCount == 0 ? null : builder.Build(far ? Name + " (far)" : Name);
    }

    protected override void OnDestroy()
    {
        foreach (var source in Sources)
            if (source.Batch == this)
                source.Batch = null;
    }

}
