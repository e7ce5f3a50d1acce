using System.Globalization;
using System.Reflection;
using Quorvel.Game;
using Quorvel.Platform;

namespace Quorvel.LevelForge;

/// <summary>
/// The drives the autopilot really drove on each generated step of the ladder, through the game run
/// with the starting car (metres, changes of direction, the least room, turns of the wheel and seconds),
/// kept in "plans.csv" beside the generator and built into the tool. The ladder sorts its steps with
/// them; <c>LevelForge measure</c> drives them again and rewrites the file. A step the autopilot does not
/// clear keeps the drive the stage check plans for it.
/// </summary>
public static class PlannedDrives
{
    public const string FileName = "plans.csv";

    private static readonly Lazy<IReadOnlyDictionary<int, PlannedDrive>> _table = new(Read);

    /// <summary>A drive: its length and how often it changes direction; with the real drive, its least room, wheel turns and time.</summary>
    public sealed record PlannedDrive(float Distance, int Reversals, float? Clearance = null, float Steering = 0f, float Seconds = 0f)
    {
        /// <summary>What the real drive adds to the lot's weight beyond its length and reversals: tight spots, work at the wheel, time.</summary>
        public float Effort => Clearance is { } room ? AutopilotRun.DriveWeight(0f, 0, room, Steering, Seconds) : 0f;
    }

    /// <summary>The autopilot's drive of <paramref name="map"/> in stage <paramref name="number"/>'s place; null unless it cleared.</summary>
    public static PlannedDrive? Drive(int number, MapBuilder map)
    {
        var o = AutopilotRun.DriveMap(number, map, GhostRecorder.VariantCar);
        return o.Cleared ? new PlannedDrive(MathF.Round(o.Driven, 1), o.Reversals, MathF.Round(o.Clearance, 2), MathF.Round(o.Steering, 1), MathF.Round(o.Seconds, 1)) : null;
    }

    /// <summary>The drive planned for the step drafted for stage <paramref name="number"/>, if it was measured.</summary>
    public static PlannedDrive? For(int number) => _table.Value.TryGetValue(number, out var drive) ? drive : null;

    /// <summary>Plans the drive of <paramref name="map"/> with the starting car; null when a goal cannot be reached.</summary>
    public static PlannedDrive? Plan(StageHost host, MapBuilder map)
    {
        var results = StageCheck.Run(host.Build(GameMode.GM_STAGE, 900, map), StageCheck.StartingCar());
        return results.All(r => r.Reached) ? new PlannedDrive(results.Sum(r => r.Distance), results.Sum(r => r.Reversals)) : null;
    }

    /// <summary>
    /// <c>LevelForge measure [--threads T]</c>: drives every step the ladder drafts with the autopilot (the
    /// stage check's plan where it does not clear) and writes the table into the generator's folder.
    /// </summary>
    public static int Measure(string[] args)
    {
        Prove.TakeOptions(args);
        Prove.Prepare();
        var candidates = Ladder.StepCandidates().ToList();
        var driven = new PlannedDrive?[candidates.Count];
        Parallel.For(0, candidates.Count, new ParallelOptions { MaxDegreeOfParallelism = Prove.Threads },
            k => driven[k] = Drive(candidates[k].Number, candidates[k].Draft.Map));
        using var host = new StageHost();
        var lines = new List<string> { "stage,distance,reversals,clearance,steering,time" };
        int failed = 0;
        for (int k = 0; k < candidates.Count; k++)
        {
            var drive = driven[k] ?? Plan(host, candidates[k].Draft.Map);
            failed += drive is null ? 1 : 0;
            if (drive is null)
                continue;
            lines.Add(drive.Clearance is { } room
                ? string.Create(CultureInfo.InvariantCulture, $"{candidates[k].Number},{drive.Distance:0.0},{drive.Reversals},{room:0.00},{drive.Steering:0.0},{drive.Seconds:0.0}")
                : string.Create(CultureInfo.InvariantCulture, $"{candidates[k].Number},{drive.Distance:0.0},{drive.Reversals}"));
        }
        var path = Path.Combine(Program.DefaultFolder(), "..", "..", "..", "..", "..", "tools", "LevelForge", "Ladder", FileName);
        File.WriteAllText(Path.GetFullPath(path), string.Join("\n", lines) + "\n");
        Console.WriteLine($"LevelForge: measured {lines.Count - 1} steps ({driven.Count(d => d is not null)} driven), {failed} unreachable, into {Path.GetFullPath(path)}");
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
            if (cells.Length < 3)
                continue;
            float Cell(int i) => float.Parse(cells[i], CultureInfo.InvariantCulture);
            var drive = new PlannedDrive(Cell(1), int.Parse(cells[2], CultureInfo.InvariantCulture));
            table[int.Parse(cells[0], CultureInfo.InvariantCulture)] = cells.Length >= 6
                ? drive with { Clearance = Cell(3), Steering = Cell(4), Seconds = Cell(5) } : drive;
        }
        return table;
    }
}
