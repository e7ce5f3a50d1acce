/*
 * Times three ways of reaching the same engine, with loops that differ only in how they look it
 * up. Each loop adds up the engine's frame count, so the lookup's result is used on every pass.
 * All three per-read costs are printed, but only the Engine.Current measurement is returned to the
 * caller.
 */
using Quorvel.Platform;

namespace Quorvel.Benchmarks;

/// <summary>
/// What finding the current engine costs, a million reads each: <see cref="Engine.Current"/> (an async-local
/// mirrored into a thread-static field), a bare async-local, and a bare thread-static field.
/// </summary>
internal static class EngineCurrentBenchmarks
{
    private const int Reads = 1_000_000;

    private static readonly AsyncLocal<Engine?> _asyncLocal = new();

    [ThreadStatic] private static Engine? _threadStatic;

    public static Measurement Current()
    {
        var engine = new Engine();
        // Both fields must be set on the thread that runs the loops; otherwise the null fallback
        // would build an engine on every read and swamp the timing.
        _asyncLocal.Value = _threadStatic = engine;
        var current = Measurement.Of(() => ReadCurrent(), samples: 50);
        var flow = Measurement.Of(() => ReadFlow(), samples: 50);
        var thread = Measurement.Of(() => ReadThread(), samples: 50);
        Console.WriteLine($"  Engine.Current {PerRead(current):0.00} ns a read, async-local {PerRead(flow):0.00} ns, " +
                          $"thread-static {PerRead(thread):0.00} ns");
        return current;
    }

    /// <summary>
    /// Milliseconds to nanoseconds, shared over the loop: a 2 ms median is 2 ns a read.
    /// </summary>
    private static double PerRead(Measurement m) => m.MedianMs * 1e6 / Reads;

    private static int ReadCurrent()
    {
        int frames = 0;
        for (int i = 0; i < Reads; i++)
            frames += Engine.Current.Clock.FrameCount;
        return frames;
    }

    private static int ReadFlow()
    {
        int frames = 0;
        for (int i = 0; i < Reads; i++)
            frames += (_asyncLocal.Value ?? new Engine()).Clock.FrameCount;
        return frames;
    }

    private static int ReadThread()
    {
        int frames = 0;
        for (int i = 0; i < Reads; i++)
            frames += (_threadStatic ?? new Engine()).Clock.FrameCount;
        return frames;
    }
}
