using Quorvel.Platform;

namespace Quorvel.Game;

public sealed partial class StageRun
{
    /// <summary>A test map is cleared: the success screen with the run's stars, and no reward or record.</summary>
    internal void ClearMapTest()
    {
        int gold = MainManager.Instance.GetUserGold();
        var result = new Dictionary<string, object>
        {
            ["mode"] = _gameMode, ["win"] = true,
            ["gold"] = gold, ["gold2"] = gold,
            ["star"] = 0, ["star2"] = ClearStars,
            ["reward"] = 0, ["reward2"] = 0,
            ["stage"] = _stageNumber,
            ["retry"] = Callback(GameAction.GA_RETRY), ["next"] = Callback(GameAction.GA_EXIT),
            ["exit"] = Callback(GameAction.GA_EXIT),
            ["timeplay"] = timePlaying,
        };
        Debug.Log($"MapTest: \"{MapTest.Name}\" cleared with {ClearStars} stars in {timePlaying:0.0} s");
        Ended?.Invoke(new RunEnd("SuccessScreen", result));
    }

    /// <summary>Leaves a test map for the scene the test came from (the lobby when none).</summary>
    internal void LeaveMapTest()
    {
        string? back = MapTest.ReturnScene;
        if (back is null)
            MapTest.Map = null;
        ChangeScene(back ?? MainScene.GetScenePath(), 0, GameMode.GM_STAGE, null);
    }
}
