namespace Quorvel.Platform;

/// <summary>Facts about the running application and requests to its host.</summary>
public static class Application
{
    public static string ProductName { get; set; } = "Quorvel";

    public static string Version { get; set; } = "1.0.0";

    /// <summary>Frames per second the host aims for in an interactive run (0: as fast as vsync allows).</summary>
    public static int TargetFrameRate { get; set; } = 60;

    /// <summary>True when there is no window, renderer or sound device.</summary>
    public static bool IsHeadless { get; set; }

    /// <summary>Language tag of the operating system, e.g. "ko-KR" (the host sets it from the culture).</summary>
    public static string SystemLanguage { get; set; } = System.Globalization.CultureInfo.CurrentUICulture.Name;

    /// <summary>True while the game is in the background (its window minimised).</summary>
    public static bool IsPaused { get; private set; }

    /// <summary>
    /// Hosts report the game going to the background (true) or coming back (false). On each change every
    /// active object hears "OnApplicationPause" with the new state, once.
    /// </summary>
    public static void SetPaused(bool paused)
    {
        if (paused == IsPaused)
            return;
        IsPaused = paused;
        var told = new HashSet<GameObject>();
        foreach (var component in GameObject.FindObjectsOfType<Component>())
            if (told.Add(component.GameObject))
                component.GameObject.SendMessage("OnApplicationPause", paused);
    }

    /// <summary>Asks the host to close after this frame.</summary>
    public static void Quit() => Engine.Current.Quit();

    /// <summary>Opens an address in the system browser; the desktop host sets the handler.</summary>
    public static Action<string> OpenUrl { get; set; } = url => Debug.Log($"OpenUrl: {url}");
}
