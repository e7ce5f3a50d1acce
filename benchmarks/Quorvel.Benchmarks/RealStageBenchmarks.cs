using System.Diagnostics;
using Quorvel.Content;
using Quorvel.Platform;

namespace Quorvel.Benchmarks;

/// <summary>
/// Physics and whole frames on a real stage, as <c>--headless --stage N</c> plays it: stage 3 started in
/// process (<see cref="HeadlessStageRun"/>), the car at full throttle with the wheel turned 720°, turning
/// round until it leans on the lot's kerb and keeps pushing. Against <see cref="PhysicsBenchmarks.Stage"/>,
/// which is a made-up lot.
/// </summary>
internal static class RealStageBenchmarks
{
    private const int Stage = 3;

    // past the start popup: full throttle, the wheel turned for a second, and held
    private static readonly string _drive = string.Join('\n',
        "90 key-down Escape", "92 key-up Escape", "200 key-down W", "200 key-down A", "260 key-up A");

    /// <summary>One frame (1/60 s) of the stage while the car drives.</summary>
    public static Measurement Frame()
    {
        using var run = Start();
        var result = Measurement.Of(run.Step, samples: 3000, timings: run.Engine.Timings);
        Report("physics-real-stage", result, run);
        return result;
    }

    private static HeadlessStageRun Start()
    {
        var run = new HeadlessStageRun(Stage, InputScript.Parse(_drive));
        PhysicsBenchmarks.WarmUp(run.Step);
        return run;
    }

    private static void Report(string name, Measurement result, HeadlessStageRun run)
    {
        double simulated = 1000.0 / 60.0 / result.MedianMs;
        var timings = run.Engine.Timings;
        double physics = 0;
        for (var phase = TimedPhase.PhysicsSync; phase <= TimedPhase.PhysicsNotifications; phase++)
            physics += timings.Average(phase);
        double perStep = physics * 60.0 / 50.0;
        Console.WriteLine($"  {simulated:0} simulated s per wall s; a physics step {perStep:0.000} ms; car {run.Report()["car"]?.ToJsonString()}");
        Baseline.Compare(name, "simulatedSecondsPerWallSecond", simulated, lowerIsBetter: false);
        Baseline.Compare(name, "physicsStepMs", perStep);
    }

    /// <summary>
    /// A fresh process's first minute of driving, start and stage build included, as a command-line run
    /// has it: the game's own executable, headless, timed from outside.
    /// </summary>
    public static Measurement Cold()
    {
        string game = Path.Combine(AppContext.BaseDirectory, "..", "..", "..", "..", "..", "src", "Quorvel.Desktop", "bin", "Release", "net10.0",
            OperatingSystem.IsWindows() ? "Quorvel.exe" : "Quorvel");
        if (!File.Exists(game))
        {
            Console.WriteLine($"headless-drive-cold: build the game first (dotnet build -c Release); looked for {Path.GetFullPath(game)}");
            return default;
        }
        string script = Path.GetTempFileName();
        File.WriteAllText(script, _drive);
        var times = new List<double>();
        for (int i = 0; i < 3; i++)
            times.Add(TimeGame(game, script));
        File.Delete(script);
        times.Sort();
        double simulated = 60.0 / (times[1] / 1000.0);
        Console.WriteLine($"  {simulated:0} simulated s per wall s over the first minute, start included");
        Baseline.Compare("headless-drive-cold", "simulatedSecondsPerWallSecond", simulated, lowerIsBetter: false);
        return new Measurement(times[1], times[^1], 0);
    }

    private static double TimeGame(string game, string script)
    {
        var start = new ProcessStartInfo(game, ["--headless", "--stage", $"{Stage}", "--frames", "3600", "--script", script])
        {
            RedirectStandardOutput = true, RedirectStandardError = true,
        };
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(start)!;
        process.StandardOutput.ReadToEnd();
        process.StandardError.ReadToEnd();
        process.WaitForExit();
        return clock.Elapsed.TotalMilliseconds;
    }
}
