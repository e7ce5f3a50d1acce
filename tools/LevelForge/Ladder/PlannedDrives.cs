using System.Globalization;
using System.Reflection;
using Quorvel.Game;
using Quorvel.Platform;

namespace Quorvel.LevelForge;

/// <summary>
/// The drives the stage check planned for each generated step of the ladder (metres and changes of
/// direction, all goals together), kept in "plans.csv" beside the generator and built into the tool.
/// The ladder sorts its steps with them; <c>LevelForge measure</c> plans them again and rewrites the file.
/// </summary>
public static class PlannedDrives
{
    public const string FileName = "plans.csv";

    private static readonly Lazy<IReadOnlyDictionary<int, PlannedDrive>> _table = new(Read);

    /// <summary>A planned drive: its length and how often it changes direction.</summary>
    public sealed record PlannedDrive(float Distance, int Reversals);

    /// <summary>The drive planned for the step drafted for stage <paramref name="number"/>, if it was measured.</summary>
    public static PlannedDrive? For(int number) => _table.Value.TryGetValue(number, out var drive) ? drive : null;

    /// <summary>Plans the drive of <paramref name="map"/> with the starting car; null when a goal cannot be reached.</summary>
    public static PlannedDrive? Plan(StageHost host, MapBuilder map)
    {
        var results = StageCheck.Run(host.Build(GameMode.GM_STAGE, 900, map), StageCheck.StartingCar());
        return results.All(r => r.Reached) ? new PlannedDrive(results.Sum(r => r.Distance), results.Sum(r => r.Reversals)) : null;
    }

    /// <summary><c>LevelForge measure</c>: plans every step the ladder drafts and writes the table into the generator's folder.</summary>
    public static int Measure()
    {
        Debug.WriteToConsole = false;
        using var host = new StageHost();
        var lines = new List<string> { "stage,distance,reversals" };
        int failed = 0;
        foreach (var (number, draft) in Ladder.StepCandidates())
        {
            var drive = Plan(host, draft.Map);
            failed += drive is null ? 1 : 0;
            if (drive is not null)
                lines.Add(string.Create(CultureInfo.InvariantCulture, $"{number},{drive.Distance:0.0},{drive.Reversals}"));
        }
        var path = Path.Combine(Program.DefaultFolder(), "..", "..", "..", "..", "..", "tools", "LevelForge", "Ladder", FileName);
        File.WriteAllText(Path.GetFullPath(path), string.Join("\n", lines) + "\n");
        Console.WriteLine($"LevelForge: planned {lines.Count - 1} steps, {failed} unreachable, into {Path.GetFullPath(path)}");
        return failed;
    }

    private static Dictionary<int, PlannedDrive> Read()
    {
        var table = new Dictionary<int, PlannedDrive>();
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream(FileName);
        if (stream is null)
            return table;
        using var reader = new StreamReader(stream);
        reader.ReadLine();
        while (reader.ReadLine() is { } line)
        {
            var cells = line.Split(',');
            if (cells.Length == 3)
                table[int.Parse(cells[0], CultureInfo.InvariantCulture)] =
                    new PlannedDrive(float.Parse(cells[1], CultureInfo.InvariantCulture), int.Parse(cells[2], CultureInfo.InvariantCulture));
        }
        return table;
    }
}
