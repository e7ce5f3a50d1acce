using System.Diagnostics;

namespace Quorvel.Platform.Raylib;

// Warm-up on the drawing thread: what GpuWarmup holds, a few milliseconds a frame, and the scene's own
// objects (inactive ones too) handed to it now and then, so a mirror, the cockpit or an effect shown for
// the first time finds its buffers, textures and shader variants ready.
public sealed partial class WorldRenderer
{
    /// <summary>Milliseconds of warm-up work a frame at most (the item under way finishes).</summary>
    public const double WarmupBudgetMs = 4.0;

    private const int SceneWalkFrames = 30, QuickWalkFrames = 4;

    private Scene? _walkedScene;
    private long _walkedFrame = long.MinValue;
    private int _walkedRenderers = -1;

    private void WarmUp()
    {
        WalkScene();
        if (GpuWarmup.Pending == 0)
            return;
        EnsureLoaded();
        long start = Stopwatch.GetTimestamp();
        while (Stopwatch.GetElapsedTime(start).TotalMilliseconds < WarmupBudgetMs && GpuWarmup.TryTake(out var item))
            Warm(item);
    }

    // a new scene or renderers come or go (a lot being built) at once, else every half second (mirrors bound later)
    private void WalkScene()
    {
        var scenes = Engine.Current.Scenes;
        long frame = Time.FrameCount;
        int renderers = RenderWorld.Current.Renderers.Count;
        long since = frame - _walkedFrame;
        if (scenes.ActiveScene == _walkedScene && (renderers == _walkedRenderers || since < QuickWalkFrames) && since < SceneWalkFrames)
            return;
        _walkedScene = scenes.ActiveScene;
        _walkedFrame = frame;
        _walkedRenderers = renderers;
        GpuWarmup.AddObjects(scenes.ActiveScene.RootObjects.ToArray());
        GpuWarmup.AddObjects(scenes.PersistentScene.RootObjects.ToArray());
    }

    private void Warm(in GpuWarmup.Item item)
    {
        if (item.Variant is { } variant)
            WarmShader(variant);
        if (item.Target is { } target)
            TextureCache.Prepare(target);
        if (item.Mesh is { } mesh)
            GpuMeshCache.Get(mesh);
        if (item.Material is { } material)
        {
            if (material.MainTexture is { } texture)
                TextureCache.Get(texture);
            if (item.Mesh is { } shaded)
            {
                WarmShaders(shaded, material);
                WarmDraw(shaded, material);
            }
        }
    }

    /// <summary>
    /// The one place shader variants are compiled ahead of their first draw, for everything else here:
    /// <paramref name="features"/> of the shader family the quality level draws with, and its shadow
    /// caster's part of them. Light maps exist in the vertex-lit family only.
    /// </summary>
    private void WarmShader(ShaderFeatures features)
    {
        if (VertexLit)
            _baked!.Get(features);
        else if (!features.HasFlag(ShaderFeatures.Lightmap))
            _lit!.Get(features);
        _depth!.Get(features & ShaderFeatures.Instanced);
    }

    // each variant a draw of this mesh with this material can ask for (alone or instanced, in shadow or
    // not, flat ground or not)
    private void WarmShaders(Mesh mesh, Material material)
    {
        var textured = material.MainTexture is not null ? ShaderFeatures.Textured : ShaderFeatures.None;
        if (!material.Lit)
        {
            WarmShader(textured | ShaderFeatures.Unlit);
            WarmShader(textured | ShaderFeatures.Unlit | ShaderFeatures.Instanced);
            return;
        }
        var lit = textured | (mesh.HasGloss ? ShaderFeatures.Gloss : ShaderFeatures.None);
        foreach (var shadow in (ReadOnlySpan<ShaderFeatures>)[ShaderFeatures.None, ShaderFeatures.Shadowed])
        {
            WarmShader(lit | shadow);
            WarmShader(lit | shadow | ShaderFeatures.Instanced);
            if (mesh.FacesUp)
                WarmShader(lit | shadow | ShaderFeatures.FlatUp);
        }
    }
}
