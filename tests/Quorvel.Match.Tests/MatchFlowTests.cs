/*
 * Walks through a match as two honest clients see it: queue, pairing, ready, start, ghost relay
 * and rematch. Each test starts its own node, so queue counts and pairings do not mix between
 * tests. RoomAsync brings two players to the point where both have answered ready, and other test
 * classes use it with Dispose as their starting point. Events wait in each player's queues until
 * read, so a test has to take out the first round's MatchStart before it can look for the second.
 */
using Microsoft.AspNetCore.SignalR.Client;
namespace Quorvel.Match.Tests;

/// <summary>Pairing, start, relay and rematch on one node with real clients.</summary>
public sealed class MatchFlowTests
{
    /// <summary>
    /// How long a test listens before it accepts that nothing was sent. HearsNothingAsync sleeps
    /// for the full time, so each such check adds this to the run.
    /// </summary>
    private static readonly TimeSpan Quiet = TimeSpan.FromMilliseconds(400);

    [Fact]
    public async Task Pairs_the_oldest_two_and_keeps_the_third_waiting()
    {
        await using var node = await TestNode.StartAsync();
        await using var a = await TestPlayer.JoinAsync(node.Url);
        await using var b = await TestPlayer.JoinAsync(node.Url);
        await using var c = await TestPlayer.JoinAsync(node.Url);
        // Queueing one after the other fixes the order; started together, any two of the three
        // could become the oldest pair.
        await a.QueuedAsync();
        await b.QueuedAsync();
        await c.QueuedAsync();

        Assert.Equal(await a.ReadyAsync(), await b.ReadyAsync());
        Assert.True(await c.HearsNothingAsync(MatchHub.MatchReady, Quiet));

        // The fourth player completes a pair with c, which proves that c kept its place and was
        // not lost when a and b were matched.
        await using var d = await TestPlayer.JoinAsync(node.Url);
        await d.QueuedAsync();
        Assert.Equal(await c.ReadyAsync(), await d.ReadyAsync());
        Assert.NotEqual(a.RoomId, c.RoomId);
    }

    [Fact]
    public async Task A_heartbeat_answers_with_how_many_players_wait()
    {
        await using var node = await TestNode.StartAsync();
        await using var a = await TestPlayer.JoinAsync(node.Url);
        await using var b = await TestPlayer.JoinAsync(node.Url);
        Assert.Equal(0, await a.Connection.InvokeAsync<int>(MatchHub.Heartbeat, a.Token));

        await a.QueuedAsync();
        // b has not queued yet, so the 1 counts a alone and shows that the answer covers the whole
        // queue, not the caller's own ticket.
        Assert.Equal(1, await b.Connection.InvokeAsync<int>(MatchHub.Heartbeat, b.Token));
        await b.QueuedAsync();
        // Waiting for the pairing first makes sure that both tickets have left the queue before
        // the count is read again.
        await a.ReadyAsync();
        Assert.Equal(0, await a.Connection.InvokeAsync<int>(MatchHub.Heartbeat, a.Token));
    }

    [Fact]
    public async Task Both_ready_starts_one_race_with_each_side_seeing_the_other()
    {
        // Three stages give a narrow range to test, 1 to 3, and show that the node's option is
        // what bounds the map.
        await using var node = await TestNode.StartAsync(o => o.MultiStageCount = 3);
        var (a, b) = await RoomAsync(node.Url, "Ann", "Bob");
        var startA = await a.NextAsync<MatchStart>(MatchHub.MatchStart);
        var startB = await b.NextAsync<MatchStart>(MatchHub.MatchStart);

        // Compares the round with 1 and b's map with a's in one step; both sides must race on the
        // same map.
        Assert.Equal((1, startA.MapIndex), (startB.Round, startB.MapIndex));
        Assert.InRange(startA.MapIndex, 1, 3);
        // The nation comes from the default argument of QueueAsync.
        Assert.Equal(new PlayerIdentity("Ann", "kr"), startA.Me);
        Assert.Equal(startA.Me, startB.Opponent);
        Assert.Equal(startB.Me, startA.Opponent);
        await Dispose(a, b);
    }

    [Fact]
    public async Task A_ghost_window_reaches_the_opponent_and_nobody_else()
    {
        await using var node = await TestNode.StartAsync();
        var (a, b) = await RoomAsync(node.Url);
        var (c, d) = await RoomAsync(node.Url);
        string window = Windows.At(12);

        await a.SendGhostAsync(window, stamp: 77);

        var got = await b.NextAsync<GhostWindow>(MatchHub.OpponentGhost);
        Assert.Equal((a.RoomId, window, 77L), (got.RoomId, got.Data, got.Stamp));
        // The sender is in the list as well, since a window must not be echoed. c and d share the
        // node but not the room. Each listens for 100 ms.
        foreach (var other in new[] { a, c, d })
            Assert.True(await other.HearsNothingAsync(MatchHub.OpponentGhost, Quiet / 4));
        await Dispose(a, b, c, d);
    }

    [Fact]
    public async Task Rematch_is_announced_and_starts_the_next_round_when_both_ask()
    {
        await using var node = await TestNode.StartAsync();
        var (a, b) = await RoomAsync(node.Url);
        // Takes the first round's start off both queues; left there, the silence check and the
        // round numbers below would meet it.
        await a.NextAsync<MatchStart>(MatchHub.MatchStart);
        await b.NextAsync<MatchStart>(MatchHub.MatchStart);

        await a.Connection.InvokeAsync(MatchHub.Rematch, a.Token, a.RoomId);
        Assert.Equal(a.RoomId, (await b.NextAsync<RoomNotice>(MatchHub.OpponentRematch)).RoomId);
        // One request alone must not start a round.
        Assert.True(await a.HearsNothingAsync(MatchHub.MatchStart, Quiet));

        // Rematch already counted as a's request, so this repeats it through the other method. The
        // round begins with b's call below, and b must not get a second OpponentRematch notice.
        await a.Connection.InvokeAsync(MatchHub.StartRematch, a.Token, a.RoomId); // asking twice changes nothing
        await b.Connection.InvokeAsync(MatchHub.StartRematch, b.Token, b.RoomId);
        Assert.Equal(2, (await a.NextAsync<MatchStart>(MatchHub.MatchStart)).Round);
        Assert.Equal(2, (await b.NextAsync<MatchStart>(MatchHub.MatchStart)).Round);
        Assert.True(await b.HearsNothingAsync(MatchHub.OpponentRematch, Quiet));
        await Dispose(a, b);
    }

    /// <summary>Two players queued one after the other and both ready.</summary>
    internal static async Task<(TestPlayer A, TestPlayer B)> RoomAsync(string url, string? nameA = null, string? nameB = null)
    {
        var a = await TestPlayer.JoinAsync(url, nameA);
        var b = await TestPlayer.JoinAsync(url, nameB);
        // a queues first and so holds the older ticket, which tests that rely on seat order can
        // build on.
        await a.QueuedAsync();
        await b.QueuedAsync();
        await Task.WhenAll(a.ReadyAsync(), b.ReadyAsync());
        // The caller owns both players and has to dispose them. Their RoomId is set, and the
        // MatchStart of round one is left unread.
        return (a, b);
    }

    internal static async Task Dispose(params TestPlayer[] players)
    {
        foreach (var player in players)
            await player.DisposeAsync();
    }
}
