/*
 * Follows a room or a queue place to its end and checks what the remaining player hears. The
 * theory seats a and b, keeps heartbeats running through KeepAlive, lets a leave in one of four
 * ways and reads the reason from b's OpponentLeft event. The other tests cover leaving the queue
 * before a pairing and a room where one side does not answer ready. Timeouts are shortened through
 * the node's options so that the sweeps happen within the test.
 */
using Microsoft.AspNetCore.SignalR.Client;
namespace Quorvel.Match.Tests;

/// <summary>The opponent hears that a player has gone however the player goes.</summary>
public sealed class LeavingTests
{
    /// <summary>
    /// Requeue expects the same reason as Exit, because a seated player who queues again gives up
    /// the seat.
    /// </summary>
    public enum Way { Exit, Requeue, Disconnect, Silence }

    [Theory]
    [InlineData(Way.Exit, "exit")]
    [InlineData(Way.Requeue, "exit")]
    [InlineData(Way.Disconnect, "disconnect")]
    [InlineData(Way.Silence, "silent")]
    public async Task The_opponent_is_told_and_the_room_closes(Way way, string reason)
    {
        await using var node = await TestNode.StartAsync(o =>
        {
            // Beats go out about every 150 ms, so some six fit into this timeout and a late one
            // does not count as silence.
            o.HeartbeatTimeout = TimeSpan.FromMilliseconds(1000);
            o.SweepInterval = TimeSpan.FromMilliseconds(50);
        });
        var (a, b) = await MatchFlowTests.RoomAsync(node.Url);
        // b needs beats in every case, or it would fall silent itself. For Silence the second
        // entry is null, which OfType drops in KeepAlive, so a gets none.
        using var beat = KeepAlive(b, way == Way.Silence ? null : a);

        switch (way)
        {
            case Way.Exit: await a.Connection.InvokeAsync(MatchHub.Exit, a.Token); break;
            case Way.Requeue: await a.QueueAsync(); break;
            case Way.Disconnect: await a.Connection.StopAsync(); break;
            case Way.Silence: break; // a simply stops talking
        }

        var left = await b.NextAsync<OpponentLeft>(MatchHub.OpponentLeft);
        Assert.Equal((b.RoomId, reason), (left.RoomId, left.Reason));
        // A refused rematch with the room code shows that the room is closed on the server too,
        // not just announced as left.
        var error = await Assert.ThrowsAsync<Microsoft.AspNetCore.SignalR.HubException>(
            () => b.Connection.InvokeAsync(MatchHub.Rematch, b.Token, b.RoomId));
        Assert.Contains(MatchErrors.Room, error.Message);
        await MatchFlowTests.Dispose(a, b);
    }

    [Fact]
    public async Task A_player_who_leaves_the_queue_is_not_paired()
    {
        await using var node = await TestNode.StartAsync();
        await using var a = await TestPlayer.JoinAsync(node.Url);
        await using var b = await TestPlayer.JoinAsync(node.Url);
        await using var c = await TestPlayer.JoinAsync(node.Url);
        // QueuedAsync returns after the server has confirmed the place, so the Exit below removes
        // a ticket that really exists.
        await a.QueuedAsync();
        await a.Connection.InvokeAsync(MatchHub.Exit, a.Token);
        await b.QueuedAsync();
        await c.QueuedAsync();

        // With a still in the queue, the oldest two would be a and b, and c would get no
        // MatchReady.
        Assert.Equal(await b.ReadyAsync(), await c.ReadyAsync());
        Assert.True(await a.HearsNothingAsync(MatchHub.MatchReady, TimeSpan.FromMilliseconds(200)));
    }

    [Fact]
    public async Task A_room_whose_players_are_not_both_ready_in_time_closes()
    {
        await using var node = await TestNode.StartAsync(o => o.ReadyTimeout = TimeSpan.FromMilliseconds(300));
        await using var a = await TestPlayer.JoinAsync(node.Url);
        await using var b = await TestPlayer.JoinAsync(node.Url);
        await a.QueuedAsync();
        await b.QueuedAsync();
        await a.ReadyAsync(); // b never answers

        Assert.Equal("not ready", (await a.NextAsync<OpponentLeft>(MatchHub.OpponentLeft)).Reason);
        Assert.Equal("not ready", (await b.NextAsync<OpponentLeft>(MatchHub.OpponentLeft)).Reason);
        // A zero wait is enough here: the room's closing has already been heard, so a start sent
        // before it would be waiting in the queue of events.
        Assert.True(await a.HearsNothingAsync(MatchHub.MatchStart, TimeSpan.Zero));
    }

    // heartbeats for the players given, until disposed
    private static CancellationTokenSource KeepAlive(params TestPlayer?[] players)
    {
        var stop = new CancellationTokenSource();
        _ = Task.Run(async () =>
        {
            while (!stop.IsCancellationRequested)
            {
                foreach (var p in players.OfType<TestPlayer>())
                    await Beat(p);
                await Task.Delay(150);
            }
        });
        return stop;
    }

    private static async Task Beat(TestPlayer player)
    {
        try
        {
            // SendAsync does not wait for the hub's answer, so a slow reply does not delay the
            // beats of the next player.
            await player.Connection.SendAsync(MatchHub.Heartbeat, player.Token);
        }
        catch (Exception e) when (e is InvalidOperationException or OperationCanceledException or ObjectDisposedException)
        {
            // the player has gone; nothing to keep alive
        }
    }
}
