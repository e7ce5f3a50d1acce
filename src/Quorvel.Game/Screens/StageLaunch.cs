namespace Quorvel.Game;

/// <summary>Where the stage lists start a stage, and the state of each stage button.</summary>
public static class StageLaunch
{
    /// <summary>Replaces the scene load (tests watch what would be loaded).</summary>
    internal static Action<int, GameMode>? Override
    {
        get => Platform.Engine.Current.Services.Get<Watch>()?.Load;
        set => Platform.Engine.Current.Services.Set(value is null ? null : new Watch(value));
    }

    /// <summary>
    /// The state of stage index <paramref name="stageIndex"/> when <paramref name="clearedCount"/> stages are
    /// cleared; a stage with no packaged map is never offered.
    /// </summary>
    public static StageState StateOf(int stageIndex, int clearedCount)
    {
        if (stageIndex < 0 || stageIndex >= MetaInfo.stageCount || !StageLadder.HasMap(stageIndex + 1))
            return StageState.Hidden;
        if (stageIndex > clearedCount)
            return StageState.Locked;
        return stageIndex == clearedCount ? StageState.Next : StageState.Cleared;
    }

    /// <summary>The stars a stage button shows: the best of a cleared stage, none otherwise (at most 3).</summary>
    public static int StarsOf(int stageIndex, IReadOnlyList<int> starList) =>
        stageIndex >= 0 && stageIndex < starList.Count ? Math.Clamp(starList[stageIndex], 0, 3) : 0;

    /// <summary>Loads the game scene for stage <paramref name="stageNumber"/> (1-based), no delay, no options.</summary>
    public static void Play(int stageNumber, GameMode mode = GameMode.GM_STAGE)
    {
        if (Override is { } watch)
        {
            watch(stageNumber, mode);
            return;
        }
        SceneLoader.Instance.SceneLoad(GameScene.ScenePath, stageNumber, mode, false, null);
    }

    /// <summary>
    /// Loads the main scene with "isMulti", which asks the host for a match; a watch sees it as stage 0
    /// of <see cref="GameMode.GM_MULTI"/>.
    /// </summary>
    public static void RequestMatch()
    {
        if (Override is { } watch)
        {
            watch(0, GameMode.GM_MULTI);
            return;
        }
        SceneLoader.Instance.SceneLoad(MainScene.GetScenePath(), 0, GameMode.GM_STAGE, false,
            new Dictionary<string, object> { ["isMulti"] = true });
    }

    private sealed record Watch(Action<int, GameMode> Load);
}
