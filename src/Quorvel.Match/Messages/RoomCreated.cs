namespace Quorvel.Match;

/// <summary>The player is queued; the identity is as the server cleaned it.</summary>
public sealed record RoomCreated(PlayerIdentity Me);
