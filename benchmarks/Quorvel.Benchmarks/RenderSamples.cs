using Quorvel.Platform;

namespace Quorvel.Benchmarks;

/// <summary>The figures of the sampled frames drawn one way: frame time, processor time, draw calls, triangles and phases.</summary>
internal sealed class RenderSamples
{
    private static readonly TimedPhase[] DrawPhases =
        [TimedPhase.Shadows, TimedPhase.Mirrors, TimedPhase.Opaque, TimedPhase.UI, TimedPhase.Present];

    private readonly double[] _drawSums = new double[DrawPhases.Length];
    private double _engineSum;
    private int _timed;
    private readonly List<double> _times = new();
    private readonly List<int> _calls = new();
    private readonly List<double> _cpu = new();
    private readonly List<long> _triangles = new();
    private readonly List<double> _thread = new();

    /// <summary>The median processor time, all threads together, of the sampled frames.</summary>
    public double CpuMedian => _cpu.Count == 0 ? 0 : _cpu.Order().ElementAt(_cpu.Count / 2);

    /// <summary>The median number of draw calls of the sampled frames.</summary>
    public int DrawCalls => _calls.Count == 0 ? 0 : _calls.Order().ElementAt(_calls.Count / 2);

    /// <summary>The median number of triangles sent in the sampled frames.</summary>
    public long Triangles => _triangles.Count == 0 ? 0 : _triangles.Order().ElementAt(_triangles.Count / 2);

    public double Median => Percentile(0.5);

    /// <summary>The median processor time of the thread running the frames, of the sampled frames.</summary>
    public double ThreadMedian => _thread.Count == 0 ? 0 : _thread.Order().ElementAt(_thread.Count / 2);

    public void Add(double ms, int drawCalls, double cpuMs, long triangles, double threadMs = 0)
    {
        _thread.Add(threadMs);
        _times.Add(ms);
        _calls.Add(drawCalls);
        _cpu.Add(cpuMs);
        _triangles.Add(triangles);
    }

    /// <summary>Average milliseconds a frame of the engine's frame and of each drawing phase.</summary>
    public string TimingsLine => _timed == 0 ? "none" : $"engine {_engineSum / _timed:0.00} ms, " +
        string.Join(", ", DrawPhases.Select((p, i) => $"{p.ToString().ToLowerInvariant()} {_drawSums[i] / _timed:0.00} ms"));

    public void AddTimings(FrameTimings timings)
    {
        for (var p = TimedPhase.Input; p <= TimedPhase.Destroys; p++)
            _engineSum += timings.Last(p);
        for (int i = 0; i < DrawPhases.Length; i++)
            _drawSums[i] += timings.Last(DrawPhases[i]);
        _timed++;
    }

    public double Percentile(double p)
    {
        if (_times.Count == 0)
            return 0;
        var sorted = _times.Order().ToArray();
        return sorted[Math.Min(sorted.Length - 1, (int)(sorted.Length * p))];
    }
}
