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

    /// <summary>The ads plugin; null means no rewarded videos, interstitials or banner.</summary>
    public static IAdsPlugin? AdsPlugin { get; set; }

    /// <summary>The ad mediation SDK (banner, revenue events); null means no banner.</summary>
    public static IAdMediation? AdMediation { get; set; }

    /// <summary>The app-open ads SDK; null means no app-open ads.</summary>
    public static IAppOpenAdSdk? AppOpenAds { get; set; }

    /// <summary>The analytics SDK; null drops every event.</summary>
    public static IAnalyticsSdk? Analytics { get; set; }

    /// <summary>The remote-configuration service; null keeps the built-in tunables.</summary>
    public static IRemoteConfigService? RemoteConfig { get; set; }

    /// <summary>The rating popup; null answers every request with "not now".</summary>
    public static IRatingPopup? RatingPopup { get; set; }

    /// <summary>The managers start-up creates.</summary>
    public static IStartupServices Startup { get; set; } = new ServiceStartup();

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
}
