namespace Quorvel.Game;

/// <summary>The kinds of daily-mission progress that game events report.</summary>
public enum MissionType
{
    Park = 0,
    Star = 1,
    Pass3Stars = 2,
    UseShield = 3,
    GoldCollect = 4,
    UseGold = 5,
    WatchVideoRevive = 6,
    ReviveByGold = 7,
}
