using System.Collections;
using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>
/// The first scene's entry: starts the managers behind a small loading view, then after three seconds (or
/// when the host's <see cref="Ready"/> says so) goes where the intro view chooses (the terms, the consent
/// question, the promotion or the lobby), or straight into the stage or map the command line asked for.
/// </summary>
public sealed partial class IntroScene : Component
{
    private const float IntroSeconds = 3f;

    public static string GetScenePath() => "Scene/Intro";

    protected override void Start()
    {
        IntroStartup.Run();
        StartCoroutine(Launch.HasStage ? StartLaunchedStage() : MapTest.IsActive ? StartMapTest() : GoToMain());
    }

    private static IEnumerator GoToMain()
    {
        if (Ready is { } ready)
            yield return new WaitUntil(ready);
        else
            yield return new WaitForSeconds(IntroSeconds);
        // the Korean terms, a consent question that is due or the promotion come before the lobby
        string next = IntroView.NextScene(MainManager.Instance);
        var options = next == MainScene.GetScenePath() ? MainOptions() : null;
        SceneLoader.Instance.SceneLoad(next, 0, GameMode.GM_STAGE, false, options);
    }

    // --mode multi without a map asks for a match, as the lobby's button does
    private static Dictionary<string, object>? MainOptions() =>
        Launch.GameMode == GameMode.GM_MULTI ? new Dictionary<string, object> { ["isMulti"] = true } : null;

    // a developer run skips the logo wait: the managers are up once this first frame is over
    private static IEnumerator StartLaunchedStage()
    {
        yield return null;
        var mode = Launch.GameMode;
        int stage = mode == GameMode.GM_CHALLENGE ? 0 : Launch.Stage;
        Debug.Log($"IntroScene: --stage {stage} ({mode})");
        SceneLoader.Instance.SceneLoad(GameScene.GetScenePath(), stage, mode, false, null);
    }

    // --map: the map under test plays as a stage run once the managers are up
    private static IEnumerator StartMapTest()
    {
        yield return null;
        Debug.Log($"IntroScene: --map {MapTest.Name}");
        SceneLoader.Instance.SceneLoad(GameScene.GetScenePath(), MapTest.StageNumber, GameMode.GM_STAGE, false, null);
    }
}
