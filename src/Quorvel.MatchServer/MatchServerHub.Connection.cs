/*
 * Ties a session to the lifetime of its connection: registered on connect, removed on disconnect,
 * with the player's queue ticket or room given up on the way out.
 */
using Microsoft.AspNetCore.SignalR;

namespace Quorvel.MatchServer;

public sealed partial class MatchServerHub
{
    public override Task OnConnectedAsync()
    {
        string address = Context.GetHttpContext()?.Connection.RemoteIpAddress?.ToString() ?? "unknown";
        // The session gets Abort bound to the context, not to the hub, because a hub instance
        // lives for a single call.
        var context = Context;
        var session = new Session(Context.ConnectionId, address, context.Abort, _clock);
        if (!_sessions.TryAdd(session, _options.MaxConnectionsPerAddress))
        {
            _log.LogWarning("Refused connection {Connection} from {Address}: more than {Cap} from one address",
                Context.ConnectionId, address, _options.MaxConnectionsPerAddress);
            Context.Abort();
        }
        return Task.CompletedTask;
    }

    public override async Task OnDisconnectedAsync(Exception? exception)
    {
        if (exception is not null)
            _log.LogWarning("Connection {Connection} closed: {Reason}", Context.ConnectionId, exception.Message);
        // Nothing was registered for a refused connection, so there is nothing to undo.
        if (_sessions.Remove(Context.ConnectionId) is not { } session)
            return;
        // Forgotten before leaving, so a pairing that already took this ticket finds the player
        // gone and drops the ticket or closes the new room.
        await _store.ForgetAsync(session.ConnectionId);
        await _matchmaker.LeaveAsync(session, exception is null ? "disconnect" : "connection lost");
    }
}
