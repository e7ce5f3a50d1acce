using System.Diagnostics;
using System.Globalization;

namespace Quorvel.MatchLoad;

/// <summary>CPU time of server processes from /proc/PID/stat, as a share of one core over a wall-clock span.</summary>
public sealed class CpuMeter
{
    // clock ticks per second of /proc times on Linux
    private const double TicksPerSecond = 100;
    private readonly IReadOnlyList<int> _pids;
    private long _startTicks;
    private long _startWall;

    public CpuMeter(IReadOnlyList<int> pids) => _pids = pids;

    public void Start()
    {
        _startTicks = Ticks();
        _startWall = Stopwatch.GetTimestamp();
    }

    /// <summary>Percent of one core used by all the processes since <see cref="Start"/>.</summary>
    public double PercentOfCore()
    {
        double wall = Stopwatch.GetElapsedTime(_startWall).TotalSeconds;
        return wall <= 0 ? 0 : (Ticks() - _startTicks) / TicksPerSecond / wall * 100;
    }

    private long Ticks() => _pids.Sum(ProcessTicks);

    // fields 14 and 15 (user and system time) after the command name, which may hold spaces
    private static long ProcessTicks(int pid)
    {
        string path = $"/proc/{pid}/stat";
        if (!File.Exists(path))
            return 0;
        string stat = File.ReadAllText(path);
        string[] fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
        return long.Parse(fields[11], CultureInfo.InvariantCulture) + long.Parse(fields[12], CultureInfo.InvariantCulture);
    }
}
