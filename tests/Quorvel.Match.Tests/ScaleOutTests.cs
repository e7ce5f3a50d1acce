/*
 * Runs two nodes against one Redis and checks that players connected to different nodes behave as
 * if they shared one. The first test takes a pair through matching, ghost windows both ways, an
 * exit and a new pairing. The other two remove a player, once by deleting its liveness key in
 * Redis and once by stopping its connection, and check what the remaining players get. These tests
 * are skipped where no redis-server is found.
 */
using System.Text.Json;
using Microsoft.AspNetCore.SignalR.Client;
using Quorvel.MatchServer;
using StackExchange.Redis;

namespace Quorvel.Match.Tests;

/// <summary>Two nodes on one real Redis share the queue and carry a room between them.</summary>
public sealed class ScaleOutTests
{
    [RedisFact]
    public async Task Players_on_two_nodes_are_matched_race_and_hear_each_other_leave()
    {
        await using var nodes = await TwoNodes.StartAsync();
        await using var a = await TestPlayer.JoinAsync(nodes.One.Url, "Ann");
        await using var b = await TestPlayer.JoinAsync(nodes.Two.Url, "Bob");
        await using var c = await TestPlayer.JoinAsync(nodes.Two.Url, "Cat");

        await a.QueuedAsync();
        await b.QueuedAsync();
        await c.QueuedAsync();
        // a is on node one and b on node two, so the pair can form only if both nodes draw from
        // one queue.
        Assert.Equal(await a.ReadyAsync(), await b.ReadyAsync());
        var start = await b.NextAsync<MatchStart>(MatchHub.MatchStart);
        Assert.Equal(("Bob", "Ann"), (start.Me.Name, start.Opponent.Name));

        await a.SendGhostAsync(Windows.At(8));
        Assert.Equal(Windows.At(8), (await b.NextAsync<GhostWindow>(MatchHub.OpponentGhost)).Data);
        await b.SendGhostAsync(Windows.At(9));
        Assert.Equal(Windows.At(9), (await a.NextAsync<GhostWindow>(MatchHub.OpponentGhost)).Data);
        // c is on the same node as b, so a window passed to that node must reach the one opponent
        // and not its other connections.
        Assert.True(await c.HearsNothingAsync(MatchHub.OpponentGhost, TimeSpan.FromMilliseconds(200)));

        await b.Connection.InvokeAsync(MatchHub.Exit, b.Token);
        Assert.Equal("exit", (await a.NextAsync<OpponentLeft>(MatchHub.OpponentLeft)).Reason);
        await a.QueuedAsync(); // its node learnt of the closed room from the other one
        // c has been waiting since the start, so a's new ticket completes a pair at once, in a
        // room with another id.
        Assert.NotEqual(a.RoomId, await a.ReadyAsync()); // paired with the player still waiting
    }

    [RedisFact]
    public async Task A_room_closes_when_the_opponent_s_node_stops_keeping_it_alive()
    {
        await using var nodes = await TwoNodes.StartAsync();
        await using var a = await TestPlayer.JoinAsync(nodes.One.Url);
        await using var b = await TestPlayer.JoinAsync(nodes.Two.Url);
        await a.QueuedAsync();
        await b.QueuedAsync();
        await Task.WhenAll(a.ReadyAsync(), b.ReadyAsync());
        await a.NextAsync<MatchStart>(MatchHub.MatchStart);

        // what a node that died leaves behind: its players' liveness runs out
        using var store = await ConnectionMultiplexer.ConnectAsync(nodes.Redis.Address);
        // The key prefixes here and below have to match those the Redis store writes, or the test
        // finds no room or deletes nothing.
        var room = JsonSerializer.Deserialize<RoomRecord>((string)(await store.GetDatabase().StringGetAsync("quorvel:room:" + a.RoomId))!)!;
        // Index 1 is b, since a queued first and seats follow queue order. b's connection itself
        // stays open, so a can learn of the loss only through the missing key.
        await store.GetDatabase().KeyDeleteAsync("quorvel:alive:" + room.ConnectionIds[1]);

        Assert.Equal("connection lost", (await a.NextAsync<OpponentLeft>(MatchHub.OpponentLeft)).Reason);
    }

    [RedisFact]
    public async Task A_player_whose_node_has_let_go_is_skipped_by_the_other_node()
    {
        await using var nodes = await TwoNodes.StartAsync();
        await using var gone = await TestPlayer.JoinAsync(nodes.One.Url);
        await using var b = await TestPlayer.JoinAsync(nodes.Two.Url);
        await using var c = await TestPlayer.JoinAsync(nodes.One.Url);

        // The player who leaves holds the oldest ticket, so b would be paired with it if the
        // ticket still counted.
        await gone.QueuedAsync();
        await gone.Connection.StopAsync();
        await b.QueuedAsync();
        await c.QueuedAsync();

        Assert.Equal(await b.ReadyAsync(), await c.ReadyAsync());
    }
}
