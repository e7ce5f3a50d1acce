using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>
/// Where the composition root plugs in the outside services and the managers that other subsystems
/// supply. Everything is optional: without it the game logs once and goes on.
/// </summary>
public static class GameServices
{
    /// <summary>The host platform layer's transport; null drops outgoing messages.</summary>
    public static IHostBridge? Host { get; set; }

    /// <summary>The sound manager; null plays nothing.</summary>
    public static IAudioService? Audio { get; set; }

    /// <summary>The managers start-up creates.</summary>
    public static IStartupServices Startup { get; set; } = new AbsentStartupServices();

    /// <summary>Starts one optional manager, or logs one line that it is not there.</summary>
    internal static void Start(Func<IStartupServices, bool> start, string what)
    {
        if (!start(Startup))
            Debug.Log($"Startup: no {what} in this build; skipped");
    }

    /// <summary>Back to no services at all (tests).</summary>
    public static void Reset()
    {
        Host = null;
        Audio = null;
        Startup = new AbsentStartupServices();
    }
}
