/*
 * Carries a match over the hub: queueing, ghost windows, rematches and leaving go out, and the
 * hub's events come back as MatchNews through Tell. The stored room id ties both directions
 * together: ready and start set it, outgoing ghosts and rematches name it, and incoming ghosts,
 * rematches and leave notices are compared with it. The hub's connection events are handled here
 * too: Dropped ends the session and the room, Reopen says hello again, and Closed starts the
 * attempts over.
 */
using Microsoft.AspNetCore.SignalR.Client;
using Quorvel.Match;
using Quorvel.Platform;

namespace Quorvel.Desktop;

internal sealed partial class SignalRMatchConnection
{
    /// <summary>
    /// Read afresh at each call, because Dropped empties the token and each accepted hello stores a
    /// new one.
    /// </summary>
    private string Token => Volatile.Read(ref _token);

    private string RoomId => Volatile.Read(ref _roomId);

    public Task JoinQueueAsync(MatchPlayer me) => _hub.SendAsync(MatchHub.Queue, Token, new JoinQueue(me.Name, me.Nation));

    public Task SendGhostAsync(string window) =>
        _hub.SendAsync(MatchHub.Ghost, Token, new GhostWindow(RoomId, window, DateTime.UtcNow.Ticks));

    public Task RematchAsync() => _hub.SendAsync(MatchHub.Rematch, Token, RoomId);

    public Task StartRematchAsync() => _hub.SendAsync(MatchHub.StartRematch, Token, RoomId);

    public Task ExitAsync()
    {
        // The room is forgotten before the send, so a ghost or rematch that still arrives for it
        // no longer matches and is ignored.
        Volatile.Write(ref _roomId, "");
        return _hub.SendAsync(MatchHub.Exit, Token);
    }

    private void ListenToRoom()
    {
        _hub.On<MatchReady>(MatchHub.MatchReady, ready =>
        {
            // Stored before the news is told and Ready is sent, so whatever follows from either
            // already finds the room.
            Volatile.Write(ref _roomId, ready.RoomId);
            Tell(new MatchNews(MatchNewsKind.Paired));
            // the lobby is this side's loaded state: the race itself loads once the start arrives
            _ = Quietly(() => _hub.SendAsync(MatchHub.Ready, Token, ready.RoomId));
        });
        _hub.On<MatchStart>(MatchHub.MatchStart, start =>
        {
            Volatile.Write(ref _roomId, start.RoomId);
            Tell(new MatchNews(MatchNewsKind.Started)
            {
                Me = Player(start.Me), Opponent = Player(start.Opponent), Map = start.MapIndex,
            });
        });
        _hub.On<GhostWindow>(MatchHub.OpponentGhost, ghost =>
        {
            // A late window from a room already left differs in its id and is dropped without a
            // log line.
            if (ghost.RoomId == RoomId)
                Tell(new MatchNews(MatchNewsKind.Ghost) { Window = ghost.Data ?? "" });
        });
        _hub.On<RoomNotice>(MatchHub.OpponentRematch, notice =>
        {
            if (notice.RoomId == RoomId)
                Tell(new MatchNews(MatchNewsKind.Rematch));
        });
        _hub.On<OpponentLeft>(MatchHub.OpponentLeft, left =>
        {
            if (left.RoomId != RoomId)
                return;
            // With the room gone, a connection lost after this does not report the same match as
            // Lost too.
            Volatile.Write(ref _roomId, "");
            Tell(new MatchNews(MatchNewsKind.OpponentLeft));
        });
        _hub.On<MatchError>(MatchHub.Error, error =>
            Debug.LogWarning($"MatchClient: the server refused a call: {Short(error.Code)} {Short(error.Detail)}"));
    }

    private static MatchPlayer Player(PlayerIdentity? identity) => new(identity?.Name ?? "", identity?.Nation ?? "");

    private void Tell(MatchNews news) => Received?.Invoke(news);

    // a lost connection loses the room: the server closes it for the opponent too
    private Task Dropped()
    {
        SetState(MatchServerState.Connecting);
        Volatile.Write(ref _token, "");
        // The exchange reads and clears the room in one step. Reconnecting and a later Closed can
        // both come here, but the first to find a room takes it, so one match gives one Lost.
        if (Interlocked.Exchange(ref _roomId, "").Length > 0)
            Tell(new MatchNews(MatchNewsKind.Lost));
        if (!_disposed)
            Debug.LogWarning("MatchClient: the connection to the match server dropped; reconnecting");
        return Task.CompletedTask;
    }

    // a session the server will not open again is closed, and the connection starts over
    private async Task Reopen()
    {
        try
        {
            // The reconnected hub has no session yet: the state stays Connecting until Hello
            // brings a new token.
            await Hello().ConfigureAwait(false);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Debug.LogWarning("MatchClient: no session after reconnecting: " + e.Message);
            // Stopping the hub raises Closed, and from there StartTrying begins again with a new
            // connection.
            await StopQuietly().ConfigureAwait(false);
        }
    }

    private Task Closed()
    {
        Dropped();
        SetState(MatchServerState.Offline);
        // A closed hub does not reconnect by itself. StartTrying returns at once when a loop is
        // already running, as when KeepTrying itself stopped the hub after a refused hello.
        return StartTrying();
    }

    private async Task Heartbeats()
    {
        while (!_cancel.IsCancellationRequested)
        {
            // The interval is read on each round, so one given by a new hello applies from the
            // next pause. Pause swallows the cancellation, and the loop ends at its own check.
            await Pause(TimeSpan.FromMilliseconds(_heartbeatMilliseconds), _cancel).ConfigureAwait(false);
            if (State == MatchServerState.Online)
                await Quietly(HeartbeatAsync).ConfigureAwait(false);
        }
    }

    private async Task HeartbeatAsync()
    {
        int waiting = await _hub.InvokeAsync<int>(MatchHub.Heartbeat, Token, _cancel).ConfigureAwait(false);
        // The heartbeat's answer is the number of players waiting; a reply of -3 is stored as 0.
        Volatile.Write(ref _waiting, Math.Clamp(waiting, 0, MaxShownWaiting));
    }

    // a server's count is shown as it comes, within reason
    private const int MaxShownWaiting = 1_000_000;

    /// <summary>
    /// For calls whose failure must not reach the caller: a failed heartbeat is logged and the loop
    /// goes on to the next one.
    /// </summary>
    private static async Task Quietly(Func<Task> call)
    {
        try
        {
            await call().ConfigureAwait(false);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Debug.LogWarning("MatchClient: " + e.Message);
        }
    }

    private static string Short(string? text) => text is null ? "" : text.Length > 80 ? text[..80] + "…" : text;
}
