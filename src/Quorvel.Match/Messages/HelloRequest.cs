namespace Quorvel.Match;

/// <summary>Opens a session. The device id names the player's board entries; it is never an identity for calls.</summary>
public sealed record HelloRequest(int ProtocolVersion, string DeviceId);
