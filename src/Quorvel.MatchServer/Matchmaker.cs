using System.Collections.Concurrent;
using Microsoft.AspNetCore.SignalR;
using Quorvel.Match;

namespace Quorvel.MatchServer;

/// <summary>
/// Pairs queued players oldest first into rooms of two and runs each room: ready, start, rematch and
/// leaving. Works the same for players on this node and on others sharing the store.
/// </summary>
public sealed partial class Matchmaker
{
    private readonly IMatchStore _store;
    private readonly SessionRegistry _sessions;
    private readonly IHubContext<MatchServerHub> _hub;
    private readonly MatchServerOptions _options;
    private readonly ILogger<Matchmaker> _log;
    private readonly SemaphoreSlim _pairing = new(1, 1);
    private readonly ConcurrentDictionary<string, long> _waitingForReady = new();

    public Matchmaker(IMatchStore store, SessionRegistry sessions, IHubContext<MatchServerHub> hub,
        MatchServerOptions options, ILogger<Matchmaker> log)
    {
        _store = store;
        _sessions = sessions;
        _hub = hub;
        _options = options;
        _log = log;
    }

    /// <summary>Queues the player; one still in a room leaves it first, and the opponent is told.</summary>
    public async Task QueueAsync(Session session, PlayerIdentity who)
    {
        if (session.IsQueued)
            throw new MatchRefusal(MatchErrors.State, "a queue call while queued");
        await LeaveAsync(session, "exit");
        session.Identity = who;
        session.IsQueued = true;
        await _store.TouchAsync(session.ConnectionId, _options.HeartbeatTimeout * 2);
        await _store.EnqueueAsync(new QueueTicket(session.ConnectionId, who.Name, who.Nation));
        await Send(session.ConnectionId, MatchHub.RoomCreated, new RoomCreated(who));
        await PairAsync();
    }

    /// <summary>Opens rooms while two live players wait; a ticket of a player who is gone is thrown away.</summary>
    public async Task PairAsync()
    {
        await _pairing.WaitAsync();
        try
        {
            while (await _store.TakePairAsync() is var (first, second))
            {
                bool firstAlive = await _store.IsAliveAsync(first.ConnectionId);
                bool secondAlive = await _store.IsAliveAsync(second.ConnectionId);
                if (firstAlive && secondAlive)
                {
                    await OpenRoomAsync(first, second);
                    continue;
                }
                if (secondAlive)
                    await _store.ReturnTicketAsync(second);
                if (firstAlive)
                    await _store.ReturnTicketAsync(first);
                if (firstAlive || secondAlive)
                    break; // the survivor waits for the next player
            }
        }
        finally
        {
            _pairing.Release();
        }
    }

    private async Task OpenRoomAsync(QueueTicket first, QueueTicket second)
    {
        var room = new RoomRecord(Ids.NewToken(), [first.ConnectionId, second.ConnectionId],
            [new PlayerIdentity(first.Name, first.Nation), new PlayerIdentity(second.Name, second.Nation)],
            PickMap(), 0);
        await _store.SaveRoomAsync(room);
        foreach (var id in room.ConnectionIds)
            if (_sessions.Find(id) is { } local)
                local.IsQueued = false;
        // one of the two may have left while the room was being made
        if (!await _store.IsAliveAsync(first.ConnectionId) || !await _store.IsAliveAsync(second.ConnectionId))
        {
            await CloseAsync(room.RoomId, null, "left before the start");
            return;
        }
        _waitingForReady[room.RoomId] = Environment.TickCount64;
        foreach (var id in room.ConnectionIds)
            await Send(id, MatchHub.MatchReady, new MatchReady(room.RoomId));
    }

    private int PickMap() => Random.Shared.Next(1, Math.Max(1, _options.MultiStageCount) + 1);

    private Task Send(string connectionId, string method, object message) =>
        _hub.Clients.Client(connectionId).SendAsync(method, message);
}
