namespace Quorvel.Game;

/// <summary>The rating popup: asks the player to rate the game and reports the answer.</summary>
public interface IRatingPopup
{
    /// <summary>Shows the popup; <paramref name="onClosed"/> is called once, on the main thread, with the choice.</summary>
    void ShowRatingPopup(Action<RateChoice> onClosed);
}
