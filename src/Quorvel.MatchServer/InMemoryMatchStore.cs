/*
 * Holds the queue and the set of live connections, along with the dictionaries that the room
 * operations share. The queue runs from oldest at the front to newest at the back: players join at
 * the back, pairs leave from the front, and a ticket taken in vain goes back to the front. Each
 * method does its work under one lock and returns a finished task, so nothing here waits while
 * holding a lock.
 */
using Quorvel.Match;

namespace Quorvel.MatchServer;

/// <summary>The store of a single node: everything in this process, one lock per concern.</summary>
public sealed partial class InMemoryMatchStore : IMatchStore
{
    private readonly LinkedList<QueueTicket> _queue = new();
    private readonly HashSet<string> _alive = new();
    /// <summary>
    /// The lock on _rooms also guards _seats and _marks; taking a lock on either of those would
    /// protect nothing.
    /// </summary>
    private readonly Dictionary<string, RoomRecord> _rooms = new();
    private readonly Dictionary<string, string> _seats = new();
    /// <summary>
    /// Keyed by room id, a slash and the mark's name; the value is the connections that made the
    /// mark.
    /// </summary>
    private readonly Dictionary<string, HashSet<string>> _marks = new();

    public bool IsReady => true;

    public Task EnqueueAsync(QueueTicket ticket)
    {
        lock (_queue)
            _queue.AddLast(ticket);
        return Task.CompletedTask;
    }

    public Task<int> QueueLengthAsync()
    {
        lock (_queue)
            return Task.FromResult(_queue.Count);
    }

    public Task<bool> RemoveTicketAsync(string connectionId)
    {
        lock (_queue)
        {
            for (var node = _queue.First; node is not null; node = node.Next)
            {
                if (node.Value.ConnectionId == connectionId)
                {
                    _queue.Remove(node);
                    return Task.FromResult(true);
                }
            }
        }
        return Task.FromResult(false);
    }

    public Task<(QueueTicket First, QueueTicket Second)?> TakePairAsync()
    {
        lock (_queue)
        {
            // The count and both removals share one lock, so two callers cannot split a pair, and
            // a lone ticket stays where it is.
            if (_queue.Count < 2)
                return Task.FromResult<(QueueTicket, QueueTicket)?>(null);
            var first = _queue.First!.Value;
            _queue.RemoveFirst();
            var second = _queue.First!.Value;
            _queue.RemoveFirst();
            return Task.FromResult<(QueueTicket, QueueTicket)?>((first, second));
        }
    }

    public Task ReturnTicketAsync(QueueTicket ticket)
    {
        // To put back a whole pair, return the second ticket before the first, or the two swap
        // places.
        lock (_queue)
            _queue.AddFirst(ticket);
        return Task.CompletedTask;
    }

    // one process: a connection is alive from its first touch until it is forgotten
    public Task TouchAsync(string connectionId, TimeSpan lifetime)
    {
        lock (_alive)
            _alive.Add(connectionId);
        return Task.CompletedTask;
    }

    public Task<bool> IsAliveAsync(string connectionId)
    {
        lock (_alive)
            return Task.FromResult(_alive.Contains(connectionId));
    }

    public Task ForgetAsync(string connectionId)
    {
        lock (_alive)
            _alive.Remove(connectionId);
        return Task.CompletedTask;
    }
}
