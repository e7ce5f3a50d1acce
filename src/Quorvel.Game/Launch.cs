using System.Collections;
using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>What the command line asked the game to open directly (a stage and a mode), if anything.</summary>
public static class Launch
{
    /// <summary>Stage number from <c>--stage</c>, or 0.</summary>
    public static int Stage { get; set; }

    /// <summary>"stage", "challenge" or "multi" from <c>--mode</c>.</summary>
    public static string Mode { get; set; } = "stage";

    public static GameMode GameMode => Mode switch
    {
        "challenge" => GameMode.GM_CHALLENGE,
        "multi" => GameMode.GM_MULTI,
        _ => GameMode.GM_STAGE,
    };

    /// <summary>True when the command line asked for a stage (or the challenge, which has no number).</summary>
    public static bool HasStage => Stage > 0 || GameMode == GameMode.GM_CHALLENGE;

    /// <summary>
    /// When a stage was asked for, builds it in the game scene the first time that scene loads, the way
    /// the scene loader would after a stage was chosen.
    /// </summary>
    public static void BuildStageWhenLoaded(SceneManager scenes)
    {
        ArgumentNullException.ThrowIfNull(scenes);
        if (!HasStage)
            return;
        void OnLoaded(Scene scene)
        {
            if (scene.Path != GameScene.ScenePath)
                return;
            scenes.SceneLoaded -= OnLoaded;
            StartStage();
        }
        scenes.SceneLoaded += OnLoaded;
    }

    /// <summary>Starts the requested stage's build on the game scene's root; false, with a log line, without one.</summary>
    public static bool StartStage()
    {
        var scene = GameObject.Find("UIRoot")?.GetComponent<GameScene>();
        if (scene is null)
        {
            Debug.LogWarning("Launch: no GameScene on \"UIRoot\"; the stage is not built");
            return false;
        }
        int number = GameMode == GameMode.GM_CHALLENGE ? 0 : Stage;
        scene.StartCoroutine(NextFrame(scene.SetStage(GameMode, number, null)));
        return true;
    }

    // the scene's own first tick comes first, as it does after a load through the scene loader
    private static IEnumerator NextFrame(IEnumerator build)
    {
        yield return null;
        yield return build;
    }
}
