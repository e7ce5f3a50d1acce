/*
 * Puts one series of checks to both implementations of IMatchStore, so that a node behaves the
 * same in memory and on Redis. Check runs the queue, room and mark steps in turn on a single
 * store; each step builds its own data. The concurrent parts show that out of several simultaneous
 * callers just one gets the result that lets it act.
 */
using Quorvel.MatchServer;
using StackExchange.Redis;

namespace Quorvel.Match.Tests;

/// <summary>Both stores keep the same promises: queue order, one closer per room, one starter per pair of marks.</summary>
public sealed class StoreTests
{
    [Fact]
    public Task In_memory() => Check(new InMemoryMatchStore());

    [RedisFact]
    public async Task In_redis()
    {
        using var redis = RedisServer.Start();
        using var connection = await ConnectionMultiplexer.ConnectAsync(redis.Address);
        await Check(new RedisMatchStore(connection, new MatchServerOptions()));
    }

    private static async Task Check(IMatchStore store)
    {
        await Queue(store);
        await Rooms(store);
        await Marks(store);
    }

    private static async Task Queue(IMatchStore store)
    {
        foreach (var id in new[] { "a", "b", "c", "d" })
            await store.EnqueueAsync(new QueueTicket(id, id.ToUpperInvariant(), "kr"));
        // Removal reports whether the ticket was there: true the first time, false when repeated.
        Assert.True(await store.RemoveTicketAsync("b"));
        Assert.False(await store.RemoveTicketAsync("b"));

        var (first, second) = (await store.TakePairAsync())!.Value;
        Assert.Equal(("a", "c"), (first.ConnectionId, second.ConnectionId));
        Assert.Null(await store.TakePairAsync()); // d waits alone
        // A returned ticket goes back ahead of those who queued later: c is returned while d
        // waits, and the next pair is c, d and not d, c.
        await store.ReturnTicketAsync(second);
        Assert.Equal(("c", "d"), Ids(await store.TakePairAsync()));
        Assert.False(await store.RemoveTicketAsync("c")); // taken tickets are gone
    }

    private static async Task Rooms(IMatchStore store)
    {
        var room = new RoomRecord("r1", ["a", "c"], [new("A", "kr"), new("C", "gb")], 7, 0);
        await store.SaveRoomAsync(room);
        Assert.Equal("r1", await store.FindSeatAsync("c"));
        Assert.Equal(room.Players, (await store.FindRoomAsync("r1"))!.Players);

        Assert.True(await store.UpdateRoomAsync(room with { Round = 1 }));
        Assert.Equal(1, (await store.FindRoomAsync("r1"))!.Round);

        // Eight callers try to close the same room at once. One gets the record and the rest get
        // null, so the work that follows a close is done once.
        var closers = await Task.WhenAll(Enumerable.Range(0, 8).Select(_ => store.RemoveRoomAsync("r1")));
        Assert.Single(closers, r => r is not null);
        Assert.Null(await store.FindSeatAsync("a"));
        // An update that arrives after the close must report false and write nothing; otherwise
        // the room would exist again with no one to close it.
        Assert.False(await store.UpdateRoomAsync(room)); // a closed room is not brought back
        Assert.Null(await store.FindRoomAsync("r1"));
    }

    private static async Task Marks(IMatchStore store)
    {
        // Eighty marks run together, two for each of forty rooms. The call that completes a pair
        // gets 2, so forty rooms must give exactly forty twos; more would mean that both players
        // of some room had started the race.
        var counts = await Task.WhenAll(Enumerable.Range(0, 40).SelectMany(room => new[]
        {
            store.MarkAsync("m" + room, "ready", "a"), store.MarkAsync("m" + room, "ready", "c"),
        }));
        Assert.Equal(40, counts.Count(c => c == 2));
        // Repeating a mark gives 0 and not 2, so a player who answers twice cannot start the race
        // again.
        Assert.Equal(0, await store.MarkAsync("m0", "ready", "a"));
    }

    private static (string, string) Ids((QueueTicket First, QueueTicket Second)? pair) =>
        (pair!.Value.First.ConnectionId, pair.Value.Second.ConnectionId);
}
