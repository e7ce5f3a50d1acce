/*
 * Holds the rooms, the seat of each member and the marks made in a room. The three dictionaries
 * change together under the single lock on _rooms, so no caller sees a room half saved or half
 * removed. MarkAsync and RemoveRoomAsync give one caller alone the deciding answer, which lets
 * racing calls start or close a room once.
 */
namespace Quorvel.MatchServer;

public sealed partial class InMemoryMatchStore
{
    public Task SaveRoomAsync(RoomRecord room)
    {
        lock (_rooms)
        {
            _rooms[room.RoomId] = room;
            foreach (var id in room.ConnectionIds)
                _seats[id] = room.RoomId;
        }
        return Task.CompletedTask;
    }

    public Task<bool> UpdateRoomAsync(RoomRecord room)
    {
        lock (_rooms)
        {
            // Checked under the same lock as the write, so a late update cannot bring back a room
            // that was just removed.
            if (!_rooms.ContainsKey(room.RoomId))
                return Task.FromResult(false);
            _rooms[room.RoomId] = room;
            return Task.FromResult(true);
        }
    }

    public Task<RoomRecord?> FindRoomAsync(string roomId)
    {
        lock (_rooms)
            return Task.FromResult(_rooms.GetValueOrDefault(roomId));
    }

    public Task<string?> FindSeatAsync(string connectionId)
    {
        lock (_rooms)
            return Task.FromResult(_seats.GetValueOrDefault(connectionId));
    }

    public Task<RoomRecord?> RemoveRoomAsync(string roomId)
    {
        lock (_rooms)
        {
            if (!_rooms.Remove(roomId, out var room))
                return Task.FromResult<RoomRecord?>(null);
            foreach (var id in room.ConnectionIds)
                _seats.Remove(id);
            // A room may hold several keys, such as "ready" and "rematch1"; the slash keeps an id
            // from matching a longer id that begins with it.
            foreach (var key in _marks.Keys.Where(k => k.StartsWith(roomId + "/", StringComparison.Ordinal)).ToList())
                _marks.Remove(key);
            return Task.FromResult<RoomRecord?>(room);
        }
    }

    public Task<int> MarkAsync(string roomId, string mark, string connectionId)
    {
        lock (_rooms)
        {
            string key = roomId + "/" + mark;
            if (!_marks.TryGetValue(key, out var set))
                _marks[key] = set = new HashSet<string>();
            return Task.FromResult(set.Add(connectionId) ? set.Count : 0);
        }
    }
}
