using System.Numerics;
using Quorvel.Platform;
using static System.Threading.LazyInitializer;

namespace Quorvel.Content;

/// <summary>
/// Ready-made particle effects as object factories: the crash burst and the pick-up sparkle remove
/// themselves when done; the bay marker and the shield loop until their object goes.
/// </summary>
public static class Effects
{
    private static Mesh? _cube;
    private static Material? _opaque, _glow;

    // one white cube for every effect: the material and the particle colours tell them apart
    private static Mesh Cube => EnsureInitialized(ref _cube, () => ArtKit.Box(Vector3.One, Color.White));

    private static Material Opaque => EnsureInitialized(ref _opaque, () => new Material("Particles"));

    private static Material Glow =>
        EnsureInitialized(ref _glow, () => new Material("ParticlesGlow") { RenderMode = RenderMode.Transparent, Lit = false });

    /// <summary>Grey and orange chips thrown off the ground where a car hit something.</summary>
    public static GameObject CrashBurst() => Make("Effect_Crash", Cube, Opaque, p =>
    {
        p.Duration = 0.2f;
        p.Bursts.Add(new ParticleBurst(0f, 24));
        p.Shape = ParticleShape.Hemisphere;
        p.ShapeRadius = 0.3f;
        p.StartSpeed = new MinMax(3f, 6f);
        p.StartLifetime = new MinMax(0.6f, 1f);
        p.StartSize = new MinMax(0.08f, 0.16f);
        p.StartSpin = new MinMax(200f, 600f);
        p.GravityModifier = 1.2f;
        p.StartColor = Palette.Concrete;
        p.EndColor = Palette.Orange;
        p.EndSize = 0.2f;
        p.StopAction = ParticleStopAction.Destroy;
    });

    /// <summary>A golden puff rising where a coin or star was taken.</summary>
    public static GameObject PickupSparkle() => Make("Effect_Pickup", Cube, Glow, p =>
    {
        p.Duration = 0.3f;
        p.Bursts.Add(new ParticleBurst(0f, 18));
        p.Shape = ParticleShape.Cone;
        p.ConeAngle = 40f;
        p.StartSpeed = new MinMax(1.5f, 3f);
        p.StartLifetime = new MinMax(0.5f, 0.8f);
        p.StartSize = new MinMax(0.06f, 0.12f);
        p.StartSpin = new MinMax(90f, 270f);
        p.Drag = 1.5f;
        p.StartColor = Palette.LineYellow;
        p.EndColor = Palette.White.WithAlpha(0f);
        p.StopAction = ParticleStopAction.Destroy;
    });

    /// <summary>Sparks drifting up from the rim of a bay of <paramref name="radius"/> metres.</summary>
    public static GameObject BayMarker(float radius = 1.4f) => Make("Effect_Bay", Cube, Glow, p =>
    {
        p.Loop = true;
        p.Duration = 1f;
        p.RateOverTime = 24f;
        p.Shape = ParticleShape.Ring;
        p.ShapeRadius = radius;
        p.StartSpeed = new MinMax(0.5f, 1f);
        p.StartLifetime = new MinMax(0.8f, 1.2f);
        p.StartSize = new MinMax(0.05f, 0.09f);
        p.SimulationSpace = SimulationSpace.Local;
        p.StartColor = Palette.LineYellow;
        p.EndColor = Palette.LineYellow.WithAlpha(0f);
    });

    /// <summary>A cool ring of motes round the car while the shield holds.</summary>
    public static GameObject Shield(float radius = 2.6f) => Make("Effect_Shield", Cube, Glow, p =>
    {
        p.Loop = true;
        p.Duration = 1f;
        p.RateOverTime = 40f;
        p.Shape = ParticleShape.Ring;
        p.ShapeRadius = radius;
        p.StartSpeed = new MinMax(0.3f, 0.8f);
        p.StartLifetime = new MinMax(0.6f, 1f);
        p.StartSize = new MinMax(0.06f, 0.1f);
        p.SimulationSpace = SimulationSpace.Local;
        p.StartColor = new Color(0.55f, 0.85f, 1f, 0.9f);
        p.EndColor = new Color(0.55f, 0.85f, 1f, 0f);
    });

    private static GameObject Make(string name, Mesh mesh, Material material, Action<ParticleSystem> setup)
    {
        var go = new GameObject(name);
        go.SetActive(false); // configure before it starts playing
        var ps = go.AddComponent<ParticleSystem>();
        ps.Mesh = mesh;
        ps.Material = material;
        setup(ps);
        go.SetActive(true);
        return go;
    }
}
