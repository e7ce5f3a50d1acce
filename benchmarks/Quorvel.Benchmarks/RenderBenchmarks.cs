using System.Diagnostics;
using System.Numerics;
using Quorvel.Content;
using Quorvel.Platform;
using Quorvel.Platform.Raylib;

namespace Quorvel.Benchmarks;

/// <summary>
/// Whole frames of the showcase in a 1280 × 720 window (run under xvfb-run): shadows, three mirror
/// cameras and 40 HUD-like quads, first drawn as the game draws (merged and instanced, solids near to
/// far, the still shadow layer kept, the mirrors in turn), then naively in the same run: every mesh in
/// its own draw, the whole shadow map and every mirror drawn again each frame; and plainly, as the floor:
/// the main camera's triangles unlit in raylib's default shader (<see cref="PlainDrawing"/>).
/// </summary>
internal static class RenderBenchmarks
{
    // the two ways alternate in short blocks so that both meet the same machine load
    private const int Warmup = 60, Block = 24, Settle = 4, Blocks = 20;

    public static Measurement Showcase()
    {
        if (Environment.GetEnvironmentVariable("DISPLAY") is null)
        {
            Console.WriteLine("render-showcase: needs a display; run it under xvfb-run.");
            return default;
        }
        if (!WindowOnce.Take("render-showcase"))
            return default;
        Application.TargetFrameRate = 0;
        var engine = new Engine();
        ContentCatalog.RegisterAll(engine.Scenes);
        engine.Scenes.LoadScene("Dev/Showcase");
        AddHudQuads(40);
        var fast = new RenderSamples();
        var naive = new RenderSamples();
        var plainPhase = new RenderSamples();
        var plain = new PlainDrawing(new WorldRenderer());
        int frame = 0;
        long last = Stopwatch.GetTimestamp();
        // processor time of all threads: a software renderer's shading shows here even when the frame waits
        using var process = Process.GetCurrentProcess();
        double lastCpu = process.TotalProcessorTime.TotalMilliseconds;
        engine.Hooks.Add(FramePhase.EndOfFrame, () =>
        {
            long now = Stopwatch.GetTimestamp();
            process.Refresh();
            double cpu = process.TotalProcessorTime.TotalMilliseconds;
            // this hook runs once per loop: the time since the last one is one whole frame, draw and swap included
            int inRun = frame - Warmup;
            if (inRun >= 0 && inRun % Block >= Settle)
            {
                // the last whole frame's phases: drawn the way this sample's frame was
                var phase = plain.Active ? plainPhase : Graphics.NaiveDrawing ? naive : fast;
                phase.Add(Stopwatch.GetElapsedTime(last, now).TotalMilliseconds, Graphics.DrawCalls, cpu - lastCpu, Graphics.Triangles);
                phase.AddTimings(engine.Timings);
            }
            last = now;
            lastCpu = cpu;
            frame++;
            int way = frame < Warmup ? 0 : (frame - Warmup) / Block % 3;
            Graphics.NaiveDrawing = way == 1;
            plain.Active = way == 2;
        });
        using (var host = new DesktopHost("Quorvel render benchmark"))
        {
            host.AddLayer(plain);
            host.AddLayer(new OverlayRenderer());
            host.Run(engine, new HostOptions { Frames = Warmup + 3 * Blocks * Block });
            plain.Dispose(); // while the window, and its GL context, are still there
        }
        Graphics.NaiveDrawing = false;
        Console.WriteLine($"render-showcase naive: median {naive.Median:0.00} ms, {naive.DrawCalls} draw calls, {naive.Triangles} triangles, {naive.CpuMedian:0} ms of processor time a frame");
        Console.WriteLine($"render-showcase naive phases: {naive.TimingsLine}");
        Console.WriteLine($"render-showcase game path: {fast.Triangles} triangles, {fast.CpuMedian:0} ms of processor time a frame");
        Console.WriteLine($"render-showcase game path phases: {fast.TimingsLine}");
        Console.WriteLine($"render-showcase speed-up: {naive.Median / fast.Median:0.0}x, draw calls {fast.DrawCalls} vs {naive.DrawCalls}");
        Console.WriteLine($"render-showcase plain: median {plainPhase.Median:0.00} ms, {plain.Triangles} triangles, {plainPhase.CpuMedian:0} ms of processor time a frame");
        double cpuRatio = fast.CpuMedian / Math.Max(plainPhase.CpuMedian, 1e-3), frameRatio = fast.Median / Math.Max(plainPhase.Median, 1e-3);
        Console.WriteLine($"render-showcase against plain: {cpuRatio:0.00}x the processor time, {frameRatio:0.00}x the frame time");
        Baseline.Compare("render-showcase", "cpuRatioToPlain", cpuRatio);
        Baseline.Compare("render-showcase", "frameRatioToPlain", frameRatio);
        return new Measurement(fast.Median, fast.Percentile(0.95), 0) { DrawCalls = fast.DrawCalls };
    }

    private static void AddHudQuads(int count)
    {
        for (int i = 0; i < count; i++)
        {
            var quad = new GameObject("Hud" + i).AddComponent<OverlayQuad>();
            quad.Position = new Vector2(20 + i % 10 * 62, 20 + i / 10 * 44);
            quad.Size = new Vector2(54, 36);
            quad.Color = new Color(0.1f, 0.14f, 0.2f, 0.55f);
            quad.Border = i % 3 == 0 ? 2f : 0f;
        }
    }
}
