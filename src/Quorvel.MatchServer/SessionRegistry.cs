/*
 * Tracks this node's live sessions and enforces a connection cap per remote address. TryAdd counts
 * the address before publishing the session, and Remove undoes both in the opposite order. The
 * session map is concurrent, while the counts are a plain dictionary guarded by its own lock.
 */
using System.Collections.Concurrent;

namespace Quorvel.MatchServer;

/// <summary>The sessions of this node by connection id, and how many each remote address holds.</summary>
public sealed class SessionRegistry
{
    private readonly ConcurrentDictionary<string, Session> _sessions = new();
    private readonly Dictionary<string, int> _perAddress = new();

    public int Count => _sessions.Count;

    /// <summary>
    /// Values is a snapshot, so sessions may come and go while a caller loops over it.
    /// </summary>
    public IEnumerable<Session> All => _sessions.Values;

    /// <summary>False, adding nothing, when the address already holds <paramref name="cap"/> connections.</summary>
    public bool TryAdd(Session session, int cap)
    {
        // Check and increment share one lock; otherwise two connections arriving together at cap
        // minus one could both get in.
        lock (_perAddress)
        {
            int held = _perAddress.GetValueOrDefault(session.Address);
            if (held >= cap)
                return false;
            _perAddress[session.Address] = held + 1;
        }
        _sessions[session.ConnectionId] = session;
        return true;
    }

    public Session? Find(string connectionId) => _sessions.GetValueOrDefault(connectionId);

    public Session? Remove(string connectionId)
    {
        // TryRemove succeeds for one caller per session, so a repeated removal can't lower the
        // address count twice.
        if (!_sessions.TryRemove(connectionId, out var session))
            return null;
        lock (_perAddress)
        {
            if (_perAddress.TryGetValue(session.Address, out int held))
            {
                // The last connection drops the entry, so addresses no longer connected take up no
                // memory.
                if (held <= 1)
                    _perAddress.Remove(session.Address);
                else
                    _perAddress[session.Address] = held - 1;
            }
        }
        return session;
    }
}
