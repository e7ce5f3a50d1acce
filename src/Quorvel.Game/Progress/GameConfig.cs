using System.Collections;
using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>
/// Tunable numbers of the economy, the ad cadence and the rating prompt. The built-in values apply from
/// start-up; the remote configuration may replace them for the rest of the run.
/// </summary>
public static class GameConfig
{
    /// <summary>Least seconds between two interstitials.</summary>
    public static int DurationBetweenAds = 20;

    /// <summary>Gold of a new player record.</summary>
    public static int InitCoinAmount = 10000;

    /// <summary>Threshold of the success screen's bonus counter.</summary>
    public static int NumLevelBonus = 4;

    /// <summary>Gold for the lobby's free-coins video.</summary>
    public static int garageWatchAdCoinPrize = 1000;

    /// <summary>Gold price of a revival.</summary>
    public static int ContinueGamePrice = 3000;

    /// <summary>Stage number from which the rating prompt may appear.</summary>
    public static int NumLevelRate = 4;

    /// <summary>Gold for the mission screen's video bonus.</summary>
    public static int GoldRewardMissionAds = 1000;

    /// <summary>Loading a stage above this number may show an interstitial.</summary>
    public static int NumLevelTwoInter = 3;

    /// <summary>1 when the rating prompt is allowed.</summary>
    public static int AllowRate = 1;

    /// <summary>Waits <paramref name="time"/> seconds of real time, so it also ends while the game is paused.</summary>
    public static IEnumerator WaitForRealSeconds(float time)
    {
        yield return new WaitForSecondsRealtime(time);
    }
}
