namespace Quorvel.Game;

/// <summary>
/// What the game needs of the ads plugin that mediates the ad networks. Callbacks come on the main
/// thread, once each.
/// </summary>
public interface IAdsPlugin
{
    /// <summary>True when a consent decision is stored.</summary>
    bool HasConsentDecision();

    /// <summary>Stores the player's consent decision.</summary>
    void SetUserConsent(bool granted);

    /// <summary>Starts the ad networks and the mediation SDK; its initialised event follows.</summary>
    void Initialize();

    bool IsRewardedVideoAvailable();

    /// <summary>
    /// Shows a rewarded video; <paramref name="onClosed"/> gets whether it was watched to the end and the
    /// name of the network that served it.
    /// </summary>
    void ShowRewardedVideo(Action<bool, string> onClosed);

    bool IsInterstitialAvailable();

    /// <summary>Shows an interstitial; <paramref name="onClosed"/> is called when it closes.</summary>
    void ShowInterstitial(Action onClosed);

    void HideBanner();
}
