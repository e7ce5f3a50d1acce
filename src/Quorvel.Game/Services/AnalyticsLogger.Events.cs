using System.Globalization;
using static Quorvel.Game.AnalyticsEvent;
using P = Quorvel.Game.AnalyticsParameter;

namespace Quorvel.Game;

public sealed partial class AnalyticsLogger
{
    /// <summary>The game scene finished loading for <paramref name="level"/>.</summary>
    public void LevelStart(int level, int car, string controller) =>
        Send("LevelStart", DeviceId(), TimeStamp(), P.Integer("car_id", car), Controller(controller),
            P.Integer("level_id", level));

    /// <summary>Retry on the fail screen of <paramref name="level"/>.</summary>
    public void LevelRestart(int level, int car, string controller) =>
        Send("LevelRestart", DeviceId(), TimeStamp(), P.Integer("car_id", car), Controller(controller),
            P.Integer("level_id", level));

    /// <summary>A stage cleared; <paramref name="gold"/> is the gold after the clear was paid.</summary>
    public void LevelSuccess(int level, int carIndex, float timePlaying, int stageStar, string controller, int gold) =>
        Send("LevelSuccess", DeviceId(), TimeStamp(), P.Integer("gold", gold), Controller(controller),
            P.Integer("stageStar", stageStar), P.Double("timePlaying", timePlaying), P.Text("car", Decimal(carIndex)),
            P.Integer("level_id", level));

    /// <summary>The allowed crashes are used up; <paramref name="reason"/> is not sent.</summary>
    public void LevelFail(int level, int carIndex, float timePlaying, string reason, string controller) =>
        Send("LevelFail", DeviceId(), TimeStamp(), P.Text("car_id", Decimal(carIndex)),
            P.Double("timePlaying", timePlaying), Controller(controller), P.Integer("level_id", level));

    public void BuyCar(int maxLevel, int car) =>
        Send("BuyCar", DeviceId(), TimeStamp(), P.Integer("car", car), P.Integer("maxLevel", maxLevel), CurrentCash());

    public void ReviveGold(int level_id, int maxLevel, int goldPrice) =>
        Send("ReviveGold", DeviceId(), TimeStamp(), P.Integer("level_id", level_id), P.Integer("goldPrice", goldPrice),
            P.Integer("maxLevel", maxLevel), CurrentCash());

    public void ReviveVideo(int level_id, int maxLevel) =>
        Send("ReviveVideo", DeviceId(), TimeStamp(), P.Integer("level_id", level_id), P.Integer("maxLevel", maxLevel),
            CurrentCash());

    /// <summary>A control-layout toggle changed; sends the layout now in force.</summary>
    public void ChangeController() =>
        Send("ChangeController", DeviceId(), TimeStamp(),
            P.Integer("control_id", MainManager.Instance.GetControlType()), CurrentCash());

    /// <summary>A missions-screen video closed; <paramref name="count"/> includes this one.</summary>
    public void ClaimAdsRewardMission(int gold, int count) =>
        Send("ClaimAdsRewardMission", DeviceId(), TimeStamp(), P.Integer("count", count), P.Integer("gold", gold));

    public void CompleteReward(string rewardType, int gold) =>
        Send("CompleteReward", DeviceId(), TimeStamp(), P.Text("rewardType", rewardType), P.Integer("gold", gold),
            CurrentCash());

    /// <summary>A crash of the player car; it goes out as "RateUs".</summary>
    public void CarImpact(int car_index, int level_id, string controller) =>
        Send("RateUs", DeviceId(), TimeStamp(), P.Integer("car_index", car_index), P.Integer("level_id", level_id),
            Controller(controller));

    private static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);
}
