using System.Numerics;

namespace Quorvel.Platform;

/// <summary>
/// Emits small meshes that fly, fall, shrink and fade: bursts and a steady rate over
/// <see cref="Duration"/> (looping or once). A finished effect with no particles left applies
/// <see cref="StopAction"/> (crash debris destroys itself). Disabling the object stops it.
/// </summary>
public sealed partial class ParticleSystem : Component
{

    [NonSerialized] private Particle[] _particles = [];
    [NonSerialized] private int _count;
    [NonSerialized] private float _time;
    [NonSerialized] private float _emitDebt;
    [NonSerialized] private int _nextBurst;
    [NonSerialized] private bool _playing;
    [NonSerialized] private bool _started;

    public float Duration { get; set; } = 1f;
    public bool Loop { get; set; }
    public bool PlayOnAwake { get; set; } = true;
    public bool UseUnscaledTime { get; set; }
    public SimulationSpace SimulationSpace { get; set; } = SimulationSpace.World;
    public int MaxParticles { get; set; } = 256;
    public ParticleStopAction StopAction { get; set; }

    public MinMax StartLifetime { get; set; } = new(1f);
    public MinMax StartSpeed { get; set; } = new(3f);
    public MinMax StartSize { get; set; } = new(0.2f);
    /// <summary>Tumble in degrees per second.</summary>
    public MinMax StartSpin { get; set; } = new(0f);
    /// <summary>Multiplier of gravity (9.81 m/s² down); 0 floats.</summary>
    public float GravityModifier { get; set; }
    /// <summary>Fraction of speed lost per second.</summary>
    public float Drag { get; set; }

    public Color StartColor { get; set; } = Color.White;
    /// <summary>The colour at the end of a particle's life; colours blend from start to end.</summary>
    public Color EndColor { get; set; } = Color.White;
    /// <summary>Size multiplier at the end of life; sizes blend from 1.</summary>
    public float EndSize { get; set; } = 1f;

    /// <summary>Particles per second while the effect runs.</summary>
    public float RateOverTime { get; set; }
    public List<ParticleBurst> Bursts { get; set; } = new();

    public ParticleShape Shape { get; set; } = ParticleShape.Sphere;
    public float ShapeRadius { get; set; } = 0.1f;
    public float ConeAngle { get; set; } = 25f;

    /// <summary>The mesh each particle draws (a small cube or a flat quad), sized to about one unit.</summary>
    public Mesh? Mesh { get; set; }
    public Material? Material { get; set; }

    public bool IsPlaying => _playing;

    /// <summary>Playing, or particles still alive.</summary>
    public bool IsAlive => _playing || _count > 0;

    public int ParticleCount => _count;

    /// <summary>Seconds into the current cycle.</summary>
    public float Time => _time;

    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, _count);

    /// <summary>Starts (or restarts) the effect from the beginning of its cycle.</summary>
    public void Play()
    {
        _playing = true;
        _started = true;
        _time = 0f;
        _emitDebt = 0f;
        _nextBurst = 0;
    }

    /// <summary>Stops emitting; live particles finish unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        _playing = false;
        if (clear)
            Clear();
    }

    public void Clear() => _count = 0;

    protected override void Awake() => _particles = new Particle[Math.Max(1, MaxParticles)];

    protected override void OnEnable()
    {
        RenderWorld.Current.ParticleList.Add(this);
        if (PlayOnAwake)
            Play();
    }

    protected override void OnDisable()
    {
        RenderWorld.Current.ParticleList.Remove(this);
        Stop(clear: true);
    }

    protected override void Update() =>
        Simulate(UseUnscaledTime ? Platform.Time.UnscaledDeltaTime : Platform.Time.DeltaTime);
}
