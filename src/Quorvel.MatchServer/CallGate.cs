using Microsoft.AspNetCore.SignalR;
using Quorvel.Match;

namespace Quorvel.MatchServer;

/// <summary>
/// Runs before every hub call: the call budget, the session token and the size of what the call carries.
/// Every refusal is logged with the connection (never the token) and answered with an error event; it
/// touches nothing outside the caller's own session.
/// </summary>
public sealed partial class CallGate : IHubFilter
{
    private readonly SessionRegistry _sessions;
    private readonly MatchServerOptions _options;
    private readonly TimeProvider _clock;
    private readonly ILogger<CallGate> _log;

    public CallGate(SessionRegistry sessions, MatchServerOptions options, TimeProvider clock, ILogger<CallGate> log)
    {
        _sessions = sessions;
        _options = options;
        _clock = clock;
        _log = log;
    }

    public async ValueTask<object?> InvokeMethodAsync(HubInvocationContext call, Func<HubInvocationContext, ValueTask<object?>> next)
    {
        string connection = call.Context.ConnectionId;
        if (_sessions.Find(connection) is not { } session)
            return await Refuse(call, new MatchRefusal(MatchErrors.State, "a call from a connection without a session"));
        if (!session.Gate.TryTake(call.HubMethodName == MatchHub.Ghost, _options))
        {
            Dropped(session, call.HubMethodName);
            return null;
        }
        try
        {
            CheckToken(session, call);
            CheckSizes(call);
            session.Touch(_clock.GetTimestamp());
            return await next(call);
        }
        catch (MatchRefusal refusal)
        {
            return await Refuse(call, refusal);
        }
    }

    private static void CheckToken(Session session, HubInvocationContext call)
    {
        if (call.HubMethodName == MatchHub.Hello)
            return;
        string? given = call.HubMethodArguments.Count > 0 ? call.HubMethodArguments[0] as string : null;
        if (session.Token is null || !Ids.SameToken(session.Token, given))
            throw new MatchRefusal(MatchErrors.Token, session.Token is null ? "a call before hello" : "a call with a wrong token");
    }

    // the transport caps a whole message; this catches one oversized string inside a message that fits
    private static void CheckSizes(HubInvocationContext call)
    {
        foreach (var argument in call.HubMethodArguments)
        {
            int length = argument switch
            {
                string s => s.Length,
                GhostWindow w => (w.Data?.Length ?? 0) + (w.RoomId?.Length ?? 0),
                _ => 0,
            };
            if (length > MatchLimits.MaxGhostChars)
                throw new MatchRefusal(MatchErrors.TooLarge, $"an argument of {length} characters");
        }
    }
}
