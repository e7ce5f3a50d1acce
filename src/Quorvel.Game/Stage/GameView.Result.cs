using System.Globalization;
using Quorvel.Platform;

namespace Quorvel.Game;

public partial class GameView
{
    public const string RateUsKey = "Rate_Us";

    private void EndRun()
    {
        if (_gP == GamePhase.GP_GAMEEND)
            return;
        _gP = GamePhase.GP_GAMEEND;
        Refresh();
        if (_gameMode != GameMode.GM_STAGE)
        {
            Debug.Log($"GameView: the {_gameMode} result is not part of this build");
            return;
        }
        int lives = LivesLeft;
        if (_remainMissionCount <= 0)
            ClearStage(lives);
        else if (lives <= 0)
            FailStage();
        var main = MainManager.Instance;
        main.CheckAchievement(0);
        main.CheckLeaderboard(0);
    }

    private void ClearStage(int lives)
    {
        var main = MainManager.Instance;
        int goldBefore = main.GetUserGold();
        int starsBefore = main.GetStageStar(_stageNumber);
        int rewardBefore = main.GetRewardPresentScore();
        int stars = lives + (_isGetStar ? 1 : 0);
        int points = main.ClearStage(_stageNumber, stars);
        int goldAfter = main.GetUserGold();
        var result = new Dictionary<string, object>
        {
            ["mode"] = _gameMode, ["win"] = true,
            ["gold"] = goldBefore, ["gold2"] = goldAfter,
            ["star"] = starsBefore, ["star2"] = stars,
            ["reward"] = rewardBefore, ["reward2"] = rewardBefore + points,
            ["stage"] = _stageNumber,
            ["retry"] = Callback(GameAction.GA_RETRY), ["next"] = Callback(GameAction.GA_NEXT),
            ["exit"] = Callback(GameAction.GA_EXIT),
            ["timeplay"] = timePlaying,
        };
        Debug.Log("Play time:" + _playTime.ToString(CultureInfo.InvariantCulture));
        ShowSuccessOrRate(result);
        AnalyticsLogger.Instance.LevelSuccess(_stageNumber, main.GetCarIndex(), timePlaying, starsBefore, ControlText(),
            goldAfter);
    }

    private void ShowSuccessOrRate(Dictionary<string, object> result)
    {
        if (_stageNumber < GameConfig.NumLevelRate || Prefs.GetInt(RateUsKey, 0) != 0 || GameConfig.AllowRate != 1)
        {
            ShowSuccess(result);
            return;
        }
        void OnRated(RateChoice choice)
        {
            ShowSuccess(result);
            Prefs.SetInt(RateUsKey, 1);
            AnalyticsEvent.PopupRate(choice);
        }
        if (GameServices.RatingPopup is { } popup)
            popup.ShowRatingPopup(OnRated);
        else
            OnRated(RateChoice.NotNow);
    }

    private static void ShowSuccess(Dictionary<string, object> result) =>
        UIManager.Instance.Show("SuccessScreen", result);

    private void FailStage()
    {
        Time.TimeScale = 0f;
        var options = new Dictionary<string, object>
        {
            ["mode"] = _gameMode, ["win"] = false, ["star"] = 0, ["star2"] = 0,
            ["mission"] = $"{_remainMissionCountMax - _remainMissionCount} / {_remainMissionCountMax}",
            ["stage"] = _stageNumber,
            ["continue"] = GameConfig.ContinueGamePrice,
            ["retry"] = Callback(GameAction.GA_RETRY), ["next"] = Callback(GameAction.GA_CONTINUE),
            ["exit"] = Callback(GameAction.GA_EXIT),
        };
        UIManager.Instance.Show("RevivalScreen", options);
        AnalyticsLogger.Instance.LevelFail(_stageNumber, MainManager.Instance.GetCarIndex(), timePlaying, "crash",
            ControlText());
    }

    private static string ControlText() => MainManager.Instance.GetControlType().ToString(CultureInfo.InvariantCulture);
}
