/*
 * Tests AdsManager as the game's single entry to interstitials, banners and rewarded ads, with
 * fake plugins supplied by ServicesFixture. The constructor starts the ads, then each test calls
 * the manager or raises a plugin event and reads the fake's Calls list and the analytics events.
 * The isShowAds flag marks a full-screen ad in progress. Ads asked for by stage points take
 * another path, as messages to the game host.
 */
namespace Quorvel.Game.Tests;

public class AdsFacadeTests : IDisposable
{
    private readonly ServicesFixture _game = new();
    private readonly AdsManager _ads;

    public AdsFacadeTests() => _ads = _game.StartAds();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void AnInterstitialHoldsTheFlagUntilItCloses()
    {
        _ads.ShowInterstitial();
        Assert.True(_ads.isShowAds);
        _game.Ads.CloseInterstitial();
        Assert.False(_ads.isShowAds);
        Assert.DoesNotContain("show_inter_fail", _game.Analytics.Names);
    }

    /// <summary>
    /// When no ad can be shown the flag must not stay set, since no close event would come to clear
    /// it.
    /// </summary>
    [Fact]
    public void WithNoInterstitialReadyTheGameGoesOnAndTheMissIsLogged()
    {
        _game.Ads.InterstitialReady = false;
        _ads.ShowInterstitial();
        Assert.False(_ads.isShowAds);
        Assert.DoesNotContain("show interstitial", _game.Ads.Calls);
        Assert.Equal("timeStamp:integer timeStart:double",
            FakeAnalytics.Shape(_game.Analytics.Last("show_inter_fail")));
    }

    [Fact]
    public void StageLeavePointsGoToTheHostAndFacadeInterstitialsToThePlugin()
    {
        var main = _game.Game.Main;
        main.ClearStage(5, 1);
        // stages up to 20 add 180 points, so every second change asks the host for an ad
        Assert.False(main.SetFullAds(0));
        // One change of 180 points is not enough and the second is. The argument 1 then asks at
        // once, while -1 does not ask.
        Assert.True(main.SetFullAds(0));
        Assert.True(main.SetFullAds(1));
        Assert.False(main.SetFullAds(-1));
        // Two host messages match the two calls that returned true.
        Assert.Equal(2, _game.Game.Host.OfKind(SENDTYPE.FULLAD).Count());
        Assert.DoesNotContain("show interstitial", _game.Ads.Calls);

        _ads.ShowInterstitial();
        Assert.Equal(["show interstitial"], _game.Ads.Calls.Where(c => c.StartsWith("show interstitial")));
        Assert.Equal(2, _game.Game.Host.OfKind(SENDTYPE.FULLAD).Count());
    }

    [Fact]
    public void TheMediationStartCreatesTheHiddenBannerAtTheBottomCentre()
    {
        _game.Ads.RaiseInitialized();
        // Initialization alone must make these three calls and no show call, so the banner exists
        // but stays hidden.
        Assert.Equal([$"create banner {AdsManager.BannerAdUnitId} BottomCenter", "banner width 320",
            $"banner colour {Quorvel.Platform.Color.Black}"], _game.Ads.Calls);
        _ads.ShowBanner();
        _ads.HideBanner();
        _ads.HideBanner();
        // Skips the three creation calls. Each HideBanner reaches the plugin, even when the banner
        // is already hidden.
        Assert.Equal([$"show banner {AdsManager.BannerAdUnitId}", "hide banner", "hide banner"],
            _game.Ads.Calls.Skip(3));
        Assert.Matches("^[0-9a-f]{16}$", AdsManager.BannerAdUnitId);
    }

    [Theory]
    [InlineData("interstitial")]
    [InlineData("rewarded")]
    [InlineData("banner")]
    [InlineData("mrec")]
    public void PaidRevenueOfEveryKindIsAnImpression(string kind)
    {
        _game.Ads.RaiseRevenue(kind, "unit-1", new AdInfo("NetA", "unit-1", "level_end", 0.0125));
        var sent = _game.Analytics.Last("ad_impression");
        Assert.Equal("ad_platform:text ad_source:text ad_unit_name:text ad_format:text value:double currency:text",
            FakeAnalytics.Shape(sent));
        // Cuts the parameter's name and the separator after it from the text, leaving the value.
        Assert.Equal([AdsManager.AdPlatform, "NetA", "unit-1", "level_end", "0.0125", "USD"],
            sent.Select(p => p.ToString()[(p.Name.Length + 1)..]));
    }

    [Fact]
    public void TheTimeGateOpensOnlyAfterStrictlyMoreThanTheDuration()
    {
        var start = _game.Now;
        Assert.False(_ads.IsDurationBetweenAdsPassed());
        // The mark stands at the start time, and the waits below are measured from it.
        Assert.Equal(start, _ads.lastAdTime);
        _game.Now = start.AddSeconds(GameConfig.DurationBetweenAds);
        // At exactly the duration the gate stays shut, and the refused call leaves the mark alone,
        // so asking often does not lengthen the wait.
        Assert.False(_ads.IsDurationBetweenAdsPassed());
        Assert.Equal(start, _ads.lastAdTime);
        _game.Now = start.AddSeconds(GameConfig.DurationBetweenAds + 0.5);
        Assert.True(_ads.IsDurationBetweenAdsPassed());
        // Passing the gate moves the mark to now, which is why the same question asked again at
        // once is refused.
        Assert.Equal(_game.Now, _ads.lastAdTime);
        Assert.False(_ads.IsDurationBetweenAdsPassed());
    }

    [Fact]
    public void TheGameGoesOnWithoutAnyAdsSdk()
    {
        GameServices.AdsPlugin = null;
        GameServices.AdMediation = null;
        Assert.False(_ads.IsRewardedAvailable());
        _ads.ShowRewarded();
        _ads.ShowInterstitial();
        _ads.ShowBanner();
        _ads.HideBanner();
        Assert.False(_ads.isShowAds);
        // Each failed show logs its own miss; the banner calls log nothing.
        Assert.Equal(["show_reward_fail", "show_inter_fail"], _game.Analytics.Names);
    }
}
