/*
 * Follows the app-open ad through loading, showing on resume, closing and failing. Starting
 * AdsManager sends the first load request, so one is waiting before each test begins. The tests
 * answer it through the fake loader, then call OnApplicationPause(false) on the facade as the
 * platform would on resuming. SDK callbacks may come on another thread, and their effect is seen
 * after the next engine frame, so a frame is run before results are read.
 */
namespace Quorvel.Game.Tests;

public class AppOpenAdTests : IDisposable
{
    private readonly ServicesFixture _game = new();
    private readonly AdsManager _ads;
    private readonly FakeAppOpenAd _ad = new();

    public AppOpenAdTests() => _ads = _game.StartAds();

    public void Dispose() => _game.Dispose();

    private AppOpenAdManager AppOpen => AppOpenAdManager.Instance;

    /// <summary>
    /// Answers the newest load request from another thread, with either an ad or an error, then
    /// runs the frame in which the manager takes in the result.
    /// </summary>
    private void FinishLoad(FakeAppOpenAd? ad, string? error = null)
    {
        OtherThread.Run(() => _game.AppOpen.Loads[^1](ad, error is null ? null : new AdError(error)));
        _game.Engine.Frames(1);
    }

    [Fact]
    public void TheFacadeLoadsOneLandscapeAdAtStartAndTheLoadLandsOnTheMainThread()
    {
        Assert.Equal([$"{AppOpenAdManager.AD_UNIT_ID} LandscapeLeft"], _game.AppOpen.LoadUnits);
        Assert.Equal(38, AppOpenAdManager.AD_UNIT_ID.Length);
        AppOpen.LoadAd(); // one request at a time
        Assert.Single(_game.AppOpen.Loads);
        OtherThread.Run(() => _game.AppOpen.Loads[0](_ad, null));
        // The callback has run but no frame has, so the ad must not be visible to the game yet.
        Assert.False(AppOpen.IsAdAvailable);
        _game.Engine.Frames(1);
        Assert.True(AppOpen.IsAdAvailable);
        // Load time is kept in UTC, so a change of local time does not alter the ad's age.
        Assert.Equal(_game.Now.ToUniversalTime(), AppOpen.loadTime);
    }

    [Fact]
    public void ResumingShowsTheAdOnceAndItsCloseLoadsTheNext()
    {
        FinishLoad(_ad);
        // Going to the background must not show the ad; only the return does.
        _ads.OnApplicationPause(true);
        Assert.Equal(0, _ad.Shows);
        _ads.OnApplicationPause(false);
        Assert.Equal(1, _ad.Shows);
        OtherThread.Run(_ad.RaisePresented);
        _game.Engine.Frames(1);
        Assert.True(AppOpen.isShowingAd);
        _ads.OnApplicationPause(false); // already on screen
        Assert.Equal(1, _ad.Shows);
        Assert.Equal("deviceUniqueIdentifier:text timeStamp:integer",
            FakeAnalytics.Shape(_game.Analytics.Last("Open_Ads_Impression")));

        _ad.RaiseDismissed();
        _game.Engine.Frames(1);
        Assert.False(AppOpen.isShowingAd);
        // A shown ad cannot be used again, so closing drops it and sends the second load request.
        Assert.Null(AppOpen.ad);
        Assert.Equal(2, _game.AppOpen.Loads.Count);
    }

    /// <summary>
    /// The loaded ad is fresh, so only the full-screen ad in progress can hold it back. Rewarded
    /// and interstitial ads are tried in turn, the first being closed before the second starts.
    /// </summary>
    [Fact]
    public void NoAppOpenAdCoversAFullScreenAdTheFacadeStarted()
    {
        FinishLoad(_ad);
        _ads.ShowRewarded();
        _ads.OnApplicationPause(false);
        Assert.Equal(0, _ad.Shows);
        _game.Ads.CloseRewarded(true);
        _ads.ShowInterstitial();
        _ads.OnApplicationPause(false);
        Assert.Equal(0, _ad.Shows);
    }

    /// <summary>
    /// The limit itself is too old: 3.99 hours shows the ad and exactly 4 does not.
    /// </summary>
    [Theory]
    [InlineData(3.99, true)]
    [InlineData(4.0, false)]
    public void AnAdIsShownOnlyWhileYoungerThanFourHours(double hours, bool shown)
    {
        FinishLoad(_ad);
        _game.Now = _game.Now.AddHours(hours);
        _ads.OnApplicationPause(false);
        Assert.Equal(shown ? 1 : 0, _ad.Shows);
        Assert.Single(_game.AppOpen.Loads); // a stale ad is not replaced
    }

    [Fact]
    public void AFailedPresentationDropsTheAdAndLoadsAgain()
    {
        FinishLoad(_ad);
        _ads.OnApplicationPause(false);
        // A failed presentation ends like a dismissal: the ad is dropped and a second load is
        // requested, so a later resume can have one.
        _ad.RaiseFailedToPresent("no fill");
        _game.Engine.Frames(1);
        Assert.Null(AppOpen.ad);
        Assert.Equal(2, _game.AppOpen.Loads.Count);
        Assert.True(_game.Logged("Failed to present the ad (reason: no fill)"));
    }

    [Fact]
    public void AFailedLoadLeavesNoAdAndStartsNoOtherLoad()
    {
        FinishLoad(null, "timeout");
        Assert.False(AppOpen.IsAdAvailable);
        _ads.OnApplicationPause(false);
        // Still just the request from the start: neither the error nor the resume with no ad sends
        // another.
        Assert.Single(_game.AppOpen.Loads);
        Assert.True(_game.Logged("Failed to load the ad. (reason: timeout)"));
    }

    [Fact]
    public void APaidEventSendsTheValueAsTheSdkReportsIt()
    {
        FinishLoad(_ad);
        _ads.OnApplicationPause(false);
        _ad.RaisePaid(new AdValue(1, 12500, "EUR"));
        _game.Engine.Frames(1);
        var sent = _game.Analytics.Last("Open_Ads_Paid");
        Assert.Equal("deviceUniqueIdentifier:text timeStamp:integer value:integer currency:text",
            FakeAnalytics.Shape(sent));
        // The amount goes out as the integer the SDK gave, 12500, without scaling or conversion
        // from its currency.
        Assert.Equal(12500, sent[2].IntegerValue);
        Assert.Equal("EUR", sent[3].TextValue);
        Assert.True(_game.Logged("Received paid event. (currency: EUR, value: 12500"));
    }
}
