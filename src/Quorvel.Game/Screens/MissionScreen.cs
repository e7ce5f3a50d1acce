/*
 * Fills the mission rows from the daily controller and pays gold for a watched rewarded video. The
 * video button follows the ads manager's load event while the screen is enabled. A click passes
 * OnVideoComplete to the manager, which later reports whether the video was finished; only then
 * are gold, sound, claim count and rows updated.
 */
using System.Globalization;
using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>The day's three missions, one row each, and a video bonus of gold.</summary>
public sealed class MissionScreen : ViewBase
{
    public const string ClaimCountKey = "Num_Claim_Mission_Ads";

    public DailyMissionRow[] items = [];
    public Button? buttonRewardAds, buttonClose;
    public Text? txtGoldMission;

    public static string GetViewName() => nameof(MissionScreen);

    protected override void OnEnable()
    {
        if (txtGoldMission is not null)
            txtGoldMission.Value = "+" + NumberText.Format(GameConfig.GoldRewardMissionAds);
        var ads = AdsManager.Instance;
        ads.onRewardLoadEvent += OnRewardLoaded;
        // Sets the button at once; the event alone would leave it as it was until the next report.
        OnRewardLoaded(ads.IsRewardedAvailable());
    }

    protected override void OnDisable()
    {
        if (AdsManager.HasInstance)
            AdsManager.Instance.onRewardLoadEvent -= OnRewardLoaded;
    }

    protected override void SetChild()
    {
        Bind(buttonRewardAds, WatchVideoBonus);
        Bind(buttonClose, ClosePanel);
    }

    public override void Initialize(Dictionary<string, object> options)
    {
        SetChild();
        FillRows(); // shown again from the cache, the rows show today's progress
    }

    protected override void Start() => FillRows();

    public void WatchVideoBonus()
    {
        var ads = AdsManager.Instance;
        if (!ads.IsRewardedAvailable())
            return; // the button answers only when a video is ready
        Utils.PlayClickAction(buttonRewardAds?.GameObject);
        ads.ShowRewardedFor(OnVideoComplete);
    }

    public void ClosePanel()
    {
        UIManager.Instance.Hide(GetViewName(), false);
        Utils.PlayClickSound(UIConstants.DefaultButtonSound);
    }

    private void FillRows()
    {
        var missions = DailyMissionController.Instance.todayMissions;
        // Stops at the shorter of the two lists: with three rows and two missions, the third row
        // is not touched.
        for (int i = 0; i < items.Length && i < missions.Count; i++)
            items[i].SetItem(missions[i]);
    }

    private void OnVideoComplete(bool isDone)
    {
        // Comes before the early return, so an unfinished video does not leave the handler behind
        // to pay out later.
        AdsManager.Instance.onRewardAdsComplete -= OnVideoComplete;
        if (!isDone)
            return;
        int gold = GameConfig.GoldRewardMissionAds;
        MainManager.Instance.AddRewardGold(gold);
        Utils.PlayClickSound("Sounds/SFX/cash");
        // A missing key reads as 1, so the first claim is logged as number 1 and 2 is stored for
        // the next.
        int count = Prefs.GetInt(ClaimCountKey, 1);
        AnalyticsLogger.Instance.ClaimAdsRewardMission(gold, count);
        Prefs.SetInt(ClaimCountKey, count + 1);
        Prefs.Save();
        FillRows(); // a gold mission may have moved on
    }

    private void OnRewardLoaded(bool ready)
    {
        if (buttonRewardAds is not null)
            buttonRewardAds.Interactable = ready;
    }
}
