using System.Text.Json.Nodes;
using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>
/// Sends the game's analytics events and keeps <see cref="GameConfig"/> in step with the remote
/// configuration. At start it checks the SDK, records the retention day and fetches the configuration.
/// </summary>
public sealed partial class AnalyticsLogger : SceneSingleton<AnalyticsLogger>
{
    /// <summary>The SDK's answer to the dependency check; nothing is known before it comes.</summary>
    public DependencyStatus dependencyStatus = DependencyStatus.UnavailableOther;

    /// <summary>Does nothing: the call creates the logger.</summary>
    public void Init() { }

    protected override void Awake()
    {
        MainThread.Attach();
        StateReport.AddSection("config", ConfigReport);
    }

    // the tunables as the remote configuration left them
    private static JsonObject ConfigReport() => new()
    {
        ["DurationBetweenAds"] = GameConfig.DurationBetweenAds,
        ["InitCoinAmount"] = GameConfig.InitCoinAmount,
        ["NumLevelBonus"] = GameConfig.NumLevelBonus,
        ["garageWatchAdCoinPrize"] = GameConfig.garageWatchAdCoinPrize,
        ["ContinueGamePrice"] = GameConfig.ContinueGamePrice,
        ["NumLevelRate"] = GameConfig.NumLevelRate,
        ["GoldRewardMissionAds"] = GameConfig.GoldRewardMissionAds,
        ["NumLevelTwoInter"] = GameConfig.NumLevelTwoInter,
        ["AllowRate"] = GameConfig.AllowRate,
    };

    protected override void Start() => CheckDependencies();

    private void CheckDependencies()
    {
        if (GameServices.Analytics is not { } sdk)
        {
            OnDependenciesChecked(DependencyStatus.UnavailableOther);
            return;
        }
        Task<DependencyStatus> check;
        try
        {
            check = sdk.CheckDependenciesAsync();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            check = Task.FromException<DependencyStatus>(e);
        }
        // the completion reads and writes the key-value store: main thread only
        check.ContinueWith(t => MainThread.Post(this, () => OnDependenciesChecked(StatusOf(t))),
            TaskContinuationOptions.ExecuteSynchronously);
    }

    private static DependencyStatus StatusOf(Task<DependencyStatus> check) =>
        check.IsCompletedSuccessfully ? check.Result : Faulted(check);

    private static DependencyStatus Faulted(Task check)
    {
        string reason = check.Exception?.GetBaseException().Message ?? "cancelled";
        Debug.LogWarning($"AnalyticsLogger: the dependency check failed ({reason})");
        return DependencyStatus.UnavailableOther;
    }

    private void OnDependenciesChecked(DependencyStatus status)
    {
        dependencyStatus = status;
        if (status != DependencyStatus.Available)
        {
            Debug.LogError($"AnalyticsLogger: analytics cannot run ({status}, {(int)status}); "
                + "no retention event and no remote configuration this run");
            return;
        }
        TryLogRetention();
        SetUpRemoteConfig();
        Debug.Log("AnalyticsLogger: analytics start-up done");
    }
}
