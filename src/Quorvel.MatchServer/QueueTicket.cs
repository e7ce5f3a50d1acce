namespace Quorvel.MatchServer;

/// <summary>A player waiting for an opponent: the connection (on any node) and the identity to show.</summary>
public sealed record QueueTicket(string ConnectionId, string Name, string Nation);
