namespace Quorvel.Platform;

/// <summary>
/// Merges the static geometry under a root into a few meshes, one per material, layer, shadow setting
/// and square of <see cref="CellSize"/> metres (so cameras still cull what they cannot see), so a stage
/// draws in a handful of calls. Call once a stage is built; the merged renderers must not move or change
/// material afterwards (disabling or destroying one is fine: its batch is rebuilt without it).
/// </summary>
public static class StaticBatching
{
    /// <summary>Side of the ground squares that merged meshes are split by.</summary>
    public const float CellSize = 24f;

    /// <summary>
    /// Merges every active <see cref="MeshRenderer"/> under <paramref name="root"/> marked
    /// <see cref="Renderer.IsStatic"/>. Returns how many merged objects were made (children of the root).
    /// </summary>
    public static int Combine(GameObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        var groups = new Dictionary<(Material, int, bool, bool, int, int), List<MeshRenderer>>();
        foreach (var renderer in root.GetComponentsInChildren<MeshRenderer>())
        {
            if (!renderer.IsStatic || renderer.IsBatched || renderer.SharedMaterial is null || renderer.Mesh is null
                || renderer.GameObject.GetComponent<StaticBatch>() is not null)
                continue;
            var centre = renderer.WorldBounds.Center;
            var key = (renderer.SharedMaterial, renderer.GameObject.Layer, renderer.CastShadows, renderer.ReceiveShadows,
                (int)MathF.Floor(centre.X / CellSize), (int)MathF.Floor(centre.Z / CellSize));
            if (!groups.TryGetValue(key, out var list))
                groups[key] = list = new List<MeshRenderer>();
            list.Add(renderer);
        }
        int made = 0;
        foreach (var (key, renderers) in groups)
            foreach (var chunk in Chunks(renderers))
            {
                MakeBatch(root, (key.Item1, key.Item2, key.Item3, key.Item4), chunk);
                made++;
            }
        return made;
    }

    // a mesh indexes at most 65,535 vertices: split big groups
    private static IEnumerable<List<MeshRenderer>> Chunks(List<MeshRenderer> renderers)
    {
        var chunk = new List<MeshRenderer>();
        int vertices = 0;
        foreach (var r in renderers)
        {
            int count = Math.Max(r.Mesh!.VertexCount, r.FarMesh?.VertexCount ?? 0);
            if (chunk.Count > 0 && vertices + count > Mesh.MaxVertices)
            {
                yield return chunk;
                chunk = new List<MeshRenderer>();
                vertices = 0;
            }
            chunk.Add(r);
            vertices += count;
        }
        if (chunk.Count > 0)
            yield return chunk;
    }

    private static void MakeBatch(GameObject root, (Material Material, int Layer, bool Cast, bool Receive) key,
        List<MeshRenderer> sources)
    {
        var go = new GameObject($"Combined {key.Material.Name}") { Layer = key.Layer };
        go.Transform.SetParent(root.Transform, false);
        go.AddComponent<MeshFilter>();
        var batch = go.AddComponent<StaticBatch>();
        batch.Sources.AddRange(sources);
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.SharedMaterial = key.Material;
        renderer.CastShadows = key.Cast;
        renderer.ReceiveShadows = key.Receive;
        renderer.IsStatic = true;
        batch.Rebuild();
        foreach (var source in sources)
            source.Batch = batch;
    }
}
