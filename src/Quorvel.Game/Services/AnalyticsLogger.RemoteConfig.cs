using Quorvel.Platform;

namespace Quorvel.Game;

public sealed partial class AnalyticsLogger
{
    // the order SetAllKeys copies them in
    // with the range each may take: a price below zero would pay the player, a huge one lock them out
    private static readonly (string Key, long Min, long Max, Action<int> Store)[] _remoteKeys =
    [
        ("InitCoinAmount", 0, 1_000_000, v => GameConfig.InitCoinAmount = v),
        ("NumLevelRate", 1, 10_000, v => GameConfig.NumLevelRate = v),
        ("garageWatchAdCoinPrize", 0, 100_000, v => GameConfig.garageWatchAdCoinPrize = v),
        ("ContinueGamePrice", 0, 1_000_000, v => GameConfig.ContinueGamePrice = v),
        ("DurationBetweenAds", 0, 3_600, v => GameConfig.DurationBetweenAds = v),
        ("NumLevelBonus", 1, 100, v => GameConfig.NumLevelBonus = v),
        ("num_level_two_inter", 0, 10_000, v => GameConfig.NumLevelTwoInter = v),
        ("AllowRate", 0, 1, v => GameConfig.AllowRate = v),
    ];

    /// <summary>The tunables as they stand now, under their remote keys, in the order they are registered.</summary>
    public static Dictionary<string, int> RemoteDefaults() => new()
    {
        ["NumLevelRate"] = GameConfig.NumLevelRate,
        ["DurationBetweenAds"] = GameConfig.DurationBetweenAds,
        ["garageWatchAdCoinPrize"] = GameConfig.garageWatchAdCoinPrize,
        ["ContinueGamePrice"] = GameConfig.ContinueGamePrice,
        ["NumLevelBonus"] = GameConfig.NumLevelBonus,
        ["num_level_two_inter"] = GameConfig.NumLevelTwoInter,
        ["AllowRate"] = GameConfig.AllowRate,
    };

    private void SetUpRemoteConfig()
    {
        if (GameServices.RemoteConfig is not { } remote)
        {
            Debug.Log("AnalyticsLogger: no remote configuration service; the built-in tunables stay");
            return;
        }
        Observe(Try(() => remote.SetDefaultsAsync(RemoteDefaults())), "registering the defaults");
        Debug.Log("Remote config ready!");
        FetchDataAsync();
    }

    /// <summary>Fetches the remote configuration; <see cref="FetchComplete"/> follows on the main thread.</summary>
    public Task FetchDataAsync()
    {
        if (GameServices.RemoteConfig is not { } remote)
            return Task.CompletedTask;
        Debug.Log("Fetching data...");
        var fetch = Try(() => remote.FetchAsync(TimeSpan.Zero));
        fetch.ContinueWith(t => MainThread.Post(this, () => FetchComplete(t)),
            TaskContinuationOptions.ExecuteSynchronously);
        return fetch;
    }

    /// <summary>
    /// Copies the active configuration (activated by an earlier run) into <see cref="GameConfig"/> after a
    /// completed fetch, then activates what this fetch brought, for the next start.
    /// </summary>
    public void FetchComplete(Task fetch)
    {
        ArgumentNullException.ThrowIfNull(fetch);
        if (GameServices.RemoteConfig is not { } remote)
            return;
        if (fetch.IsCanceled)
            Debug.Log("Fetch canceled.");
        else if (fetch.IsFaulted)
        {
            _ = fetch.Exception; // observed: the service logs its own reason
            Debug.Log("Fetch encountered an error.");
        }
        else if (fetch.IsCompleted)
        {
            Debug.Log("Fetch completed successfully!");
            Debug.Log("DurationBetweenAds:" + remote.GetValue("DurationBetweenAds").LongValue);
            SetAllKeys();
        }
        ReportFetch(remote);
    }

    /// <summary>Copies every remote key's low 32 bits into its <see cref="GameConfig"/> field.</summary>
    public void SetAllKeys()
    {
        if (GameServices.RemoteConfig is not { } remote)
            return;
        foreach (var (key, min, max, store) in _remoteKeys)
        {
            var value = remote.GetValue(key);
            // a key neither fetched nor given a default keeps its built-in value: "InitCoinAmount" has no
            // default, and reading it as 0 would start new players without gold
            if (value.Source == ValueSource.Static)
                continue;
            if (value.LongValue < min || value.LongValue > max)
            {
                Debug.LogWarning($"RemoteConfig: {key} = {value.LongValue} is outside {min}..{max}; the current value stays");
                continue;
            }
            store((int)value.LongValue);
        }
    }

    private static void ReportFetch(IRemoteConfigService remote)
    {
        var info = remote.Info;
        switch (info.LastFetchStatus)
        {
            case LastFetchStatus.Pending:
                Debug.Log("Latest Fetch call still pending.");
                break;
            case LastFetchStatus.Failure when info.LastFetchFailureReason == FetchFailureReason.Throttled:
                Debug.Log("Fetch throttled until " + info.ThrottledEndTime);
                break;
            case LastFetchStatus.Failure when info.LastFetchFailureReason == FetchFailureReason.Error:
                Debug.Log("Fetch failed for unknown reason");
                break;
            case LastFetchStatus.Success:
                Observe(Try<bool>(remote.FetchAndActivateAsync), "activating the fetched values");
                Debug.Log($"Remote data loaded and ready (last fetch time {info.FetchTime}).");
                break;
        }
    }

    private static Task Try(Func<Task> start)
    {
        try
        {
            return start();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            return Task.FromException(e);
        }
    }

    private static Task<T> Try<T>(Func<Task<T>> start)
    {
        try
        {
            return start();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            return Task.FromException<T>(e);
        }
    }

    // not awaited, but a failure is still worth a line
    private static void Observe(Task task, string what) =>
        task.ContinueWith(
            t => Debug.LogWarning($"AnalyticsLogger: {what} failed ({t.Exception?.GetBaseException().Message})"),
            CancellationToken.None, TaskContinuationOptions.OnlyOnFaulted, TaskScheduler.Default);
}
