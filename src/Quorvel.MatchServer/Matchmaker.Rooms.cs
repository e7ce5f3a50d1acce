using Quorvel.Match;

namespace Quorvel.MatchServer;

public sealed partial class Matchmaker
{
    /// <summary>Joins the room; when both members are ready the first race starts.</summary>
    public async Task ReadyAsync(Session session, string roomId)
    {
        var room = await MemberRoomAsync(session, roomId);
        int seat = room.SeatOf(session.ConnectionId);
        session.IsQueued = false;
        session.RoomId = room.RoomId;
        session.OpponentConnectionId = room.OpponentOf(seat);
        if (await _store.MarkAsync(room.RoomId, "ready", session.ConnectionId) == 2)
            await StartAsync(room with { Round = 1 });
    }

    /// <summary>Asks for another race; the opponent hears of it, and when both have asked the next race starts.</summary>
    public async Task RematchAsync(Session session, string roomId)
    {
        if (session.RoomId != roomId)
            throw new MatchRefusal(MatchErrors.Room, "a rematch for a room the caller has not joined");
        var room = await _store.FindRoomAsync(roomId)
            ?? throw new MatchRefusal(MatchErrors.State, "a rematch after the room closed");
        if (room.Round < 1)
            throw new MatchRefusal(MatchErrors.State, "a rematch before the first race");
        int marked = await _store.MarkAsync(room.RoomId, "rematch" + room.Round, session.ConnectionId);
        if (marked == 0)
            return;
        await Send(session.OpponentConnectionId!, MatchHub.OpponentRematch, new RoomNotice(room.RoomId));
        if (marked == 2)
            await StartAsync(room with { Round = room.Round + 1, MapIndex = PickMap() });
    }

    /// <summary>Leaves the queue or the room; the opponent is told and the room closes.</summary>
    public async Task LeaveAsync(Session session, string reason)
    {
        if (session.IsQueued)
            await _store.RemoveTicketAsync(session.ConnectionId);
        session.IsQueued = false;
        string? roomId = session.RoomId ?? await _store.FindSeatAsync(session.ConnectionId);
        session.LeaveRoom();
        if (roomId is not null)
            await CloseAsync(roomId, session.ConnectionId, reason);
    }

    /// <summary>Closes the rooms this node opened whose players did not both get ready in time.</summary>
    public async Task CloseUnreadyAsync()
    {
        long due = Environment.TickCount64 - (long)_options.ReadyTimeout.TotalMilliseconds;
        foreach (var (roomId, opened) in _waitingForReady)
        {
            if (opened > due)
                continue;
            _waitingForReady.TryRemove(roomId, out _);
            if (await _store.FindRoomAsync(roomId) is { Round: 0 })
                await CloseAsync(roomId, null, "not ready");
        }
    }

    /// <summary>
    /// The room of a player whose opponent sits on another node that has stopped keeping the opponent
    /// alive (the node is gone): closed as if the opponent had left.
    /// </summary>
    public async Task CheckOpponentAsync(Session session)
    {
        if (session.RoomId is { } roomId && session.OpponentConnectionId is { } opponent
            && _sessions.Find(opponent) is null && !await _store.IsAliveAsync(opponent))
            await CloseAsync(roomId, opponent, "connection lost");
    }

    // a room closed meanwhile stays closed
    private async Task StartAsync(RoomRecord room)
    {
        _waitingForReady.TryRemove(room.RoomId, out _);
        if (!await _store.UpdateRoomAsync(room))
            return;
        for (int seat = 0; seat < 2; seat++)
            await Send(room.ConnectionIds[seat], MatchHub.MatchStart, room.StartFor(seat));
    }

    // the members other than the leaver are told; a room is closed once however many callers race to close it
    private async Task CloseAsync(string roomId, string? leaver, string reason)
    {
        if (await _store.RemoveRoomAsync(roomId) is not { } room)
            return;
        _log.LogInformation("Room {Room} closed: {Reason}", roomId, reason);
        foreach (var id in room.ConnectionIds.Where(id => id != leaver))
        {
            if (_sessions.Find(id) is { } local)
                local.LeaveRoom();
            await Send(id, MatchHub.OpponentLeft, new OpponentLeft(roomId, reason));
        }
    }

    private async Task<RoomRecord> MemberRoomAsync(Session session, string roomId)
    {
        if (!MatchLimits.IsTokenShape(roomId))
            throw new MatchRefusal(MatchErrors.Invalid, "a room id of the wrong shape");
        var room = await _store.FindRoomAsync(roomId);
        if (room is null || room.SeatOf(session.ConnectionId) < 0)
            throw new MatchRefusal(MatchErrors.Room, "a room the caller is not a member of");
        return room;
    }
}
