namespace Quorvel.Platform;

/// <summary>
/// Facts about the running application and requests to its host. Name, version, headless mode and system
/// language are the process's, set once at start-up; the rest belongs to the current engine.
/// </summary>
public static class Application
{
    public static string ProductName { get; set; } = "Quorvel";

    public static string Version { get; set; } = "1.0.0";

    /// <summary>Frames per second the host aims for in an interactive run (0: as fast as vsync allows).</summary>
    public static int TargetFrameRate
    {
        get => State.TargetFrameRate;
        set => State.TargetFrameRate = value;
    }

    /// <summary>True when there is no window, renderer or sound device.</summary>
    public static bool IsHeadless { get; set; }

    /// <summary>Language tag of the operating system, e.g. "ko-KR" (the host sets it from the culture).</summary>
    public static string SystemLanguage { get; set; } = System.Globalization.CultureInfo.CurrentUICulture.Name;

    /// <summary>True while the game is in the background (its window minimised).</summary>
    public static bool IsPaused => State.IsPaused;

    /// <summary>
    /// Hosts report the game going to the background (true) or coming back (false). On each change every
    /// active object hears "OnApplicationPause" with the new state, once.
    /// </summary>
    public static void SetPaused(bool paused)
    {
        if (paused == IsPaused)
            return;
        State.IsPaused = paused;
        var told = new HashSet<GameObject>();
        foreach (var component in GameObject.FindObjectsOfType<Component>())
            if (told.Add(component.GameObject))
                component.GameObject.SendMessage("OnApplicationPause", paused);
    }

    /// <summary>Asks the host to close after this frame.</summary>
    public static void Quit() => Engine.Current.Quit();

    /// <summary>Opens an address in the system browser; the desktop host sets the handler.</summary>
    public static Action<string> OpenUrl
    {
        get => State.OpenUrl;
        set => State.OpenUrl = value;
    }

    private static ApplicationState State => Engine.Current.Application;
}
