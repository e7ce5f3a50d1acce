namespace Quorvel.Game;

/// <summary>
/// The managers that start-up creates and that come with their own subsystems. Each member starts its
/// manager and returns true, or returns false when the manager is not part of this build yet; start-up
/// then logs one line for it and goes on.
/// </summary>
public interface IStartupServices
{
    /// <summary>Creates the consent manager and starts its GDPR check.</summary>
    bool StartConsent();

    /// <summary>Creates the cross-promotion manager.</summary>
    bool StartCrossPromotion();

    /// <summary>Starts the frame-rate display (development builds only).</summary>
    bool StartFrameRateDisplay();

    /// <summary>Initialises the social SDK, if it is not yet, and reports the app's activation.</summary>
    bool StartSocialSdk();

    /// <summary>Initialises the ads facade.</summary>
    bool StartAds();

    /// <summary>Creates the platform services glue (notifications, native messages).</summary>
    bool StartPlatformGlue();

    /// <summary>Creates the analytics logger, which also fetches the remote configuration.</summary>
    bool StartAnalytics();

    /// <summary>Clears the view manager and shows the small loading view.</summary>
    bool ShowLoadingView();
}
