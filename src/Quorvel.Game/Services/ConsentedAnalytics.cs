namespace Quorvel.Game;

/// <summary>
/// The analytics SDK behind the consent check: an event is passed on only once the player agreed, or
/// lives where no agreement is asked. Events from before are dropped, not kept for later.
/// </summary>
public sealed class ConsentedAnalytics(IAnalyticsSdk inner, Func<bool>? mayProcess = null) : IAnalyticsSdk
{
    private readonly IAnalyticsSdk _inner = inner ?? throw new ArgumentNullException(nameof(inner));
    private readonly Func<bool> _mayProcess = mayProcess ?? GdprManager.MayProcessData;

    public IAnalyticsSdk Inner => _inner;

    public Task<DependencyStatus> CheckDependenciesAsync() => _inner.CheckDependenciesAsync();

    public void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters)
    {
        if (_mayProcess())
            _inner.LogEvent(name, parameters);
    }
}
