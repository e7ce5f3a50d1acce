using System.Collections;
using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>
/// Tunable numbers of the economy, the ad cadence and the rating prompt. The built-in values apply from
/// start-up; the remote configuration may replace them for the rest of the run (of the current engine).
/// </summary>
public static class GameConfig
{
    /// <summary>The current engine's values.</summary>
    public static GameConfigValues Values => Engine.Current.Services.GetOrCreate<GameConfigValues>();

    /// <summary>Least seconds between two interstitials.</summary>
    public static int DurationBetweenAds
    {
        get => Values.DurationBetweenAds;
        set => Values.DurationBetweenAds = value;
    }

    /// <summary>Gold of a new player record.</summary>
    public static int InitCoinAmount
    {
        get => Values.InitCoinAmount;
        set => Values.InitCoinAmount = value;
    }

    /// <summary>Threshold of the success screen's bonus counter.</summary>
    public static int NumLevelBonus
    {
        get => Values.NumLevelBonus;
        set => Values.NumLevelBonus = value;
    }

    /// <summary>Gold for the lobby's free-coins video.</summary>
    public static int garageWatchAdCoinPrize
    {
        get => Values.garageWatchAdCoinPrize;
        set => Values.garageWatchAdCoinPrize = value;
    }

    /// <summary>Gold price of a revival.</summary>
    public static int ContinueGamePrice
    {
        get => Values.ContinueGamePrice;
        set => Values.ContinueGamePrice = value;
    }

    /// <summary>Stage number from which the rating prompt may appear.</summary>
    public static int NumLevelRate
    {
        get => Values.NumLevelRate;
        set => Values.NumLevelRate = value;
    }

    /// <summary>Gold for the mission screen's video bonus.</summary>
    public static int GoldRewardMissionAds
    {
        get => Values.GoldRewardMissionAds;
        set => Values.GoldRewardMissionAds = value;
    }

    /// <summary>Loading a stage above this number may show an interstitial.</summary>
    public static int NumLevelTwoInter
    {
        get => Values.NumLevelTwoInter;
        set => Values.NumLevelTwoInter = value;
    }

    /// <summary>1 when the rating prompt is allowed.</summary>
    public static int AllowRate
    {
        get => Values.AllowRate;
        set => Values.AllowRate = value;
    }

    /// <summary>Waits <paramref name="time"/> seconds of real time, so it also ends while the game is paused.</summary>
    public static IEnumerator WaitForRealSeconds(float time)
    {
        yield return new WaitForSecondsRealtime(time);
    }
}
