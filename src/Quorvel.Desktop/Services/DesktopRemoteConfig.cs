using Quorvel.Game;
using Quorvel.Platform;

namespace Quorvel.Desktop;

/// <summary>
/// The desktop's remote-configuration service. A fetch reads the source on a worker thread and holds the
/// values apart; activating them makes them the active configuration, which is kept in
/// "remote-config.active.json" in the writable folder and read at the next start.
/// </summary>
public sealed class DesktopRemoteConfig : IRemoteConfigService
{
    public const string ActiveFileName = "remote-config.active.json";

    private readonly object _gate = new();
    private readonly RemoteConfigSource _source;
    private readonly string _activePath;
    private readonly Func<DateTime> _now;
    private Dictionary<string, int> _defaults = [];
    private Dictionary<string, long> _active;
    private Dictionary<string, long>? _fetched;
    private Task _work = Task.CompletedTask;
    private RemoteConfigInfo _info = new(LastFetchStatus.Failure, FetchFailureReason.Invalid, default, default);

    public DesktopRemoteConfig(RemoteConfigSource source, string folder, Func<DateTime>? now = null)
    {
        ArgumentNullException.ThrowIfNull(source);
        _source = source;
        _activePath = Path.Combine(folder, ActiveFileName);
        _now = now ?? (() => DateTime.Now);
        _active = ReadActive(_activePath);
    }

    public RemoteConfigInfo Info
    {
        get { lock (_gate) return _info; }
    }

    public Task SetDefaultsAsync(IReadOnlyDictionary<string, int> defaults)
    {
        ArgumentNullException.ThrowIfNull(defaults);
        lock (_gate)
            _defaults = new Dictionary<string, int>(defaults);
        return Task.CompletedTask;
    }

    public RemoteValue GetValue(string key)
    {
        lock (_gate)
        {
            if (_active.TryGetValue(key, out long value))
                return new(value, ValueSource.Remote);
            if (_defaults.TryGetValue(key, out int fallback))
                return new(fallback, ValueSource.Default);
            return new(0, ValueSource.Static);
        }
    }

    /// <summary>
    /// Reads the source; the values wait for <see cref="FetchAndActivateAsync"/>. Every fetch reads afresh:
    /// a local file or the game's own address has no request quota to protect.
    /// </summary>
    public Task FetchAsync(TimeSpan cacheExpiration) => Track(Task.Run(FetchCoreAsync));

    /// <summary>Activates the last fetch, fetching first if there is none; true when the values changed.</summary>
    public Task<bool> FetchAndActivateAsync() => Track(Task.Run(async () =>
    {
        bool haveFetch;
        lock (_gate)
            haveFetch = _fetched is not null;
        if (!haveFetch)
            await FetchCoreAsync().ConfigureAwait(false);
        return Activate();
    }));

    /// <summary>
    /// Waits up to <paramref name="timeout"/> for fetches and activations still running, so values
    /// activated just before quitting reach the next start; false when they did not finish.
    /// </summary>
    public bool WaitForPending(TimeSpan timeout)
    {
        Task work;
        lock (_gate)
            work = _work;
        return work.Wait(timeout);
    }

    private T Track<T>(T task) where T : Task
    {
        // waiting for the work must not rethrow what its callers already saw
        var settled = task.ContinueWith(static _ => { }, CancellationToken.None,
            TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
        lock (_gate)
            _work = Task.WhenAll(_work, settled);
        return task;
    }

    private async Task FetchCoreAsync()
    {
        if (_source.IsAbsent)
        {
            NothingToFetch();
            return;
        }
        lock (_gate)
            _info = _info with { LastFetchStatus = LastFetchStatus.Pending };
        try
        {
            var values = RemoteValues.Parse(await _source.ReadAsync().ConfigureAwait(false), _source.ToString());
            lock (_gate)
            {
                _fetched = values;
                _info = new(LastFetchStatus.Success, FetchFailureReason.Invalid, default, _now());
            }
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Debug.Log($"RemoteConfig: nothing fetched from {_source} ({e.GetType().Name}: {RemoteConfigSource.Scrub(e.Message)})");
            lock (_gate)
                _info = _info with
                {
                    LastFetchStatus = LastFetchStatus.Failure,
                    LastFetchFailureReason = FetchFailureReason.Error,
                };
            throw;
        }
    }

    // no configuration set up and none in the writable folder: the built-in values are the whole story
    private void NothingToFetch()
    {
        Debug.Log($"RemoteConfig: no remote configuration ({_source} is absent); the built-in values stay");
        lock (_gate)
            _info = new(LastFetchStatus.Success, FetchFailureReason.Invalid, default, _now());
    }

    private bool Activate()
    {
        Dictionary<string, long> active;
        lock (_gate)
        {
            if (_fetched is null || Same(_fetched, _active))
                return false;
            _active = active = new Dictionary<string, long>(_fetched);
        }
        try
        {
            AtomicFile.WriteAllText(_activePath, RemoteValues.ToJson(active));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"RemoteConfig: cannot keep the activated values in {_activePath} ({e.Message})");
        }
        return true;
    }

    private static bool Same(Dictionary<string, long> a, Dictionary<string, long> b) =>
        a.Count == b.Count && a.All(pair => b.TryGetValue(pair.Key, out long value) && value == pair.Value);

    private static Dictionary<string, long> ReadActive(string path)
    {
        var values = AtomicFile.TryRead(path, text => RemoteValues.Parse(text, path), RemoteValues.MaxBytes);
        return values ?? [];
    }
}
