namespace Quorvel.Game.Tests;

/// <summary>
/// A remote-configuration service that behaves like a real one: fetched values wait apart until they are
/// activated, and the active values outlive a run (keep the same instance across restarts).
/// </summary>
internal sealed class FakeRemoteConfig : IRemoteConfigService
{
    /// <summary>What the next fetch brings.</summary>
    public Dictionary<string, long> Server { get; set; } = [];

    public Dictionary<string, long> Active { get; private set; } = [];

    public Dictionary<string, long>? Fetched { get; private set; }

    public IReadOnlyDictionary<string, int>? Defaults { get; private set; }

    /// <summary>Every call in order: "defaults", "fetch", "get KEY", "activate".</summary>
    public List<string> Calls { get; } = [];

    /// <summary>Replaces a fetch's outcome (cancelled, faulted) when set.</summary>
    public Func<Task>? FetchOutcome { get; set; }

    public RemoteConfigInfo Info { get; set; } =
        new(LastFetchStatus.Failure, FetchFailureReason.Invalid, default, default);

    public Task SetDefaultsAsync(IReadOnlyDictionary<string, int> defaults)
    {
        Calls.Add("defaults");
        Defaults = defaults;
        return Task.CompletedTask;
    }

    public Task FetchAsync(TimeSpan cacheExpiration)
    {
        Calls.Add("fetch");
        if (FetchOutcome is not null)
            return FetchOutcome();
        Fetched = new(Server);
        Info = new(LastFetchStatus.Success, FetchFailureReason.Invalid, default, new DateTime(2025, 3, 3));
        return Task.CompletedTask;
    }

    public Task<bool> FetchAndActivateAsync()
    {
        Calls.Add("activate");
        Active = new(Fetched ?? Server);
        return Task.FromResult(true);
    }

    public RemoteValue GetValue(string key)
    {
        Calls.Add("get " + key);
        if (Active.TryGetValue(key, out long value))
            return new(value, ValueSource.Remote);
        if (Defaults is not null && Defaults.TryGetValue(key, out int fallback))
            return new(fallback, ValueSource.Default);
        return new(0, ValueSource.Static);
    }
}
