using System.Diagnostics;

namespace Quorvel.Platform;

/// <summary>
/// A fault drill for saves: numbers every step a save takes on disk and, when asked, kills the process
/// outright at one of them, as a power cut or a task manager would. Off unless a host switches it on.
/// </summary>
public static class CrashDrill
{
    /// <summary>Environment variable that switches the drill on: the number of the step to die at (0 = count only).</summary>
    public const string Variable = "QUORVEL_CRASH_AT";

    private static int _killAt = -1;
    private static int _steps;

    /// <summary>True once <see cref="Arm"/> switched the drill on.</summary>
    public static bool IsArmed => Volatile.Read(ref _killAt) >= 0;

    /// <summary>Steps taken so far.</summary>
    public static int Steps => Volatile.Read(ref _steps);

    /// <summary>
    /// Switches the drill on from <paramref name="setting"/> (the value of <see cref="Variable"/>): every step
    /// is written to standard error, and the process dies at step number <c>setting</c> (from 1).
    /// </summary>
    public static void Arm(string? setting)
    {
        if (int.TryParse(setting, out int at) && at >= 0)
            Volatile.Write(ref _killAt, at);
    }

    /// <summary>Marks one step of a save; dies here when this is the chosen one.</summary>
    internal static void Step(string what, string path)
    {
        int killAt = Volatile.Read(ref _killAt);
        if (killAt < 0)
            return;
        int step = Interlocked.Increment(ref _steps);
        Console.Error.WriteLine($"file step {step}: {what} {Path.GetFileName(path)}");
        if (step == killAt)
            Process.GetCurrentProcess().Kill();
    }
}
