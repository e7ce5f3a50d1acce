namespace Quorvel.Game;

/// <summary>The rating popup: asks the player to rate the game and reports the answer.</summary>
public interface IRatingPopup
{
    /// <summary>Shows the popup; <paramref name="onClosed"/> gets the choice once, on the main thread.</summary>
    void ShowRatingPopup(Action<RateChoice> onClosed);
}
