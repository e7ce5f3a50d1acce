using Quorvel.Game;
using Quorvel.Platform;

namespace Quorvel.Desktop.Tests;

/// <summary>The ads facade over the house ads, installed as the desktop build installs them.</summary>
[Collection(DesktopServicesCollection.Name)]
public class HouseAdsInGameTests : IDisposable
{
    private readonly ServiceFolder _folder = new();
    private readonly List<bool> _results = [];
    private Engine _engine = null!;
    private AdsManager _ads = null!;

    public void Dispose()
    {
        Time.TimeScale = 1f;
        _folder.Dispose();
    }

    private void Start(string settings)
    {
        File.WriteAllText(_folder.File(DesktopServiceSettings.FileName), settings);
        Environment.SetEnvironmentVariable(DesktopServiceSettings.AdsVariable, null);
        DesktopServices.Install();
        _engine = ServiceFolder.NewEngine();
        DesktopServices.Attach(_engine);
        _ads = AdsManager.Instance;
        _engine.Frames(1);
    }

    private void Offer()
    {
        Assert.True(_ads.IsRewardedAvailable());
        _ads.onRewardAdsComplete += OnComplete;
        _ads.ShowRewarded();
    }

    private void OnComplete(bool isDone)
    {
        _ads.onRewardAdsComplete -= OnComplete;
        _results.Add(isDone);
    }

    [Fact]
    public void AVideoPlaysOutInRealTimeWhileTheGameIsPaused()
    {
        Start("""{ "adLoadSeconds": 1, "rewardedSeconds": 3 }""");
        Assert.Same(DesktopServices.Ads, GameServices.AdsPlugin);
        Assert.False(_ads.IsRewardedAvailable());
        _engine.Frames(61);
        Time.TimeScale = 0f;
        Offer();
        Assert.True(_ads.isShowAds);
        _engine.Frames(150);
        Assert.Empty(_results);
        _engine.Frames(40);
        Assert.Equal([true], _results);
        Assert.False(_ads.isShowAds);
    }

    [Fact]
    public void TheLobbysBannerAppearsOnceTheMediationHasStarted()
    {
        Start("""{ "adLoadSeconds": 1, "bannerEnabled": true }""");
        _ads.ShowBanner();
        _engine.Frames(2);
        var banner = Assert.Single(DesktopServices.Ads!.Banners);
        Assert.Equal((AdsManager.BannerAdUnitId, BannerPosition.BottomCenter, 320f),
            (banner.AdUnitId, banner.Position, banner.Width));
        Assert.True(banner.IsVisible);
        _ads.HideBanner();
        Assert.False(banner.IsVisible);
    }

    [Fact]
    public void WithAdsSwitchedOffAnOfferGrantsOnTheNextFrame()
    {
        Start("""{ "adsEnabled": false }""");
        Offer();
        _engine.Frames(1);
        Assert.Equal([true], _results);
        _ads.ShowInterstitial();
        Assert.False(_ads.isShowAds);
    }
}
