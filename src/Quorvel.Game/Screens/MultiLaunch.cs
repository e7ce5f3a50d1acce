namespace Quorvel.Game;

/// <summary>Where a race is started: the game scene in multi mode with both players' identities.</summary>
public static class MultiLaunch
{
    /// <summary>Replaces the scene load (tests watch what would be loaded).</summary>
    internal static Action<int, Dictionary<string, object>>? Override
    {
        get => Platform.Engine.Current.Services.Get<Watch>()?.Load;
        set => Platform.Engine.Current.Services.Set(value is null ? null : new Watch(value));
    }

    /// <summary>Loads the race on <paramref name="mapIndex"/>, or on a random multi stage (a fake match) when it is −1.</summary>
    public static void Race(int mapIndex, Dictionary<string, object> options)
    {
        ArgumentNullException.ThrowIfNull(options);
        options["isRealMulti"] = mapIndex != -1;
        int stage = mapIndex == -1 ? MainManager.Instance.GetMultiStage() : mapIndex;
        if (Override is { } watch)
        {
            watch(stage, options);
            return;
        }
        SceneLoader.Instance.SceneLoad(GameScene.ScenePath, stage, GameMode.GM_MULTI, false, options);
    }

    private sealed record Watch(Action<int, Dictionary<string, object>> Load);
}
