using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>
/// Where the composition root plugs in the outside services and the managers that other subsystems
/// supply. Everything is optional: without it the game logs once and goes on. Each engine has its own set,
/// copied from the engine current when it was made.
/// </summary>
public static class GameServices
{
    private static Slots Current => Engine.Current.Services.GetOrCreate<Slots>();

    /// <summary>The host platform layer's transport; null drops outgoing messages.</summary>
    public static IHostBridge? Host
    {
        get => Current.Host;
        set => Current.Host = value;
    }

    /// <summary>The sound manager; null plays nothing.</summary>
    public static IAudioService? Audio
    {
        get => Current.Audio;
        set => Current.Audio = value;
    }

    /// <summary>The ads plugin; null means no rewarded videos, interstitials or banner.</summary>
    public static IAdsPlugin? AdsPlugin
    {
        get => Current.AdsPlugin;
        set => Current.AdsPlugin = value;
    }

    /// <summary>The ad mediation SDK (banner, revenue events); null means no banner.</summary>
    public static IAdMediation? AdMediation
    {
        get => Current.AdMediation;
        set => Current.AdMediation = value;
    }

    /// <summary>The app-open ads SDK; null means no app-open ads.</summary>
    public static IAppOpenAdSdk? AppOpenAds
    {
        get => Current.AppOpenAds;
        set => Current.AppOpenAds = value;
    }

    /// <summary>The analytics SDK; null drops every event.</summary>
    public static IAnalyticsSdk? Analytics
    {
        get => Current.Analytics;
        set => Current.Analytics = value;
    }

    /// <summary>The remote-configuration service; null keeps the built-in tunables.</summary>
    public static IRemoteConfigService? RemoteConfig
    {
        get => Current.RemoteConfig;
        set => Current.RemoteConfig = value;
    }

    /// <summary>The rating popup; null answers every request with "not now".</summary>
    public static IRatingPopup? RatingPopup
    {
        get => Current.RatingPopup;
        set => Current.RatingPopup = value;
    }

    /// <summary>The managers start-up creates.</summary>
    public static IStartupServices Startup
    {
        get => Current.Startup;
        set => Current.Startup = value;
    }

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
        AdsPlugin = null;
        AdMediation = null;
        AppOpenAds = null;
        Analytics = null;
        RemoteConfig = null;
        RatingPopup = null;
        Startup = new ServiceStartup();
        AppOpenAdManager.Forget();
    }

    private sealed class Slots : IInheritedState
    {
        public IHostBridge? Host { get; set; }

        public IAudioService? Audio { get; set; }

        public IAdsPlugin? AdsPlugin { get; set; }

        public IAdMediation? AdMediation { get; set; }

        public IAppOpenAdSdk? AppOpenAds { get; set; }

        public IAnalyticsSdk? Analytics { get; set; }

        public IRemoteConfigService? RemoteConfig { get; set; }

        public IRatingPopup? RatingPopup { get; set; }

        public IStartupServices Startup { get; set; } = new ServiceStartup();

        public object CopyForNewEngine() => MemberwiseClone();
    }
}
