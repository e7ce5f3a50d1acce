using Quorvel.Platform;
using Quorvel.Platform.Raylib;

namespace Quorvel.Desktop;

/// <summary>Opens the writable folder, the log file, the key-value store and the sound device, and closes them at exit.</summary>
internal static class Startup
{
    /// <summary>The desktop's host layer, once the storage is open.</summary>
    public static DesktopHostLayer? HostLayer { get; private set; }

    /// <summary>The host layer's answers reach the game between frames.</summary>
    public static void AttachHost(Engine engine) =>
        engine.Hooks.Add(FramePhase.EndOfFrame, () => HostLayer?.Deliver());

    public static void OpenStorage(string? dataDir)
    {
        if (dataDir is not null)
            WritableFolder.Override = Path.GetFullPath(dataDir);
        Debug.OpenLogFile(Path.Combine(WritableFolder.Path, "Quorvel.log"));
        Prefs.Open(Path.Combine(WritableFolder.Path, "prefs.json"));
        HostLayer = new DesktopHostLayer(WritableFolder.Path, new UiHostScreen());
        Quorvel.Game.GameServices.Host = HostLayer;
        Quorvel.Game.GameServices.Audio = new Quorvel.Game.AudioManagerService();
        Debug.Log($"Quorvel {Application.Version} starting; data in {WritableFolder.Path}");
        DesktopServices.Install();
        UseGameViews();
    }

    // the stand-ins draw with the game's own views; the view manager shows the loading view at start-up
    private static void UseGameViews()
    {
        DesktopServices.Ads!.Presenter = new UiAdPresenter();
        DesktopServices.Rating!.View = new UiRatingView();
        Quorvel.Game.GameServices.Startup = new Quorvel.Game.ServiceStartup(
            new Quorvel.Game.ViewStartupServices(new Quorvel.Game.PlatformStartupServices()));
    }

    /// <summary>The sound device for a window; headless runs keep the silent backend.</summary>
    public static void OpenAudio(bool headless)
    {
        if (!headless)
            AudioSystem.Use(RaylibAudioBackend.Open());
    }

    public static void CloseAudio() => AudioSystem.Shutdown();

    public static void CloseStorage()
    {
        DesktopServices.Close();
        Prefs.Save();
        Debug.CloseLogFile();
    }
}
