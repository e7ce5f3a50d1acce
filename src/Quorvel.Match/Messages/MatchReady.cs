namespace Quorvel.Match;

/// <summary>An opponent is found and the room exists; the race starts when both sides send ready.</summary>
public sealed record MatchReady(string RoomId);
