/*
 * Reacts to the events of a shown app-open ad, which ShowAdIfAvailable posts to the main thread,
 * so the manager's fields change there. Presentation sets isShowingAd, which blocks another show
 * until dismissal clears it. Dismissal and a failed presentation both drop the ad and start
 * loading its replacement, while presentation and paid events are also sent to analytics.
 */
using Quorvel.Platform;
using P = Quorvel.Game.AnalyticsParameter;

namespace Quorvel.Game;

public sealed partial class AppOpenAdManager
{
    private void HandleAdDismissed(IAppOpenAd shown)
    {
        Debug.Log("Closed app open ad");
        DropAd(shown);
        isShowingAd = false;
        LoadAd();
    }

    private void HandleAdFailedToPresent(IAppOpenAd shown, AdError error)
    {
        Debug.Log(string.Format("Failed to present the ad (reason: {0})", error?.Message));
        DropAd(shown);
        LoadAd();
    }

    private void HandleAdPresented(IAppOpenAd shown)
    {
        Debug.Log("Displayed app open ad");
        isShowingAd = true;
        AnalyticsEvent.Send("Open_Ads_Impression", AnalyticsEvent.DeviceId(), AnalyticsEvent.TimeStamp());
    }

    private static void HandleAdImpressionRecorded() => Debug.Log("Recorded ad impression");

    private static void HandleAdPaid(AdValue value)
    {
        Debug.Log(string.Format("Received paid event. (currency: {0}, value: {1}", value.CurrencyCode, value.Value));
        // A missing currency is sent as an empty text, because P.Text throws on null.
        AnalyticsEvent.Send("Open_Ads_Paid", AnalyticsEvent.DeviceId(), AnalyticsEvent.TimeStamp(),
            P.Integer("value", value.Value), P.Text("currency", value.CurrencyCode ?? ""));
    }

    // the ad that closed is the one we hold, unless a newer one has been loaded since
    private void DropAd(IAppOpenAd shown)
    {
        if (ReferenceEquals(ad, shown))
            ad = null;
    }
}
