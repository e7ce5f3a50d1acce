namespace Quorvel.Game;

/// <summary>Where a run stands: built, start popup open, playing, ended.</summary>
public enum GamePhase
{
    GP_INIT = 0,
    GP_START = 1,
    GP_PLAYING = 2,
    GP_GAMEEND = 3,
}
