using System.Numerics;
using System.Text.Json;

namespace Quorvel.MatchLoad;

/// <summary>A packaged drive: poses every 0.25 s in tenths, and the sample where its driver cleared or failed.</summary>
public sealed class Recording
{
    private static readonly Dictionary<string, Recording> Cache = new();

    public required IReadOnlyList<Vector3> Positions { get; init; }

    public required IReadOnlyList<Vector3> Angles { get; init; }

    public int ClearFrame { get; init; } = -1;

    public int OverFrame { get; init; } = -1;

    public int CarIndex { get; init; } = -1;

    /// <summary>Samples the race runs: up to the stamp that ends it, else the whole drive.</summary>
    public int Samples => Math.Min(Positions.Count, Ends(ClearFrame, Ends(OverFrame, Positions.Count)));

    private static int Ends(int frame, int otherwise) => frame >= 0 ? Math.Min(frame + 1, otherwise) : otherwise;

    /// <summary>Variant 0 to 2 of a map; a missing one gives a car standing still for a minute.</summary>
    public static Recording Load(string folder, int map, int variant)
    {
        string path = Path.Combine(folder, $"{map}_{variant}.json");
        lock (Cache)
        {
            if (!Cache.TryGetValue(path, out var recording))
                Cache[path] = recording = File.Exists(path) ? Read(File.ReadAllText(path)) : Standing();
            return recording;
        }
    }

    private static Recording Read(string text)
    {
        using var document = JsonDocument.Parse(text);
        var root = document.RootElement;
        return new Recording
        {
            Positions = Vectors(root.GetProperty("listPosition")),
            Angles = Vectors(root.GetProperty("listEulerAngles")),
            ClearFrame = root.GetProperty("gameClearFrame").GetInt32(),
            OverFrame = root.GetProperty("gameOverFrame").GetInt32(),
            CarIndex = root.GetProperty("carIndex").GetInt32(),
        };
    }

    private static List<Vector3> Vectors(JsonElement list) =>
        list.EnumerateArray().Select(v => new Vector3(v.GetProperty("x").GetSingle(), v.GetProperty("y").GetSingle(), v.GetProperty("z").GetSingle())).ToList();

    private static Recording Standing() => new() { Positions = Enumerable.Repeat(Vector3.Zero, 240).ToList(), Angles = Enumerable.Repeat(Vector3.Zero, 240).ToList() };

    /// <summary>The packaged recordings of the repository this tool runs from.</summary>
    public static string FindFolder()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            string candidate = Path.Combine(dir.FullName, "src", "Quorvel.Content", "Resources", "Json", "recordData");
            if (Directory.Exists(candidate))
                return candidate;
        }
        throw new DirectoryNotFoundException("No src/Quorvel.Content/Resources/Json/recordData above the tool; pass --records DIR.");
    }
}
