using System.Collections.Concurrent;
using Quorvel.Game;
using Quorvel.Match;
using Quorvel.Platform;

namespace Quorvel.Desktop;

/// <summary>
/// The match server seen from the host layer: what the game sends goes out through a bounded outbox
/// pumped on a background task, and the server's news waits in a bounded inbox until the main thread
/// turns it into the game's incoming messages between frames. Nothing here waits on the network.
/// </summary>
internal sealed partial class MatchClient : IAsyncDisposable
{
    /// <summary>News held for the next frame; more is dropped (the server cannot flood a frame).</summary>
    public const int InboxCapacity = 128;

    private readonly IMatchConnection _connection;
    private readonly ConcurrentQueue<MatchNews> _inbox = new();
    private readonly MatchOutbox _outbox;
    private readonly CancellationTokenSource _stop = new();
    private int _inboxCount, _onlineCount, _seenOnline;
    private bool _dropNoted;
    private MatchPlayer _me = MatchPlayer.None;
    private bool _started, _streaming;

    public MatchClient(IMatchConnection connection)
    {
        _connection = connection ?? throw new ArgumentNullException(nameof(connection));
        _outbox = new MatchOutbox(_stop.Token);
        _connection.Received += Take;
        _connection.StateChanged += state =>
        {
            if (state == MatchServerState.Online)
                Interlocked.Increment(ref _onlineCount);
        };
    }

    public MatchServerState State => _connection.State;

    public int PlayersWaiting => _connection.PlayersWaiting;

    public MatchPhase Phase { get; private set; }

    /// <summary>True from asking for a match until it is over: the game then runs on the wall clock.</summary>
    public bool IsEngaged => Phase != MatchPhase.Idle;

    /// <summary>Connects as this device, once; the game names it when its progress starts up.</summary>
    public void Start(string deviceId)
    {
        if (_started)
            return;
        _started = true;
        _ = _connection.StartAsync(DeviceId(deviceId), _stop.Token);
    }

    /// <summary>Joins the server's queue as <paramref name="me"/>; the game's own wait decides when to give up.</summary>
    public void Join(MatchPlayer me)
    {
        _me = me;
        Phase = MatchPhase.Queued;
        _seenOnline = Volatile.Read(ref _onlineCount);
        _outbox.Post(() => _connection.JoinQueueAsync(me));
    }

    /// <summary>Passes on what the game sends to the opponent or the room; false for a kind that is not the match's.</summary>
    public bool Send(SENDTYPE kind, string payload)
    {
        switch (kind)
        {
            case SENDTYPE.GAME_CROSSDATA when Phase == MatchPhase.Racing: Stream(payload); break;
            case SENDTYPE.GAME_CROSSDATA: break; // a race against a recording streams to nobody
            case SENDTYPE.GAME_REMATCH: _outbox.Post(_connection.RematchAsync); break;
            case SENDTYPE.GAME_START_REMATCH: _outbox.Post(_connection.StartRematchAsync); break;
            case SENDTYPE.GAME_EXIT: Leave(); break;
            default: return false;
        }
        return true;
    }

    /// <summary>Sends a score to the server's board when online; the local boards keep theirs regardless.</summary>
    public void Submit(int board, int score, MatchPlayer me)
    {
        if (State == MatchServerState.Online && Enum.IsDefined((MatchBoard)board))
            _outbox.Post(() => _connection.SubmitScoreAsync((MatchBoard)board, score, me));
    }

    // the server names board entries by device: an id of another shape is hashed into one it takes
    private static string DeviceId(string id) =>
        MatchLimits.IsDeviceId(id) ? id : "d" + Convert.ToHexStringLower(System.Security.Cryptography.SHA256.HashData(
            System.Text.Encoding.UTF8.GetBytes(id)))[..31];

    private void Stream(string window)
    {
        if (!_streaming)
            Debug.Log("MatchClient: the race is on; streaming this car's drive");
        _streaming = true;
        _outbox.Post(() => _connection.SendGhostAsync(window));
    }

    private void Leave()
    {
        if (Phase == MatchPhase.Idle)
            return;
        Phase = MatchPhase.Idle;
        _outbox.Post(_connection.ExitAsync);
    }

    // any thread: the connection's news waits for the main thread
    private void Take(MatchNews news)
    {
        if (Interlocked.Increment(ref _inboxCount) > InboxCapacity)
        {
            Interlocked.Decrement(ref _inboxCount);
            if (!_dropNoted)
                Debug.LogWarning($"MatchClient: more than {InboxCapacity} messages in one frame; the rest are dropped");
            _dropNoted = true;
            return;
        }
        _inbox.Enqueue(news);
    }

    public async ValueTask DisposeAsync()
    {
        await _stop.CancelAsync().ConfigureAwait(false);
        _stop.Dispose();
        await _connection.DisposeAsync().ConfigureAwait(false);
    }
}
