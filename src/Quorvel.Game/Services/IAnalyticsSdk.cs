namespace Quorvel.Game;

/// <summary>What the game needs of the analytics SDK.</summary>
public interface IAnalyticsSdk
{
    /// <summary>Checks, and fixes where it can, what the SDK needs to run. May complete on any thread.</summary>
    Task<DependencyStatus> CheckDependenciesAsync();

    /// <summary>Sends one event with its parameters in this order; fire and forget.</summary>
    void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters);
}
