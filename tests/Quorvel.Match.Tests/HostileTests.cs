/*
 * Plays a misbehaving client against a live node and checks that the offending call fails, that
 * the refusal reaches the log without a token in it, and that ghost windows still flow afterwards.
 * The theory fills two rooms on one node, a with b and c with d, and connects a stranger who has
 * not said hello. Run turns the attack into one hub call, made by a or by the stranger. The second
 * test sends arguments that do not fit the hub method's parameters. Both finish in
 * NextDoorStillRaces, which sends a window and waits for it on the opponent's side.
 */
using Microsoft.AspNetCore.SignalR;
using Microsoft.AspNetCore.SignalR.Client;

namespace Quorvel.Match.Tests;

/// <summary>Calls no honest client makes: each is refused and logged, and a room next door races on.</summary>
public sealed class HostileTests
{
    /// <summary>
    /// A new value needs an arm in Run and an InlineData row with its code. If the stranger makes
    /// the call, it also needs a place in the caller pattern of the test.
    /// </summary>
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
        // The error event goes to the connection that made the call, so this choice has to agree
        // with Run. Listening on the other player would run into the timeout of NextAsync.
        var caller = attack is Attack.BeforeHello or Attack.OldProtocol or Attack.BadDeviceId ? stranger : a;
        Assert.Equal(code, (await caller.NextAsync<MatchError>(MatchHub.Error)).Code);
        Assert.True(node.Log.Has("Refused"), "the refusal is logged");
        // Both tokens are checked because the ForgedToken attack sends c's token over a's
        // connection.
        Assert.DoesNotContain(node.Log.Lines, l => l.Contains(a.Token) || l.Contains(c.Token));
        // b sits opposite a, so a refused ghost window that was relayed all the same would turn up
        // here.
        Assert.True(await b.HearsNothingAsync(MatchHub.OpponentGhost, TimeSpan.FromMilliseconds(100)));
        await NextDoorStillRaces(c, d);
        await MatchFlowTests.Dispose(a, b, c, d);
    }

    /// <summary>
    /// Each arm spoils one thing and keeps the rest valid, so that the expected code can have one
    /// cause: ForgedToken pairs a's own room with a foreign token, WrongRoom does the reverse. The
    /// Replace arms need their fragment to occur in the text from Windows.At(4); if it does not,
    /// Replace returns a valid window and no exception comes.
    /// </summary>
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

        // Ghost is sent a number in place of a GhostWindow, and Queue below lacks its second
        // argument.
        await Assert.ThrowsAsync<HubException>(() => a.Connection.InvokeAsync(MatchHub.Ghost, a.Token, 42));
        await Assert.ThrowsAsync<HubException>(() => a.Connection.InvokeAsync(MatchHub.Queue, a.Token));

        Assert.True(node.Log.Has("Refused Ghost: arguments of the wrong shape"));
        Assert.True(node.Log.Has("Refused Queue: arguments of the wrong shape"));
        Assert.DoesNotContain(node.Log.Lines, l => l.Contains(a.Token));
        await NextDoorStillRaces(a, b);
        await MatchFlowTests.Dispose(a, b);
    }

    /// <summary>
    /// The receiver must have no unread ghost window when this is called, since NextAsync hands out
    /// the oldest one first and the comparison would meet that instead.
    /// </summary>
    internal static async Task NextDoorStillRaces(TestPlayer c, TestPlayer d)
    {
        string window = Windows.At(20);
        await c.SendGhostAsync(window);
        Assert.Equal(window, (await d.NextAsync<GhostWindow>(MatchHub.OpponentGhost)).Data);
    }
}
