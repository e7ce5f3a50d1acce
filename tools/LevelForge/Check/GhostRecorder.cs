using System.Text.Json.Nodes;
using Quorvel.Content;
using Quorvel.Game;
using Quorvel.Platform;

namespace Quorvel.LevelForge;

/// <summary>
/// <c>LevelForge record [DIR]</c>: races every packaged multi map with the autopilot through the real game
/// run and keeps each won race as a packaged ghost recording "N_V" (tenths, truncated, a sample every
/// 0.25 s, the clear frame stamped), one variant per level of <see cref="AutopilotSkill.Levels"/> (careful,
/// normal, fast) in the starting car; by default into the content project's "Resources/Json/recordData".
/// The exit code is the number of races not won.
/// </summary>
public static class GhostRecorder
{
    /// <summary>The car every variant drives: the one a new player has, so the opponent differs only in skill.</summary>
    public const int VariantCar = 0;

    public static int Variants => AutopilotSkill.Levels.Length;

    public static int Run(string[] args)
    {
        args = Prove.TakeOptions(args);
        string folder = args.Length > 0 ? args[0]
            : Path.Combine(Path.GetDirectoryName(Program.DefaultFolder())!, "recordData");
        Directory.CreateDirectory(folder);
        var work = (from map in MultiMaps() from variant in Enumerable.Range(0, Variants) select (map, variant)).ToList();
        var texts = new string?[work.Count];
        var options = new ParallelOptions { MaxDegreeOfParallelism = Prove.Threads };
        Parallel.For(0, work.Count, options, k => texts[k] = Record(work[k].map, work[k].variant));
        int failures = 0;
        for (int k = 0; k < work.Count; k++)
        {
            var (map, variant) = work[k];
            // a race the autopilot did not win stands in with one of the same map that it did, so no
            // opponent of a map it can park on waits at the start
            string? text = texts[k] ?? work.Select((w, i) => (w, i)).Where(p => p.w.map == map && texts[p.i] is not null)
                .Select(p => texts[p.i]).FirstOrDefault();
            if (texts[k] is null)
            {
                failures++;
                Console.WriteLine($"record: M{map:00} variant {variant} ({AutopilotSkill.Levels[variant].Name}) was not won; "
                    + (text is null ? "no recording" : "another variant of the map stands in"));
            }
            if (text is not null)
                File.WriteAllText(Path.Combine(folder, $"{map}_{variant}.json"), text + "\n");
        }
        Console.WriteLine($"record: {work.Count - failures} of {work.Count} races won; recordings in {folder}");
        return failures;
    }

    /// <summary>The packaged file text of a won autopilot race on multi map <paramref name="map"/>, or null.</summary>
    public static string? Record(int map, int variant)
    {
        using var run = new HeadlessStageRun(map, InputScript.Parse(""), 1 + variant, "multi", () =>
        {
            AutopilotRun.Prepare("multi", VariantCar);
            Launch.AutopilotSkill = AutopilotSkill.Levels[variant];
            AutopilotRun.WithoutOpponent(map); // a packaged ghost that parks first would end the race early
        });
        if (AutopilotRun.RunToEnd(run).Limit is { } limit)
            Console.WriteLine($"record: M{map:00} variant {variant} stopped at the {limit}");
        using (run.Engine.Enter())
        {
            if (UIManager.Instance.GetView<GameView>()?.Race is not { IsWin: true } race)
                return null;
            var record = race.MyRecord;
            record.gameClearFrame = race.GhostFrame;
            record.length = record.listPosition.Count;
            record.ToFileTenths();
            return Json.ToJson(record);
        }
    }

    private static IEnumerable<int> MultiMaps() =>
        Enumerable.Range(1, 99).Where(n => File.Exists(Path.Combine(MapFolder(), $"M{n:00}.json")));

    private static string MapFolder() => Path.Combine(AppContext.BaseDirectory, "Resources", "Json", "mapData");
}
