namespace Quorvel.MatchServer;

/// <summary>
/// Every sweep interval: players silent longer than the heartbeat timeout leave (their opponent is told at
/// once) and are disconnected, and the queue is paired again in case a pairing was cut short.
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
                _log.LogError(e, "Sweep failed; the next one retries");
            }
        }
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
    }

    private bool IsSilent(Session session) => !session.IsGone && _clock.GetElapsedTime(session.LastSeen) > _options.HeartbeatTimeout;
}
