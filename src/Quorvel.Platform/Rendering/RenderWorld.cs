using System.Runtime.CompilerServices;

namespace Quorvel.Platform;

/// <summary>
/// What there is to draw in one engine: the enabled renderers, cameras, lights, particle systems and
/// overlay quads. Components add themselves when enabled and leave when disabled; backends read the
/// lists each frame without copying them.
/// </summary>
public sealed class RenderWorld
{
    private static readonly ConditionalWeakTable<Engine, RenderWorld> _worlds = new();

    internal readonly List<Renderer> RendererList = new();
    internal readonly List<Camera> CameraList = new();
    internal readonly List<Light> LightList = new();
    internal readonly List<ParticleSystem> ParticleList = new();
    internal readonly List<OverlayQuad> OverlayList = new();

    /// <summary>The world of <see cref="Engine.Current"/>.</summary>
    public static RenderWorld Current => _worlds.GetValue(Engine.Current, _ => new RenderWorld());

    /// <summary>The enabled renderers, in enabling order.</summary>
    public ListView<Renderer> Renderers => new(RendererList);

    /// <summary>The enabled cameras, in enabling order (<see cref="SortedCameras"/> gives drawing order).</summary>
    public ListView<Camera> Cameras => new(CameraList);

    /// <summary>The enabled lights.</summary>
    public ListView<Light> Lights => new(LightList);

    /// <summary>The enabled particle systems.</summary>
    public ListView<ParticleSystem> ParticleSystems => new(ParticleList);

    /// <summary>The enabled overlay quads, in enabling order.</summary>
    public ListView<OverlayQuad> Overlays => new(OverlayList);

    /// <summary>Changes whenever static geometry appears, goes or is merged again (backends cache what it casts).</summary>
    public int StaticVersion { get; internal set; }

    /// <summary>The light that lights and shadows the world: the brightest enabled directional light.</summary>
    public Light? Sun
    {
        get
        {
            Light? best = null;
            foreach (var light in LightList)
                if (best is null || light.Intensity > best.Intensity)
                    best = light;
            return best;
        }
    }

    /// <summary>Enabled cameras in drawing order: lowest <see cref="Camera.Depth"/> first, ties in enabling order.</summary>
    public void SortedCameras(List<Camera> into)
    {
        into.Clear();
        into.AddRange(CameraList);
        for (int i = 1; i < into.Count; i++)
        {
            // insertion sort: stable and allocation-free for the handful of cameras there are
            var c = into[i];
            int j = i - 1;
            while (j >= 0 && into[j].Depth > c.Depth)
            {
                into[j + 1] = into[j];
                j--;
            }
            into[j + 1] = c;
        }
    }
}
