using Quorvel.Game;
using Quorvel.Platform;

namespace Quorvel.Desktop;

/// <summary>Plugs the desktop stand-ins of the outside services into the current engine's game.</summary>
public static class DesktopServices
{
    public static HouseAds? Ads
    {
        get => Installed.Ads;
        private set => Installed.Ads = value;
    }

    public static DesktopRatingPopup? Rating
    {
        get => Installed.Rating;
        private set => Installed.Rating = value;
    }

    public static DesktopRemoteConfig? RemoteConfigService
    {
        get => Installed.RemoteConfig;
        private set => Installed.RemoteConfig = value;
    }

    /// <summary>The settings the stand-ins were built from.</summary>
    public static DesktopServiceSettings Settings
    {
        get => Installed.Settings ?? new DesktopServiceSettings();
        private set => Installed.Settings = value;
    }

    private static StandIns Installed => Engine.Current.Services.GetOrCreate<StandIns>();

    /// <summary>Builds the stand-ins from the settings in the writable folder; call once it is open.</summary>
    public static void Install()
    {
        string folder = WritableFolder.Path;
        var settings = Settings = DesktopServiceSettings.Load(folder, Environment.GetEnvironmentVariable);
        Ads = new HouseAds(settings);
        GameServices.AdsPlugin = Ads;
        GameServices.AdMediation = Ads;
        GameServices.Analytics = new ConsentedAnalytics(new JsonlAnalytics(Path.Combine(folder, JsonlAnalytics.FolderName)));
        GameServices.RemoteConfig = RemoteConfigService = RemoteConfig(settings, folder);
        GameServices.RatingPopup = Rating = new DesktopRatingPopup();
        DesktopPlatform.Install(settings, folder);
    }

    /// <summary>Runs the house ads on <paramref name="engine"/>'s frames, in unscaled time.</summary>
    public static void Attach(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        if (Ads is not { } ads)
            return;
        engine.Hooks.Add(FramePhase.EndOfFrame, () => ads.Update(Time.UnscaledDeltaTime));
        StateReport.AddSection("ads", ads.Report);
        // house ads track nobody, so they start before the platform glue sets the consent default
        ads.Initialize();
    }

    /// <summary>Lets work the stand-ins still do on other threads finish before the game exits.</summary>
    public static void Close()
    {
        if (RemoteConfigService?.WaitForPending(TimeSpan.FromSeconds(2)) == false)
            Debug.LogWarning("RemoteConfig: still fetching at exit; the fetched values wait for another run");
    }

    private static DesktopRemoteConfig? RemoteConfig(DesktopServiceSettings settings, string folder)
    {
        try
        {
            var source = RemoteConfigSource.From(settings.remoteConfig, folder,
                TimeSpan.FromSeconds(settings.remoteConfigTimeoutSeconds));
            Debug.Log($"RemoteConfig: fetches from {source}");
            return new DesktopRemoteConfig(source, folder);
        }
        catch (ArgumentException e)
        {
            Debug.LogWarning($"RemoteConfig: {e.Message} No remote configuration this run.");
            return null;
        }
    }

    private sealed class StandIns : IInheritedState
    {
        public HouseAds? Ads { get; set; }

        public DesktopRatingPopup? Rating { get; set; }

        public DesktopRemoteConfig? RemoteConfig { get; set; }

        public DesktopServiceSettings? Settings { get; set; }

        public object CopyForNewEngine() => MemberwiseClone();
    }
}
