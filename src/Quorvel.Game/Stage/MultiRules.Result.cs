using Quorvel.Platform;

namespace Quorvel.Game;

public sealed partial class MultiRules
{
    /// <summary>Whether the ended race was won; null while it runs.</summary>
    public bool? IsWin { get; private set; }

    /// <summary>
    /// The race is over: the opponent's clear takes the last life, its fail leaves no bay to take. A won
    /// race, or one lost with no life left, stamps the streamed record so the opponent's race ends the same way.
    /// </summary>
    public void EndRun(StageRun run)
    {
        int lives = Math.Max(CrashCountMax - run.GetCrashCount(), 0);
        if (_ghostStatus == GhostObject.StatusCleared)
            lives = 0;
        else if (_ghostStatus == GhostObject.StatusFailed)
            run.ClearRemainingBays();
        bool win = run.RemainMissionCount <= 0;
        Time.TimeScale = 0f;
        if (win)
            StampAndSend(clear: true);
        else if (lives <= 0)
            StampAndSend(clear: false);
        IsWin = win;
        SaveRecordingInDevelopment(run, win);
        MainManager.Instance.ClearMulti(win);
        run.ShowResult(new RunEnd(GameResultPopup.GetViewName(), ResultOptions(run, win)));
        if (win)
            MainManager.Instance.SetAddScore(0, 1);
        MainManager.Instance.CheckAchievement(1);
        MainManager.Instance.CheckLeaderboard(1);
    }

    private void StampAndSend(bool clear)
    {
        int frame = _mySendRecord.length + _mySendRecord.listPosition.Count;
        if (clear)
            _mySendRecord.gameClearFrame = frame;
        else
            _mySendRecord.gameOverFrame = frame;
        SendGhostData();
    }

    private static Dictionary<string, object> ResultOptions(StageRun run, bool win) => new()
    {
        ["mode"] = run.Mode, ["win"] = win,
        ["name1"] = run.Name1, ["nation1"] = run.Nation1, ["name2"] = run.Name2, ["nation2"] = run.Nation2,
        ["isRealMulti"] = run.IsRealMulti,
        ["retry"] = run.Callback(GameAction.GA_RETRY), ["exit"] = run.Callback(GameAction.GA_EXIT),
    };

    // the development recording mode keeps every race it sees as a new packaged recording
    private void SaveRecordingInDevelopment(StageRun run, bool win)
    {
        if (!MetaInfo.debugRecord)
            return;
        if (win)
            _myRecord.gameClearFrame = _ghostFrame;
        else if (run.LivesLeft <= 0)
            _myRecord.gameOverFrame = _ghostFrame;
        FileManager.Instance.WriteRecordCar(_myRecord, run.StageNumber);
    }
}
