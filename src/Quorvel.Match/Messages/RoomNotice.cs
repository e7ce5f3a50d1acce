namespace Quorvel.Match;

/// <summary>Something about a room that needs no further data, such as the opponent's rematch wish.</summary>
public sealed record RoomNotice(string RoomId);
