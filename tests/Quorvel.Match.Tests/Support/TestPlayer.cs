/*
 * Wraps one hub connection and turns the server's events into queues that a test can read in its
 * own time. The constructor subscribes before the connection starts; each handler writes to the
 * channel named after its event, and NextAsync or HearsNothingAsync reads from it. ConnectAsync
 * gives a bare connection, JoinAsync adds hello and keeps the token, and ReadyAsync sets RoomId.
 * The later calls send that token and room along, so the usual order is join, queue, ready, then
 * ghost windows.
 */
using System.Collections.Concurrent;
using System.Threading.Channels;
using Microsoft.AspNetCore.Http.Connections;
using Microsoft.AspNetCore.SignalR.Client;

namespace Quorvel.Match.Tests;

/// <summary>A real SignalR client that keeps every event it hears, one queue per event name.</summary>
internal sealed class TestPlayer : IAsyncDisposable
{
    private static readonly TimeSpan Wait = TimeSpan.FromSeconds(10);
    /// <summary>
    /// Shared by tests that may run in parallel, hence the Interlocked increment that gives unnamed
    /// players distinct names.
    /// </summary>
    private static int _count;
    private readonly ConcurrentDictionary<string, Channel<object>> _events = new();

    /// <summary>
    /// Runs waiting test code on another thread, not inside the connection's Closed handler.
    /// </summary>
    private readonly TaskCompletionSource _closed = new(TaskCreationOptions.RunContinuationsAsynchronously);

    private TestPlayer(HubConnection connection, string name)
    {
        Connection = connection;
        Name = name;
        connection.Closed += _ =>
        {
            _closed.TrySetResult();
            return Task.CompletedTask;
        };
        // An event not listed here is never recorded: NextAsync would time out on it and
        // HearsNothingAsync would report silence.
        Listen<RoomCreated>(MatchHub.RoomCreated);
        Listen<MatchReady>(MatchHub.MatchReady);
        Listen<MatchStart>(MatchHub.MatchStart);
        Listen<GhostWindow>(MatchHub.OpponentGhost);
        Listen<RoomNotice>(MatchHub.OpponentRematch);
        Listen<OpponentLeft>(MatchHub.OpponentLeft);
        Listen<MatchError>(MatchHub.Error);
    }

    public HubConnection Connection { get; }

    public string Name { get; }

    public string Token { get; private set; } = "";

    public string RoomId { get; private set; } = "";

    /// <summary>Connected and past hello.</summary>
    public static async Task<TestPlayer> JoinAsync(string url, string? name = null)
    {
        var player = await ConnectAsync(url, name);
        var reply = await player.Connection.InvokeAsync<HelloReply>(MatchHub.Hello,
            new HelloRequest(MatchProtocol.Version, "device-" + player.Name));
        player.Token = reply.Token;
        return player;
    }

    /// <summary>
    /// Stops short of hello, so Token stays empty; meant for tests that call the hub too early or
    /// with a bad hello.
    /// </summary>
    public static async Task<TestPlayer> ConnectAsync(string url, string? name = null)
    {
        var connection = new HubConnectionBuilder()
            .WithUrl(url + MatchProtocol.HubPath, o =>
            {
                o.Transports = HttpTransportType.WebSockets;
                // Skipping negotiation works with WebSockets as the sole transport, which the line
                // above ensures.
                o.SkipNegotiation = true;
            })
            .Build();
        var player = new TestPlayer(connection, name ?? "P" + Interlocked.Increment(ref _count));
        await connection.StartAsync();
        return player;
    }

    public Task QueueAsync(string nation = "kr") =>
        Connection.InvokeAsync(MatchHub.Queue, Token, new JoinQueue(Name, nation));

    /// <summary>Queues and waits until the queue has taken this player, so order between players is known.</summary>
    public async Task QueuedAsync()
    {
        await QueueAsync();
        await NextAsync<RoomCreated>(MatchHub.RoomCreated);
    }

    /// <summary>Waits for the pairing and answers it with ready.</summary>
    public async Task<string> ReadyAsync()
    {
        // Each pairing overwrites RoomId, so a test that needs the former room's id must save it
        // first.
        RoomId = (await NextAsync<MatchReady>(MatchHub.MatchReady)).RoomId;
        await Connection.InvokeAsync(MatchHub.Ready, Token, RoomId);
        return RoomId;
    }

    public Task SendGhostAsync(string data, long stamp = 0) =>
        Connection.InvokeAsync(MatchHub.Ghost, Token, new GhostWindow(RoomId, data, stamp));

    /// <summary>Waits until the server has closed the connection.</summary>
    public Task ClosedAsync() => _closed.Task.WaitAsync(Wait);

    /// <summary>
    /// Takes the oldest unread event of that name, even one that came before the call. T must be
    /// the type registered for the name in the constructor, or the cast fails. If nothing arrives
    /// in time, the read is cancelled and throws.
    /// </summary>
    public async Task<T> NextAsync<T>(string name, TimeSpan? wait = null)
    {
        using var timeout = new CancellationTokenSource(wait ?? Wait);
        return (T)await Channel(name).Reader.ReadAsync(timeout.Token);
    }

    /// <summary>True when no event of this name arrives within <paramref name="wait"/>.</summary>
    public async Task<bool> HearsNothingAsync(string name, TimeSpan wait)
    {
        // Sleeps the full time and then peeks, so an event left unread from earlier also counts as
        // heard, and it stays in the queue.
        await Task.Delay(wait);
        return !Channel(name).Reader.TryPeek(out _);
    }

    /// <summary>
    /// The channel is unbounded, so TryWrite does not fail for lack of space and no event is
    /// dropped.
    /// </summary>
    private void Listen<T>(string name) => Connection.On<T>(name, message => Channel(name).Writer.TryWrite(message!));

    /// <summary>
    /// Reader and handler may ask first in either order; GetOrAdd gives both the same channel.
    /// </summary>
    private Channel<object> Channel(string name) => _events.GetOrAdd(name, _ => System.Threading.Channels.Channel.CreateUnbounded<object>());

    public async ValueTask DisposeAsync() => await Connection.DisposeAsync();
}
