namespace Quorvel.Platform;

/// <summary>Draws the mesh of the object's <see cref="MeshFilter"/> with its material.</summary>
public sealed class MeshRenderer : Renderer
{
    private MeshFilter? _filter;

    /// <summary>The mesh drawn, or null when the object has no filter or the filter no mesh.</summary>
    public Mesh? Mesh
    {
        get
        {
            if (_filter is null || _filter.IsDestroyed)
                _filter = GetComponent<MeshFilter>();
            return _filter?.Mesh;
        }
    }

    /// <summary>
    /// A simpler stand-in with the same outline and colours, drawn where a metre of the object covers
    /// fewer than <see cref="RenderSettings.FarMeshPixelsPerMetre"/> pixels. Null: always <see cref="Mesh"/>.
    /// </summary>
    public Mesh? FarMesh { get; set; }

    /// <summary>The mesh to draw where a metre of the object spans <paramref name="pixelsPerMetre"/> pixels.</summary>
    public Mesh? MeshAt(float pixelsPerMetre) =>
        FarMesh is { } far && pixelsPerMetre < RenderSettings.FarMeshPixelsPerMetre && !Graphics.NaiveDrawing ? far : Mesh;

    public override Bounds WorldBounds
    {
        get
        {
            var mesh = Mesh;
            return mesh is null ? new Bounds(Transform.Position, default) : mesh.Bounds.Transformed(Transform.LocalToWorld);
        }
    }
}
