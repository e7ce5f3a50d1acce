using Quorvel.Game;
using Quorvel.Platform;

namespace Quorvel.Desktop;

/// <summary>
/// The leaderboards and achievements a game service would keep, kept on this computer: the best score of
/// each board and the furthest progress of each achievement, saved in "host/boards.json".
/// </summary>
internal sealed class LocalBoards
{
    public const int BoardCount = 3, AchievementCount = 20;
    private const int Unlock = 100;

    private readonly string _path;
    private State _state;

    public LocalBoards(string folder)
    {
        _path = Path.Combine(folder, "host", "boards.json");
        _state = AtomicFile.TryRead(_path, Json.FromJson<State>) ?? new State();
        _state.Repair();
    }

    public int Best(LEADERBOARD board) => _state.leaderboards[(int)board];

    public int Progress(ACHIEVEMENT achievement) => _state.achievements[(int)achievement];

    /// <summary>Achievements whose progress reached 100.</summary>
    public int Unlocked => _state.achievements.Count(p => p >= Unlock);

    /// <summary>Keeps a score (a board) or a progress (an achievement) when it is better; other values are dropped.</summary>
    public void Record(int[] fields, bool achievement)
    {
        if (fields.Length < 2 || fields[1] < 0)
            return;
        var list = achievement ? _state.achievements : _state.leaderboards;
        int index = fields[0];
        if (index < 0 || index >= list.Count || fields[1] <= list[index])
            return;
        list[index] = fields[1];
        Save();
    }

    private void Save()
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(_path)!);
            AtomicFile.WriteAllText(_path, Json.ToJson(_state));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning("DesktopHost: the standings could not be saved: " + e.Message);
        }
    }

    private sealed class State
    {
        public List<int> leaderboards = new();
        public List<int> achievements = new();

        public void Repair()
        {
            Fit(leaderboards, BoardCount);
            Fit(achievements, AchievementCount);
        }

        private static void Fit(List<int> list, int count)
        {
            if (list.Count > count)
                list.RemoveRange(count, list.Count - count);
            while (list.Count < count)
                list.Add(0);
            for (int i = 0; i < count; i++)
                list[i] = Math.Max(list[i], 0);
        }
    }
}
