using System.Globalization;
using Quorvel.Platform;

namespace Quorvel.Game;

public sealed partial class StageRun
{
    /// <summary>The run is over and its result recorded; the screens show it.</summary>
    public event Action<RunEnd>? Ended;

    /// <summary>The stars of a stage clear: the lives left, and one more for the star pick-up.</summary>
    public int ClearStars => LivesLeft + (_isGetStar ? 1 : 0);

    private void EndRun()
    {
        if (_gP == GamePhase.GP_GAMEEND)
            return;
        SetPhase(GamePhase.GP_GAMEEND);
        Refresh();
        _rules.EndRun(this);
    }

    /// <summary>Records a stage clear and pays it out, then hands the result to the screens.</summary>
    internal void ClearStage()
    {
        var main = MainManager.Instance;
        int goldBefore = main.GetUserGold();
        int starsBefore = main.GetStageStar(_stageNumber);
        int rewardBefore = main.GetRewardPresentScore();
        int stars = ClearStars;
        // the clear and the missions the success screen counts for it reach the disk as one
        using var together = MainManager.SaveTogether();
        int points = main.ClearStage(_stageNumber, stars);
        int goldAfter = main.GetUserGold();
        var result = new Dictionary<string, object>
        {
            ["mode"] = _gameMode, ["win"] = true,
            ["gold"] = goldBefore, ["gold2"] = goldAfter,
            ["star"] = starsBefore, ["star2"] = stars,
            ["reward"] = rewardBefore, ["reward2"] = rewardBefore + points,
            ["stage"] = _stageNumber,
            ["retry"] = Callback(GameAction.GA_RETRY),
            ["exit"] = Callback(GameAction.GA_EXIT),
            ["timeplay"] = timePlaying,
        };
        // past the last packaged stage there is nothing to go on to
        if (StageLadder.HasMap(_stageNumber + 1))
            result["next"] = Callback(GameAction.GA_NEXT);
        Debug.Log("Play time:" + _playTime.ToString(CultureInfo.InvariantCulture));
        Ended?.Invoke(new RunEnd("SuccessScreen", result, MayAskRating: true));
        AnalyticsLogger.Instance.LevelSuccess(_stageNumber, main.GetCarIndex(), timePlaying, starsBefore, ControlText(),
            goldAfter);
    }

    /// <summary>No lives are left: time stops and the revival screen offers a continue.</summary>
    internal void FailStage()
    {
        Time.TimeScale = 0f;
        var options = new Dictionary<string, object>
        {
            ["mode"] = _gameMode, ["win"] = false, ["star"] = 0, ["star2"] = 0,
            ["mission"] = ParkedText,
            ["stage"] = _stageNumber,
            ["continue"] = GameConfig.ContinueGamePrice,
            ["retry"] = Callback(GameAction.GA_RETRY), ["next"] = Callback(GameAction.GA_CONTINUE),
            ["exit"] = Callback(GameAction.GA_EXIT),
        }.WithShowMe(this);
        Ended?.Invoke(new RunEnd("RevivalScreen", options));
        AnalyticsLogger.Instance.LevelFail(_stageNumber, MainManager.Instance.GetCarIndex(), timePlaying, "crash",
            ControlText());
    }

    private static string ControlText() => MainManager.Instance.GetControlType().ToString(CultureInfo.InvariantCulture);
}
