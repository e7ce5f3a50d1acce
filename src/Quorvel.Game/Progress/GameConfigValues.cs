using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>The tunables of one engine, behind <see cref="GameConfig"/>; a new engine starts from a copy of the current one's.</summary>
public sealed class GameConfigValues : IInheritedState
{
    /// <summary>Least seconds between two interstitials.</summary>
    public int DurationBetweenAds { get; set; } = 20;

    /// <summary>Gold of a new player record.</summary>
    public int InitCoinAmount { get; set; } = 10000;

    /// <summary>Threshold of the success screen's bonus counter.</summary>
    public int NumLevelBonus { get; set; } = 4;

    /// <summary>Gold for the lobby's free-coins video.</summary>
    public int garageWatchAdCoinPrize { get; set; } = 1000;

    /// <summary>Gold price of a revival.</summary>
    public int ContinueGamePrice { get; set; } = 3000;

    /// <summary>Stage number from which the rating prompt may appear.</summary>
    public int NumLevelRate { get; set; } = 4;

    /// <summary>Gold for the mission screen's video bonus.</summary>
    public int GoldRewardMissionAds { get; set; } = 1000;

    /// <summary>Loading a stage above this number may show an interstitial.</summary>
    public int NumLevelTwoInter { get; set; } = 3;

    /// <summary>1 when the rating prompt is allowed.</summary>
    public int AllowRate { get; set; } = 1;

    public object CopyForNewEngine() => MemberwiseClone();
}
