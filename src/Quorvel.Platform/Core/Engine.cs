namespace Quorvel.Platform;

/// <summary>
/// One running game: scenes, ticks, routines and the frame loop. A host (headless or windowed) calls
/// <see cref="Frame"/> once per frame. Frame order: input, fixed steps (fixed updates, physics and its
/// notifications), updates, routines, scene loads, late updates, tweens, deferred destroys; the host
/// then draws the cameras and the UI and presents.
/// </summary>
public sealed partial class Engine
{
    /// <summary>Most fixed steps one frame may run; a longer stall slows the game instead of freezing it.</summary>
    public const int MaxFixedStepsPerFrame = 5;

    // the engine follows the async flow; the runtime reports every change of it on a thread, including a
    // switch of flow, so a thread-static copy is always the same and reads cost no more than a field
    private static readonly AsyncLocal<Engine?> _current = new(static change => _onThisThread = change.CurrentValue);

    [ThreadStatic] private static Engine? _onThisThread;

    private readonly List<GameObject> _destroyQueue = new();
    private readonly List<Component> _componentDestroyQueue = new();
    private readonly List<(GameObject Target, float At)> _timedDestroys = new();
    private float _fixedAccumulator;

    /// <summary>
    /// Creates an engine and makes it the current one of this flow; time and input start from zero. The
    /// set-up of the engine current before carries over: preferences, writable folder, language, window
    /// listeners, sound device, random seed, resource table and <see cref="IInheritedState"/> services.
    /// </summary>
    public Engine()
    {
        Screen = new ScreenState(Application);
        if (_onThisThread is { } previous)
            TakeSetupFrom(previous);
        _current.Value = this;
        Scenes = new SceneManager();
    }

    /// <summary>
    /// The engine every static facade (find, time, input) talks to in this thread or async flow; one is
    /// made on first use when none was entered.
    /// </summary>
    public static Engine Current => _onThisThread ?? new Engine();

    /// <summary>The engine current in this thread or async flow, or null; unlike <see cref="Current"/> it makes none.</summary>
    public static Engine? Ambient => _onThisThread;

    /// <summary>
    /// Makes this engine current for the calling flow until the scope is disposed, which brings back the
    /// one current before. Hosts enter around each frame and its draw.
    /// </summary>
    public EngineScope Enter()
    {
        var previous = _onThisThread;
        _current.Value = this;
        return new EngineScope(previous);
    }

    internal static void Restore(Engine? previous) => _current.Value = previous;

    public SceneManager Scenes { get; }

    internal TickRegistry Ticks { get; } = new();

    internal RoutineRunner Routines { get; } = new();

    /// <summary>Subsystems (physics, tweens, UI) hook their work into the frame here.</summary>
    public FrameHooks Hooks { get; } = new();

    /// <summary>Set by <see cref="Quit"/>; hosts stop their loop.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Raised once when the game quits, before the host closes (singletons save and clean up).</summary>
    public event Action? Quitting;

    public int RoutineCount => Routines.Count;

    /// <summary>True while <see cref="Frame"/> runs.</summary>
    public bool InFrame { get; private set; }

    public int UpdatingComponentCount => Ticks.UpdateCount;

    /// <summary>Runs one frame of <paramref name="realSeconds"/>. Input fed since the last frame is this frame's.</summary>
    public void Frame(float realSeconds)
    {
        InFrame = true;
        long lap = Timings.BeginFrame();
        Clock.BeginFrame(realSeconds);
        Input.Commit();
        Hooks.Run(FramePhase.Input);
        lap = Timings.Lap(TimedPhase.Input, lap);
        RunFixedSteps();
        lap = Timings.Lap(TimedPhase.FixedSteps, lap);
        Ticks.RunPendingStarts();
        Ticks.RunUpdate();
        lap = Timings.Lap(TimedPhase.Updates, lap);
        Routines.Run();
        Scenes.Advance();
        lap = Timings.Lap(TimedPhase.Routines, lap);
        Ticks.RunPendingStarts();
        Ticks.RunLateUpdate();
        lap = Timings.Lap(TimedPhase.LateUpdates, lap);
        Hooks.Run(FramePhase.Tweens);
        lap = Timings.Lap(TimedPhase.Tweens, lap);
        RunDestroys();
        Timings.Lap(TimedPhase.Destroys, lap);
        Hooks.Run(FramePhase.EndOfFrame);
        Clock.EndFrame();
        Input.BeginFrame();
        InFrame = false;
    }

    /// <summary>Asks the host to stop after this frame.</summary>
    public void Quit()
    {
        if (QuitRequested)
            return;
        QuitRequested = true;
        try
        {
            Quitting?.Invoke();
        }
        catch (Exception e)
        {
            Debug.LogException(e, "quitting");
        }
    }

    private void RunFixedSteps()
    {
        _fixedAccumulator += Clock.FrameDeltaTime;
        int steps = 0;
        while (_fixedAccumulator >= Time.FixedDeltaTime - 1e-6f && steps < MaxFixedStepsPerFrame)
        {
            _fixedAccumulator -= Time.FixedDeltaTime;
            steps++;
            Clock.InFixedTimeStep = true;
            try
            {
                Ticks.RunPendingStarts();
                Ticks.RunFixedUpdate();
                Hooks.Run(FramePhase.Physics);
            }
            finally
            {
                Clock.InFixedTimeStep = false;
                Input.EndFixedStep();
            }
            Clock.AdvanceFixed();
        }
        if (Clock.TimeScale == 0f)
            Input.EndFixedStep(); // keys pressed while time stands still are for the menus, not for a later step
        if (steps == MaxFixedStepsPerFrame)
            _fixedAccumulator = MathF.Min(_fixedAccumulator, Time.FixedDeltaTime);
    }

    internal void QueueDestroy(GameObject target) => _destroyQueue.Add(target);

    internal void QueueDestroy(Component target) => _componentDestroyQueue.Add(target);

    internal void DestroyLater(GameObject target, float delaySeconds) =>
        _timedDestroys.Add((target, Clock.ScaledTime + delaySeconds));

    private void RunDestroys()
    {
        for (int i = _timedDestroys.Count - 1; i >= 0; i--)
        {
            if (_timedDestroys[i].At > Clock.ScaledTime)
                continue;
            _destroyQueue.Add(_timedDestroys[i].Target);
            _timedDestroys.RemoveAt(i);
        }
        // destroying may queue more (OnDestroy hooks); drain until quiet
        while (_destroyQueue.Count > 0 || _componentDestroyQueue.Count > 0)
        {
            var components = _componentDestroyQueue.ToArray();
            _componentDestroyQueue.Clear();
            foreach (var c in components)
                GameObject.DestroyImmediate(c);
            var objects = _destroyQueue.ToArray();
            _destroyQueue.Clear();
            foreach (var go in objects)
                GameObject.DestroyImmediate(go);
        }
    }
}
