namespace Quorvel.Match;

/// <summary>The online leaderboards, numbered as the game numbers them.</summary>
public enum MatchBoard
{
    STAR = 0,
    MULTI = 1,
    CHALLENGE = 2,
}
