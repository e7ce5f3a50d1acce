using Quorvel.Game;

namespace Quorvel.Desktop.Tests;

public class HouseAdsTests : IDisposable
{
    private readonly ServiceFolder _folder = new();
    private readonly RecordingPresenter _presenter = new();
    private readonly List<string> _results = [];

    public void Dispose() => _folder.Dispose();

    private HouseAds Started(bool adsEnabled = true)
    {
        var settings = new DesktopServiceSettings
        {
            adsEnabled = adsEnabled, adLoadSeconds = 2f, rewardedSeconds = 15f, interstitialSeconds = 5f,
            interstitialsEnabled = true, bannerEnabled = true,
        };
        var ads = new HouseAds(settings) { Presenter = _presenter };
        ads.Initialize();
        return ads;
    }

    // quarter seconds add up exactly in binary floating point
    private static void Run(HouseAds ads, float seconds, float step = 0.25f)
    {
        for (float t = 0; t < seconds - 1e-4f; t += step)
            ads.Update(step);
    }

    private void ShowRewarded(HouseAds ads) =>
        ads.ShowRewardedVideo((done, network) => _results.Add($"{done} {network}"));

    [Fact]
    public void AdsAreReadyOnlyAfterTheLoadDelay()
    {
        var ads = new HouseAds(new DesktopServiceSettings());
        Assert.False(ads.IsRewardedVideoAvailable());
        ads = Started();
        Run(ads, 1.75f);
        Assert.False(ads.IsRewardedVideoAvailable());
        Assert.False(ads.IsInterstitialAvailable());
        Run(ads, 0.25f);
        Assert.True(ads.IsRewardedVideoAvailable());
        Assert.True(ads.IsInterstitialAvailable());
    }

    [Fact]
    public void InterstitialsAndTheBannerAreOffUnlessSwitchedOnWhileRewardedOffersStay()
    {
        var ads = new HouseAds(new DesktopServiceSettings { adLoadSeconds = 0f }) { Presenter = _presenter };
        ads.Initialize();
        ads.CreateBanner("b", BannerPosition.BottomCenter);
        Run(ads, 1f);
        ads.ShowBanner("b");
        Assert.Equal((true, false, false), (ads.IsRewardedVideoAvailable(), ads.IsInterstitialAvailable(), ads.Banners.Single().IsVisible));
    }

    [Fact]
    public void AfterAnInterstitialTheNextComesOnlyOnceTheGapBetweenAdsHasPassed()
    {
        Helper.NewEngine(); // the gap is the engine's tunable value
        GameConfig.DurationBetweenAds = 20;
        var ads = Started();
        Run(ads, 2f);
        ads.ShowInterstitial(() => { });
        Run(ads, 5f); // it closes by itself
        Assert.Null(ads.Showing);
        Run(ads, 19f);
        Assert.False(ads.IsInterstitialAvailable()); // a pause a few seconds later shows nothing
        Run(ads, 1.25f);
        Assert.True(ads.IsInterstitialAvailable());
    }

    [Theory]
    [InlineData(14.75f, "False House")]
    [InlineData(15f, "True House")]
    public void ARewardedVideoCountsOnlyWhenItsCountdownRunsOut(float watched, string result)
    {
        var ads = Started();
        Run(ads, 2f);
        ShowRewarded(ads);
        Assert.False(ads.IsRewardedVideoAvailable());
        Run(ads, watched);
        ads.Showing?.Close();
        Run(ads, 1f);
        Assert.Equal([result], _results);
        Assert.Equal(["show Rewarded 15", "hide Rewarded"], _presenter.Calls);
        Assert.Null(ads.Showing);
    }

    [Fact]
    public void AfterAVideoTheNextOneLoadsAgain()
    {
        var ads = Started();
        Run(ads, 2f);
        ShowRewarded(ads);
        var shown = ads.Showing!;
        shown.Close();
        shown.Close(); // a second press on a closed ad does nothing
        Assert.Equal(["False House"], _results);
        Assert.False(shown.IsOpen);
        Run(ads, 1.75f);
        Assert.False(ads.IsRewardedVideoAvailable());
        Run(ads, 0.25f);
        Assert.True(ads.IsRewardedVideoAvailable());
    }

    [Fact]
    public void AnInterstitialClosesByItselfAfterAFewSeconds()
    {
        var ads = Started();
        Run(ads, 2f);
        int closed = 0;
        ads.ShowInterstitial(() => closed++);
        Assert.False(ads.IsRewardedVideoAvailable()); // one full-screen ad at a time
        Run(ads, 4.75f);
        Assert.Equal(0, closed);
        Run(ads, 0.25f);
        Assert.Equal(1, closed);
        Assert.Equal(["show Interstitial 5", "hide Interstitial"], _presenter.Calls);
    }

    [Fact]
    public void ARequestWithNothingReadyClosesAtOnceAsNotWatched()
    {
        var ads = Started();
        int closed = 0;
        ShowRewarded(ads);
        ads.ShowInterstitial(() => closed++);
        ads.Update(0.01f);
        Assert.Equal(["False House"], _results);
        Assert.Equal(1, closed);
        Assert.Empty(_presenter.Calls);
    }

    [Fact]
    public void TheBannerIsAStripAtTheBottomCentreShownAndHiddenOnRequest()
    {
        var ads = Started();
        ads.ShowBanner("b1"); // asked for before it exists
        ads.CreateBanner("b1", BannerPosition.BottomCenter);
        ads.SetBannerWidth("b1", 320);
        ads.ShowBanner("b1");
        var banner = Assert.Single(ads.Banners);
        Assert.True(banner.IsVisible);
        ads.HideBanner();
        ads.HideBanner();
        Assert.False(banner.IsVisible);
        Assert.Equal(["banner on BottomCenter 320", "banner off"], _presenter.Calls);
    }

    [Fact]
    public void WithAdsOffRewardedOffersStayAndGrantWithoutTheWait()
    {
        var ads = Started(adsEnabled: false);
        Assert.True(ads.IsRewardedVideoAvailable());
        ShowRewarded(ads);
        ads.Update(0.01f);
        Assert.Equal(["True House"], _results);
        Assert.False(ads.IsInterstitialAvailable());
        ads.CreateBanner("b1", BannerPosition.BottomCenter);
        ads.ShowBanner("b1");
        Assert.Empty(_presenter.Calls);
    }

    [Fact]
    public void SwitchingAdsOffHidesTheBannerAndOnLoadsAdsAgain()
    {
        var ads = Started();
        ads.CreateBanner("b1", BannerPosition.BottomCenter);
        ads.ShowBanner("b1");
        ads.SetAdsEnabled(false);
        Assert.False(Assert.Single(ads.Banners).IsVisible);
        Run(ads, 2f);
        ads.SetAdsEnabled(true);
        Assert.True(ads.IsRewardedVideoAvailable());
        Assert.True(ads.IsInterstitialAvailable());
    }

    [Fact]
    public void TheMediationStartIsAnnouncedOnceEvenToLateListeners()
    {
        var ads = Started();
        int early = 0, late = 0;
        ads.Initialized += () => early++;
        ads.Update(0.01f);
        ads.Update(0.01f);
        ads.Initialized += () => late++;
        Assert.Equal(0, late);
        ads.Update(0.01f);
        ads.Update(0.01f);
        Assert.Equal((1, 1), (early, late));
    }

    [Fact]
    public void TheConsentDecisionIsKeptForTheNextStart()
    {
        var ads = Started();
        Assert.False(ads.HasConsentDecision());
        ads.SetUserConsent(true);
        Assert.True(new HouseAds(new DesktopServiceSettings()).HasConsentDecision());
    }
}
