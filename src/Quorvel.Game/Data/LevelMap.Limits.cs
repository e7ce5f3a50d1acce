using System.Text.Json;
using Quorvel.Platform;

namespace Quorvel.Game;

public static partial class LevelMap
{
    /// <summary>Longest map text read, in characters; the largest lot takes a few dozen kilobytes.</summary>
    public const int MaxTextLength = 2 << 20;

    /// <summary>Most entries a map may place in all its groups; a lot has a few hundred at most.</summary>
    public const int MaxEntries = 4_000;

    /// <summary>Farthest a coordinate may be from the map's centre, in tenths of a metre (10 km).</summary>
    public const int MaxCoordinate = 100_000;

    private const int MaxNameLength = 128;
    private const int MaxOptionCount = 64;

    /// <summary>Why <paramref name="text"/> is refused before it is parsed, or null.</summary>
    private static string? TooLarge(string text) => text.Length > MaxTextLength
        ? $"the map text has {text.Length} characters, more than {MaxTextLength}"
        : null;

    /// <summary>Why the map in <paramref name="root"/> is refused as a whole, or null.</summary>
    private static string? TooManyEntries(JsonElement root)
    {
        int count = 0;
        foreach (var (key, _) in _groups)
            if (root.TryGetProperty(key, out var group) && group.ValueKind == JsonValueKind.Array)
                count += group.GetArrayLength();
        return count > MaxEntries ? $"the map has {count} entries, more than {MaxEntries}" : null;
    }

    /// <summary>Why one entry is left out, or null when it can be placed.</summary>
    private static string? OutOfRange(GSE_SubClass entry)
    {
        if (entry.Name.Length > MaxNameLength)
            return $"its name is longer than {MaxNameLength} characters";
        if (entry.Option.Count > MaxOptionCount)
            return $"it has more than {MaxOptionCount} options";
        for (int i = 0; i < Math.Min(entry.Transform.Count, GSE_SubClass.TransformLength); i++)
            if (Math.Abs((long)entry.Transform[i]) > MaxCoordinate)
                return $"transform value {i} ({entry.Transform[i]}) is beyond ±{MaxCoordinate}";
        return null;
    }

    private static void Refuse(string why) => Debug.LogWarning($"LevelMap: {why}; nothing is placed");
}
