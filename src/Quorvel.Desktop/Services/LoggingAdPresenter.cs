using System.Globalization;
using Quorvel.Platform;

namespace Quorvel.Desktop;

/// <summary>Stands in for the ad overlay until the UI draws it: one log line per change.</summary>
public sealed class LoggingAdPresenter : IAdPresenter
{
    public void ShowFullScreen(HouseAd ad) =>
        Debug.Log($"HouseAds: {ad.Kind} ad on screen for {Seconds(ad.Duration)} s");

    public void HideFullScreen(HouseAd ad) => Debug.Log($"HouseAds: {ad.Kind} ad closed");

    public void ShowBanner(HouseBanner banner) =>
        Debug.Log($"HouseAds: banner {banner.AdUnitId} shown at {banner.Position}");

    public void HideBanner(HouseBanner banner) => Debug.Log($"HouseAds: banner {banner.AdUnitId} hidden");

    private static string Seconds(float seconds) => seconds.ToString("0.#", CultureInfo.InvariantCulture);
}
