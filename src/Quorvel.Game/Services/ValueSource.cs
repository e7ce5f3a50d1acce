namespace Quorvel.Game;

/// <summary>Where a remote-configuration value came from.</summary>
public enum ValueSource
{
    /// <summary>Neither the active configuration nor the defaults hold the key; the value reads as 0.</summary>
    Static,

    /// <summary>A default registered by the game.</summary>
    Default,

    /// <summary>The active configuration, fetched and activated in an earlier run.</summary>
    Remote,
}
