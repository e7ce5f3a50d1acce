/*
 * Shows the result of a failed stage and passes the player's choice to callbacks supplied in the
 * options. Initialize must run first, since Retry and Home only invoke the delegates it stored.
 * The bonus button takes a separate path: it subscribes to the ads manager, and the gold is paid
 * when the video reports back.
 */
using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>The end of a failed run: retry, go home, or a video for a little gold.</summary>
public sealed partial class FailScreen : ViewBase
{
    private LambdaFunc? _exit, _retry;
    private int _stage;

    public Text? txtPark, txtLevel;
    internal string mission = "";

    public static string GetViewName() => nameof(FailScreen);

    /// <summary>
    /// An option that is missing leaves its field as it was, so a view initialized again keeps the
    /// earlier callback, stage or mission; ReadShowMe instead clears its callback.
    /// </summary>
    public override void Initialize(Dictionary<string, object> options)
    {
        if (ViewOptions.TryGet(options, "exit", out LambdaFunc exit))
            _exit = exit;
        if (ViewOptions.TryGet(options, "retry", out LambdaFunc retry))
            _retry = retry;
        if (ViewOptions.TryGet(options, "stage", out int stage))
            _stage = stage;
        if (ViewOptions.TryGet(options, "mission", out string text))
            mission = text;
        ReadShowMe(options);
        if (txtLevel is not null)
            LabelCaption.Show(txtLevel, "STAGE_LEVEL", _stage);
        if (txtPark is not null)
            txtPark.Value = mission;
        AudioManager.Instance.PlaySFX("Sounds/SFX/lose");
        AdsManager.Instance.ShowBanner();
    }

    public void Retry()
    {
        if (!CanClick())
            return;
        Utils.PlayClickSound(UIConstants.DefaultButtonSound);
        _retry?.Invoke();
        // Read after the callback, because the callback may start a scene load: the buttons then
        // stay locked, and otherwise they remain usable.
        lockButton = SceneLoader.IsSceneLoading;
        AdsManager.Instance.ShowInterstitial();
        var main = MainManager.Instance;
        AnalyticsLogger.Instance.LevelRestart(_stage, main.GetCarIndex(), main.GetControlType().ToString());
    }

    public void Home()
    {
        if (!CanClick())
            return;
        Utils.PlayClickSound(UIConstants.DefaultButtonSound);
        _exit?.Invoke();
        lockButton = SceneLoader.IsSceneLoading;
        AdsManager.Instance.ShowInterstitial();
    }

    /// <summary>A watched video pays <see cref="MetaInfo.adsVideoGold"/>.</summary>
    public void BonusButton()
    {
        var ads = AdsManager.Instance;
        if (!CanClick() || !ads.IsRewardedAvailable())
            return;
        ads.onRewardAdsComplete += OnBonusVideo;
        ads.ShowRewarded();
    }

    private void OnBonusVideo(bool watched)
    {
        // Unsubscribes before looking at the result, so an unwatched video leaves no handler
        // behind that a later video would pay.
        AdsManager.Instance.onRewardAdsComplete -= OnBonusVideo;
        if (!watched)
            return;
        AudioManager.Instance.PlaySFX("Sounds/SFX/cash");
        MainManager.Instance.AddRewardGold(MetaInfo.adsVideoGold);
        AnalyticsLogger.Instance.CompleteReward("fail_screen", MetaInfo.adsVideoGold);
    }
}
