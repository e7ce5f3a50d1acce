/*
 * Follows a rewarded video from the offer to its result: a RewardCaller subscribes and shows, the
 * fake plugin holds the close callback, and the test closes the video as watched or not. The
 * manager then drops isShowAds, raises its events and logs the outcome. The constructor's handlers
 * record the order of the events in a list, and gold is read from the main manager, so a test sees
 * both what was announced and what was paid.
 */
namespace Quorvel.Game.Tests;

public class RewardedAdTests : IDisposable
{
    private readonly ServicesFixture _game = new();
    private readonly List<string> _raised = [];
    private readonly AdsManager _ads;

    public RewardedAdTests()
    {
        _ads = _game.StartAds();
        _ads.onAdsShow += () => _raised.Add("show");
        _ads.onRewardAdsComplete += done => _raised.Add("complete " + done);
        _ads.onAdsClose += () => _raised.Add("close");
    }

    public void Dispose() => _game.Dispose();

    private int Gold => _game.Game.Main.GetUserGold();

    [Fact]
    public void AVideoClosedEarlyGrantsNothingAndSaysSo()
    {
        var caller = new RewardCaller(_ads);
        int gold = Gold;
        Assert.True(caller.Offer());
        // Checked while the video is open, since the fake does not close it by itself.
        Assert.True(_ads.isShowAds);
        _game.Ads.CloseRewarded(completed: false, network: "House");
        Assert.False(_ads.isShowAds);
        Assert.Equal(gold, Gold);
        Assert.Equal(["show", "complete False", "close"], _raised);
        var sent = _game.Analytics.Last("show_reward_success");
        Assert.Equal("timeStamp:integer network:text complete:text", FakeAnalytics.Shape(sent));
        // The first parameter is a timestamp that changes with each run, so only the two texts
        // after it are compared.
        Assert.Equal(["House", "False"], sent.Skip(1).Select(p => p.TextValue));
    }

    [Fact]
    public void AVideoWatchedToTheEndGrantsOnceAndTheCallerLetsGo()
    {
        var caller = new RewardCaller(_ads);
        caller.Offer();
        _game.Ads.CloseRewarded(completed: true);
        Assert.Equal(1, caller.Granted);
        // 10000 is the built-in starting gold, so this also shows that the reward was paid just
        // once.
        Assert.Equal(10000 + MetaInfo.adsVideoGold, Gold);

        // the next video, started by someone else, no longer reaches this caller
        _ads.ShowRewarded();
        _game.Ads.CloseRewarded(completed: true);
        Assert.Equal(1, caller.Granted);
        Assert.Equal("True", _game.Analytics.Last("show_reward_success")[2].TextValue);
    }

    [Fact]
    public void APluginCallingBackTwiceStillGivesOneResult()
    {
        var caller = new RewardCaller(_ads);
        caller.Offer();
        // Kept so the same close can be reported twice. The caller unsubscribes at the first
        // result and would hide a second one, so the count of logged events is what reveals a
        // repeat.
        var closed = _game.Ads.RewardedClosed!;
        closed(true, "TestNet");
        closed(true, "TestNet");
        Assert.Equal([true], caller.Results);
        Assert.Single(_game.Analytics.Events, e => e.Name == "show_reward_success");
    }

    [Fact]
    public void EveryHandlerSubscribedAtTheCloseHearsItEvenAsOthersUnsubscribe()
    {
        var first = new RewardCaller(_ads);
        var second = new RewardCaller(_ads);
        first.Offer();
        _ads.onRewardAdsComplete += OnCompleteOfSecond;
        // Removes itself while the event is being raised, with one caller subscribed before it and
        // one after; neither may be skipped because of that.
        void OnCompleteOfSecond(bool _) => _ads.onRewardAdsComplete -= OnCompleteOfSecond;
        second.Offer(); // shows a second time; both callers are subscribed now
        _game.Ads.CloseRewarded(completed: true);
        Assert.Equal([true], first.Results);
        Assert.Equal([true], second.Results);
    }

    [Fact]
    public void AHandlerLeftSubscribedHearsTheNextVideoToo()
    {
        var results = new List<bool>();
        // Unlike RewardCaller this handler does not unsubscribe, so it gets the result of both
        // videos, in order.
        _ads.onRewardAdsComplete += results.Add;
        _ads.ShowRewarded();
        _game.Ads.CloseRewarded(completed: false);
        _ads.ShowRewarded();
        _game.Ads.CloseRewarded(completed: true);
        Assert.Equal([false, true], results);
    }

    [Fact]
    public void WithNoVideoReadyNothingIsShownOrRaised()
    {
        _game.Ads.RewardedReady = false;
        var caller = new RewardCaller(_ads);
        Assert.False(caller.Offer());
        // Offer gives up at its own availability check, so the manager is called directly to show
        // that it refuses by itself too.
        _ads.ShowRewarded();
        Assert.Empty(_raised);
        Assert.False(_ads.isShowAds);
        Assert.DoesNotContain("show rewarded", _game.Ads.Calls);
        Assert.Equal("timeStamp:integer timeStart:double",
            FakeAnalytics.Shape(_game.Analytics.Last("show_reward_fail")));
    }

    [Fact]
    public void ACloseFromAnotherThreadIsHandedToTheMainThread()
    {
        var caller = new RewardCaller(_ads);
        caller.Offer();
        // Run returns only after the callback has finished on its thread. That nothing has changed
        // by then shows the result is queued; the next frame delivers it on the main thread, where
        // gold may be added.
        OtherThread.Run(() => _game.Ads.CloseRewarded(completed: true));
        Assert.Equal(0, caller.Granted);
        Assert.True(_ads.isShowAds);
        _game.Engine.Frames(1);
        Assert.Equal(1, caller.Granted);
        Assert.False(_ads.isShowAds);
    }
}
