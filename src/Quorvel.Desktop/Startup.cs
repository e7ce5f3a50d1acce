using Quorvel.Platform;
using Quorvel.Platform.Raylib;

namespace Quorvel.Desktop;

/// <summary>Opens the writable folder, the log file, the key-value store and the sound device, and closes them at exit.</summary>
internal static class Startup
{
    private static DataFolder? _folder;

    /// <summary>The desktop's host layer, once the storage is open.</summary>
    public static DesktopHostLayer? HostLayer { get; private set; }

    /// <summary>The host layer's answers reach the game between frames.</summary>
    public static void AttachHost(Engine engine)
    {
        engine.Hooks.Add(FramePhase.EndOfFrame, () => HostLayer?.Deliver());
        MatchPace.Attach(engine, () => HostLayer?.Match);
    }

    /// <summary>Opens the data folder and what lives in it; a message when it cannot be used.</summary>
    public static string? OpenStorage(string? dataDir)
    {
        CrashDrill.Arm(Environment.GetEnvironmentVariable(CrashDrill.Variable));
        _folder = DataFolder.Open(dataDir, out string? error);
        if (_folder is null)
            return error;
        Debug.OpenLogFile(Path.Combine(WritableFolder.Path, "Quorvel.log"));
        Prefs.Open(Path.Combine(WritableFolder.Path, "prefs.json"));
        HostLayer = new DesktopHostLayer(WritableFolder.Path, new UiHostScreen());
        Quorvel.Game.GameServices.Host = HostLayer;
        Quorvel.Game.GameServices.Audio = new Quorvel.Game.AudioManagerService();
        Debug.Log($"Quorvel {Application.Version} starting; data in {WritableFolder.Path}");
        DesktopServices.Install();
        HostLayer.UseMatchServer(DesktopServices.Settings.matchServer);
        UseGameViews();
        return null;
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
        HostLayer?.Close();
        Prefs.Save();
        if (!SaveQueue.Current.Flush())
            Console.Error.WriteLine($"Progress could not be saved: {SaveQueue.Current.LastError}");
        Debug.CloseLogFile();
        _folder?.Dispose();
        _folder = null;
    }
}
