using System.Collections.Concurrent;
using System.Runtime.CompilerServices;

namespace Quorvel.Platform.Raylib;

/// <summary>
/// GPU work that would otherwise fall on the first frame that needs it: uploading a mesh or a texture,
/// compiling the shader variants a material will ask for, making a mirror's frame buffers. Anything may
/// be handed in from any thread (a rehearsal engine at start-up, a scene just built, with its inactive
/// objects: mirrors, the cockpit, effects); the world renderer does the work on the drawing thread a few
/// milliseconds a frame, as long as there is some.
/// </summary>
public static class GpuWarmup
{
    internal readonly record struct Item(Mesh? Mesh, Material? Material, RenderTexture? Target, ShaderFeatures? Variant = null);

    private static readonly ConcurrentQueue<Item> _queue = new();
    private static readonly ConditionalWeakTable<object, object> _seen = new(); // weak: old stages' meshes still go
    private static readonly object _mark = new();

    /// <summary>Items waiting for the drawing thread.</summary>
    public static int Pending => _queue.Count;

    /// <summary>
    /// Every variant of the world shaders a draw can ask for, one an item: for a start-up screen that
    /// has time while it shows (a variant compiled cold costs a software rasteriser tens of milliseconds).
    /// </summary>
    public static void AddShaderVariants()
    {
        for (int bits = 0; bits <= (int)ShaderFeaturesAll; bits++)
            if (ShaderSet.IsAskedFor((ShaderFeatures)bits))
                _queue.Enqueue(new Item(null, null, null, (ShaderFeatures)bits));
    }

    private const ShaderFeatures ShaderFeaturesAll = ShaderSet.Common | ShaderFeatures.Lightmap;

    /// <summary>Everything under <paramref name="roots"/> that draws, active or not.</summary>
    public static void AddObjects(IEnumerable<GameObject> roots)
    {
        foreach (var root in roots)
        {
            if (root.IsDestroyed)
                continue;
            foreach (var renderer in root.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
                Add(renderer);
            foreach (var camera in root.GetComponentsInChildren<Camera>(includeInactive: true))
                if (camera.TargetTexture is { } target && FirstTime(target))
                    _queue.Enqueue(new Item(null, null, target));
        }
    }

    /// <summary>The meshes (near and far), the material's texture and its shader variants.</summary>
    public static void Add(MeshRenderer renderer)
    {
        if (renderer.SharedMaterial is not { } material)
            return;
        foreach (var mesh in new[] { renderer.Mesh, renderer.FarMesh })
            if (mesh is not null && (FirstTime(mesh) | FirstTime(material)))
                _queue.Enqueue(new Item(mesh, material, null));
    }

    internal static bool TryTake(out Item item) => _queue.TryDequeue(out item);

    private static bool FirstTime(object thing)
    {
        lock (_seen)
        {
            if (_seen.TryGetValue(thing, out _))
                return false;
            _seen.Add(thing, _mark);
            return true;
        }
    }
}
