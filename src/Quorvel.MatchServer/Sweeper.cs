namespace Quorvel.MatchServer;

/// <summary>
/// Every sweep interval: players silent longer than the heartbeat timeout leave (their opponent is told at
/// once) and are disconnected, the queue is paired again in case a pairing was cut short, and rooms not
/// ready in time close. Every heartbeat interval: rooms whose opponent's node has gone close.
/// </summary>
public sealed class Sweeper : BackgroundService
{
    private readonly SessionRegistry _sessions;
    private readonly Matchmaker _matchmaker;
    private readonly MatchServerOptions _options;
    private readonly TimeProvider _clock;
    private readonly ILogger<Sweeper> _log;

    public Sweeper(SessionRegistry sessions, Matchmaker matchmaker, MatchServerOptions options, TimeProvider clock,
        ILogger<Sweeper> log)
    {
        _sessions = sessions;
        _matchmaker = matchmaker;
        _options = options;
        _clock = clock;
        _log = log;
    }

    protected override async Task ExecuteAsync(CancellationToken stoppingToken)
    {
        using var timer = new PeriodicTimer(_options.SweepInterval, _clock);
        while (await timer.WaitForNextTickAsync(stoppingToken))
        {
            try
            {
                await SweepAsync();
            }
            catch (Exception e) when (e is not OperationCanceledException)
            {
                Failed(e);
            }
        }
    }

    private long _lastOpponentCheck;
    private long _lastFailureLogged = -10_000;

    // a store that is down fails every sweep: one line with the cause every ten seconds is enough
    private void Failed(Exception e)
    {
        if (Environment.TickCount64 - _lastFailureLogged < 10_000)
            return;
        _lastFailureLogged = Environment.TickCount64;
        _log.LogError("Sweep failed, retried every sweep: {Reason}", e.Message);
    }

    public async Task SweepAsync()
    {
        foreach (var session in _sessions.All.Where(IsSilent).ToList())
        {
            _log.LogWarning("Connection {Connection} silent for over {Timeout}; it leaves", session.ConnectionId, _options.HeartbeatTimeout);
            session.IsGone = true;
            await _matchmaker.LeaveAsync(session, "silent");
            session.Abort();
        }
        await _matchmaker.PairAsync();
        await _matchmaker.CloseUnreadyAsync();
        if (Environment.TickCount64 - _lastOpponentCheck < _options.HeartbeatInterval.TotalMilliseconds)
            return;
        _lastOpponentCheck = Environment.TickCount64;
        foreach (var session in _sessions.All.Where(s => s.OpponentConnectionId is not null).ToList())
            await _matchmaker.CheckOpponentAsync(session);
    }

    private bool IsSilent(Session session) => !session.IsGone && _clock.GetElapsedTime(session.LastSeen) > _options.HeartbeatTimeout;
}
