using Microsoft.AspNetCore.SignalR;
using Microsoft.AspNetCore.SignalR.Client;

namespace Quorvel.Match.Tests;

/// <summary>Calls no honest client makes: each is refused and logged, and a room next door races on.</summary>
public sealed class HostileTests
{
    public enum Attack { ForgedToken, BeforeHello, OldProtocol, BadDeviceId, WrongRoom, NotJson, NotANumber, FarAway, UnknownField, LongArgument, UnlistedNation, SecondHello }

    [Theory]
    [InlineData(Attack.ForgedToken, MatchErrors.Token)]
    [InlineData(Attack.BeforeHello, MatchErrors.Token)]
    [InlineData(Attack.OldProtocol, MatchErrors.Version)]
    [InlineData(Attack.BadDeviceId, MatchErrors.Invalid)]
    [InlineData(Attack.WrongRoom, MatchErrors.Room)]
    [InlineData(Attack.NotJson, MatchErrors.Invalid)]
    [InlineData(Attack.NotANumber, MatchErrors.Invalid)]
    [InlineData(Attack.FarAway, MatchErrors.Invalid)]
    [InlineData(Attack.UnknownField, MatchErrors.Invalid)]
    [InlineData(Attack.LongArgument, MatchErrors.TooLarge)]
    [InlineData(Attack.UnlistedNation, MatchErrors.Invalid)]
    [InlineData(Attack.SecondHello, MatchErrors.State)]
    public async Task A_refused_call_is_answered_logged_and_harms_no_other_room(Attack attack, string code)
    {
        await using var node = await TestNode.StartAsync();
        var (a, b) = await MatchFlowTests.RoomAsync(node.Url);
        var (c, d) = await MatchFlowTests.RoomAsync(node.Url);
        await using var stranger = await TestPlayer.ConnectAsync(node.Url);

        var refused = await Assert.ThrowsAsync<HubException>(() => Run(attack, a, c, stranger));

        Assert.Contains(code, refused.Message);
        var caller = attack is Attack.BeforeHello or Attack.OldProtocol or Attack.BadDeviceId ? stranger : a;
        Assert.Equal(code, (await caller.NextAsync<MatchError>(MatchHub.Error)).Code);
        Assert.True(node.Log.Has("Refused"), "the refusal is logged");
        Assert.DoesNotContain(node.Log.Lines, l => l.Contains(a.Token) || l.Contains(c.Token));
        Assert.True(await b.HearsNothingAsync(MatchHub.OpponentGhost, TimeSpan.FromMilliseconds(100)));
        await NextDoorStillRaces(c, d);
        await MatchFlowTests.Dispose(a, b, c, d);
    }

    private static Task Run(Attack attack, TestPlayer a, TestPlayer other, TestPlayer stranger) => attack switch
    {
        Attack.ForgedToken => a.Connection.InvokeAsync(MatchHub.Ghost, other.Token, new GhostWindow(a.RoomId, Windows.At(4))),
        Attack.BeforeHello => stranger.Connection.InvokeAsync(MatchHub.Queue, "", new JoinQueue("Eve", "kr")),
        Attack.OldProtocol => stranger.Connection.InvokeAsync<HelloReply>(MatchHub.Hello, new HelloRequest(MatchProtocol.Version - 1, "device-old")),
        Attack.BadDeviceId => stranger.Connection.InvokeAsync<HelloReply>(MatchHub.Hello, new HelloRequest(MatchProtocol.Version, "../../etc")),
        Attack.WrongRoom => a.Connection.InvokeAsync(MatchHub.Ghost, a.Token, new GhostWindow(other.RoomId, Windows.At(4))),
        Attack.NotJson => a.SendGhostAsync("{\"length\":"),
        Attack.NotANumber => a.SendGhostAsync(Windows.At(4).Replace("\"x\":-840", "\"x\":\"NaN\"")),
        Attack.FarAway => a.SendGhostAsync(Windows.At(4).Replace("\"z\":130", "\"z\":1e9")),
        Attack.UnknownField => a.SendGhostAsync(Windows.At(4).Replace("{\"length\"", "{\"script\":1,\"length\"")),
        Attack.LongArgument => a.SendGhostAsync(new string(' ', 3000) + Windows.At(4)),
        Attack.UnlistedNation => a.Connection.InvokeAsync(MatchHub.Queue, a.Token, new JoinQueue("Eve", "xx")),
        Attack.SecondHello => a.Connection.InvokeAsync<HelloReply>(MatchHub.Hello, new HelloRequest(MatchProtocol.Version, "device-again")),
        _ => throw new ArgumentOutOfRangeException(nameof(attack)),
    };

    [Fact]
    public async Task Arguments_of_the_wrong_shape_are_refused_and_logged()
    {
        await using var node = await TestNode.StartAsync();
        var (a, b) = await MatchFlowTests.RoomAsync(node.Url);

        await Assert.ThrowsAsync<HubException>(() => a.Connection.InvokeAsync(MatchHub.Ghost, a.Token, 42));
        await Assert.ThrowsAsync<HubException>(() => a.Connection.InvokeAsync(MatchHub.Queue, a.Token));

        Assert.True(node.Log.Has("Refused Ghost: arguments of the wrong shape"));
        Assert.True(node.Log.Has("Refused Queue: arguments of the wrong shape"));
        Assert.DoesNotContain(node.Log.Lines, l => l.Contains(a.Token));
        await NextDoorStillRaces(a, b);
        await MatchFlowTests.Dispose(a, b);
    }

    [Fact]
    public async Task A_frame_that_is_not_json_closes_the_sender_only()
    {
        await using var node = await TestNode.StartAsync();
        var (c, d) = await MatchFlowTests.RoomAsync(node.Url);
        using var raw = new System.Net.WebSockets.ClientWebSocket();
        await raw.ConnectAsync(new Uri(node.Url.Replace("http", "ws") + MatchProtocol.HubPath), default);

        await Frame(raw, "{\"protocol\":\"json\",\"version\":1}\u001e");
        await Frame(raw, "{\"type\":1,\"target\":\u001e");

        var buffer = new byte[4096];
        while ((await raw.ReceiveAsync(buffer, default)).MessageType != System.Net.WebSockets.WebSocketMessageType.Close)
        {
        }
        Assert.Contains(node.Log.Lines, l => l.StartsWith("Connection ", StringComparison.Ordinal) && l.Contains(" closed: "));
        await NextDoorStillRaces(c, d);
        await MatchFlowTests.Dispose(c, d);
    }

    private static Task Frame(System.Net.WebSockets.ClientWebSocket socket, string text) =>
        socket.SendAsync(System.Text.Encoding.UTF8.GetBytes(text), System.Net.WebSockets.WebSocketMessageType.Text, true, default);

    [Fact]
    public async Task An_oversized_message_closes_the_sender_only()
    {
        await using var node = await TestNode.StartAsync();
        var (a, b) = await MatchFlowTests.RoomAsync(node.Url);
        var (c, d) = await MatchFlowTests.RoomAsync(node.Url);

        _ = a.Connection.SendAsync(MatchHub.Ghost, a.Token, new GhostWindow(a.RoomId, new string('x', MatchLimits.MaxMessageBytes * 2)));

        await a.ClosedAsync();
        Assert.Equal("connection lost", (await b.NextAsync<OpponentLeft>(MatchHub.OpponentLeft)).Reason);
        Assert.True(node.Log.Has("maximum message size"), "the oversized message is logged");
        await NextDoorStillRaces(c, d);
        await MatchFlowTests.Dispose(a, b, c, d);
    }

    [Fact]
    public async Task Flooding_is_dropped_then_disconnected()
    {
        await using var node = await TestNode.StartAsync();
        var (a, b) = await MatchFlowTests.RoomAsync(node.Url);
        var (c, d) = await MatchFlowTests.RoomAsync(node.Url);
        string window = Windows.At(4);

        for (int i = 0; i < 200 && a.Connection.State == HubConnectionState.Connected; i++)
            await a.Connection.SendAsync(MatchHub.Ghost, a.Token, new GhostWindow(a.RoomId, window, i));

        await a.ClosedAsync();
        int relayed = 0;
        while (!await b.HearsNothingAsync(MatchHub.OpponentGhost, TimeSpan.Zero))
        {
            await b.NextAsync<GhostWindow>(MatchHub.OpponentGhost);
            relayed++;
        }
        Assert.InRange(relayed, 1, node.Options.FloodDrops); // the burst and what trickles in, far from all 200
        Assert.True(node.Log.Has("Dropped Ghost") && node.Log.Has("Closing"), "drops and the disconnect are logged");
        await NextDoorStillRaces(c, d);
        await MatchFlowTests.Dispose(a, b, c, d);
    }

    [Fact]
    public async Task Other_calls_have_a_lower_rate_than_ghost_windows()
    {
        await using var node = await TestNode.StartAsync();
        var (a, b) = await MatchFlowTests.RoomAsync(node.Url);

        for (int i = 0; i < 12; i++)
            await a.Connection.SendAsync(MatchHub.Ghost, a.Token, new GhostWindow(a.RoomId, Windows.At(i), i));
        for (int i = 0; i < 12; i++)
            await a.Connection.SendAsync(MatchHub.Heartbeat, a.Token);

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
        await using var node = await TestNode.StartAsync(o => o.MaxConnectionsPerAddress = 2);
        await using var a = await TestPlayer.JoinAsync(node.Url);
        await using var b = await TestPlayer.JoinAsync(node.Url);
        await using var c = await TestPlayer.ConnectAsync(node.Url);

        await Assert.ThrowsAnyAsync<Exception>(() => c.Connection.InvokeAsync<HelloReply>(MatchHub.Hello,
            new HelloRequest(MatchProtocol.Version, "device-third")));
        Assert.True(node.Log.Has("from one address"));
        await a.QueuedAsync(); // the first two still play
    }

    private static async Task NextDoorStillRaces(TestPlayer c, TestPlayer d)
    {
        string window = Windows.At(20);
        await c.SendGhostAsync(window);
        Assert.Equal(window, (await d.NextAsync<GhostWindow>(MatchHub.OpponentGhost)).Data);
    }
}
