using Quorvel.Game;
using Quorvel.Platform;

namespace Quorvel.LevelForge;

/// <summary>
/// <c>LevelForge verify [--car I] [challenge] [M01 ...]</c>: drives car I (the starting car by default) with <see cref="StageCheck"/>
/// to every bay of the challenge lot, each from the start with every other bay taken by a parked car
/// (the most crowded the lot gets), and to the bay of each multi map. The exit code is the number of
/// lots that fail.
/// </summary>
public static class LotVerify
{
    private const int ScratchStage = 900;

    public static int Run(string[] args)
    {
        int car = 0;
        var names = new List<string>();
        for (int i = 0; i < args.Length; i++)
            if (args[i] == "--car" && i + 1 < args.Length)
                car = int.Parse(args[++i], System.Globalization.CultureInfo.InvariantCulture);
            else
                names.Add(args[i]);
        Debug.WriteToConsole = false;
        Resources.Root = Path.GetFullPath(Path.Combine(Program.DefaultFolder(), "..", ".."));
        var lots = names.Count > 0 ? names : ["challenge", .. Enumerable.Range(1, RaceLots.Count).Select(MultiName)];
        using var host = new StageHost();
        int failed = 0;
        foreach (var name in lots)
        {
            var map = LevelMap.Load(LevelMap.MapFolder + name);
            var trials = name == "challenge" ? Crowded(map) : [map];
            var reached = trials.Select(trial => Reaches(host, trial, StageCheck.Shape(car))).ToList();
            bool ok = reached.Count > 0 && reached.All(r => r);
            failed += ok ? 0 : 1;
            Console.WriteLine($"{name}: {(ok ? "ok" : "FAILED")} - {reached.Count(r => r)} of {reached.Count} bays reached");
        }
        return failed;
    }

    public static string MultiName(int number) => LevelMap.MultiPath(number)[LevelMap.MapFolder.Length..];

    private static bool Reaches(StageHost host, GSE_MainClass map, CarShape car)
    {
        var forge = new MapBuilder();
        Copy(map, forge.Map);
        var results = StageCheck.Run(host.Build(GameMode.GM_STAGE, ScratchStage, forge), car);
        return results.Count == map.InGameMissionObject.Count && results.All(r => r.Reached);
    }

    // one trial per bay: that bay alone is the goal, a parked car stands on every other
    private static List<GSE_MainClass> Crowded(GSE_MainClass lot)
    {
        var trials = new List<GSE_MainClass>();
        for (int i = 0; i < lot.InGameMissionObject.Count; i++)
        {
            var trial = new GSE_MainClass();
            Copy(lot, trial);
            trial.InGameMissionObject.Clear();
            trial.InGameMissionObject.Add(lot.InGameMissionObject[i]);
            foreach (var other in lot.InGameMissionObject.Where((_, k) => k != i))
                trial.InGameObject.Add(new GSE_SubClass { Name = "Car_SUV1", Transform = [.. other.Transform[..6], 10, 10, 10], Option = [] });
            trials.Add(trial);
        }
        return trials;
    }

    private static void Copy(GSE_MainClass from, GSE_MainClass to)
    {
        to.InGamePlane.AddRange(from.InGamePlane);
        to.InGameObject.AddRange(from.InGameObject);
        to.InGamePlayer.AddRange(from.InGamePlayer);
        to.InGameMissionObject.AddRange(from.InGameMissionObject);
    }
}
