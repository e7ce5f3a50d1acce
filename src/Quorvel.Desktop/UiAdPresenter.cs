using System.Numerics;
using Quorvel.Content;

namespace Quorvel.Desktop;

/// <summary>Draws the house ads with the game's own overlay: the full-screen ad over everything, the banner strip.</summary>
internal sealed class UiAdPresenter : IAdPresenter
{
    public void ShowFullScreen(HouseAd ad) =>
        AdOverlay.Instance.ShowFullScreen(ad.Kind == HouseAdKind.Rewarded, () => ad.Remaining, ad.Close);

    public void HideFullScreen(HouseAd ad)
    {
        if (AdOverlay.HasInstance)
            AdOverlay.Instance.HideFullScreen();
    }

    public void ShowBanner(HouseBanner banner) =>
        AdOverlay.Instance.ShowBanner(new Vector2(banner.Width, banner.Height), banner.BackgroundColor);

    public void HideBanner(HouseBanner banner)
    {
        if (AdOverlay.HasInstance)
            AdOverlay.Instance.HideBanner();
    }
}
