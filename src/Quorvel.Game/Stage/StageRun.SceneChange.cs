using Quorvel.Platform;

namespace Quorvel.Game;

public sealed partial class StageRun
{
    /// <summary>Interstitial points a scene change out of this run adds.</summary>
    public int InterstitialKind() => _rules.InterstitialKind(_stageNumber);

    /// <summary>Plays this stage again in the same mode, with the run's names.</summary>
    internal void ReplayStage() => ChangeScene(GameScene.ScenePath, _stageNumber, _gameMode, NameOptions());

    /// <summary>Back to the main scene, with <paramref name="options"/> for it.</summary>
    internal void ChangeToMain(Dictionary<string, object>? options) =>
        ChangeScene(MainScene.GetScenePath(), 0, GameMode.GM_STAGE, options);

    private void Next() => ChangeScene(GameScene.ScenePath, _stageNumber + 1, _gameMode, NameOptions());

    private void ChangeScene(string path, int stage, GameMode mode, Dictionary<string, object>? options)
    {
        int kind = InterstitialKind();
        LambdaFunc callback = () =>
        {
            bool delay = MainManager.Instance.SetFullAds(kind);
            SceneLoader.Instance.SceneLoad(path, stage, mode, delay, options);
        };
        RunGameAction(GameAction.GA_SCENECHANGE, new Dictionary<string, object> { ["callback"] = callback });
    }

    private Dictionary<string, object> NameOptions() => new()
    {
        ["name1"] = Name1, ["nation1"] = Nation1, ["name2"] = Name2, ["nation2"] = Nation2,
    };

    /// <summary>
    /// A review request that is due takes this press: it is recorded as accepted and the rating popup opens,
    /// so the press is not swallowed without a word; the next press changes the scene.
    /// </summary>
    private static void SceneChange(Dictionary<string, object>? options)
    {
        ViewOptions.TryGet(options, "callback", out LambdaFunc callback);
        var main = MainManager.Instance;
        if (main.GetCanReviewPopup())
        {
            main.SetReview(true);
            GameServices.RatingPopup?.ShowRatingPopup(choice => Debug.Log("StageRun: review request answered " + choice));
            return;
        }
        callback?.Invoke();
    }
}
