/*
 * Checks when MainManager may show an interstitial, ask for a review, play a rewarded video or
 * grant the timed reward. Interstitials and review requests share a stage gate that starts at
 * stage 5 and moves to stage 10 when a review is declined. Sent ads are counted from the messages
 * the recording host has kept.
 */
namespace Quorvel.Game.Tests;

public class AdsAndReviewTests : IDisposable
{
    private readonly ProgressFixture _game = new();

    public void Dispose() => _game.Dispose();

    private int FullAdsSent => _game.Host.OfKind(SENDTYPE.FULLAD).Count();

    [Fact]
    public void BeforeStage5HasAStarNoSceneChangeShowsAnInterstitial()
    {
        // Stage 4 is one short of the gate, so the calls below gather no points either.
        _game.Main.ClearStage(4, 3);
        foreach (int type in new[] { 0, 0, 1, 2, 1 })
            Assert.False(_game.Main.SetFullAds(type));
        Assert.Equal(0, _game.Main.adsFullPoint);
        Assert.Equal(0, FullAdsSent);
    }

    [Fact]
    public void EarlyStagesShowAnInterstitialEverySecondChangeAndLaterStagesEveryChange()
    {
        _game.Main.ClearStage(5, 1);
        // Kind 0 adds 180 points and shows nothing yet; the second call reaches the limit, sends
        // the ad and sets the points back to 0.
        Assert.False(_game.Main.SetFullAds(0));
        Assert.Equal(180, _game.Main.adsFullPoint);
        Assert.True(_game.Main.SetFullAds(0));
        Assert.Equal(0, _game.Main.adsFullPoint);

        Assert.True(_game.Main.SetFullAds(1));
        Assert.True(_game.Main.SetFullAds(1));
        Assert.True(_game.Main.SetFullAds(2));
        // One ad came from the pair of kind 0 calls and three from the later kinds.
        Assert.Equal(4, FullAdsSent);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(3)]
    public void MultiAndUnknownRunKindsNeverChangeThePoints(int pointType)
    {
        _game.Main.ClearStage(5, 1);
        // Leaves 180 points, so a kind that wrongly added or cleared points would show up in the
        // last assertion.
        _game.Main.SetFullAds(0);
        Assert.False(_game.Main.SetFullAds(pointType));
        Assert.False(_game.Main.SetFullAds(pointType));
        Assert.Equal(180, _game.Main.adsFullPoint);
    }

    [Fact]
    public void ReviewRequestsWaitForStage5ThenStage10AndAnAcceptedOneEndsThem()
    {
        var main = _game.Main;
        Assert.False(main.GetCanReviewPopup());
        main.ClearStage(5, 1);
        Assert.True(main.GetCanReviewPopup());
        main.SetReview(false);
        Assert.False(main.GetCanReviewPopup());
        // Kind 1 would show an ad on its first call if the gate were still at stage 5.
        Assert.False(main.SetFullAds(1)); // interstitials wait for stage 10 now as well
        main.ClearStage(10, 2);
        Assert.True(main.GetCanReviewPopup());
        main.SetReview(true);
        Assert.False(main.GetCanReviewPopup());
        Assert.True(main.SetFullAds(1));
    }

    [Fact]
    public void ARewardedVideoNeedsBothFlagsAndTakesTheScreensOffer()
    {
        var main = _game.Main;
        Assert.False(main.ShowVideoAds());
        main.SetVideoAds(true, 1);
        Assert.True(main.GetReadyVideoAds());
        // Showing the video uses up the offer, so the next call fails until SetVideoAds makes one
        // ready again.
        Assert.True(main.ShowVideoAds());
        Assert.False(main.adsVideoReady1);
        Assert.False(main.ShowVideoAds());
        main.SetVideoAds(true, 0);
        Assert.True(main.ShowVideoAds());
        Assert.Equal(2, _game.Host.OfKind(SENDTYPE.REWARDAD).Count());
    }

    /// <summary>
    /// Exactly 600 seconds is still too early, and a stamp one hour in the future is refused as
    /// well.
    /// </summary>
    [Theory]
    [InlineData(600, false)]
    [InlineData(601, true)]
    [InlineData(-3600, false)]
    public void TheTimedRewardWaitsMoreThanTenMinutes(int secondsAgo, bool canTake)
    {
        long stamp = _game.Now.AddSeconds(-secondsAgo).Ticks;
        _game.WriteFile(FileManager.UserInfoPath, $"{{\"lastAccessTimeReward\":{stamp}}}");
        // The stamp is read from the file at start, so the written file counts from the next run
        // on.
        _game.Restart();
        Assert.Equal(canTake, _game.Main.GetCanGetTimeReward());
    }
}
