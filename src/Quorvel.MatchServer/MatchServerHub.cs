/*
 * Takes the players' calls, checks their content and passes queue and room work to the matchmaker.
 * Hello comes first: it gives the session its token and player key, which the later calls rely on.
 * Ready then ties the session to a room and an opponent, and only after that do Ghost and Rematch
 * work. Hub instances are made per call, so whatever must last between calls lives in the session
 * or the store. A call that cannot be served ends in a MatchRefusal.
 */
using Microsoft.AspNetCore.SignalR;
using Quorvel.Match;

namespace Quorvel.MatchServer;

/// <summary>
/// The hub at <see cref="MatchProtocol.HubPath"/>. <see cref="CallGate"/> has checked the token and the
/// call budget before any method here runs; the methods check what the call itself carries.
/// </summary>
public sealed partial class MatchServerHub : Hub
{
    private readonly SessionRegistry _sessions;
    private readonly Matchmaker _matchmaker;
    private readonly IMatchStore _store;
    private readonly MatchServerOptions _options;
    private readonly TimeProvider _clock;
    private readonly ILogger<MatchServerHub> _log;

    public MatchServerHub(SessionRegistry sessions, Matchmaker matchmaker, IMatchStore store,
        MatchServerOptions options, TimeProvider clock, ILogger<MatchServerHub> log)
    {
        _sessions = sessions;
        _matchmaker = matchmaker;
        _store = store;
        _options = options;
        _clock = clock;
        _log = log;
    }

    /// <summary>
    /// Looked up anew on each use, and throws rather than returning null, so callers need no check
    /// of their own.
    /// </summary>
    private Session Caller => _sessions.Find(Context.ConnectionId)
        ?? throw new MatchRefusal(MatchErrors.State, "a call from a connection without a session");

    public async Task<HelloReply> Hello(HelloRequest request)
    {
        var session = Caller;
        if (request is null || request.ProtocolVersion != MatchProtocol.Version)
            throw new MatchRefusal(MatchErrors.Version, $"protocol {request?.ProtocolVersion}, this server speaks {MatchProtocol.Version}");
        if (!MatchLimits.IsDeviceId(request.DeviceId))
            throw new MatchRefusal(MatchErrors.Invalid, "a device id of the wrong shape");
        // A second hello would replace the token in use and could move the connection to another
        // player's board key.
        if (session.Token is not null)
            throw new MatchRefusal(MatchErrors.State, "a second hello");
        session.Token = Ids.NewToken();
        session.PlayerKey = Ids.PlayerKey(request.DeviceId);
        // Alive for twice the timeout, 10 seconds with the default 5, so a late heartbeat does not
        // at once make the player look gone.
        await _store.TouchAsync(session.ConnectionId, _options.HeartbeatTimeout * 2);
        return new HelloReply(session.Token, (int)_options.HeartbeatInterval.TotalMilliseconds,
            (int)_options.HeartbeatTimeout.TotalMilliseconds);
    }

    /// <summary>
    /// Identity runs before the matchmaker is called, so a refused name leaves the caller's current
    /// room untouched.
    /// </summary>
    public Task Queue(string token, JoinQueue join) => _matchmaker.QueueAsync(Caller, Identity(join?.Name, join?.Nation));

    public Task Ready(string token, string roomId) => _matchmaker.ReadyAsync(Caller, roomId);

    public Task Rematch(string token, string roomId) => _matchmaker.RematchAsync(Caller, roomId);

    /// <summary>
    /// Leaves the same mark as Rematch, so a player who calls both is counted once and the second
    /// call does nothing.
    /// </summary>
    public Task StartRematch(string token, string roomId) => _matchmaker.RematchAsync(Caller, roomId);

    public Task Exit(string token) => _matchmaker.LeaveAsync(Caller, "exit");

    /// <summary>Keeps the session alive; answers with how many players wait for an opponent.</summary>
    public async Task<int> Heartbeat(string token)
    {
        await _store.TouchAsync(Context.ConnectionId, _options.HeartbeatTimeout * 2);
        return await _store.QueueLengthAsync();
    }

    /// <summary>Passes a checked window to the opponent of the caller's room, and to no one else.</summary>
    public Task Ghost(string token, GhostWindow window)
    {
        var session = Caller;
        // RoomId and OpponentConnectionId are set by Ready, so a window sent before the caller's
        // own Ready is refused even when the room exists.
        if (window is null || session.RoomId is null || window.RoomId != session.RoomId || session.OpponentConnectionId is null)
            throw new MatchRefusal(MatchErrors.Room, "a ghost window for a room the caller has not joined");
        // Only the verdict and the reason are used; the opponent receives the window as it came.
        if (!GhostWindowText.TryParse(window.Data, out _, out string reason))
            throw new MatchRefusal(MatchErrors.Invalid, reason);
        return Clients.Client(session.OpponentConnectionId).SendAsync(MatchHub.OpponentGhost, window);
    }

    /// <summary>A name and nation as they may be shown; refused when nothing showable is left.</summary>
    private static PlayerIdentity Identity(string? name, string? nation)
    {
        // Measured on the raw text, before any cleaning work is spent on it; the factor of four
        // leaves room for characters that cleaning may drop.
        if (name is { Length: > 4 * MatchLimits.NameLength })
            throw new MatchRefusal(MatchErrors.TooLarge, $"a name of {name.Length} characters");
        string clean = MatchLimits.CleanName(name);
        if (clean.Length == 0)
            throw new MatchRefusal(MatchErrors.Invalid, "a name with nothing showable in it");
        if (!MatchLimits.IsNation(nation))
            throw new MatchRefusal(MatchErrors.Invalid, "an unlisted nation");
        return new PlayerIdentity(clean, nation!);
    }
}
