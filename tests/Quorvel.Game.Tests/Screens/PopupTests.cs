/*
 * Tests the reward popup and the watch-a-video popup: what they show, which callbacks they run and
 * when gold is paid. Each popup is shown through the fixture with an options dictionary whose
 * LambdaFunc entries count the calls. Videos are ended through the fake ads, and gold is compared
 * with the balance read beforehand.
 */
namespace Quorvel.Game.Tests;

public class PopupTests : IDisposable
{
    private readonly ScreenFixture _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void TheRewardPopupShowsExactlyTheAmountAndConfirmingGrantsNothing()
    {
        int confirmed = 0;
        var popup = _game.Show<RewardPopup>(new()
        {
            ["title"] = "Reward received!", ["gold"] = 1234567, ["ok"] = new LambdaFunc(() => confirmed++),
        });
        Assert.Equal("1,234,567", popup.lblGold!.Value);
        Assert.Equal("Reward received!", popup.lblTitle!.Value);
        int gold = _game.Main.GetUserGold();
        popup.OnClickYes2();
        Assert.Equal(1, confirmed);
        // The popup merely announces an amount, so confirming must not add it to the balance.
        Assert.Equal(gold, _game.Main.GetUserGold());
        Assert.Empty(UIManager.Instance.ViewStack);
        popup.OnClickYes2(); // no longer on top: nothing
        Assert.Equal(1, confirmed);
    }

    [Fact]
    public void TheRewardPopupAnswersTheBackKeyAsItsButton()
    {
        int confirmed = 0;
        _game.Show<RewardPopup>(new() { ["gold"] = 5, ["ok"] = new LambdaFunc(() => confirmed++) });
        // The back key has to run the same path as the button, including the callback and the
        // click sound.
        _game.Engine.PressBack();
        Assert.Equal(1, confirmed);
        Assert.Equal(1, _game.Played(ScreenFixture.Click));
    }

    [Fact]
    public void WatchingWithNoVideoReadyDoesNothingAtAll()
    {
        var popup = _game.Show<WatchAdPopup>();
        Assert.Equal("+" + MetaInfo.adsVideoGold, popup.txtCoin!.Value);
        // Readiness is withdrawn while the popup is open, so ShowReward must check it before it
        // plays a sound or closes anything.
        _game.Ads.RewardedReady = false;
        popup.ShowReward();
        Assert.DoesNotContain("show rewarded", _game.Ads.Calls);
        Assert.Equal(0, _game.Played(ScreenFixture.Click));
        Assert.True(UIManager.Instance.IsTopView(nameof(WatchAdPopup)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AVideoClosesThePopupAndPaysOnlyWhenWatched(bool watched)
    {
        int exits = 0;
        var popup = _game.Show<WatchAdPopup>(new() { ["exit"] = new LambdaFunc(() => exits++) });
        int gold = _game.Main.GetUserGold();
        popup.ShowReward();
        _game.Ads.CloseRewarded(watched);
        Assert.Equal(gold + (watched ? MetaInfo.adsVideoGold : 0), _game.Main.GetUserGold());
        Assert.Equal(watched ? 1 : 0, _game.Played(ScreenFixture.Cash));
        // The exit callback runs once whether or not the video was watched, so whoever opened the
        // popup can carry on in both cases.
        Assert.Equal(1, exits);
        Assert.Empty(UIManager.Instance.ViewStack);
    }

    [Fact]
    public void AWatchedVideosGoldIsSavedAtOnce()
    {
        var popup = _game.Show<WatchAdPopup>();
        int gold = _game.Main.GetUserGold();
        popup.ShowReward();
        _game.Ads.CloseRewarded(true);
        // Nothing is saved explicitly before the new run, so the gold survives only if the payment
        // itself saved it.
        _game.Services.NextRun();
        Assert.Equal(gold + MetaInfo.adsVideoGold, MainManager.Instance.GetUserGold());
    }
}
