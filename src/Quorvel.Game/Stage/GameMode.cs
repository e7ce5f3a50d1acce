namespace Quorvel.Game;

/// <summary>What kind of run the game view plays.</summary>
public enum GameMode
{
    GM_STAGE = 0,
    GM_CHALLENGE = 1,
    GM_MULTI = 2,
}
