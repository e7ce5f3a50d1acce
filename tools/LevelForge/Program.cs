using Quorvel.Game;
using Quorvel.Platform;

namespace Quorvel.LevelForge;

/// <summary>
/// Writes the packaged level maps: <c>LevelForge [write] [DIR]</c> writes every map of
/// <see cref="StageCatalog"/> into DIR, by default the content project's "Resources/Json/mapData".
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "check")
            return Check(args.Skip(1).ToArray());
        if (args.Length > 0 && args[0] == "verify")
            return LotVerify.Run(args.Skip(1).ToArray());
        if (args.Length > 0 && args[0] == "measure")
            return PlannedDrives.Measure(args.Skip(1).ToArray());
        if (args.Length > 0 && args[0] == "ladder")
            return LadderTable.Print();
        if (args.Length > 0 && args[0] == "record")
            return GhostRecorder.Run(args.Skip(1).ToArray());
        if (args.Length > 0 && args[0] == "prove")
            return Prove.Run(args.Skip(1).ToArray());
        var rest = args.SkipWhile(a => a == "write").ToArray();
        string folder = rest.Length > 0 ? rest[0] : DefaultFolder();
        Directory.CreateDirectory(folder);
        foreach (var (name, build) in StageCatalog.All)
        {
            var path = Path.Combine(folder, name + ".json");
            File.WriteAllText(path, build().ToJson() + "\n");
        }
        Console.WriteLine($"LevelForge: wrote {StageCatalog.All.Count} maps to {folder}");
        return 0;
    }

    /// <summary>
    /// <c>LevelForge check [--car I] [--threads T] [--wall S] [N ...]</c>: the autopilot drives each packaged stage (all by default)
    /// with car I (the starting car by default) through the real game run; the exit code is the number of
    /// stages it does not clear.
    /// </summary>
    private static int Check(string[] args)
    {
        args = Prove.TakeOptions(args);
        int car = 0;
        var lots = new List<string>();
        for (int i = 0; i < args.Length; i++)
            if (args[i] == "--car")
                car = int.Parse(args[++i], System.Globalization.CultureInfo.InvariantCulture);
            else
                lots.Add(args[i]);
        Prove.Prepare();
        var outcomes = Prove.Drive(lots.Count > 0 ? lots : Prove.PackagedLots(), [car]);
        foreach (var outcome in outcomes)
            Console.WriteLine(Prove.Line(outcome));
        return outcomes.Count(o => !o.Cleared);
    }

    /// <summary>"src/Quorvel.Content/Resources/Json/mapData" of the repository this tool runs in.</summary>
    public static string DefaultFolder()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Quorvel.slnx")))
                return Path.Combine(dir.FullName, "src", "Quorvel.Content", "Resources", "Json", "mapData");
        throw new DirectoryNotFoundException("Run LevelForge inside the repository, or give the output folder.");
    }
}
