using System.Globalization;

namespace Quorvel.Platform;

// the process's resident memory as the system counts it (native libraries and the GL driver included)
public sealed partial class PerfMeter
{
    /// <summary>The most resident memory the process has held so far, in MiB (0 where it cannot be read).</summary>
    public static double PeakResidentMiB() => StatusMiB("VmHWM:");

    /// <summary>The process's resident memory now, in MiB (0 where it cannot be read).</summary>
    public static double ResidentMiB() => StatusMiB("VmRSS:");

    /// <summary>Memory the garbage collector holds from the system now, in MiB.</summary>
    public static double ManagedCommittedMiB() => Math.Round(GC.GetGCMemoryInfo().TotalCommittedBytes / (1024.0 * 1024.0), 1);

    // Linux: "/proc/self/status" lines such as "VmHWM:   123456 kB"; elsewhere the working set stands in
    private static double StatusMiB(string key)
    {
        try
        {
            foreach (var line in File.ReadLines("/proc/self/status"))
                if (line.StartsWith(key, StringComparison.Ordinal))
                    return Math.Round(double.Parse(line[key.Length..].Trim().Split(' ')[0], CultureInfo.InvariantCulture) / 1024.0, 1);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
        {
        }
        using var process = System.Diagnostics.Process.GetCurrentProcess();
        return Math.Round((key == "VmHWM:" ? process.PeakWorkingSet64 : process.WorkingSet64) / (1024.0 * 1024.0), 1);
    }
}
