using Quorvel.Platform;
using P = Quorvel.Game.AnalyticsParameter;

namespace Quorvel.Game;

public sealed partial class AdsManager
{
    /// <summary>True when the ads plugin has a rewarded video ready.</summary>
    public bool IsRewardedAvailable() => Plugin()?.IsRewardedVideoAvailable() ?? false;

    /// <inheritdoc cref="ShowRewardedAd"/>
    public void ShowRewarded() => ShowRewardedAd();

    /// <summary>
    /// Shows a rewarded video with <paramref name="onComplete"/> subscribed to <see cref="onRewardAdsComplete"/>
    /// once, however often it is asked (the handler unsubscribes itself). With no video ready nothing is
    /// subscribed, since nothing would answer, and it returns false.
    /// </summary>
    public bool ShowRewardedFor(Action<bool> onComplete)
    {
        if (!IsRewardedAvailable())
            return false;
        onRewardAdsComplete -= onComplete;
        onRewardAdsComplete += onComplete;
        ShowRewarded();
        return true;
    }

    /// <summary>
    /// Shows a rewarded video; <see cref="onRewardAdsComplete"/> tells the subscribers whether it was watched
    /// to the end. With none ready nothing is raised.
    /// </summary>
    public void ShowRewardedAd()
    {
        if (!IsRewardedAvailable())
        {
            AnalyticsEvent.Send("show_reward_fail", AnalyticsEvent.TimeStamp(), AnalyticsEvent.TimeStart());
            return;
        }
        isShowAds = true;
        onAdsShow?.Invoke();
        Debug.Log("Rewarded Show........");
        bool closed = false;
        Plugin()!.ShowRewardedVideo((completed, network) => MainThread.Run(() =>
        {
            // one result per video, even from a plugin that calls back twice
            if (closed)
                return;
            closed = true;
            OnRewardedClosed(completed, network);
        }));
    }

    private void OnRewardedClosed(bool completed, string network)
    {
        string complete = completed ? "True" : "False";
        Debug.Log("Rewarded Close........:" + complete);
        isShowAds = false;
        // a copy: handlers unsubscribe themselves while it runs, and each still gets this result
        onRewardAdsComplete?.Invoke(completed);
        onAdsClose?.Invoke();
        AnalyticsEvent.Send("show_reward_success", AnalyticsEvent.TimeStamp(), P.Text("network", network ?? ""),
            P.Text("complete", complete));
    }

    /// <summary>Shows an interstitial when one is ready; the facade sets no limit of its own.</summary>
    public void ShowInterstitial()
    {
        var plugin = Plugin();
        if (plugin is null || !plugin.IsInterstitialAvailable())
        {
            AnalyticsEvent.Send("show_inter_fail", AnalyticsEvent.TimeStamp(), AnalyticsEvent.TimeStart());
            return;
        }
        isShowAds = true;
        plugin.ShowInterstitial(() => MainThread.Run(() => isShowAds = false));
    }

    /// <summary>
    /// The time gate: false on its first call, which starts its clock; then true once strictly more than
    /// <see cref="GameConfig.DurationBetweenAds"/> seconds have passed, restarting the clock.
    /// </summary>
    public bool IsDurationBetweenAdsPassed()
    {
        var now = GameClock.Now();
        if (lastAdTime == DateTime.MinValue)
        {
            Debug.Log("IsDurationBetweenAdsPassed false");
            lastAdTime = now;
            return false;
        }
        double seconds = (now - lastAdTime).TotalSeconds;
        Debug.Log("Total second:" + seconds);
        if (seconds <= GameConfig.DurationBetweenAds)
            return false;
        Debug.Log("IsDurationBetweenAdsPassed true");
        lastAdTime = now;
        return true;
    }

    /// <summary>A mediated ad earned revenue: logged as "ad_impression".</summary>
    public void OnAdRevenuePaidEvent(string adUnitId, AdInfo adInfo)
    {
        ArgumentNullException.ThrowIfNull(adInfo);
        AnalyticsEvent.Send("ad_impression",
            P.Text("ad_platform", AdPlatform),
            P.Text("ad_source", adInfo.NetworkName),
            P.Text("ad_unit_name", adInfo.AdUnitIdentifier),
            P.Text("ad_format", adInfo.Placement),
            P.Double("value", adInfo.Revenue),
            P.Text("currency", "USD"));
    }
}
