namespace Quorvel.Game;

/// <summary>
/// What the game needs of the remote-configuration service. Fetched values are held apart until they are
/// activated; reads see the active configuration, then the defaults.
/// </summary>
public interface IRemoteConfigService
{
    /// <summary>Registers the values a key reads as while no active configuration holds it.</summary>
    Task SetDefaultsAsync(IReadOnlyDictionary<string, int> defaults);

    /// <summary>Fetches the configuration without activating it; may complete on any thread.</summary>
    Task FetchAsync(TimeSpan cacheExpiration);

    /// <summary>Fetches (or takes a fresh earlier fetch) and activates it; true when values changed.</summary>
    Task<bool> FetchAndActivateAsync();

    /// <summary>The value of <paramref name="key"/> in the active configuration, else the defaults, else 0.</summary>
    RemoteValue GetValue(string key);

    RemoteConfigInfo Info { get; }
}
