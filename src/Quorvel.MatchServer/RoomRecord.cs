using Quorvel.Match;

namespace Quorvel.MatchServer;

/// <summary>A room of two: both connections (on any node), their identities, the map and the race number.</summary>
public sealed record RoomRecord(string RoomId, string[] ConnectionIds, PlayerIdentity[] Players, int MapIndex, int Round)
{
    /// <summary>0 or 1 for a member, −1 for anyone else.</summary>
    public int SeatOf(string connectionId) => Array.IndexOf(ConnectionIds, connectionId);

    public string OpponentOf(int seat) => ConnectionIds[1 - seat];

    /// <summary>The start as seat <paramref name="seat"/> sees it.</summary>
    public MatchStart StartFor(int seat) => new(RoomId, Round, Players[seat], Players[1 - seat], MapIndex);
}
