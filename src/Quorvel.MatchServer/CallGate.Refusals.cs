/*
 * Turns away the calls that InvokeMethodAsync does not let through. Refuse answers with a log
 * line, an error event and an exception. Dropped only logs, and aborts the session once its recent
 * drops reach FloodDrops.
 */
using Microsoft.AspNetCore.SignalR;
using Quorvel.Match;

namespace Quorvel.MatchServer;

public sealed partial class CallGate
{
    private async ValueTask<object?> Refuse(HubInvocationContext call, MatchRefusal refusal)
    {
        _log.LogWarning("Refused {Method} from {Connection}: {Code}, {Reason}",
            call.HubMethodName, call.Context.ConnectionId, refusal.Code, refusal.Message);
        await call.Hub.Clients.Caller.SendAsync(MatchHub.Error, new MatchError(refusal.Code, refusal.Message));
        // The event is sent first because this throw ends the call; a caller awaiting a result
        // gets the code as the exception's message.
        throw new HubException(refusal.Code);
    }

    // a drop is logged at most once a second; a connection that keeps flooding is closed
    private void Dropped(Session session, string method)
    {
        int drops = session.Gate.RecentDrops(_options);
        if (session.Gate.ShouldLogDrop())
            _log.LogWarning("Dropped {Method} from {Connection}: over the call rate ({Drops} dropped lately)",
                method, session.ConnectionId, drops);
        if (drops < _options.FloodDrops)
            return;
        _log.LogWarning("Closing {Connection}: {Drops} calls dropped within {Window}", session.ConnectionId, drops, _options.FloodWindow);
        session.Abort();
    }
}
