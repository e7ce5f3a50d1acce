/*
 * Keeps one hub connection to the match server and tracks its state for MatchClient. The
 * constructor attaches the handlers but connects nothing; StartAsync starts the heartbeat loop and
 * the first attempts. KeepTrying starts the hub and says Hello, which stores the token and turns
 * the state to Online. Later drops are retried by the hub itself under ForeverRetry and return
 * through Reopen. Hub callbacks and background tasks share the fields, so state, token and room
 * are accessed through Volatile or Interlocked.
 */
using Microsoft.AspNetCore.Http.Connections;
using Microsoft.AspNetCore.SignalR.Client;
using Quorvel.Match;
using Quorvel.Platform;

namespace Quorvel.Desktop;

/// <summary>
/// The match server's hub over SignalR: a session opened with hello on every (re)connection, heartbeats
/// while connected, and the hub's events turned into <see cref="MatchNews"/>. A dropped connection is
/// retried in the background for as long as the game runs.
/// </summary>
internal sealed partial class SignalRMatchConnection : IMatchConnection
{
    /// <summary>
    /// Waits shared by both kinds of retry; the last one repeats for as long as attempts fail.
    /// </summary>
    private static readonly TimeSpan[] RetryDelays =
        [TimeSpan.Zero, TimeSpan.FromSeconds(1), TimeSpan.FromSeconds(2), TimeSpan.FromSeconds(5)];

    private readonly HubConnection _hub;
    private readonly string _address;
    private string _deviceId = "", _token = "", _roomId = "";
    /// <summary>
    /// _trying is 1 while a loop of attempts runs, and _state holds a MatchServerState as an int
    /// because Interlocked works on it in that form.
    /// </summary>
    private int _state, _heartbeatMilliseconds = 1000, _trying, _waiting;
    private CancellationToken _cancel;
    private volatile bool _disposed;

    public SignalRMatchConnection(string address)
    {
        _address = address;
        _hub = new HubConnectionBuilder()
            // WebSockets with no negotiation: one request per connection, so a balancer needs no sticky sessions
            .WithUrl(address.TrimEnd('/') + MatchProtocol.HubPath, http =>
            {
                // SignalR accepts skipping the negotiation only when WebSockets is the sole
                // transport, so these two settings must change together.
                http.Transports = HttpTransportType.WebSockets;
                http.SkipNegotiation = true;
            })
            .WithAutomaticReconnect(new ForeverRetry())
            .Build();
        _hub.Reconnecting += _ => Dropped();
        _hub.Reconnected += _ => Reopen();
        _hub.Closed += _ => Closed();
        ListenToRoom();
    }

    public MatchServerState State => (MatchServerState)Volatile.Read(ref _state);

    /// <summary>
    /// Heartbeats refresh the count only while online, so any other state shows 0 instead of an old
    /// number.
    /// </summary>
    public int PlayersWaiting => State == MatchServerState.Online ? Volatile.Read(ref _waiting) : 0;

    public event Action<MatchNews>? Received;

    public event Action<MatchServerState>? StateChanged;

    public Task StartAsync(string deviceId, CancellationToken cancel)
    {
        // Both values are stored before the tasks below start, since those tasks read them.
        _deviceId = deviceId;
        _cancel = cancel;
        _ = Task.Run(Heartbeats, CancellationToken.None);
        return StartTrying();
    }

    // one loop of attempts at a time: a connection closed while it tries does not start another
    private Task StartTrying()
    {
        // The compare-and-exchange comes last, so a call refused for disposal or cancellation does
        // not leave _trying at 1 with no loop to reset it.
        if (_disposed || _cancel.IsCancellationRequested || Interlocked.CompareExchange(ref _trying, 1, 0) != 0)
            return Task.CompletedTask;
        // Run without the cancel token: a task cancelled before it began would skip the finally
        // block, and _trying would stay at 1.
        return Task.Run(async () =>
        {
            try
            {
                await KeepTrying().ConfigureAwait(false);
            }
            finally
            {
                Volatile.Write(ref _trying, 0);
            }
        }, CancellationToken.None);
    }

    // the first connection is tried until it works; later drops are the automatic reconnect's
    private async Task KeepTrying()
    {
        for (int attempt = 0; !_cancel.IsCancellationRequested && !_disposed; attempt++)
        {
            SetState(MatchServerState.Connecting);
            try
            {
                await _hub.StartAsync(_cancel).ConfigureAwait(false);
                await Hello().ConfigureAwait(false);
                // Done once a session is open; from here the hub's own reconnect and the Closed
                // handler take over.
                return;
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                // Only the first failure of a loop is logged here, so a server that stays away
                // does not fill the log.
                if (attempt == 0)
                    Debug.LogWarning($"MatchClient: {_address} does not answer ({e.Message}); trying again in the background");
                SetState(MatchServerState.Offline);
                await StopQuietly().ConfigureAwait(false); // a refused hello leaves the socket open
                // The zero entry is skipped, as one attempt has already failed: the waits are 1, 2
                // and then 5 seconds each time.
                await Pause(RetryDelays[Math.Min(attempt + 1, RetryDelays.Length - 1)]).ConfigureAwait(false);
            }
        }
    }

    private async Task Hello()
    {
        var reply = await _hub.InvokeAsync<HelloReply>(MatchHub.Hello, new HelloRequest(MatchProtocol.Version, _deviceId), _cancel)
            .ConfigureAwait(false);
        // The exception makes KeepTrying wait and try again, while Reopen stops the hub so that
        // Closed starts over.
        if (!MatchLimits.IsTokenShape(reply.Token))
            throw new InvalidDataException("the server's session is not one it could have issued");
        // The token must be in place before the state turns Online, because heartbeats start using
        // it as soon as they see that state.
        Volatile.Write(ref _token, reply.Token);
        // Keeps the server's wish between 0.2 and 10 seconds: 50 becomes 200, and 60000 becomes
        // 10000.
        _heartbeatMilliseconds = Math.Clamp(reply.HeartbeatMilliseconds, 200, 10_000);
        SetState(MatchServerState.Online);
        Debug.Log($"MatchClient: online at {_address}");
    }

    private void SetState(MatchServerState state)
    {
        // The event is raised only on a real change. MatchClient counts the changes to Online, so
        // setting the same state twice must not count twice.
        if (Interlocked.Exchange(ref _state, (int)state) != (int)state)
            StateChanged?.Invoke(state);
    }

    private static async Task Pause(TimeSpan delay, CancellationToken cancel = default)
    {
        try
        {
            await Task.Delay(delay, cancel).ConfigureAwait(false);
        }
        catch (OperationCanceledException)
        {
        }
    }

    private async Task StopQuietly()
    {
        try
        {
            await _hub.StopAsync().ConfigureAwait(false);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Debug.LogWarning("MatchClient: stopping the connection: " + e.Message);
        }
    }

    public async ValueTask DisposeAsync()
    {
        // Set before the hub is closed, because closing can raise Closed, and StartTrying would
        // then begin a new loop of attempts.
        _disposed = true;
        SetState(MatchServerState.Offline);
        try
        {
            await _hub.DisposeAsync().ConfigureAwait(false);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Debug.LogWarning("MatchClient: closing the connection: " + e.Message);
        }
    }

    private sealed class ForeverRetry : IRetryPolicy
    {
        /// <summary>
        /// Returning null would end the hub's retries, so a delay is given for any count: 0, 1, 2,
        /// then 5 seconds from the fourth try on.
        /// </summary>
        public TimeSpan? NextRetryDelay(RetryContext context) =>
            RetryDelays[Math.Min((int)context.PreviousRetryCount, RetryDelays.Length - 1)];
    }
}
