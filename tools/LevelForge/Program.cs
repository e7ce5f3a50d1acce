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
            return PlannedDrives.Measure();
        if (args.Length > 0 && args[0] == "ladder")
            return LadderTable.Print();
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
    /// <c>LevelForge check [--car I] [N ...]</c>: builds each packaged stage (all by default) and drives car I
    /// (the starting car by default) through its goals with <see cref="StageCheck"/>; the exit code is the number of stages that fail.
    /// </summary>
    private static int Check(string[] args)
    {
        int car = 0;
        var stages = new List<int>();
        for (int i = 0; i < args.Length; i++)
            if (args[i] == "--car")
                car = int.Parse(args[++i], System.Globalization.CultureInfo.InvariantCulture);
            else
                stages.Add(int.Parse(args[i], System.Globalization.CultureInfo.InvariantCulture));
        Debug.WriteToConsole = false;
        // the maps as written in the repository, not the copies of the last build
        Resources.Root = Path.GetFullPath(Path.Combine(DefaultFolder(), "..", ".."));
        using var host = new StageHost();
        int failed = 0;
        foreach (int stage in stages.Count > 0 ? stages : Enumerable.Range(1, StageCatalog.StageCount))
        {
            var watch = System.Diagnostics.Stopwatch.StartNew();
            var root = host.Build(GameMode.GM_STAGE, stage);
            int draws = root.GetComponentsInChildren<MeshRenderer>().Count(r => !r.IsBatched);
            var results = StageCheck.Run(root, StageCheck.Shape(car));
            bool ok = results.All(r => r.Reached);
            failed += ok ? 0 : 1;
            var steps = string.Join("; ", results.Select(r => $"{r.Goal} {(r.Reached ? "ok" : "FAILED")} {r.Distance:0}m {r.Reversals}R {r.Expansions}n"));
            Console.WriteLine($"stage {stage,2}: {(ok ? "ok" : "FAILED")} in {watch.ElapsedMilliseconds} ms, {draws} meshes drawn - {steps}");
        }
        return failed;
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
