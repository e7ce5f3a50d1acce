namespace Quorvel.Game;

/// <summary>What the host bridge refreshes on the stage result popup when the host's news changes it.</summary>
public interface IHostResultView
{
    /// <summary>Shows the player's gold at once.</summary>
    void Refresh_Gold();

    /// <summary>Offers the video reward again, or not.</summary>
    void Refresh_RewardBtns();

    /// <summary>Lets the retry button follow the match's rematch and disconnect flags.</summary>
    void Refresh_Multi();
}
