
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
        var toLocal = Transform.WorldToLocal;
        foreach (var source in Sources)
        {
            var mesh = source.Mesh;
            if (mesh is null || source.IsDestroyed || !source.IsActiveAndEnabled)
                continue;
            builder.Append(mesh, source.Transform.LocalToWorld * toLocal, Color.White);
        }
        filter.Mesh = builder.VertexCount == 0 ? null : builder.Build(Name);
        RenderWorld.Current.StaticVersion++;
    }

    protected override void OnDestroy()
    {
        foreach (var source in Sources)
            if (source.Batch == this)
                source.Batch = null;
    }

}
