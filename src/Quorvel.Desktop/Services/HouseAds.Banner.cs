/*
 * Keeps the house banners by ad unit id and shows or hides them through the presenter. A banner
 * may be asked for before it is created: ShowBanner then remembers the id, and CreateBanner shows
 * it as soon as it exists.
 */
using Quorvel.Game;
using Quorvel.Platform;

namespace Quorvel.Desktop;

public sealed partial class HouseAds
{
    private readonly Dictionary<string, HouseBanner> _banners = [];
    /// <summary>
    /// Holds a single id, so a later request for another missing banner replaces the earlier one.
    /// </summary>
    private string? _wantedBanner;

    public event Action<string, AdInfo>? BannerRevenuePaid;

    /// <summary>House ads have no medium rectangles: never raised.</summary>
    public event Action<string, AdInfo>? MRecRevenuePaid { add { } remove { } }

    public IReadOnlyCollection<HouseBanner> Banners => _banners.Values;

    public void CreateBanner(string adUnitId, BannerPosition position)
    {
        ArgumentNullException.ThrowIfNull(adUnitId);
        _banners[adUnitId] = new HouseBanner(adUnitId, position);
        // the lobby may ask for the banner before it exists
        if (_wantedBanner == adUnitId)
        {
            // Cleared first, as the request is now being met by the banner just stored.
            _wantedBanner = null;
            ShowBanner(adUnitId);
        }
    }

    public void SetBannerWidth(string adUnitId, float width)
    {
        // A width that is zero, negative, infinite or not a number is ignored, and the banner
        // keeps the one it had.
        if (Banner(adUnitId) is { } banner && float.IsFinite(width) && width > 0f)
            banner.Width = width;
    }

    public void SetBannerBackgroundColor(string adUnitId, Color color)
    {
        if (Banner(adUnitId) is { } banner)
            banner.BackgroundColor = color;
    }

    public void ShowBanner(string adUnitId)
    {
        if (!BannerEnabled)
            return;
        if (Banner(adUnitId) is not { } banner)
        {
            _wantedBanner = adUnitId;
            return;
        }
        // A repeated request ends here, so one showing raises the revenue event once.
        if (banner.IsVisible)
            return;
        banner.IsVisible = true;
        Presenter.ShowBanner(banner);
        BannerRevenuePaid?.Invoke(adUnitId, new AdInfo(Network, adUnitId, "banner", 0.0));
    }

    public void HideBanner()
    {
        // A pending request is dropped too; otherwise a banner created after the hide would
        // appear.
        _wantedBanner = null;
        foreach (var banner in _banners.Values)
        {
            if (!banner.IsVisible)
                continue;
            banner.IsVisible = false;
            Presenter.HideBanner(banner);
        }
    }

    private HouseBanner? Banner(string adUnitId) => _banners.GetValueOrDefault(adUnitId);
}
