/*
 * Runs the full-screen ads, one at a time, from request to callback. A show method takes a loaded
 * ad, stores the caller's callback and opens the ad; TickShowing counts it down, and either the
 * countdown or the close button leads to Finish. Finish clears the screen, starts loading the next
 * ad of that kind and reports back. A request that cannot be met still gets its callback, through
 * _due.
 */
using Quorvel.Game;
using Quorvel.Platform;

namespace Quorvel.Desktop;

public sealed partial class HouseAds
{
    public const string RewardedUnitId = "house-rewarded";
    public const string InterstitialUnitId = "house-interstitial";

    private Action<bool, string>? _rewardedClosed;
    private Action? _interstitialClosed;

    public event Action<string, AdInfo>? InterstitialRevenuePaid;

    public event Action<string, AdInfo>? RewardedRevenuePaid;

    /// <summary>The full-screen ad on screen, if any.</summary>
    public HouseAd? Showing { get; private set; }

    /// <summary>With ads off an offer is always there, and granted without a video.</summary>
    public bool IsRewardedVideoAvailable() => !AdsEnabled || (_rewarded.IsReady && Showing is null);

    /// <summary>
    /// An interstitial is there when they are switched on, one has loaded, nothing else is on screen and more
    /// than <see cref="GameConfig.DurationBetweenAds"/> seconds have passed since the last one closed: the
    /// house network's own frequency cap, so moments close together show one ad, not several.
    /// </summary>
    public bool IsInterstitialAvailable() =>
        InterstitialsEnabled && _interstitial.IsReady && Showing is null && _sinceInterstitial > GameConfig.DurationBetweenAds;

    public void ShowRewardedVideo(Action<bool, string> onClosed)
    {
        ArgumentNullException.ThrowIfNull(onClosed);
        if (!AdsEnabled)
        {
            Debug.Log("HouseAds: ads are off; the reward is granted without a video");
            // Queued instead of called here, so the caller's callback does not run inside its own
            // request.
            _due.Add(() => onClosed(true, Network));
            return;
        }
        // Availability is checked before Take, so a loaded video is not used up while another ad
        // is on screen.
        if (!IsRewardedVideoAvailable() || !_rewarded.Take())
        {
            Debug.LogWarning("HouseAds: no rewarded video ready; closed as not watched");
            _due.Add(() => onClosed(false, Network));
            return;
        }
        // Stored before Open, because a presenter that closes the ad at once would reach Finish,
        // which reads this field.
        _rewardedClosed = onClosed;
        Open(HouseAdKind.Rewarded, _settings.rewardedSeconds);
        RewardedRevenuePaid?.Invoke(RewardedUnitId, new AdInfo(Network, RewardedUnitId, "rewarded", 0.0));
    }

    public void ShowInterstitial(Action onClosed)
    {
        ArgumentNullException.ThrowIfNull(onClosed);
        if (!IsInterstitialAvailable() || !_interstitial.Take())
        {
            Debug.LogWarning("HouseAds: no interstitial ready");
            // The callback comes even though nothing was shown, so a caller that waits for the ad
            // to close can go on.
            _due.Add(onClosed);
            return;
        }
        _interstitialClosed = onClosed;
        Open(HouseAdKind.Interstitial, _settings.interstitialSeconds);
        var info = new AdInfo(Network, InterstitialUnitId, "interstitial", 0.0);
        InterstitialRevenuePaid?.Invoke(InterstitialUnitId, info);
    }

    private void Open(HouseAdKind kind, float seconds)
    {
        // Showing is set before the presenter gets the ad, since Close ignores an ad that is not
        // the one showing.
        Showing = new HouseAd(kind, seconds, Close);
        Presenter.ShowFullScreen(Showing);
    }

    private void TickShowing(float seconds)
    {
        if (Showing is not { } ad)
            return;
        // Held at zero: with 0.2 seconds left, a tick of 0.5 gives 0 and the ad finishes as
        // watched.
        ad.Remaining = Math.Max(0f, ad.Remaining - seconds);
        if (ad.Remaining <= 0f)
            Finish(ad, watched: true);
    }

    private void Close(HouseAd ad)
    {
        // A second press on an ad already finished no longer matches Showing, so its callback is
        // not run twice.
        if (ReferenceEquals(ad, Showing))
            Finish(ad, watched: ad.Remaining <= 0f);
    }

    private void Finish(HouseAd ad, bool watched)
    {
        // Cleared before the callback is invoked, so code that runs in it finds no ad on screen.
        Showing = null;
        ad.IsOpen = false;
        Presenter.HideFullScreen(ad);
        if (ad.Kind == HouseAdKind.Rewarded)
        {
            var closed = _rewardedClosed;
            // Taken out of the field before the call: the callback may ask for another ad and
            // store a new one, which clearing afterwards would erase.
            _rewardedClosed = null;
            _rewarded.Start(_settings.adLoadSeconds);
            Invoke(() => closed?.Invoke(watched, Network));
        }
        else
        {
            var closed = _interstitialClosed;
            _interstitialClosed = null;
            _interstitial.Start(_settings.adLoadSeconds);
            // The gap between interstitials counts from the close, not the opening, and rewarded
            // videos do not restart it.
            _sinceInterstitial = 0f;
            Invoke(closed);
        }
    }
}
