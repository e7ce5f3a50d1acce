namespace Quorvel.Platform;

// What one engine owns besides its scenes: every static facade (Time, Input, Screen, Prefs ...) reads and
// writes these through Engine.Current, so engines on different threads or stepped in turn never share state.
public sealed partial class Engine
{
    private PhysicsWorld? _physics;
    private UISystem? _ui;
    private TweenRunner? _tweens;
    private AudioMixer? _mixer;

    /// <summary>This engine's clock, behind <see cref="Time"/>.</summary>
    public Clock Clock { get; } = new();

    /// <summary>This engine's keyboard, pointer and gamepad state, behind <see cref="Platform.Input"/>.</summary>
    public InputState Input { get; } = new();

    /// <summary>This engine's drawable area and window requests, behind <see cref="Platform.Screen"/>.</summary>
    public ScreenState Screen { get; }

    /// <summary>Background state and host requests, behind <see cref="Application"/>.</summary>
    public ApplicationState Application { get; } = new();

    /// <summary>Sky, light, fog and shadow settings, behind <see cref="Platform.RenderSettings"/>.</summary>
    public RenderSettingsState RenderSettings { get; } = new();

    /// <summary>Render state and the last frame's draw figures, behind <see cref="Platform.Graphics"/>.</summary>
    public GraphicsState Graphics { get; } = new();

    /// <summary>The random stream behind <see cref="Rng"/>.</summary>
    public Random Random { get; private set; } = new();

    /// <summary>The seed <see cref="Rng.Seed"/> gave, or null for an unrepeatable stream.</summary>
    internal int? Seeded { get; private set; }

    /// <summary>The key-value store behind <see cref="Platform.Prefs"/>, or null before one is opened.</summary>
    public KeyValueStore? Prefs { get; internal set; }

    /// <summary>The host's choice of writable folder, behind <see cref="WritableFolder.Override"/>.</summary>
    public string? DataFolder { get; internal set; }

    /// <summary>Language tag of labels, behind <see cref="TextRendering.DefaultLanguage"/>.</summary>
    public string Language { get; set; } = "en";

    /// <summary>Per-engine objects by type: scene singletons, game services, configuration.</summary>
    public ServiceRegistry Services { get; } = new();

    /// <summary>Raised when an object of this engine changes layer.</summary>
    public event Action<GameObject>? LayerChanged;

    internal PhysicsWorld Physics => _physics ??= new PhysicsWorld(this);

    internal UISystem UI => _ui ??= new UISystem(this);

    internal TweenRunner Tweens => _tweens ??= new TweenRunner(this);

    internal AudioMixer Mixer => _mixer ??= AudioSystem.CreateMixer(this);

    internal float ListenerVolume { get; set; } = 1f;

    internal IAudioBackend AudioBackend { get; set; } = new NullAudioBackend();

    /// <summary>The last lines logged while this engine was current (the report's "log").</summary>
    internal Queue<string> LogTail { get; private set; } = new();

    /// <summary>The registrations this engine loads from, shared with the engine it was made after until either changes them.</summary>
    internal ResourceTable ResourceTable { get; private set; } = new(Resources.DefaultRoot);

    /// <summary>This engine's own table, copied first when it is still shared.</summary>
    internal ResourceTable OwnResources()
    {
        if (ResourceTable.IsShared)
            ResourceTable = ResourceTable.Copy();
        return ResourceTable;
    }

    internal void RaiseLayerChanged(GameObject target) => LayerChanged?.Invoke(target);

    internal void Seed(int seed)
    {
        Random = new Random(seed);
        Seeded = seed;
    }

    // what a host sets up before it makes its engine (store, folders, services) carries over to the new one
    private void TakeSetupFrom(Engine previous)
    {
        Prefs = previous.Prefs;
        DataFolder = previous.DataFolder;
        Language = previous.Language;
        Application.OpenUrl = previous.Application.OpenUrl;
        Screen.TakeListenersFrom(previous.Screen);
        AudioBackend = previous.AudioBackend;
        if (previous.Seeded is int seed)
            Seed(seed); // the same draws again, from a stream of its own
        Services.CarryOver(previous.Services);
        LogTail = Debug.CopyTail(previous.LogTail);
        ResourceTable = previous.ResourceTable;
        ResourceTable.IsShared = true;
    }
}
