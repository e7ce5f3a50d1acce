namespace Quorvel.Desktop.Tests;

/// <summary>An ad presenter that notes what it was asked to show and hide.</summary>
internal sealed class RecordingPresenter : IAdPresenter
{
    public List<string> Calls { get; } = [];

    public void ShowFullScreen(HouseAd ad) => Calls.Add($"show {ad.Kind} {ad.Duration}");

    public void HideFullScreen(HouseAd ad) => Calls.Add($"hide {ad.Kind}");

    public void ShowBanner(HouseBanner banner) => Calls.Add($"banner on {banner.Position} {banner.Width}");

    public void HideBanner(HouseBanner banner) => Calls.Add("banner off");
}
