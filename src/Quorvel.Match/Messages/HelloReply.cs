namespace Quorvel.Match;

/// <summary>
/// The session token for every later call (random, unguessable, valid on this connection only), how often
/// to send <see cref="MatchHub.Heartbeat"/>, and how long a silence counts as leaving.
/// </summary>
public sealed record HelloReply(string Token, int HeartbeatMilliseconds, int TimeoutMilliseconds);
