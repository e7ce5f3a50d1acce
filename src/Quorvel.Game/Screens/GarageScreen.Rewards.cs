using Quorvel.Platform;

namespace Quorvel.Game;

public sealed partial class GarageScreen
{
    /// <summary>The seven-day calendar's grants, by day 1 to 7: gold and shields.</summary>
    public static readonly IReadOnlyList<(int Gold, int Shield)> CalendarRewards =
        [(100, 0), (300, 0), (500, 1), (1500, 2), (3000, 3), (5000, 5), (10000, 7)];

    /// <summary>Free gold for a rewarded video, when one is ready.</summary>
    public void FreeCoin()
    {
        Utils.PlayClickSound(UIConstants.DefaultButtonSound);
        AdsManager.Instance.ShowRewardedFor(OnFreeCoinComplete);
    }

    /// <summary>Grants day <paramref name="day"/> (1 to 7) of the seven-day calendar and shows the bonus screen.</summary>
    public void OnClaimReward(int day)
    {
        if (day < 1 || day > CalendarRewards.Count)
            return;
        Utils.PlayClickSound("Sounds/SFX/cash");
        var (gold, shield) = CalendarRewards[day - 1];
        var manager = MainManager.Instance;
        using (MainManager.SaveTogether())
        {
            manager.AddGold(gold);
            if (shield > 0)
                manager.AddItem(0, shield);
            manager.WriteUserInfo(false); // a reward is kept even when the player quits right after
        }
        UIManager.Instance.Show(DailyRewardBonusScreen.GetViewName(), new Dictionary<string, object>
        {
            ["gold"] = gold,
            ["shield"] = shield,
        });
    }

    private void OnFreeCoinComplete(bool isDone)
    {
        // dropped whatever the outcome: left behind, it would pay for another screen's video
        AdsManager.Instance.onRewardAdsComplete -= OnFreeCoinComplete;
        int prize = GameConfig.garageWatchAdCoinPrize;
        if (isDone)
        {
            Utils.PlayClickSound("Sounds/SFX/cash");
            MainManager.Instance.AddRewardGold(prize);
            Refresh();
        }
        AnalyticsLogger.Instance.CompleteReward("garage_freecoin", prize);
    }
}
