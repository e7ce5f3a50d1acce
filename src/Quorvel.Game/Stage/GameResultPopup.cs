using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>
/// The result of a timed run. After a challenge the parkings are paid out on a reward road: a small car
/// drives past a marker for every parking and each marker it reaches adds its gold to the total shown.
/// After a match both players stand side by side with their flags and who won. Exit, retry (a rematch
/// request in a match), share and, once the road is done, a video reward.
/// </summary>
public sealed partial class GameResultPopup : ViewBase, IHostResultView
{
    public const string TitleSprite = "Sprites/01_ingame/result/result_text_result";

    private GameMode _mode;
    private bool _win = true, _isRealMulti;
    private int _gold, _gold2;
    private string _mission = "", _name1 = "", _nation1 = "", _name2 = "", _nation2 = "";
    private LambdaFunc? _exit, _retry, _next;
    private bool _canGetTimeReward;

    private Image? _imgTitle;
    private GameObject? _imgGold, _pnlRewardBtn, _pnlStageWin, _pnlStageLose, _pnlChallenge, _pnlMulti, _pnlReward;
    private Text? _lblGold, _lblChallenge;

    public static string GetViewName() => nameof(GameResultPopup);

    public GameMode Mode => _mode;

    /// <summary>The timed free reward was available when the popup opened.</summary>
    public bool CanGetTimeReward => _canGetTimeReward;

    public override void Initialize(Dictionary<string, object> options)
    {
        SetChild();
        ReadOptions(options);
        _canGetTimeReward = MainManager.Instance.GetCanGetTimeReward();
        MainManager.Instance.SetVideoAds(true, 0);
        AudioManager.Instance.StopSFX("Sounds/SFX/engine");
        _pnlStageWin?.SetActive(false);
        _pnlStageLose?.SetActive(false);
        _btnNext?.GameObject.SetActive(false);
        _btnContinue?.GameObject.SetActive(false);
        if (_mode == GameMode.GM_MULTI)
            ShowMulti();
        else
            ShowChallenge();
        Refresh_RewardBtns();
    }

    private void ReadOptions(Dictionary<string, object> options)
    {
        _mode = ViewOptions.TryGet(options, "mode", out GameMode mode) ? mode : GameMode.GM_STAGE;
        _win = !ViewOptions.TryGet(options, "win", out bool win) || win;
        _gold = ViewOptions.TryGet(options, "gold", out int gold) ? gold : 0;
        _gold2 = ViewOptions.TryGet(options, "gold2", out int gold2) ? gold2 : _gold;
        _mission = Text(options, "mission");
        _isRealMulti = ViewOptions.TryGet(options, "isRealMulti", out bool real) && real;
        (_name1, _nation1) = (Text(options, "name1"), Text(options, "nation1"));
        (_name2, _nation2) = (Text(options, "name2"), Text(options, "nation2"));
        _exit = ViewOptions.TryGet(options, "exit", out LambdaFunc exit) ? exit : null;
        _retry = ViewOptions.TryGet(options, "retry", out LambdaFunc retry) ? retry : null;
        _next = ViewOptions.TryGet(options, "next", out LambdaFunc next) ? next : null;
    }

    private static string Text(Dictionary<string, object> options, string key) =>
        ViewOptions.TryGet(options, key, out string value) ? value : "";

    protected override void SetChild()
    {
        _imgTitle = Find<Image>("imgTitle");
        _imgGold = transform.FindDeep("imgGold")?.GameObject;
        _lblGold = Find<Text>("lblGold", _imgGold?.Transform);
        _pnlRewardBtn = transform.FindDeep("pnlRewardBtn")?.GameObject;
        _pnlStageWin = transform.FindDeep("pnlStage_Win")?.GameObject;
        _pnlStageLose = transform.FindDeep("pnlStage_Lose")?.GameObject;
        _pnlChallenge = transform.FindDeep("pnlChallenge")?.GameObject;
        _lblChallenge = Find<Text>("lblChallenge");
        _pnlMulti = transform.FindDeep("pnlMulti")?.GameObject;
        _pnlReward = transform.FindDeep("pnlReward")?.GameObject;
        LabelCaption.ShowAll(transform);
        SetChildRoad();
        SetChildMulti();
        SetChildButtons();
    }

    /// <summary>Component <typeparamref name="T"/> of the first descendant named <paramref name="name"/>, or null.</summary>
    private T? Find<T>(string name, Transform? under = null) where T : class =>
        (under ?? transform).FindDeep(name)?.GameObject.GetComponent<T>();

    private void ShowChallenge()
    {
        if (_imgTitle is not null)
        {
            _imgTitle.GameObject.SetActive(true);
            _imgTitle.Sprite = ResourceManager.Instance.Load<Sprite>(TitleSprite, true);
            _imgTitle.SetNativeSize();
        }
        _imgGold?.SetActive(true);
        _pnlReward?.SetActive(true);
        _pnlChallenge?.SetActive(true);
        _pnlMulti?.SetActive(false);
        if (_lblChallenge is not null)
            _lblChallenge.Value = _mission;
        AudioManager.Instance.PlaySFX("Sounds/SFX/win");
        int n = int.TryParse(_mission, out int parsed) ? Math.Max(parsed, 0) : 0;
        var markers = Enumerable.Range(1, n + 5).Select(k => (2 * k, 20)).ToList();
        SetGold(_gold);
        StartRoad(5, 0, n * 20, 100, markers);
    }
}
