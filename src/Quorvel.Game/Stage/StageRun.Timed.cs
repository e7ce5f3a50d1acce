/*
 * Closes a challenge run by paying for the parkings counted in _missionClearCount, stopping game
 * time and raising Ended with the outcome.
 */
using System.Globalization;
using Quorvel.Platform;

namespace Quorvel.Game;

public sealed partial class StageRun
{
    /// <summary>Pays the parkings of a challenge run and hands the result popup its figures.</summary>
    internal void ClearChallenge()
    {
        var main = MainManager.Instance;
        // Read before the payout, so the popup gets the balance from both sides of it; reading it
        // later would lose the starting figure.
        int goldBefore = main.GetUserGold();
        main.ClearChallenge(_missionClearCount);
        int goldAfter = main.GetUserGold();
        Time.TimeScale = 0f;
        var options = new Dictionary<string, object>
        {
            ["gold"] = goldBefore, ["gold2"] = goldAfter, ["mode"] = _gameMode,
            ["mission"] = _missionClearCount.ToString(CultureInfo.InvariantCulture),
            ["retry"] = Callback(GameAction.GA_RETRY), ["exit"] = Callback(GameAction.GA_EXIT),
        };
        Ended?.Invoke(new RunEnd(GameResultPopup.GetViewName(), options));
    }
}
