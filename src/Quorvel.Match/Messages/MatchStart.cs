namespace Quorvel.Match;

/// <summary>
/// A race starts on a multi map (1 to the server's map count): round 1 first, one more for every rematch.
/// </summary>
public sealed record MatchStart(string RoomId, int Round, PlayerIdentity Me, PlayerIdentity Opponent, int MapIndex);
