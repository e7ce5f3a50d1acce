using System.Globalization;
using Quorvel.Platform;

namespace Quorvel.Game;

public sealed partial class StageRun
{
    /// <summary>Pays the parkings of a challenge run and hands the result popup its figures.</summary>
    internal void ClearChallenge()
    {
        var main = MainManager.Instance;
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

    /// <summary>
    /// Ends a match: stops time, pays a win and hands the result popup both players; then the score, the
    /// achievements and the leaderboard.
    /// </summary>
    internal void ShowMultiResult(bool win)
    {
        Time.TimeScale = 0f;
        var main = MainManager.Instance;
        main.ClearMulti(win);
        Ended?.Invoke(new RunEnd(GameResultPopup.GetViewName(), MultiResultOptions(win)));
        if (win)
            main.SetAddScore(0, 1);
        main.CheckAchievement(1);
        main.CheckLeaderboard(1);
    }

    private Dictionary<string, object> MultiResultOptions(bool win)
    {
        var options = NameOptions();
        options["mode"] = _gameMode;
        options["win"] = win;
        options["isRealMulti"] = IsRealMulti;
        options["retry"] = Callback(GameAction.GA_RETRY);
        options["exit"] = Callback(GameAction.GA_EXIT);
        return options;
    }
}
