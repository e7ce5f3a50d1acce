using System.Diagnostics;
using Quorvel.Content;
using Quorvel.Platform;

namespace Quorvel.Benchmarks;

/// <summary>
/// Headless stage runs on their own threads in one process, each on its own engine under the same input
/// script: how many simulated seconds the process gets through per wall second with 1, 4 and 8 of them.
/// </summary>
internal static class StageRunBenchmarks
{
    private const int Frames = 1800; // 30 simulated seconds a run

    private static readonly string _drive = string.Join('\n',
        "90 key-down Escape", "92 key-up Escape", "560 key-down W", "760 key-up W", "900 key-down S", "1000 key-up S");

    public static Measurement Parallel()
    {
        Run(1, frames: 300); // compiles the game's code before anything is timed
        var last = default(Measurement);
        foreach (int count in (ReadOnlySpan<int>)[1, 4, 8])
        {
            last = Run(count, Frames);
            double simulated = Frames * GameHost.FixedFrameSeconds;
            double perRun = simulated / (last.MedianMs / 1000.0);
            Console.WriteLine($"  {count} run(s) on {count} thread(s): {perRun * count:0} simulated s per wall s in all, " +
                              $"{perRun:0} per run ({last.MedianMs / 1000.0:0.00} s wall for {simulated:0} s each)");
        }
        return last;
    }

    // every thread builds its run first; the clock covers only the frames, from the common start to the last
    // finish; the figures are the batch's wall time and the bytes one run allocates a frame
    private static Measurement Run(int count, int frames)
    {
        var runs = new HeadlessStageRun[count];
        using var ready = new Barrier(count + 1);
        var threads = Enumerable.Range(0, count).Select(i => new Thread(() =>
        {
            runs[i] = new HeadlessStageRun(1 + i % 8, InputScript.Parse(_drive), seed: i);
            ready.SignalAndWait();
            for (int f = 0; f < frames; f++)
                runs[i].Step();
        })).ToArray();
        foreach (var thread in threads)
            thread.Start();
        ready.SignalAndWait();
        long before = GC.GetTotalAllocatedBytes(precise: true);
        var clock = Stopwatch.StartNew();
        foreach (var thread in threads)
            thread.Join();
        double wallMs = clock.Elapsed.TotalMilliseconds;
        long perFrame = (GC.GetTotalAllocatedBytes(precise: true) - before) / ((long)count * frames);
        foreach (var run in runs)
            run.Dispose();
        return new Measurement(wallMs, wallMs, perFrame);
    }
}
