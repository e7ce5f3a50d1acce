/*
 * Holds the matchmaking queue and the liveness keys in Redis. A waiting player exists twice: as
 * JSON in the queue list, and as the same JSON under a ticket key that finds the list entry by
 * connection id. EnqueueAsync and ReturnTicketAsync write both, while RemoveTicketAsync and
 * TakePairAsync clear both. The other parts of the class build on Key, Db and RoomLifetime from
 * here.
 */
using System.Text.Json;
using StackExchange.Redis;

namespace Quorvel.MatchServer;

/// <summary>
/// The store every node shares: the queue as a Redis list popped two at a time by a script, rooms and seats
/// as keys that expire, marks as sets, boards as sorted sets.
/// </summary>
public sealed partial class RedisMatchStore : IMatchStore
{
    // both tickets leave the list in one step, or neither does
    private const string TakePairScript =
        "if redis.call('LLEN', KEYS[1]) < 2 then return false end " +
        "return { redis.call('LPOP', KEYS[1]), redis.call('LPOP', KEYS[1]) }";

    /// <summary>
    /// Also the expiry of ticket, seat and mark keys, so whatever a stopped node leaves under them
    /// disappears by itself.
    /// </summary>
    private static readonly TimeSpan RoomLifetime = TimeSpan.FromHours(2);

    private readonly IConnectionMultiplexer _redis;
    private readonly string _prefix;

    public RedisMatchStore(IConnectionMultiplexer redis, MatchServerOptions options)
    {
        _redis = redis;
        _prefix = options.RedisPrefix;
    }

    private IDatabase Db => _redis.GetDatabase();

    public bool IsReady => _redis.IsConnected;

    private RedisKey Key(string name) => _prefix + name;

    public async Task EnqueueAsync(QueueTicket ticket)
    {
        string text = JsonSerializer.Serialize(ticket);
        // Stored before the push, so a ticket visible in the queue can already be found by
        // connection id.
        await Db.StringSetAsync(Key("ticket:" + ticket.ConnectionId), text, RoomLifetime);
        await Db.ListRightPushAsync(Key("queue"), text);
    }

    public async Task<int> QueueLengthAsync() => (int)await Db.ListLengthAsync(Key("queue"));

    public async Task<bool> RemoveTicketAsync(string connectionId)
    {
        var text = await Db.StringGetDeleteAsync(Key("ticket:" + connectionId));
        // The list entry is matched by value, so the ticket key must hold exactly the text that
        // was pushed. If a pairing has just popped the entry, nothing is removed and the result is
        // false: the player is no longer waiting.
        return text.HasValue && await Db.ListRemoveAsync(Key("queue"), text, 1) > 0;
    }

    public async Task<(QueueTicket First, QueueTicket Second)?> TakePairAsync()
    {
        var result = await Db.ScriptEvaluateAsync(TakePairScript, [Key("queue")]);
        // The script's false arrives as a null reply, meaning fewer than two were waiting.
        if (result.IsNull || result.Resp2Type != ResultType.Array)
            return null;
        var items = (RedisResult[])result!;
        var first = Ticket(items[0]);
        var second = Ticket(items[1]);
        await Db.KeyDeleteAsync([Key("ticket:" + first.ConnectionId), Key("ticket:" + second.ConnectionId)]);
        return (first, second);
    }

    public async Task ReturnTicketAsync(QueueTicket ticket)
    {
        string text = JsonSerializer.Serialize(ticket);
        await Db.StringSetAsync(Key("ticket:" + ticket.ConnectionId), text, RoomLifetime);
        // Pushed on the left, the end the script pops from, so a returned player is next in line
        // rather than last.
        await Db.ListLeftPushAsync(Key("queue"), text);
    }

    /// <summary>
    /// The key vanishes unless touched again within the lifetime, which is how another node notices
    /// that a connection is gone.
    /// </summary>
    public Task TouchAsync(string connectionId, TimeSpan lifetime) =>
        Db.StringSetAsync(Key("alive:" + connectionId), 1, lifetime);

    public Task<bool> IsAliveAsync(string connectionId) => Db.KeyExistsAsync(Key("alive:" + connectionId));

    public Task ForgetAsync(string connectionId) => Db.KeyDeleteAsync(Key("alive:" + connectionId));

    private static QueueTicket Ticket(RedisResult item) =>
        JsonSerializer.Deserialize<QueueTicket>((string)item!) ?? throw new InvalidDataException("An empty queue ticket in Redis.");
}
