using Quorvel.Platform.Raylib;

namespace Quorvel.Desktop;

/// <summary>
/// When a plain windowed start's logo may end: once it has been up long enough since the player
/// launched the game (the runtime's and the window's start-up count: they happen behind it) and the
/// GPU warm-up it hides is done, or after the longest wait whatever is left.
/// </summary>
internal sealed class IntroPacing
{
    /// <summary>The logo stays until at least this long after the process started.</summary>
    public static readonly TimeSpan MinimumSinceLaunch = TimeSpan.FromSeconds(3);

    /// <summary>The logo ends by then, warm-up done or not.</summary>
    public static readonly TimeSpan LongestSinceLaunch = TimeSpan.FromSeconds(6);

    private readonly DateTime _launched;

    public IntroPacing()
    {
        using var process = System.Diagnostics.Process.GetCurrentProcess();
        _launched = process.StartTime;
    }

    /// <summary>Queues what the logo's frames warm up: every shader variant the world can draw with.</summary>
    public static void QueueWarmup() => GpuWarmup.AddShaderVariants();

    public bool IntroMayEnd() => MayEnd(DateTime.Now - _launched, GpuWarmup.Pending);

    /// <summary>The rule, for a logo shown <paramref name="shown"/> after launch with <paramref name="pending"/> items left.</summary>
    public static bool MayEnd(TimeSpan shown, int pending) =>
        shown >= MinimumSinceLaunch && pending == 0 || shown >= LongestSinceLaunch;
}
