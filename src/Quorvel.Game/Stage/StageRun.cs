using System.Collections;
using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>
/// One run of a stage, from the built stage to the result: the phase, the crashes and lives, the items,
/// the bays and the clocks. It is plain state and rules; the HUD and the screens listen to its events.
/// What differs between the modes is asked of its <see cref="IRunRules"/>. Every world event ends with a
/// refresh, whose last step may end the run.
/// </summary>
public sealed partial class StageRun : IStageEvents
{
    private readonly Action<IEnumerator> _startRoutine;
    private readonly IRunRules _rules;
    private GamePhase _gP = GamePhase.GP_INIT;
    private readonly GameMode _gameMode;
    private readonly int _stageNumber;
    private int _continueCount;
    private bool _isTutorial;
    private BuiltStage _stage = BuiltStage.Empty;

    /// <summary>Seconds spent playing, for the result and analytics; a pause or popup stops it.</summary>
    public float timePlaying;

    /// <summary>
    /// A run of <paramref name="mode"/> on stage (or map) <paramref name="stageNumber"/>; its timed
    /// routines (the shield countdown) are started through <paramref name="startRoutine"/>.
    /// </summary>
    public StageRun(GameMode mode, int stageNumber, Action<IEnumerator> startRoutine)
    {
        ArgumentNullException.ThrowIfNull(startRoutine);
        _gameMode = mode;
        _stageNumber = stageNumber;
        _startRoutine = startRoutine;
        _rules = RunRules.For(mode, stageNumber);
        _playTime = _rules.ClockTime; // the HUD shows the full clock behind the start popup
        _isTutorial = mode == GameMode.GM_STAGE && stageNumber >= 1 && stageNumber <= MetaInfo.tutorialStage;
    }

    public event Action<GamePhase>? PhaseChanged;

    /// <summary>The HUD should be brought in line with the run.</summary>
    public event Action? RefreshNeeded;

    public GamePhase Phase => _gP;

    public GameMode Mode => _gameMode;

    public int StageNumber => _stageNumber;

    public IRunRules Rules => _rules;

    /// <summary>The stage this run plays on; empty until <see cref="Begin"/>.</summary>
    public BuiltStage Stage => _stage;

    public PlayerController? Player => _stage.Player is { IsDestroyed: false } car ? car : null;

    /// <summary>The run shows tutorial hints until the first goal is cleared.</summary>
    public bool IsTutorial => _isTutorial;

    public int ContinueCount => _continueCount;

    /// <summary>Multi-mode identities, passed on to the scene changes.</summary>
    public bool IsRealMulti { get; init; }

    public string Name1 { get; init; } = "";
    public string Nation1 { get; init; } = "";
    public string Name2 { get; init; } = "";
    public string Nation2 { get; init; } = "";

    public int GetCurrentStage() => _stageNumber;

    /// <summary>Plays on <paramref name="stage"/> from now on, without starting anything.</summary>
    public void Bind(BuiltStage stage) => _stage = stage ?? throw new ArgumentNullException(nameof(stage));

    /// <summary>
    /// The stage is placed: prepares the mode, counts the bays, shows them all and freezes time. A stage
    /// without a bay ends the run at once (<see cref="IsUnplayable"/>).
    /// </summary>
    public void Begin(BuiltStage stage)
    {
        Bind(stage);
        _rules.Prepare(this);
        RefreshMission(false, false);
        if (_remainMissionCountMax == 0)
        {
            RefuseEmptyStage();
            return;
        }
        SetPhase(GamePhase.GP_START);
        Time.TimeScale = 0f;
        if (_stage.MissionObject is { } missions)
            foreach (var bay in missions.Children)
                bay.GameObject.SetActive(true);
    }

    /// <summary>The start popup closed: play begins.</summary>
    public void StartPlay()
    {
        if (IsUnplayable)
            return;
        SetPhase(GamePhase.GP_PLAYING);
        Time.TimeScale = 1f;
        StartClock();
    }

    /// <summary>Counts the time played while play is on and not paused.</summary>
    public void Tick(float deltaTime)
    {
        if (_gP == GamePhase.GP_PLAYING && Time.TimeScale != 0f)
            timePlaying += deltaTime;
        WatchCar(deltaTime);
    }

    /// <summary>Asks the HUD to refresh, then checks whether the run is over.</summary>
    public void Refresh()
    {
        RefreshNeeded?.Invoke();
        CheckEndOfRun();
    }

    /// <summary>Ends the run once no bays or no lives are left (or the mode says it is over).</summary>
    public void CheckEndOfRun()
    {
        if (_gP != GamePhase.GP_PLAYING)
            return;
        if (_remainMissionCount <= 0 || LivesLeft <= 0 || _rules.IsOver(this))
        {
            if (IsDemo)
                EndDemo();
            else
                RunGameAction(GameAction.GA_GAMECLEAR, null);
        }
    }

    private void SetPhase(GamePhase phase)
    {
        _gP = phase;
        PhaseChanged?.Invoke(phase);
    }

    internal void StartRoutine(IEnumerator routine) => _startRoutine(routine);
}
