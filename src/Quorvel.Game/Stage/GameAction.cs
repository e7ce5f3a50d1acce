namespace Quorvel.Game;

/// <summary>The inputs of the game view's state machine (<see cref="GameView.RunGameAction"/>).</summary>
public enum GameAction
{
    GA_PAUSE = 0,
    GA_ITEMUSE = 1,
    GA_GAMECLEAR = 2,
    GA_RETRY = 3,
    GA_NEXT = 4,
    GA_CONTINUE = 5,
    GA_EXIT = 6,
    GA_SCENECHANGE = 7,
    GA_SELFDISCONNECT = 8,
    GA_ENEMYDISCONNECT = 9,
}
