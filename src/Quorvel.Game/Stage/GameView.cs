using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>
/// Runs one stage from the start popup to the result and is the stage's HUD. The stage world reports its
/// events (crash, pick-up, bay progress) here; every event ends with <see cref="Refresh"/>, whose last step
/// may end the run. The player's choices all go through <see cref="RunGameAction"/>.
/// </summary>
public partial class GameView : ViewBase
{
    private static readonly Vector3 _outOfSight = new(3000f, 3000f, 3000f);

    private GamePhase _gP = GamePhase.GP_INIT;
    private GameMode _gameMode = GameMode.GM_STAGE;
    private int _stageNumber;
    private int _continueCount;
    private bool _isTutorial;
    private float _itemTime;
    private float _playTime = 0f;
    private int _missionClearCount = 0;
    private GameObject? _missionObject;
    private PlayerController? _player;
    private Camera? _leftCamera, _rightCamera, _backCamera;
    private bool _isRealMulti;
    private string _name1 = "", _nation1 = "", _name2 = "", _nation2 = "";

    /// <summary>Seconds spent playing, for the result and analytics; a pause or popup stops it.</summary>
    public float timePlaying;

    public static string GetViewName() => nameof(GameView);

    public GamePhase Phase => _gP;

    public GameMode Mode => _gameMode;

    public float ItemTime => _itemTime;

    public int GetCurrentStage() => _stageNumber;


    public override void Initialize(Dictionary<string, object> options)
    {
        ReadOptions(options);
        _isTutorial = _gameMode == GameMode.GM_STAGE && _stageNumber <= MetaInfo.tutorialStage;
        SetChild();
        _current = this;
        StateReport.AddSection("stage", ReportCurrent);
    }

    private void ReadOptions(Dictionary<string, object> options)
    {
        if (ViewOptions.TryGet(options, "gameMode", out GameMode mode))
            _gameMode = mode;
        if (ViewOptions.TryGet(options, "stageNumber", out int stage))
            _stageNumber = stage;
        if (ViewOptions.TryGet(options, "isRealMulti", out bool isRealMulti))
            _isRealMulti = isRealMulti;
        ReadName(options, "name1", ref _name1);
        ReadName(options, "nation1", ref _nation1);
        ReadName(options, "name2", ref _name2);
        ReadName(options, "nation2", ref _nation2);
    }

    private static void ReadName(Dictionary<string, object> options, string key, ref string field)
    {
        if (ViewOptions.TryGet(options, key, out string value))
            field = value;
    }

    /// <summary>The stage is built: binds it, freezes time and opens the start popup.</summary>
    public void SetChild2()
    {
        BindStage();
        RefreshMission(false, false);
        _gP = GamePhase.GP_START;
        Time.TimeScale = 0f;
        if (_missionObject is not null)
            foreach (var bay in _missionObject.Transform.Children)
                bay.GameObject.SetActive(true);
        transform.LocalPosition = _outOfSight;
        ShowStartPopup();
    }

    private void BindStage()
    {
        _missionObject = GameObject.Find("MissionObject");
        CameraCon?.SetCamera();
        var player = GameObject.Find("Player")?.Transform;
        _player = player is { ChildCount: > 0 } ? player.GetChild(0).GameObject.GetComponent<PlayerController>() : null;
        if (_player is null)
            Debug.LogWarning("GameView SetChild2() : no player car under Player");
        _leftCamera = GameObject.Find("LeftCamera")?.GetComponent<Camera>();
        _rightCamera = GameObject.Find("RightCamera")?.GetComponent<Camera>();
        _backCamera = GameObject.Find("BackCamera")?.GetComponent<Camera>();
        BindMirrors();
        _player?.SetButton();
    }

    /// <summary>The start popup closed: play begins.</summary>
    private void StartPlay()
    {
        _gP = GamePhase.GP_PLAYING;
        Time.TimeScale = 1f;
        AudioManager.Instance.PlaySFX("Sounds/SFX/start");
        RefreshMission(false, false);
        transform.LocalPosition = Vector3.Zero;
    }

    public override void BackKeyAction()
    {
        if (_gameMode != GameMode.GM_MULTI)
            RunGameAction(GameAction.GA_PAUSE, null);
    }

    protected override void Update()
    {
        ReadShortcuts();
        if (_missionObject is null || _missionObject.IsDestroyed)
            return;
        if (_gP == GamePhase.GP_PLAYING && Time.TimeScale != 0f)
            timePlaying += Time.DeltaTime;
        UpdateDirection();
    }

}
