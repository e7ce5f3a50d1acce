using System.Collections.Concurrent;
using System.Globalization;
using System.Text;
using Quorvel.Content;
using Quorvel.Game;
using Quorvel.Platform;

namespace Quorvel.LevelForge;

/// <summary>
/// Drives lots with the autopilot on every core, one engine per thread, and tells which it cleared:
/// <c>prove</c> takes every packaged lot with the starting car and the longest car and writes the table
/// to tools/LevelForge/prove.md; <c>check</c> takes the lots it is given (all stages by default) with one car.
/// </summary>
public static class Prove
{
    /// <summary>Threads a heavy run may use: six at most by default, since the machine is shared.</summary>
    public static int Threads { get; set; } = Math.Min(6, Environment.ProcessorCount);

    /// <summary>Takes "--threads N" and "--wall S" (seconds a drive may take) out of <paramref name="args"/>.</summary>
    public static string[] TakeOptions(string[] args)
    {
        var rest = new List<string>();
        for (int i = 0; i < args.Length; i++)
            if (args[i] == "--threads" && i + 1 < args.Length)
                Threads = Math.Max(1, int.Parse(args[++i], CultureInfo.InvariantCulture));
            else if (args[i] == "--wall" && i + 1 < args.Length)
                AutopilotRun.WallLimit = TimeSpan.FromSeconds(double.Parse(args[++i], CultureInfo.InvariantCulture));
            else
                rest.Add(args[i]);
        return rest.ToArray();
    }

    /// <summary>The garage's longest car, the hardest to fit.</summary>
    public static int LongestCar => Enumerable.Range(0, MetaInfo.playerCarList.Count).MaxBy(i => CarCatalog.Find(MetaInfo.playerCarList[i])!.Length);

    /// <summary>Every lot with a packaged map: the stages, then the challenge lot and the multi lots where they exist.</summary>
    public static List<string> PackagedLots()
    {
        var folder = Program.DefaultFolder();
        var lots = new List<string>();
        for (int n = 1; File.Exists(Path.Combine(folder, n + ".json")); n++)
            lots.Add(n.ToString(CultureInfo.InvariantCulture));
        if (File.Exists(Path.Combine(folder, "challenge.json")))
            lots.Add("challenge");
        // multi maps carry two digits: "M01" … "M50"
        for (int n = 1; n <= 99; n++)
            if (File.Exists(Path.Combine(folder, "M" + n.ToString("00", CultureInfo.InvariantCulture) + ".json")))
                lots.Add("M" + n.ToString("00", CultureInfo.InvariantCulture));
        return lots;
    }

    /// <summary>Drives every lot with every car in parallel; the outcomes come back in lot order.</summary>
    public static List<AutopilotRun.Outcome> Drive(IReadOnlyList<string> lots, IReadOnlyList<int> cars, Action<AutopilotRun.Outcome>? done = null)
    {
        var work = lots.SelectMany(lot => cars.Select(car => (lot, car))).ToList();
        var outcomes = new ConcurrentDictionary<int, AutopilotRun.Outcome>();
        var options = new ParallelOptions { MaxDegreeOfParallelism = Threads };
        Parallel.For(0, work.Count, options, k =>
        {
            var outcome = AutopilotRun.Drive(work[k].lot, work[k].car);
            outcomes[k] = outcome;
            done?.Invoke(outcome);
        });
        return Enumerable.Range(0, work.Count).Select(k => outcomes[k]).ToList();
    }

    public static int Run(string[] args)
    {
        args = TakeOptions(args);
        var lots = args.Length > 0 ? args.ToList() : PackagedLots();
        Prepare();
        var watch = System.Diagnostics.Stopwatch.StartNew();
        var outcomes = Drive(lots, [0, LongestCar], o => Console.WriteLine(Line(o)));
        watch.Stop();
        int failures = outcomes.Count(o => !o.Cleared);
        var path = Path.GetFullPath(Path.Combine(Program.DefaultFolder(), "..", "..", "..", "..", "..", "tools", "LevelForge", "prove.md"));
        File.WriteAllText(path, Table(outcomes, watch.Elapsed));
        Console.WriteLine($"prove: {outcomes.Count - failures} of {outcomes.Count} drives cleared in {watch.Elapsed.TotalSeconds:0.0} s on {Threads} threads");
        return failures;
    }

    /// <summary>The maps as written in the repository, and no log on the console.</summary>
    public static void Prepare()
    {
        Debug.WriteToConsole = false;
        Resources.DefaultRoot = Path.GetFullPath(Path.Combine(Program.DefaultFolder(), "..", ".."));
    }

    public static string Line(AutopilotRun.Outcome o) =>
        string.Create(CultureInfo.InvariantCulture, $"{o.Lot,9} car {o.Car,2}: {(o.Cleared ? "cleared" : "FAILED ")} {o.Stars}★ {o.Seconds,6:0.0} s {o.Reversals,2}R room {o.Clearance:0.00} m difficulty {o.Difficulty:0.0} ({o.State}, {o.Crashes} crashes){(o.Lot == "challenge" ? $" parked {o.Parked}" : "")}{(o.Cleared ? "" : $" [{o.Reason}] " + o.Notes)}");

    // a challenge counts its parkings; a failed drive says what ended it
    private static string Note(AutopilotRun.Outcome o) =>
        string.Join("; ", new[] { o.Lot == "challenge" ? $"{o.Parked} parked" : "", o.Cleared ? "" : o.Reason }.Where(t => t.Length > 0));

    private static string Table(IEnumerable<AutopilotRun.Outcome> outcomes, TimeSpan wall)
    {
        var text = new StringBuilder();
        text.AppendLine("# Autopilot proof").AppendLine();
        text.AppendLine(CultureInfo.InvariantCulture, $"Every packaged lot driven by the autopilot through the real game run; {wall.TotalSeconds:0.0} s wall time on {Threads} threads.").AppendLine();
        text.AppendLine("| stage | car | cleared | stars | time (s) | reversals | clearance (m) | difficulty | note |");
        text.AppendLine("|---|---|---|---|---|---|---|---|---|");
        foreach (var o in outcomes)
            text.AppendLine(CultureInfo.InvariantCulture,
                $"| {o.Lot} | {MetaInfo.playerCarList[o.Car]} | {(o.Cleared ? "yes" : "NO")} | {o.Stars} | {o.Seconds:0.0} | {o.Reversals} | {o.Clearance:0.00} | {o.Difficulty:0.0} | {Note(o)} |");
        return text.ToString();
    }
}
