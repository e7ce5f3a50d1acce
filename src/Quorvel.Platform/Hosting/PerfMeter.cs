using System.Diagnostics;
using System.Text.Json.Nodes;

namespace Quorvel.Platform;

/// <summary>
/// Frame times and processor time over a run, for the <c>"perf"</c> section of <c>--report</c>: the median
/// and 95th percentile of the frame time (from one frame's start to the next, drawing and presenting
/// included), the processor time of all threads a frame, and that of the thread running the frames.
/// A host calls <see cref="Mark"/> at the start of every frame and once after the last.
/// </summary>
public sealed partial class PerfMeter
{
    private readonly List<float> _frameMs = new();
    private readonly List<string> _frameScene = new();
    private long _lastStart;
    private TimeSpan _firstCpu;
    private double _firstThreadMs;
    private int _loopThread;

    /// <summary>The current engine's meter; the first call adds the report section.</summary>
    public static PerfMeter Current
    {
        get
        {
            var services = Engine.Current.Services;
            if (services.Get<PerfMeter>() is { } meter)
                return meter;
            meter = new PerfMeter();
            services.Set(meter);
            StateReport.AddSection("perf", meter.Report);
            return meter;
        }
    }

    /// <summary>Frames that ended so far.</summary>
    public int Frames => _frameMs.Count;

    /// <summary>A frame boundary: the end of the frame before it, if any, and the start of the next.</summary>
    public void Mark()
    {
        long now = Stopwatch.GetTimestamp();
        if (_lastStart == 0)
        {
            _firstCpu = Environment.CpuUsage.TotalTime;
            _firstThreadMs = ThreadClock.Milliseconds();
            _loopThread = Environment.CurrentManagedThreadId;
            _startMs = SinceProcessStart();
        }
        else
        {
            _frameMs.Add((float)Stopwatch.GetElapsedTime(_lastStart, now).TotalMilliseconds);
            _frameScene.Add(Engine.Current.Scenes.ActiveScene.Path);
            KeepPhases();
        }
        _lastStart = now;
    }

    /// <summary>The section's figures in milliseconds, over every frame that ended so far.</summary>
    public JsonObject Report()
    {
        int frames = Math.Max(1, _frameMs.Count);
        var sorted = _frameMs.ToArray();
        Array.Sort(sorted);
        double cpu = _lastStart == 0 ? 0 : (Environment.CpuUsage.TotalTime - _firstCpu).TotalMilliseconds;
        // the loop's thread can only read its own clock; from elsewhere there is nothing to read
        double thread = _lastStart != 0 && Environment.CurrentManagedThreadId == _loopThread
            ? ThreadClock.Milliseconds() - _firstThreadMs : 0;
        // the kernel's high-water mark can trail the resident size it is read after
        double resident = ResidentMiB();
        return new JsonObject
        {
            ["frameMsMedian"] = Round(Percentile(sorted, 0.5)),
            ["frameMsP95"] = Round(Percentile(sorted, 0.95)),
            ["cpuMsPerFrame"] = Round(cpu / frames),
            ["mainThreadMsPerFrame"] = Round(thread / frames),
            ["firstFrameMs"] = Round(_startMs),
            ["peakRssMiB"] = Math.Max(PeakResidentMiB(), resident),
            ["rssMiB"] = resident,
            ["managedCommittedMiB"] = ManagedCommittedMiB(),
            ["frameMsMax"] = Round(sorted.Length == 0 ? 0 : sorted[^1]),
            ["slowFrames"] = SlowFrames(),
            ["phases"] = Phases(),
        };
    }

    private static double Percentile(float[] sorted, double p) =>
        sorted.Length == 0 ? 0 : sorted[Math.Min(sorted.Length - 1, (int)(sorted.Length * p))];

    private static double Round(double ms) => Math.Round(ms, 3);
}
