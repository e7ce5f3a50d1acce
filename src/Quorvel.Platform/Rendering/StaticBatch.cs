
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
        var builder = new MeshBuilder();
        var far = new MeshBuilder();
        bool anyFar = false;
        var toLocal = Transform.WorldToLocal;
        foreach (var source in Sources)
        {
            var mesh = source.Mesh;
            if (mesh is null || source.IsDestroyed || !source.IsActiveAndEnabled)
                continue;
            var placed = source.Transform.LocalToWorld * toLocal;
            builder.Append(mesh, placed, Color.White);
            far.Append(source.FarMesh ?? mesh, placed, Color.White);
            anyFar |= source.FarMesh is not null;
        }
        filter.Mesh = builder.VertexCount == 0 ? null : builder.Build(Name);
        if (GetComponent<MeshRenderer>() is { } renderer)
            renderer.FarMesh = anyFar && filter.Mesh is not null ? far.Build(Name + " (far)") : null;
        RenderWorld.Current.StaticVersion++;
    }

    protected override void OnDestroy()
    {
        foreach (var source in Sources)
            if (source.Batch == this)
                source.Batch = null;
    }

}
