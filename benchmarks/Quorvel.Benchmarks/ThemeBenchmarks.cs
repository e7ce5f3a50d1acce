using System.Diagnostics;
using System.Text.Json.Nodes;
using Quorvel.Game;

namespace Quorvel.Benchmarks;

/// <summary>
/// Whole windowed frames of the game's own executable (run under xvfb-run) on the first stage of every
/// theme, the autopilot driving: the processor time a frame of all threads and the median frame, from the
/// run's "perf" report, with each theme against the suburb's (other lots too, so the ratio carries the
/// lots' differences as well as the look's). The themes take turns in two rounds so that all meet the same
/// machine load. Build the game first.
/// </summary>
internal static class ThemeBenchmarks
{
    private const int Frames = 600, Rounds = 2;

    public static Measurement Run()
    {
        if (Environment.GetEnvironmentVariable("DISPLAY") is null)
        {
            Console.WriteLine("render-themes: needs a display; run it under xvfb-run.");
            return default;
        }
        string game = Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "..", "..", "..", "..", "..", "src", "Quorvel.Desktop", "bin",
            "Release", "net10.0", OperatingSystem.IsWindows() ? "Quorvel.exe" : "Quorvel"));
        if (!File.Exists(game))
        {
            Console.WriteLine($"render-themes: build the game first (dotnet build -c Release); looked for {game}");
            return default;
        }
        var samples = ThemeCatalog.All.ToDictionary(t => t.Id, _ => new List<(double Cpu, double Frame)>());
        for (int round = 0; round < Rounds; round++)
            foreach (var theme in ThemeCatalog.All)
                samples[theme.Id].Add(Perf(game, FirstStage(theme)));
        return Report(samples);
    }

    private static Measurement Report(Dictionary<string, List<(double Cpu, double Frame)>> samples)
    {
        double Median(IEnumerable<double> v) => v.Order().ElementAt(v.Count() / 2);
        double suburbCpu = Median(samples[ThemeCatalog.Suburb.Id].Select(s => s.Cpu));
        double worst = 0;
        foreach (var (id, list) in samples)
        {
            double cpu = Median(list.Select(s => s.Cpu)), frame = Median(list.Select(s => s.Frame));
            worst = Math.Max(worst, cpu / suburbCpu);
            Console.WriteLine($"render-themes {id} (stage {FirstStage(ThemeCatalog.Find(id)!)}): {cpu:0.0} ms of processor time a frame "
                + $"({cpu / suburbCpu:0.00}x the suburb's), median frame {frame:0.0} ms");
        }
        Baseline.Compare("render-themes", "worstCpuRatioToSuburb", worst);
        var all = samples.Values.SelectMany(v => v.Select(s => s.Frame)).Order().ToArray();
        return new Measurement(all[all.Length / 2], all[(int)(all.Length * 0.95)], 0);
    }

    // the suburb's lots are the hand-made first stages; the other themes' first generated one
    private static int FirstStage(Theme theme) => theme == ThemeCatalog.Suburb
        ? 3
        : Enumerable.Range(ThemeCatalog.FirstRotatedStage, MetaInfo.stageCount).First(n => ThemeCatalog.For(GameMode.GM_STAGE, n) == theme);

    private static (double Cpu, double Frame) Perf(string game, int stage)
    {
        string folder = Directory.CreateTempSubdirectory("quorvel-themes-").FullName;
        string report = Path.Combine(folder, "report.json");
        var start = new ProcessStartInfo(game,
            ["--data-dir", folder, "--stage", $"{stage}", "--autopilot", "--frames", $"{Frames}", "--report", report])
        {
            RedirectStandardOutput = true, RedirectStandardError = true,
        };
        start.Environment["QUORVEL_ADS"] = "off";
        using (var process = Process.Start(start)!)
        {
            process.StandardOutput.ReadToEnd();
            process.StandardError.ReadToEnd();
            process.WaitForExit();
        }
        var perf = JsonNode.Parse(File.ReadAllText(report))!["perf"]!;
        Directory.Delete(folder, recursive: true);
        return (perf["cpuMsPerFrame"]!.GetValue<double>(), perf["frameMsMedian"]!.GetValue<double>());
    }
}
