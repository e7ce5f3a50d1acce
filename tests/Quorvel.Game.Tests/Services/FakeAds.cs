/*
 * One object plays both the ads plugin and the mediation SDK, so a test reads the calls to either
 * from one ordered list. Showing a rewarded video or an interstitial only records the call and
 * stores its callback; the ad stays open until the test calls CloseRewarded or CloseInterstitial,
 * which lets the test look at the game in between. Initialisation and revenue are likewise
 * reported only when the test raises them.
 */
using Quorvel.Platform;

namespace Quorvel.Game.Tests;

/// <summary>An ads plugin and mediation SDK whose ads close when the test says so.</summary>
internal sealed class FakeAds : IAdsPlugin, IAdMediation
{
    public bool RewardedReady { get; set; } = true;

    public bool InterstitialReady { get; set; } = true;

    public List<string> Calls { get; } = [];

    /// <summary>
    /// Replaced by the next show but not cleared by a close, so a test can invoke the same callback
    /// twice.
    /// </summary>
    public Action<bool, string>? RewardedClosed { get; private set; }

    public Action? InterstitialClosed { get; private set; }

    public event Action? Initialized;
    public event Action<string, AdInfo>? InterstitialRevenuePaid;
    public event Action<string, AdInfo>? RewardedRevenuePaid;
    public event Action<string, AdInfo>? BannerRevenuePaid;
    public event Action<string, AdInfo>? MRecRevenuePaid;

    public bool HasConsentDecision() => true;

    public void SetUserConsent(bool granted) { }

    public void Initialize() => Calls.Add("initialize");

    public bool IsRewardedVideoAvailable() => RewardedReady;

    public void ShowRewardedVideo(Action<bool, string> onClosed)
    {
        Calls.Add("show rewarded");
        RewardedClosed = onClosed;
    }

    public bool IsInterstitialAvailable() => InterstitialReady;

    public void ShowInterstitial(Action onClosed)
    {
        Calls.Add("show interstitial");
        InterstitialClosed = onClosed;
    }

    public void HideBanner() => Calls.Add("hide banner");

    public void CreateBanner(string adUnitId, BannerPosition position) =>
        Calls.Add($"create banner {adUnitId} {position}");

    public void SetBannerWidth(string adUnitId, float width) => Calls.Add($"banner width {width}");

    public void SetBannerBackgroundColor(string adUnitId, Color color) => Calls.Add($"banner colour {color}");

    public void ShowBanner(string adUnitId) => Calls.Add($"show banner {adUnitId}");

    /// <summary>The video closes: watched to the end or not.</summary>
    public void CloseRewarded(bool completed, string network = "TestNet") => RewardedClosed!(completed, network);

    /// <summary>
    /// Needs an interstitial shown first; without one the stored callback is null and the call
    /// throws.
    /// </summary>
    public void CloseInterstitial() => InterstitialClosed!();

    public void RaiseInitialized() => Initialized?.Invoke();

    public void RaiseRevenue(string kind, string adUnitId, AdInfo info)
    {
        // A kind other than the first three, even a misspelt one, raises MRecRevenuePaid.
        var raise = kind switch
        {
            "interstitial" => InterstitialRevenuePaid,
            "rewarded" => RewardedRevenuePaid,
            "banner" => BannerRevenuePaid,
            _ => MRecRevenuePaid,
        };
        raise?.Invoke(adUnitId, info);
    }
}
