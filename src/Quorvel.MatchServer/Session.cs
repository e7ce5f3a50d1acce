using Quorvel.Match;

namespace Quorvel.MatchServer;

/// <summary>One connection on this node: its token, where it stands in matchmaking and its call budget.</summary>
public sealed class Session
{
    private long _lastSeenTicks;

    public Session(string connectionId, string address, Action abort, TimeProvider clock)
    {
        ConnectionId = connectionId;
        Address = address;
        Abort = abort;
        Gate = new RateGate(clock);
        Touch(clock.GetTimestamp());
    }

    public string ConnectionId { get; }

    public string Address { get; }

    /// <summary>Closes the connection.</summary>
    public Action Abort { get; }

    public RateGate Gate { get; }

    /// <summary>Issued at hello; null before. Never logged.</summary>
    public string? Token { get; set; }

    /// <summary>The key of the player's board entries, derived from the device id.</summary>
    public string? PlayerKey { get; set; }

    public PlayerIdentity? Identity { get; set; }

    public bool IsQueued { get; set; }

    /// <summary>Set once the node has let the player go; the connection is closing.</summary>
    public bool IsGone { get; set; }

    /// <summary>The room this connection has joined with ready; relays are accepted for it only.</summary>
    public string? RoomId { get; set; }

    public string? OpponentConnectionId { get; set; }

    public long LastSeen => Interlocked.Read(ref _lastSeenTicks);

    public void Touch(long timestamp) => Interlocked.Exchange(ref _lastSeenTicks, timestamp);

    public void LeaveRoom()
    {
        RoomId = null;
        OpponentConnectionId = null;
    }
}
