using System.Diagnostics;
using Quorvel.Platform;

namespace Quorvel.Benchmarks;

/// <summary>
/// Plain timing harness: each benchmark warms up, then reports the median and 95th percentile of its
/// samples, and compares its figures with benchmarks/baseline.json. Run in Release:
/// dotnet run -c Release --project benchmarks/Quorvel.Benchmarks [name ...] [--save-baseline]
/// </summary>
public static class Program
{
    private static readonly Dictionary<string, Func<Measurement>> _benchmarks = new()
    {
        ["frame-10k"] = FrameBenchmarks.TenThousandObjects,
        ["physics-stage"] = PhysicsBenchmarks.Stage,
        ["physics-stage-second"] = PhysicsBenchmarks.StageSecond,
        ["physics-car"] = PhysicsBenchmarks.Car,
        ["physics-real-stage"] = RealStageBenchmarks.Frame,
        ["headless-drive-cold"] = RealStageBenchmarks.Cold,
        ["car-figures"] = CarFigures.Run,
        ["player-car-lot"] = PlayerCarBenchmarks.OneStep,
        ["player-car-lot-second"] = PlayerCarBenchmarks.Second,
        ["tweens-1k"] = TweenBenchmarks.ThousandTweens,
        ["render-showcase"] = RenderBenchmarks.Showcase,
        ["render-themes"] = ThemeBenchmarks.Run,
        ["render-stage"] = StageRenderBenchmarks.Run,
        ["render-stage-scaled"] = StageRenderBenchmarks.Scaled,
        ["idle-garage"] = IdleGarageBenchmarks.Run,
        ["stage-runs-parallel"] = StageRunBenchmarks.Parallel,
        ["engine-current"] = EngineCurrentBenchmarks.Current,
        ["stage-list-paging"] = StageListBenchmarks.Paging,
        ["ui-draw-unmasked"] = UiMaskBenchmarks.Unmasked,
        ["ui-draw-masked"] = UiMaskBenchmarks.Masked,
    };

    public static int Main(string[] args)
    {
        Quorvel.Platform.Debug.WriteToConsole = false;
        bool save = args.Contains("--save-baseline");
        args = args.Where(a => a != "--save-baseline").ToArray();
        var chosen = args.Length == 0 ? _benchmarks.Keys.ToArray() : args;
        foreach (var name in chosen)
        {
            if (!_benchmarks.TryGetValue(name, out var run))
            {
                Console.Error.WriteLine($"Unknown benchmark '{name}'. Known: {string.Join(", ", _benchmarks.Keys)}");
                return 2;
            }
            var result = run();
            Console.WriteLine($"{name}: {result}");
            if (result.MedianMs > 0)
                Baseline.Compare(name, "medianMs", result.MedianMs);
        }
        if (save)
            Baseline.Save();
        return 0;
    }
}

public readonly record struct Measurement(double MedianMs, double P95Ms, long AllocatedBytesPerOp)
{
    /// <summary>Draw calls of one frame, for rendering benchmarks.</summary>
    public int? DrawCalls { get; init; }

    /// <summary>The engine's average phase timings over the samples, a line per group.</summary>
    public string? Phases { get; init; }

    public override string ToString() => Headline() + (string.IsNullOrEmpty(Phases) ? "" : "\n  " + Phases.Replace("\n", "\n  "));

    private string Headline() => DrawCalls is int calls
        ? $"median {MedianMs:0.000} ms, p95 {P95Ms:0.000} ms, {calls} draw calls"
        : $"median {MedianMs:0.000} ms, p95 {P95Ms:0.000} ms, allocated {AllocatedBytesPerOp} B/op";

    /// <summary>Times <paramref name="op"/>; with <paramref name="timings"/>, also averages the engine's phases over the samples.</summary>
    public static Measurement Of(Action op, int samples = 300, int warmup = 0, FrameTimings? timings = null)
    {
        // warm up for a second (and at least `warmup` runs) so tiered compilation settles first
        var clock = Stopwatch.StartNew();
        for (int i = 0; i < warmup || clock.Elapsed.TotalSeconds < 1.0; i++)
            op();
        var times = new double[samples];
        timings?.Reset();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < samples; i++)
        {
            long start = Stopwatch.GetTimestamp();
            op();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        long allocated = (GC.GetAllocatedBytesForCurrentThread() - before) / samples;
        Array.Sort(times);
        return new Measurement(times[samples / 2], times[(int)(samples * 0.95)], allocated) { Phases = timings?.Describe() };
    }
}
