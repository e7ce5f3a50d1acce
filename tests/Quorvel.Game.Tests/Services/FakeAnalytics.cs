namespace Quorvel.Game.Tests;

/// <summary>An analytics SDK that keeps every event it is handed.</summary>
internal sealed class FakeAnalytics : IAnalyticsSdk
{
    public List<(string Name, AnalyticsParameter[] Parameters)> Events { get; } = [];

    /// <summary>What the dependency check answers.</summary>
    public Task<DependencyStatus> Check { get; set; } = Task.FromResult(DependencyStatus.Available);

    public IEnumerable<string> Names => Events.Select(e => e.Name);

    public Task<DependencyStatus> CheckDependenciesAsync() => Check;

    public void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters) =>
        Events.Add((name, parameters.ToArray()));

    public AnalyticsParameter[] Last(string name) => Events.Last(e => e.Name == name).Parameters;

    /// <summary>"name:kind" of each parameter, in order.</summary>
    public static string Shape(AnalyticsParameter[] parameters) =>
        string.Join(" ", parameters.Select(p => $"{p.Name}:{p.Kind.ToString().ToLowerInvariant()}"));
}
