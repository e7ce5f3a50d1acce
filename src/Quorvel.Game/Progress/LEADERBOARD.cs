namespace Quorvel.Game;

/// <summary>The leaderboards reported to the host's game services.</summary>
public enum LEADERBOARD
{
    STAR = 0,
    MULTI = 1,
    CHALLENGE = 2,
}
