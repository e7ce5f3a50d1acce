/*
 * Drives one stage run's engine through a real window and reports what each way of drawing costs
 * against the plain one. Run sets up one RenderSamples per entry of _ways, and Sample registers an
 * end-of-frame hook before the host starts its loop. That hook files the figures of the frame just
 * finished, then switches the shared Graphics settings and plain.Active for the next one. Print
 * reads the samples by position after the window has closed, so the order of _ways ties all three
 * together.
 */
using System.Diagnostics;
using Quorvel.Content;
using Quorvel.Game;
using Quorvel.Platform;
using Quorvel.Platform.Raylib;

namespace Quorvel.Benchmarks;

/// <summary>
/// Whole frames of stage 3 in a 1280 × 720 window (run under xvfb-run) while the autopilot drives, drawn
/// in turn at each quality level and plainly (<see cref="PlainDrawing"/>: the main camera's triangles unlit
/// in raylib's default shader), in short alternating blocks so that every way meets the same machine load.
/// </summary>
internal static class StageRenderBenchmarks
{
    /// <summary>
    /// Frames 0 to 299 are not sampled. After them each way draws 20 frames in a row and the first
    /// 4 are dropped while the switch settles, so 10 rounds of 4 ways make 1,100 frames in all and
    /// 160 samples a way.
    /// </summary>
    private const int Stage = 3, Warmup = 300, Block = 20, Settle = 4, Rounds = 10;

    // null: the plain drawing
    private static readonly RenderQuality?[] _ways = [RenderQuality.High, RenderQuality.Medium, RenderQuality.Low, null];

    public static Measurement Run() => Run(1f);

    /// <summary>The same with the quality levels drawing the scene at 70 % of the window (the plain drawing at full size).</summary>
    public static Measurement Scaled() => Run(0.7f);

    private static Measurement Run(float scale)
    {
        if (Environment.GetEnvironmentVariable("DISPLAY") is null)
        {
            Console.WriteLine("render-stage: needs a display; run it under xvfb-run.");
            return default;
        }
        using var run = new HeadlessStageRun(Stage, InputScript.Parse(""), prepare: () => Launch.Autopilot = true);
        var samples = _ways.Select(_ => new RenderSamples()).ToArray();
        var world = new WorldRenderer();
        var plain = new PlainDrawing(world);
        using (run.Engine.Enter())
        {
            Application.TargetFrameRate = 0;
            Sample(run.Engine, plain, samples, world, scale);
        }
        using (var host = new DesktopHost("Quorvel stage render benchmark"))
        {
            host.AddLayer(plain);
            host.AddLayer(new OverlayRenderer());
            host.AddLayer(new UILayer());
            host.Run(run.Engine, new HostOptions { Frames = Warmup + Rounds * _ways.Length * Block, Script = InputScript.Parse("") });
            // Released before the host's using block ends, while the window and its GL context
            // still exist.
            plain.Dispose();
        }
        // The scaled run needs its own title because Print hands it to Baseline.Compare, where it
        // keeps the two runs' ratios apart.
        return Print(scale < 1f ? "render-stage-scaled" : "render-stage", samples, plain, world);
    }

    // every variant of each level, built up front as a loading screen would
    private static void Warm(WorldRenderer world)
    {
        foreach (var quality in (ReadOnlySpan<RenderQuality>)[RenderQuality.High, RenderQuality.Medium])
        {
            long start = Stopwatch.GetTimestamp();
            world.WarmShaders(quality);
            Console.WriteLine($"render-stage shader variants for {quality}: built in {Stopwatch.GetElapsedTime(start).TotalMilliseconds:0} ms");
        }
    }

    private static void Sample(Engine engine, PlainDrawing plain, RenderSamples[] samples, WorldRenderer world, float scale)
    {
        int frame = 0;
        long last = Stopwatch.GetTimestamp();
        double lastCpu = Environment.CpuUsage.TotalTime.TotalMilliseconds, lastThread = ThreadClock.Milliseconds();
        engine.Hooks.Add(FramePhase.EndOfFrame, () =>
        {
            long now = Stopwatch.GetTimestamp();
            double cpu = Environment.CpuUsage.TotalTime.TotalMilliseconds, thread = ThreadClock.Milliseconds();
            int inRun = frame - Warmup;
            if (inRun >= 0 && inRun % Block >= Settle)
            {
                // The quotient picks the block and the remainder the place in it: at frame 345
                // inRun is 45, place 5 of block 2, so the figures go to samples[2], the Low level.
                var into = samples[inRun / Block % _ways.Length];
                into.Add(Stopwatch.GetElapsedTime(last, now).TotalMilliseconds, Graphics.DrawCalls, cpu - lastCpu, Graphics.Triangles,
                    thread - lastThread);
                into.AddTimings(engine.Timings);
            }
            (last, lastCpu, lastThread) = (now, cpu, thread);
            // Comes after the clocks were stored, so the time spent building shaders falls into
            // the next frame's interval, which the warm-up leaves out of the samples.
            if (frame == 1)
                Warm(world);
            frame++;
            // The counter has already moved on, so this picks the way for the coming frame by the
            // same arithmetic that will file it at the next hook; change both together. When frame
            // becomes 320, Medium takes over from High.
            var way = frame < Warmup ? RenderQuality.High : _ways[(frame - Warmup) / Block % _ways.Length];
            plain.Active = way is null;
            Graphics.Quality = way ?? RenderQuality.High;
            // Plain drawing goes back to full size, so a scaled run is still compared with an
            // unscaled floor.
            Graphics.RenderScale = way is null ? 1f : scale;
        });
    }

    private static Measurement Print(string title, RenderSamples[] samples, PlainDrawing plain, WorldRenderer world)
    {
        // The null entry is last in _ways, so its samples are the floor. The loop below stops one
        // short of it, which is why _ways[i] has a value there.
        var floor = samples[^1];
        Console.WriteLine($"{title} plain: median {floor.Median:0.00} ms, {plain.Triangles} triangles, " +
            $"{floor.CpuMedian:0.0} ms of processor time, main thread {floor.ThreadMedian:0.0} ms a frame");
        for (int i = 0; i < _ways.Length - 1; i++)
        {
            var s = samples[i];
            string name = _ways[i]!.Value.ToString().ToLowerInvariant();
            // The lower bound keeps the ratio finite when the floor's median is 0, as it is
            // without samples. A level at 12 ms over a floor of 8 ms gives 1.50.
            double ratio = s.CpuMedian / Math.Max(floor.CpuMedian, 1e-3);
            Console.WriteLine($"{title} {name}: median {s.Median:0.00} ms, {s.Triangles} triangles, {s.DrawCalls} draw calls, " +
                $"{s.CpuMedian:0.0} ms of processor time ({ratio:0.00}x plain), main thread {s.ThreadMedian:0.0} ms a frame");
            Console.WriteLine($"{title} {name} phases: {s.TimingsLine}");
            Baseline.Compare(title, name + "CpuRatioToPlain", ratio);
        }
        Console.WriteLine($"{title} bake: {world.LastBakeMs:0} ms on the drawing thread, {world.LastBakeTotalMs:0} ms until its light was in use");
        // Index 1 is Medium, so reordering _ways would change which level the returned figures
        // describe.
        return new Measurement(samples[1].Median, samples[1].Percentile(0.95), 0) { DrawCalls = samples[1].DrawCalls };
    }
}
