using System.Diagnostics;

namespace Quorvel.Platform;

/// <summary>
/// Milliseconds spent in each <see cref="TimedPhase"/>: in the last whole frame and on average since
/// <see cref="Reset"/>. A frame runs from one <see cref="Engine.Frame"/> to the next, the host's drawing
/// included; phases that run several times a frame (each fixed step) add up. Measuring is a pair of
/// timestamps per phase and allocates nothing.
/// </summary>
public sealed partial class FrameTimings
{
    private static readonly int PhaseCount = Enum.GetValues<TimedPhase>().Length;
    private static readonly double MillisecondsPerTick = 1000.0 / Stopwatch.Frequency;

    private readonly double[] _running = new double[PhaseCount];
    private readonly double[] _last = new double[PhaseCount];
    private readonly double[] _total = new double[PhaseCount];
    private bool _measuring;

    /// <summary>Whole frames measured since the last <see cref="Reset"/>.</summary>
    public int Frames { get; private set; }

    /// <summary>A timestamp to start a phase from (<see cref="Stopwatch.GetTimestamp"/>).</summary>
    public static long Now => Stopwatch.GetTimestamp();

    /// <summary>Milliseconds <paramref name="phase"/> took in the last whole frame.</summary>
    public double Last(TimedPhase phase) => _last[(int)phase];

    /// <summary>Average milliseconds a frame of <paramref name="phase"/> since the last <see cref="Reset"/>.</summary>
    public double Average(TimedPhase phase) => Frames == 0 ? 0 : _total[(int)phase] / Frames;

    /// <summary>Adds the time since <paramref name="since"/> to <paramref name="phase"/>; returns now, to start the next phase.</summary>
    public long Lap(TimedPhase phase, long since)
    {
        long now = Stopwatch.GetTimestamp();
        _running[(int)phase] += (now - since) * MillisecondsPerTick;
        return now;
    }

    /// <summary>Adds <paramref name="milliseconds"/> measured elsewhere (a library's own timings) to <paramref name="phase"/>.</summary>
    public void Add(TimedPhase phase, double milliseconds) => _running[(int)phase] += milliseconds;

    /// <summary>Forgets the averages; <see cref="Last"/> stays.</summary>
    public void Reset()
    {
        Array.Clear(_total);
        Frames = 0;
    }

    /// <summary>Closes the frame being measured (if any) and starts the next; returns its first timestamp.</summary>
    internal long BeginFrame()
    {
        if (_measuring)
        {
            for (int i = 0; i < PhaseCount; i++)
            {
                _last[i] = _running[i];
                _total[i] += _running[i];
            }
            Frames++;
        }
        Array.Clear(_running);
        _measuring = true;
        return Stopwatch.GetTimestamp();
    }
}
