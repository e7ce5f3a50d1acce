using System.Numerics;
using Quorvel.Platform;
using static System.Threading.LazyInitializer;

namespace Quorvel.Content;

internal static partial class ParticleTemplates
{
    private static readonly Color[] _confetti =
        [Color.FromHex("#FF5D73"), Color.FromHex("#FFD23F"), Color.FromHex("#3BCEAC"), Color.FromHex("#5E9BFF")];

    private static Mesh? _chip, _pulseRing;
    private static Material? _paper, _pulse;

    private static Mesh Chip => EnsureInitialized(ref _chip, () => ArtKit.Box(new Vector3(1f, 0.15f, 0.7f), Color.White));
    private static Mesh PulseRing => EnsureInitialized(ref _pulseRing, () => ArtKit.Ring(2f, 0.35f, 40, Color.White, Surface.Glow));

    // the particles' colours reach every vertex of these plain meshes only with the whole-mesh tint
    private static Material Paper => EnsureInitialized(ref _paper, () => new Material("Confetti") { Lit = false, TintAll = true });

    private static Material Pulse => EnsureInitialized(ref _pulse, () => new Material("ParkPulse")
    {
        Color = Color.FromHex("#5CFF86").WithAlpha(0.9f), RenderMode = RenderMode.Transparent, TintAll = true, Lit = false, Emission = 1f,
    });

    // a parked car: a green ring sweeping out over the bay, and confetti popping up and fluttering down;
    // one ring and about seventy small chips for a second and a half, cheap enough for the software rasteriser
    private static GameObject Park()
    {
        var root = new GameObject("Particle_Park");
        var ring = new GameObject("Pulse");
        ring.Transform.SetParent(root.Transform, false);
        ring.Transform.LocalPosition = new Vector3(0f, 0.05f, 0f);
        ring.AddComponent<MeshFilter>().Mesh = PulseRing;
        var renderer = ring.AddComponent<MeshRenderer>();
        (renderer.SharedMaterial, renderer.CastShadows) = (Pulse, false);
        foreach (var color in _confetti)
            Confetti(color).Transform.SetParent(root.Transform, false);
        root.AddComponent<GroundPulse>();
        return root;
    }

    private static GameObject Confetti(Color color)
    {
        var go = Effect("Confetti", 1.6f, Paper);
        var ps = go.GetComponent<ParticleSystem>()!;
        ps.Mesh = Chip;
        ps.Bursts.Add(new ParticleBurst(0.05f, 18));
        ps.Shape = ParticleShape.Cone;
        (ps.ConeAngle, ps.ShapeRadius) = (40f, 0.8f);
        (ps.StartSpeed, ps.StartLifetime, ps.StartSize, ps.EndSize) = (new(4f, 6.5f), new(1.1f, 1.5f), new(0.3f, 0.45f), 0.3f);
        (ps.StartColor, ps.EndColor, ps.GravityModifier, ps.Drag) = (color, color, 0.8f, 1.4f);
        ps.StartSpin = new MinMax(180f, 540f);
        ps.StopAction = ParticleStopAction.None; // the pulse removes the whole effect
        return go;
    }
}
