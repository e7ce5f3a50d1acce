using System.Collections;
using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>
/// The stage's HUD and the face of its run (<see cref="StageRun"/>): it shows the run's state, opens the
/// start popup and the screens the run asks for, and passes the operations of the run through. Every
/// run event ends with <see cref="Refresh"/>, whose last step may end the run.
/// </summary>
public partial class GameView : ViewBase
{
    private static readonly Vector3 _outOfSight = new(3000f, 3000f, 3000f);

    private StageRun _run = new(GameMode.GM_STAGE, 0, _ => { });
    private int _stageNumber;
    private Camera? _leftCamera, _rightCamera, _backCamera;

    public static string GetViewName() => nameof(GameView);

    /// <summary>The run this view shows.</summary>
    public StageRun Run => _run;

    public GamePhase Phase => _run.Phase;

    public GameMode Mode => _run.Mode;

    public float ItemTime => _run.ItemTime;

    /// <summary>Seconds spent playing, for the result and analytics; a pause or popup stops it.</summary>
    public float timePlaying
    {
        get => _run.timePlaying;
        set => _run.timePlaying = value;
    }

    public int GetCurrentStage() => _run.StageNumber;

    public override void Initialize(Dictionary<string, object> options)
    {
        _run = NewRun(options);
        _stageNumber = _run.StageNumber;
        Listen(_run);
        SetChild();
        _current = this;
        StateReport.AddSection("stage", ReportCurrent);
        AddTimedReports();
        AddMultiReport();
    }

    private StageRun NewRun(Dictionary<string, object> options)
    {
        ViewOptions.TryGet(options, "gameMode", out GameMode mode);
        ViewOptions.TryGet(options, "stageNumber", out int stage);
        ViewOptions.TryGet(options, "isRealMulti", out bool isRealMulti);
        return new StageRun(mode, stage, StartRunRoutine)
        {
            IsRealMulti = isRealMulti,
            IsDemo = ViewOptions.TryGet(options, ShowMe.DemoOption, out bool demo) && demo,
            Name1 = OptionText(options, "name1"), Nation1 = OptionText(options, "nation1"),
            Name2 = OptionText(options, "name2"), Nation2 = OptionText(options, "nation2"),
        };
    }

    // a view taken out of the scene cannot run the run's clocks any more
    private void StartRunRoutine(IEnumerator routine)
    {
        if (IsDestroyed || !GameObject.ActiveInHierarchy)
            Debug.LogWarning("GameView: inactive, a routine of the run does not start");
        else
            StartCoroutine(routine);
    }

    private static string OptionText(Dictionary<string, object> options, string key) =>
        ViewOptions.TryGet(options, key, out string value) ? value : "";

    private void Listen(StageRun run)
    {
        run.RefreshNeeded += RefreshHud;
        run.Crashed += OnCrashed;
        run.ItemTaken += OnItemTaken;
        run.BayShown += OnBayShown;
        run.BayCleared += OnBayCleared;
        run.PauseRequested += OnPauseRequested;
        run.ShopRequested += OnShopRequested;
        run.Ended += OnEnded;
    }

    /// <summary>The stage standing in the scene is wired and bound as if it had just been built.</summary>
    public void SetChild2()
    {
        var stage = BuiltStage.FindInScene();
        stage.Wire(_run);
        SetChild2(stage);
    }

    /// <summary>The stage is built: binds it, hands it to the run and opens the start popup.</summary>
    public void SetChild2(BuiltStage stage)
    {
        BindStage(stage);
        _run.Begin(stage);
        if (_run.IsUnplayable)
            return;
        transform.LocalPosition = _outOfSight;
        ShowStartPopup();
    }

    private void BindStage(BuiltStage stage)
    {
        CameraCon?.SetCamera();
        if (stage.Player is null)
            Debug.LogWarning("GameView SetChild2() : no player car under Player");
        (_leftCamera, _rightCamera, _backCamera) = (stage.Cameras.Left, stage.Cameras.Right, stage.Cameras.Back);
        BindMirrors();
        stage.Player?.SetButton();
    }

    /// <summary>The start popup closed: play begins.</summary>
    private void StartPlay()
    {
        _run.StartPlay();
        AudioManager.Instance.PlaySFX("Sounds/SFX/start");
        _run.RefreshMission(false, false);
        transform.LocalPosition = Vector3.Zero;
        TakeAutopilot();
    }

    public override void BackKeyAction()
    {
        if (_run.IsDemo)
            _run.StopDemo();
        else if (_run.Mode != GameMode.GM_MULTI)
            RunGameAction(GameAction.GA_PAUSE, null);
    }

    /// <summary>Adds shield time; the first use starts the countdown, which runs in game time.</summary>
    public IEnumerator ItemTimerUpdate(float addTimer) => _run.ItemTimerUpdate(addTimer);

    protected override void Update()
    {
        PassPopupsForAutopilot();
        ReadShortcuts();
        if (_run.Stage.MissionObject is not { IsDestroyed: false })
            return;
        _run.Tick(Time.DeltaTime);
        UpdateDirection();
    }
}
