using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Quorvel.Platform;

/// <summary>The processor time of the calling thread, where the system tells it (Linux); elsewhere the wall clock.</summary>
public static partial class ThreadClock
{
    private const int ThreadCpuTimeClock = 3; // CLOCK_THREAD_CPUTIME_ID

    private static bool _unavailable = !OperatingSystem.IsLinux();

    /// <summary>Milliseconds of processor time this thread has used (a wall clock reading where that is unknown).</summary>
    public static double Milliseconds()
    {
        if (!_unavailable)
        {
            try
            {
                if (clock_gettime(ThreadCpuTimeClock, out var time) == 0)
                    return time.Seconds * 1000.0 + time.Nanoseconds / 1e6;
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
                // a libc without it: fall back for the rest of the process
            }
            _unavailable = true;
        }
        return Stopwatch.GetTimestamp() * 1000.0 / Stopwatch.Frequency;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [LibraryImport("libc", SetLastError = false)]
    private static partial int clock_gettime(int clock, out TimeSpec time);
}
