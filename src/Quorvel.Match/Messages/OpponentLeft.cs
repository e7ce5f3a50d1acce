namespace Quorvel.Match;

/// <summary>The room is closed because the opponent left, lost the connection or fell silent.</summary>
public sealed record OpponentLeft(string RoomId, string Reason);
