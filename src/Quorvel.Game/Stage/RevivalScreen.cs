using System.Collections;
using System.Globalization;
using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>
/// Opens when the last life is lost: continue for gold or for a rewarded video. Untouched for five real
/// seconds (the stage is frozen behind it) it gives way to the fail screen.
/// </summary>
public sealed class RevivalScreen : ViewBase
{
    private const float Countdown = 5f;

    private LambdaFunc? _exit, _retry, _next, _showMe;
    private int _continue = GameConfig.ContinueGamePrice;
    private int _stage;

    public Text? txtGold, txtCurrentGold;
    public Button? btnReviveGold;
    internal string mission = "";
    internal bool isRevival;

    public static string GetViewName() => nameof(RevivalScreen);

    public override void Initialize(Dictionary<string, object> options)
    {
        if (ViewOptions.TryGet(options, "exit", out LambdaFunc exit))
            _exit = exit;
        if (ViewOptions.TryGet(options, "retry", out LambdaFunc retry))
            _retry = retry;
        _showMe = ViewOptions.TryGet(options, ShowMe.Option, out LambdaFunc showMe) ? showMe : null;
        if (ViewOptions.TryGet(options, "next", out LambdaFunc next))
            _next = next;
        if (ViewOptions.TryGet(options, "continue", out int price))
            _continue = price;
        if (ViewOptions.TryGet(options, "stage", out int stage))
            _stage = stage;
        if (ViewOptions.TryGet(options, "mission", out string text))
            mission = text;
        isRevival = false;
        if (txtGold is not null)
            txtGold.Value = NumberText.Format(GameConfig.ContinueGamePrice);
        if (txtCurrentGold is not null)
            txtCurrentGold.Value = NumberText.Format(MainManager.Instance.GetUserGold());
    }

    protected override void OnEnable()
    {
        Debug.Log("Calling OnVideoNotWatched");
        StartCoroutine(GiveUpLater());
    }

    private IEnumerator GiveUpLater()
    {
        yield return GameConfig.WaitForRealSeconds(Countdown);
        Debug.Log("===> end time, call finish....");
        if (!isRevival)
            LevelFail();
    }

    /// <summary>Continues the run for the continue price; with less gold nothing happens.</summary>
    public void ReviveGold()
    {
        var main = MainManager.Instance;
        int price = GameConfig.ContinueGamePrice;
        if (!CanClick() || main.GetUserGold() < price)
            return;
        isRevival = true;
        // the price and the mission it counts for are saved as one
        using (MainManager.SaveTogether())
        {
            main.AddGold(-price);
            main.WriteUserInfo(false); // the continue is paid for good
            DailyMissionController.Instance.AddMissionProgress(MissionType.ReviveByGold, 1);
        }
        _next?.Invoke();
        UIManager.Instance.Hide(GetViewName(), false);
        AnalyticsLogger.Instance.ReviveGold(_stage, main.GetStarList().Count, price);
    }

    /// <summary>Continues the run for a rewarded video watched to the end.</summary>
    public void ReviveVideo()
    {
        var ads = AdsManager.Instance;
        if (!CanClick() || !ads.IsRewardedAvailable())
            return;
        isRevival = true;
        ads.onRewardAdsComplete += OnReviveVideo;
        ads.ShowRewarded();
        AnalyticsLogger.Instance.ReviveVideo(_stage, MainManager.Instance.GetStarList().Count);
    }

    private void OnReviveVideo(bool watched)
    {
        AdsManager.Instance.onRewardAdsComplete -= OnReviveVideo;
        if (!watched)
        {
            LevelFail();
            return;
        }
        _next?.Invoke();
        UIManager.Instance.Hide(GetViewName(), false);
        DailyMissionController.Instance.AddMissionProgress(MissionType.WatchVideoRevive, 1);
        AnalyticsLogger.Instance.ReviveVideo(_stage, MainManager.Instance.GetStarList().Count);
    }

    /// <summary>Gives up: the fail screen takes this screen's place.</summary>
    public void LevelFail()
    {
        var options = new Dictionary<string, object> { ["stage"] = _stage, ["mission"] = mission };
        if (_exit is not null)
            options["exit"] = _exit;
        if (_retry is not null)
            options["retry"] = _retry;
        if (_showMe is not null)
            options[ShowMe.Option] = _showMe;
        UIManager.Instance.Show(FailScreen.GetViewName(), options);
        UIManager.Instance.Hide(GetViewName(), false);
    }
}
