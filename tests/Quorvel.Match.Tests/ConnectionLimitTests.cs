/*
 * Drives a test node past its connection limits with broken frames, oversized messages, floods and
 * too many connections, and checks that the offender is dropped or cut off. Three of the tests
 * also keep a second room open and let it race afterwards, to show that the harm stays with the
 * sender. Outcomes are read from what the players receive and from the node's log, so a change of
 * log wording can break these tests.
 */
using System.Net.WebSockets;
using System.Text;
using Microsoft.AspNetCore.SignalR.Client;

namespace Quorvel.Match.Tests;

/// <summary>Limits of the connection itself: frame shape and size, call rates, connections per address.</summary>
public sealed class ConnectionLimitTests
{
    [Fact]
    public async Task A_frame_that_is_not_json_closes_the_sender_only()
    {
        await using var node = await TestNode.StartAsync();
        var (c, d) = await MatchFlowTests.RoomAsync(node.Url);
        // A plain socket is used because the SignalR client would only send well-formed frames.
        using var raw = new ClientWebSocket();
        // Replacing the scheme turns http into ws, and https into wss.
        await raw.ConnectAsync(new Uri(node.Url.Replace("http", "ws") + MatchProtocol.HubPath), default);

        // The SignalR JSON protocol ends each record with the character 1e. This handshake has to
        // be valid, so that the next record is judged as a hub message.
        await Frame(raw, "{\"protocol\":\"json\",\"version\":1}\u001e");
        // The object breaks off after the target key, so the record is complete as a frame but
        // cannot be parsed as JSON.
        await Frame(raw, "{\"type\":1,\"target\":\u001e");

        var buffer = new byte[4096];
        // Skips whatever the server sends before its close; the test would hang here if the close
        // never came.
        while ((await raw.ReceiveAsync(buffer, default)).MessageType != WebSocketMessageType.Close)
        {
        }
        Assert.Contains(node.Log.Lines, l => l.StartsWith("Connection ", StringComparison.Ordinal) && l.Contains(" closed: "));
        await HostileTests.NextDoorStillRaces(c, d);
        await MatchFlowTests.Dispose(c, d);
    }

    /// <summary>
    /// The true marks the end of the message, so each text travels as one whole WebSocket message.
    /// </summary>
    private static Task Frame(ClientWebSocket socket, string text) =>
        socket.SendAsync(Encoding.UTF8.GetBytes(text), WebSocketMessageType.Text, true, default);

    [Fact]
    public async Task An_oversized_message_closes_the_sender_only()
    {
        await using var node = await TestNode.StartAsync();
        var (a, b) = await MatchFlowTests.RoomAsync(node.Url);
        var (c, d) = await MatchFlowTests.RoomAsync(node.Url);

        // Twice the limit. The task is dropped on purpose, since the connection dies under it and
        // the outcome is read from ClosedAsync.
        _ = a.Connection.SendAsync(MatchHub.Ghost, a.Token, new GhostWindow(a.RoomId, new string('x', MatchLimits.MaxMessageBytes * 2)));

        await a.ClosedAsync();
        // The opponent in the same room is told, while the second room must notice nothing.
        Assert.Equal("connection lost", (await b.NextAsync<OpponentLeft>(MatchHub.OpponentLeft)).Reason);
        Assert.True(node.Log.Has("maximum message size"), "the oversized message is logged");
        await HostileTests.NextDoorStillRaces(c, d);
        await MatchFlowTests.Dispose(a, b, c, d);
    }

    [Fact]
    public async Task Flooding_is_dropped_then_disconnected()
    {
        await using var node = await TestNode.StartAsync();
        var (a, b) = await MatchFlowTests.RoomAsync(node.Url);
        var (c, d) = await MatchFlowTests.RoomAsync(node.Url);
        string window = Windows.At(4);

        try
        {
            // The state check ends the loop early once the server has hung up; 200 is only the
            // upper bound.
            for (int i = 0; i < 200 && a.Connection.State == HubConnectionState.Connected; i++)
                await a.Connection.SendAsync(MatchHub.Ghost, a.Token, new GhostWindow(a.RoomId, window, i));
        }
        catch (InvalidOperationException)
        {
            // the server closed the connection between the state check and the send
        }

        await a.ClosedAsync();
        int relayed = 0;
        // A zero wait makes this drain what has already reached b, counting each relayed window
        // until nothing is left.
        while (!await b.HearsNothingAsync(MatchHub.OpponentGhost, TimeSpan.Zero))
        {
            await b.NextAsync<GhostWindow>(MatchHub.OpponentGhost);
            relayed++;
        }
        // At least one window must get through, which shows that the limit lets a normal burst
        // pass.
        Assert.InRange(relayed, 1, node.Options.FloodDrops); // the burst and what trickles in, far from all 200
        Assert.True(node.Log.Has("Dropped Ghost") && node.Log.Has("Closing"), "drops and the disconnect are logged");
        await HostileTests.NextDoorStillRaces(c, d);
        await MatchFlowTests.Dispose(a, b, c, d);
    }

    [Fact]
    public async Task Other_calls_have_a_lower_rate_than_ghost_windows()
    {
        await using var node = await TestNode.StartAsync();
        var (a, b) = await MatchFlowTests.RoomAsync(node.Url);

        // The same number of calls of both kinds, sent without waiting for replies, so only the
        // difference in allowed rate can explain the result.
        for (int i = 0; i < 12; i++)
            await a.Connection.SendAsync(MatchHub.Ghost, a.Token, new GhostWindow(a.RoomId, Windows.At(i), i));
        for (int i = 0; i < 12; i++)
            await a.Connection.SendAsync(MatchHub.Heartbeat, a.Token);

        // Stamps 0 to 11 arriving in order prove that no ghost window was lost.
        for (int i = 0; i < 12; i++)
            Assert.Equal(i, (await b.NextAsync<GhostWindow>(MatchHub.OpponentGhost)).Stamp);
        await a.Connection.InvokeAsync(MatchHub.Heartbeat, a.Token); // answered, dropped or not, after the calls before it
        Assert.True(node.Log.Has("Dropped Heartbeat"));
        Assert.False(node.Log.Has("Dropped Ghost"));
        await MatchFlowTests.Dispose(a, b);
    }

    [Fact]
    public async Task Connections_over_the_cap_of_one_address_are_closed()
    {
        // The test clients run on one machine and so share an address, which puts the third over a
        // cap of 2.
        await using var node = await TestNode.StartAsync(o => o.MaxConnectionsPerAddress = 2);
        await using var a = await TestPlayer.JoinAsync(node.Url);
        await using var b = await TestPlayer.JoinAsync(node.Url);
        // ConnectAsync is used so that the refusal shows up in the explicit Hello below, where it
        // is expected.
        await using var c = await TestPlayer.ConnectAsync(node.Url);

        // Any exception type is accepted; what matters is that the call fails, and the log line
        // then names the cause.
        await Assert.ThrowsAnyAsync<Exception>(() => c.Connection.InvokeAsync<HelloReply>(MatchHub.Hello,
            new HelloRequest(MatchProtocol.Version, "device-third")));
        Assert.True(node.Log.Has("from one address"));
        await a.QueuedAsync(); // the first two still play
    }
}
