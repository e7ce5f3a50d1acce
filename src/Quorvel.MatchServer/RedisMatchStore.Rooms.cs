/*
 * Stores rooms as JSON under a room key, with a seat key per connection that leads back to the
 * room id, so any node can go from a connection to its room. SaveRoomAsync creates both kinds,
 * UpdateRoomAsync rewrites the room alone, and RemoveRoomAsync deletes both. MarkAsync counts
 * which connections have reached a named point in a room.
 */
using System.Text.Json;
using StackExchange.Redis;

namespace Quorvel.MatchServer;

public sealed partial class RedisMatchStore
{
    public async Task SaveRoomAsync(RoomRecord room)
    {
        var batch = Db.CreateBatch();
        var writes = new List<Task> { batch.StringSetAsync(Key("room:" + room.RoomId), JsonSerializer.Serialize(room), RoomLifetime) };
        foreach (var id in room.ConnectionIds)
            writes.Add(batch.StringSetAsync(Key("seat:" + id), room.RoomId, RoomLifetime));
        // The queued commands are sent here; awaiting their tasks before this call would never
        // finish.
        batch.Execute();
        await Task.WhenAll(writes);
    }

    /// <summary>
    /// When.Exists makes this return false for a room already removed or expired, so a late update
    /// can't bring it back.
    /// </summary>
    public Task<bool> UpdateRoomAsync(RoomRecord room) =>
        Db.StringSetAsync(Key("room:" + room.RoomId), JsonSerializer.Serialize(room), RoomLifetime, When.Exists);

    public async Task<RoomRecord?> FindRoomAsync(string roomId)
    {
        var text = await Db.StringGetAsync(Key("room:" + roomId));
        return text.HasValue ? JsonSerializer.Deserialize<RoomRecord>((string)text!) : null;
    }

    public async Task<string?> FindSeatAsync(string connectionId)
    {
        var text = await Db.StringGetAsync(Key("seat:" + connectionId));
        return text.HasValue ? (string)text! : null;
    }

    public async Task<RoomRecord?> RemoveRoomAsync(string roomId)
    {
        // Reading and deleting in one command means that of two callers closing the same room, one
        // gets the record and the other null.
        var text = await Db.StringGetDeleteAsync(Key("room:" + roomId));
        if (!text.HasValue || JsonSerializer.Deserialize<RoomRecord>((string)text!) is not { } room)
            return null;
        await Db.KeyDeleteAsync(room.ConnectionIds.Select(id => Key("seat:" + id)).ToArray());
        return room;
    }

    public async Task<int> MarkAsync(string roomId, string mark, string connectionId)
    {
        var key = Key("mark:" + roomId + ":" + mark);
        // Adding and counting in one transaction gives two simultaneous callers different counts,
        // 1 and 2, so exactly one sees the pair complete. A repeated mark by the same connection
        // returns 0.
        var transaction = Db.CreateTransaction();
        var added = transaction.SetAddAsync(key, connectionId);
        var count = transaction.SetLengthAsync(key);
        _ = transaction.KeyExpireAsync(key, RoomLifetime);
        await transaction.ExecuteAsync();
        return await added ? (int)await count : 0;
    }
}
