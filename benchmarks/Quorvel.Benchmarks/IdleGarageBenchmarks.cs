using System.Diagnostics;
using Quorvel.Content;
using Quorvel.Platform;
using Quorvel.Platform.Raylib;

namespace Quorvel.Benchmarks;

/// <summary>
/// The lobby's garage left alone against a stage, in one 1280 × 720 window (run under xvfb-run): the
/// processor time of all threads a frame (a software rasteriser's shading counts) while the showroom
/// stands still, and while a stage's fly-over and drive run. The goal is a tenth of the stage's at most.
/// </summary>
internal static class IdleGarageBenchmarks
{
    private const int LobbyFrom = 420, LobbyTo = 600; // the logo's 180 frames and the showroom's build first
    private const int StageFrom = 60, StageTo = 360;
    private const string Drive = "200 key-down Escape\n201 key-up Escape\n240 key-down W\n330 key-up W\n";

    public static Measurement Run()
    {
        if (Environment.GetEnvironmentVariable("DISPLAY") is null)
        {
            Console.WriteLine("idle-garage: needs a display; run it under xvfb-run.");
            return default;
        }
        if (!WindowOnce.Take("idle-garage"))
            return default;
        Application.TargetFrameRate = 0;
        using var host = new DesktopHost("Quorvel idle garage benchmark");
        host.AddLayer(new WorldRenderer());
        host.AddLayer(new OverlayRenderer());
        host.AddLayer(new UILayer());
        var lobby = CpuPerFrame(host, stage: 0, "", LobbyFrom, LobbyTo);
        var stage = CpuPerFrame(host, stage: 6, Drive, StageFrom, StageTo);
        double ratio = lobby.Median / Math.Max(stage.Median, 1e-3);
        Console.WriteLine($"idle-garage: {lobby.Median:0.0} ms of processor time a frame in the still garage, {stage.Median:0.0} in a stage: {ratio:0.000}x");
        Baseline.Compare("idle-garage", "cpuRatioToStage", ratio);
        return new Measurement(lobby.Median, lobby.P95, 0);
    }

    private static (double Median, double P95) CpuPerFrame(DesktopHost host, int stage, string script, int from, int to)
    {
        using var run = new HeadlessStageRun(stage, InputScript.Parse(script));
        var samples = new List<double>();
        using var process = Process.GetCurrentProcess();
        double last = 0;
        int frame = 0;
        run.Engine.Hooks.Add(FramePhase.EndOfFrame, () =>
        {
            process.Refresh();
            double cpu = process.TotalProcessorTime.TotalMilliseconds;
            if (frame > from && frame <= to)
                samples.Add(cpu - last);
            last = cpu;
            frame++;
        });
        host.Run(run.Engine, new HostOptions { Frames = to + 1, Script = InputScript.Parse(script) });
        samples.Sort();
        return samples.Count == 0 ? (0, 0) : (samples[samples.Count / 2], samples[(int)(samples.Count * 0.95)]);
    }
}
