using Quorvel.Platform;

namespace Quorvel.Game;

public partial class GameView
{
    /// <summary>Interstitial points a scene change out of this run adds: later stages count more, multi never.</summary>
    internal int InterstitialKind() => _gameMode switch
    {
        GameMode.GM_STAGE => _stageNumber > 20 ? 1 : 0,
        GameMode.GM_CHALLENGE => 2,
        _ => -1,
    };

    private void Retry()
    {
        if (_gameMode == GameMode.GM_MULTI)
        {
            AdaptManager.Instance.SendGameExit();
            ChangeScene(MainScene.GetScenePath(), 0, GameMode.GM_STAGE,
                new Dictionary<string, object> { ["isMulti"] = true });
            return;
        }
        ChangeScene(GameScene.GetScenePath(), _stageNumber, _gameMode, NameOptions());
    }

    private void Next() => ChangeScene(GameScene.GetScenePath(), _stageNumber + 1, _gameMode, NameOptions());

    private void Exit()
    {
        if (_gameMode == GameMode.GM_MULTI)
            AdaptManager.Instance.SendGameExit();
        ChangeScene(MainScene.GetScenePath(), 0, GameMode.GM_STAGE, null);
    }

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
        ["name1"] = _name1, ["nation1"] = _nation1, ["name2"] = _name2, ["nation2"] = _nation2,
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
            GameServices.RatingPopup?.ShowRatingPopup(choice => Debug.Log("GameView: review request answered " + choice));
            return;
        }
        callback?.Invoke();
    }
}
