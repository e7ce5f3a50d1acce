using System.Diagnostics;

namespace Quorvel.MatchLoad;

/// <summary>What all bots saw: windows sent and received, relay latencies, races run.</summary>
public sealed class LoadStats
{
    private readonly List<double> _latencies = new(1 << 16);
    private long _sent;
    private long _received;
    private long _races;
    private long _errors;
    private long _paired;

    public long Sent => Interlocked.Read(ref _sent);

    public long Received => Interlocked.Read(ref _received);

    /// <summary>Races a bot ran to the end of its drive; two make one match.</summary>
    public long Races => Interlocked.Read(ref _races);

    public long Errors => Interlocked.Read(ref _errors);

    public long Paired => Interlocked.Read(ref _paired);

    /// <summary>CPU of the bots' own process, one core = 100.</summary>
    public double BotsCpuPercent { get; set; }

    /// <summary>Latencies count once the start-up burst (connections, first use of code) is over.</summary>
    public bool Measuring { get; set; }

    public void Sending() => Interlocked.Increment(ref _sent);

    public void RaceDone() => Interlocked.Increment(ref _races);

    public void Error() => Interlocked.Increment(ref _errors);

    public void Pair() => Interlocked.Increment(ref _paired);

    /// <summary>A window arrived; its stamp is the sender's <see cref="Stopwatch"/> time in this process.</summary>
    public void Arrived(long stamp)
    {
        double ms = Stopwatch.GetElapsedTime(stamp).TotalMilliseconds;
        Interlocked.Increment(ref _received);
        if (!Measuring)
            return;
        lock (_latencies)
            _latencies.Add(ms);
    }

    /// <summary>The latency below which <paramref name="share"/> of the windows arrived, in milliseconds.</summary>
    public double Percentile(double share)
    {
        lock (_latencies)
        {
            if (_latencies.Count == 0)
                return double.NaN;
            var sorted = _latencies.Order().ToArray();
            return sorted[Math.Clamp((int)Math.Ceiling(share * sorted.Length) - 1, 0, sorted.Length - 1)];
        }
    }
}
