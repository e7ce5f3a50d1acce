using Quorvel.Platform;

namespace Quorvel.Benchmarks;

/// <summary>
/// What finding the current engine costs: <see cref="Engine.Current"/> (flows with async work) against a
/// thread-static field of the same shape (follows only the thread), a million reads each.
/// </summary>
internal static class EngineCurrentBenchmarks
{
    private const int Reads = 1_000_000;

    [ThreadStatic] private static Engine? _threadStatic;

    public static Measurement Current()
    {
        var engine = new Engine();
        _threadStatic = engine;
        var viaFlow = Measurement.Of(() => ReadFlow(), samples: 50);
        var viaThread = Measurement.Of(() => ReadThread(), samples: 50);
        Console.WriteLine($"  async-local {viaFlow.MedianMs * 1e6 / Reads:0.00} ns a read, " +
                          $"thread-static {viaThread.MedianMs * 1e6 / Reads:0.00} ns a read");
        return viaFlow;
    }

    private static int ReadFlow()
    {
        int frames = 0;
        for (int i = 0; i < Reads; i++)
            frames += Engine.Current.Clock.FrameCount;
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
