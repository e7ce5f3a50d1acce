using Quorvel.Match;

namespace Quorvel.MatchServer;

/// <summary>
/// Where the queue, the rooms and the boards live: in this process, or in Redis so that every node sees the
/// same. Each operation is atomic on its own.
/// </summary>
public interface IMatchStore
{
    /// <summary>True once the store can serve.</summary>
    bool IsReady { get; }

    /// <summary>Adds to the back of the queue.</summary>
    Task EnqueueAsync(QueueTicket ticket);

    /// <summary>Takes this connection's ticket out of the queue; false when it held none.</summary>
    Task<bool> RemoveTicketAsync(string connectionId);

    /// <summary>The two oldest tickets, removed together; null while fewer than two wait.</summary>
    Task<(QueueTicket First, QueueTicket Second)?> TakePairAsync();

    /// <summary>How many players wait in the queue now.</summary>
    Task<int> QueueLengthAsync();

    /// <summary>Puts a taken ticket back at the front.</summary>
    Task ReturnTicketAsync(QueueTicket ticket);

    /// <summary>Marks a connection alive for <paramref name="lifetime"/>; its node refreshes it.</summary>
    Task TouchAsync(string connectionId, TimeSpan lifetime);

    Task<bool> IsAliveAsync(string connectionId);

    Task ForgetAsync(string connectionId);

    /// <summary>Stores a room and each member's seat in it.</summary>
    Task SaveRoomAsync(RoomRecord room);

    /// <summary>Replaces a room that still exists; false, storing nothing, once it has been removed.</summary>
    Task<bool> UpdateRoomAsync(RoomRecord room);

    Task<RoomRecord?> FindRoomAsync(string roomId);

    /// <summary>The room a connection sits in, if any.</summary>
    Task<string?> FindSeatAsync(string connectionId);

    /// <summary>Removes a room and its seats; only the first of several callers gets it back.</summary>
    Task<RoomRecord?> RemoveRoomAsync(string roomId);

    /// <summary>
    /// Adds a member's mark (ready, rematch) under <paramref name="mark"/>: 0 when it was already there,
    /// else how many members are marked now. Exactly one caller sees 2.
    /// </summary>
    Task<int> MarkAsync(string roomId, string mark, string connectionId);

    /// <summary>Keeps the higher of the stored and the given score; returns the best.</summary>
    Task<long> SubmitScoreAsync(MatchBoard board, string playerKey, long score, PlayerIdentity who);

    Task<IReadOnlyList<BoardEntry>> TopAsync(MatchBoard board, int count);

    Task<BoardRank> RankAsync(MatchBoard board, string playerKey);
}
