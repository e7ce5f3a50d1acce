using System.Collections;
using System.Globalization;
using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>
/// The stage-clear screen: stars, time and gold arrive one after another, then the buttons; a video
/// multiplies the gold of the clear. Its widgets and button bindings come with its template.
/// </summary>
public sealed partial class SuccessScreen : ViewBase
{
    public const string ViewVideoBonusKey = "ViewVideoBonus";

    // the buttons come up once the entry animations have had their time
    private const float ButtonsDelay = 5f;

    private int _gold, _gold2, _star, _star2, _reward, _reward2, _stage;
    private LambdaFunc? _exit, _retry, _next;
    private int _animIndex = -1;
    private List<GameObject> _animObjectList = new();
    private List<Image> _imgStar = new();

    public Text? txtBonus, txtLevel, txtTimePlay;
    public ScoreText? txtCoin;
    public GameObject? buttonBonus, TimeIcon, TotalCoinIcon, pnButtons;
    internal float timePlay;
    internal int bonusNum = 3;

    /// <summary>The star images, left to right; bound by the template.</summary>
    public List<Image> StarImages { get => _imgStar; set => _imgStar = value; }

    public static string GetViewName() => nameof(SuccessScreen);

    public int BonusFactor => bonusNum;

    public override void Initialize(Dictionary<string, object> options)
    {
        ReadOptions(options);
        pnButtons?.Transform.Find("btnNext")?.GameObject.SetActive(_next is not null);
        ShowStars();
        txtCoin?.SetImmediately(0f);
        if (txtCoin is not null)
            txtCoin.Value = _gold2 - _gold;
        if (txtLevel is not null)
            LabelCaption.Show(txtLevel, "STAGE_LEVEL", _stage);
        ChooseBonus();
        if (txtTimePlay is not null)
            txtTimePlay.Value = FormatTime(timePlay);
        StartEntry();
        AudioManager.Instance.PlaySFX("Sounds/SFX/win");
        PulseBonusButton();
        AdsManager.Instance.ShowBanner();
        ReportMissions();
    }

    private void ReadOptions(Dictionary<string, object> options)
    {
        Read(options, "gold", ref _gold);
        Read(options, "gold2", ref _gold2);
        Read(options, "star", ref _star);
        Read(options, "star2", ref _star2);
        Read(options, "reward", ref _reward);
        Read(options, "reward2", ref _reward2);
        Read(options, "stage", ref _stage);
        if (ViewOptions.TryGet(options, "timeplay", out float seconds))
            timePlay = seconds;
        if (ViewOptions.TryGet(options, "exit", out LambdaFunc exit))
            _exit = exit;
        if (ViewOptions.TryGet(options, "retry", out LambdaFunc retry))
            _retry = retry;
        if (ViewOptions.TryGet(options, "next", out LambdaFunc next))
            _next = next;
    }

    private static void Read(Dictionary<string, object> options, string key, ref int field)
    {
        if (ViewOptions.TryGet(options, key, out int value))
            field = value;
    }

    private void ShowStars()
    {
        int shown = Math.Max(_star, _star2);
        for (int i = 0; i < _imgStar.Count; i++)
            _imgStar[i].GameObject.SetActive(i < shown);
    }

    /// <summary>The time played as minutes, seconds and milliseconds: 83.25 s is "01:23.250".</summary>
    public static string FormatTime(float seconds)
    {
        var time = TimeSpan.FromSeconds(Math.Max(0d, Math.Round(seconds, 3)));
        return string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}.{2:D3}", (int)time.TotalMinutes, time.Seconds,
            time.Milliseconds);
    }

    private void ReportMissions()
    {
        var missions = DailyMissionController.Instance;
        if (_star2 == 3)
            missions.AddMissionProgress(MissionType.Pass3Stars, 1);
        missions.AddMissionProgress(MissionType.Star, _star2);
        missions.AddMissionProgress(MissionType.Park, 1);
    }

    private void PulseBonusButton()
    {
        if (buttonBonus is null)
            return;
        var t = buttonBonus.Transform;
        Tween.Kill(t);
        t.LocalScale = Vector3.One;
        // the depth scale stays 1: a flat-zero scale would make the button impossible to hit
        t.TweenScale(new Vector3(0.95f, 0.95f, 1f), 1f).SetLoops(-1, LoopType.Yoyo);
    }
}
