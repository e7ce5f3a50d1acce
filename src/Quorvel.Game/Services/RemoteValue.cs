namespace Quorvel.Game;

/// <summary>A remote-configuration value read as a 64-bit integer, and where it came from.</summary>
public readonly record struct RemoteValue(long LongValue, ValueSource Source);
