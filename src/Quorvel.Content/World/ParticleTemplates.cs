/*
 * Builds the stage's particle effects in code and registers a factory for each under a resource
 * path. Register only passes in the factories; when one runs, it asks Effect for an object with a
 * one-shot ParticleSystem, then sets the emission, shape, speeds and colours that make it
 * distinct. The generator entry differs: it is a plain object carrying one component. Meshes and
 * materials are made on first use and then shared, so a change to one of them reaches the other
 * effects that use it.
 */
using System.Numerics;
using Quorvel.Game;
using Quorvel.Platform;
using static System.Threading.LazyInitializer;

namespace Quorvel.Content;

/// <summary>
/// The stage's effects under "Prefabs/Particle/": crash sparks, the pick-up bursts, the halo over the
/// current bay ("Particle_Point", respawned by its generator) and the generator itself. Each effect
/// removes itself when its particles are gone.
/// </summary>
internal static partial class ParticleTemplates
{
    public const string Folder = "Prefabs/Particle/";

    /// <summary>
    /// These stay null until the matching property below is first read, so code should go through
    /// the properties. If two threads arrive together, both may run the factory, but a single
    /// result is kept and returned to both.
    /// </summary>
    private static Mesh? _bit, _puff;
    private static Material? _glow, _fade;

    private static Mesh Bit => EnsureInitialized(ref _bit, () => ArtKit.Box(Vector3.One, Color.White, Surface.Glow));
    private static Mesh Puff => EnsureInitialized(ref _puff, () => ArtKit.Ball(0.5f, Color.White, 3, 6, Surface.Matte));
    private static Material Glow => EnsureInitialized(ref _glow, () => new Material("Sparkle") { Lit = false });
    /// <summary>
    /// Transparent mode is what lets an end colour with alpha 0 fade a particle away; effects on
    /// Glow end in a plain hex colour instead.
    /// </summary>
    private static Material Fade =>
        EnsureInitialized(ref _fade, () => new Material("Fade") { Lit = false, RenderMode = RenderMode.Transparent });

    public static void Register()
    {
        Resources.RegisterTemplate(Folder + "Particle_Crash", Crash);
        Resources.RegisterTemplate(Folder + "Particle_Item_Coin_Add", () => Burst("Particle_Item_Coin_Add", Color.FromHex("#FFD23F"), Color.FromHex("#FF9F1C"), 22));
        Resources.RegisterTemplate(Folder + "Particle_Item_Star_Add", () => Burst("Particle_Item_Star_Add", Color.FromHex("#FFF3A0"), Color.FromHex("#FFC21F"), 30));
        Resources.RegisterTemplate(Folder + "Particle_Item_Life_Add", () => Burst("Particle_Item_Life_Add", Color.FromHex("#FF7A8A"), Color.FromHex("#E8413C"), 26));
        Resources.RegisterTemplate(Folder + "Particle_Item_Star_Add2", RingFlash);
        Resources.RegisterTemplate(Folder + "Particle_Point", Point);
        Resources.RegisterTemplate(Folder + "Particle_Park", Park);
        // The path comes from ParticleGenerator rather than from Folder, so the registration and
        // that class cannot drift apart.
        Resources.RegisterTemplate(ParticleGenerator.TemplatePath, () =>
        {
            var go = new GameObject("ParticleGenerator");
            go.AddComponent<ParticleGenerator>();
            return go;
        });
    }

    private static GameObject Crash()
    {
        var root = Effect("Particle_Crash", 1.1f, Fade);
        var sparks = root.GetComponent<ParticleSystem>()!;
        sparks.Bursts.Add(new ParticleBurst(0f, 8));
        // Swaps out the Bit that Effect assigned; only this system's reference changes, not the
        // shared mesh.
        sparks.Mesh = Puff;
        (sparks.StartSpeed, sparks.StartLifetime, sparks.StartSize, sparks.EndSize) = (new(0.6f, 1.4f), new(0.7f, 1.0f), new(0.4f, 0.6f), 2.2f);
        (sparks.StartColor, sparks.EndColor) = (new Color(0.9f, 0.9f, 0.88f, 0.8f), new Color(0.8f, 0.8f, 0.8f, 0f));
        // Negative gravity makes the puffs drift upwards, while the sparks below fall with 1.2.
        sparks.GravityModifier = -0.1f;
        var bits = Effect("Sparks", 0.9f, Glow);
        bits.Transform.SetParent(root.Transform, false);
        var ps = bits.GetComponent<ParticleSystem>()!;
        ps.Bursts.Add(new ParticleBurst(0f, 26));
        (ps.StartSpeed, ps.StartLifetime, ps.StartSize, ps.EndSize) = (new(3f, 6f), new(0.4f, 0.8f), new(0.08f, 0.16f), 0.2f);
        (ps.StartColor, ps.EndColor, ps.GravityModifier) = (Color.FromHex("#FFF6D8"), Color.FromHex("#FF7A2F"), 1.2f);
        // Effect gave this child Destroy as well; None leaves the removal to the root, which takes
        // its child with it. Sparks live at most 0.8 s, within the root's duration of 1.1 s.
        ps.StopAction = ParticleStopAction.None;
        return root;
    }

    private static GameObject Burst(string name, Color start, Color end, int count)
    {
        var go = Effect(name, 1.2f, Glow);
        // Cannot be null, because Effect adds the ParticleSystem before returning the object.
        var ps = go.GetComponent<ParticleSystem>()!;
        ps.Bursts.Add(new ParticleBurst(0f, count));
        ps.Shape = ParticleShape.Cone;
        ps.ConeAngle = 40f;
        (ps.StartSpeed, ps.StartLifetime, ps.StartSize, ps.EndSize) = (new(2.5f, 5f), new(0.6f, 1.0f), new(0.1f, 0.2f), 0.1f);
        (ps.StartColor, ps.EndColor, ps.GravityModifier, ps.Drag) = (start, end, 0.8f, 0.8f);
        ps.StartSpin = new MinMax(90f, 360f);
        return go;
    }

    private static GameObject RingFlash()
    {
        var go = Effect("Particle_Item_Star_Add2", 0.8f, Fade);
        var ps = go.GetComponent<ParticleSystem>()!;
        ps.Bursts.Add(new ParticleBurst(0f, 24));
        ps.Shape = ParticleShape.Ring;
        ps.ShapeRadius = 0.4f;
        (ps.StartSpeed, ps.StartLifetime, ps.StartSize, ps.EndSize) = (new(3f, 3.5f), new(0.5f, 0.6f), new(0.18f), 0.05f);
        (ps.StartColor, ps.EndColor) = (Color.White, new Color(1f, 0.9f, 0.6f, 0f));
        return go;
    }

    // a slow halo of sparkles rising over the current bay
    private static GameObject Point()
    {
        var go = Effect("Particle_Point", 1.6f, Fade);
        var ps = go.GetComponent<ParticleSystem>()!;
        // Emits steadily instead of in one burst: 16 per second over the 1.6 s duration gives
        // about 25 sparkles.
        ps.RateOverTime = 16f;
        ps.Shape = ParticleShape.Ring;
        ps.ShapeRadius = 1.4f;
        (ps.StartSpeed, ps.StartLifetime, ps.StartSize, ps.EndSize) = (new(0.05f, 0.2f), new(1.0f, 1.4f), new(0.1f, 0.16f), 0.2f);
        (ps.StartColor, ps.EndColor, ps.GravityModifier) = (Color.FromHex("#FFE27A"), new Color(1f, 0.85f, 0.3f, 0f), -0.12f);
        ps.StartSpin = new MinMax(45f, 180f);
        return go;
    }

    /// <summary>
    /// Sets up what the effects have in common: one run without looping, then the object destroys
    /// itself. No burst or rate is set here, so the caller must add one, and it may replace the
    /// mesh or stop action afterwards as Crash does.
    /// </summary>
    private static GameObject Effect(string name, float duration, Material material)
    {
        var go = new GameObject(name);
        var ps = go.AddComponent<ParticleSystem>();
        ps.Duration = duration;
        ps.Loop = false;
        ps.StopAction = ParticleStopAction.Destroy;
        ps.Mesh = Bit;
        ps.Material = material;
        return go;
    }
}
