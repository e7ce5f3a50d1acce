/*
 * Tests the daily reward screen and the bonus screen that offers a video for a second payment. The
 * fixture's clock stands at 3 March 2025, and the last claim is kept in Prefs as
 * year:month:day:index, where index is the zero-based day to pay next. StoreClaim sets up that
 * text before Open shows the screen. Claims then go through the button or OnClaimReward, and the
 * tests compare gold, shields, the stored text and the look of the cards.
 */
using Quorvel.Platform;

namespace Quorvel.Game.Tests;

public class DailyRewardScreenTests : IDisposable
{
    private readonly ScreenFixture _game = new();

    public void Dispose() => _game.Dispose();

    private DailyRewardScreen Open() => _game.Show<DailyRewardScreen>();

    private void StoreClaim(string text)
    {
        Prefs.SetString(PersistenData.DailyRewardDayKey, text);
        // Starts a new run so that the services do not go on with what they held before the stored
        // text changed.
        _game.Services.NextRun();
    }

    [Fact]
    public void AFirstClaimPaysTheFirstDayAndWaitsForTomorrow()
    {
        var view = Open();
        Assert.Equal(7, view.dailyRewardItems.Length);
        Assert.Equal(DailyRewardScreen.ClaimText, view.txtCountDown!.Value);
        Assert.True(view.buttonClaim!.Interactable);
        int gold = _game.Main.GetUserGold();
        view.buttonClaim.Press();
        Assert.Equal(gold + 100, _game.Main.GetUserGold());
        Assert.Equal("2025:3:3:1", Prefs.GetString(PersistenData.DailyRewardDayKey));
        Assert.Equal(DailyRewardScreen.WaitText, view.txtCountDown.Value);
        Assert.False(view.buttonClaim.Interactable);
        // Calls the handler directly, past the greyed button: the handler must itself refuse a
        // second claim on the same day.
        view.OnClaimReward();
        Assert.Equal(gold + 100, _game.Main.GetUserGold());
    }

    [Fact]
    public void TheThirdDayPaysGoldAndAShield()
    {
        // Index 2 with a claim dated yesterday makes the third day due today; the claim stores
        // index 3.
        StoreClaim("2025:3:2:2");
        var view = Open();
        var (gold, shields) = (_game.Main.GetUserGold(), _game.Main.GetItem(0));
        view.OnClaimReward();
        Assert.Equal((gold + 100, shields + 1), (_game.Main.GetUserGold(), _game.Main.GetItem(0)));
        Assert.Equal("2025:3:3:3", Prefs.GetString(PersistenData.DailyRewardDayKey));
    }

    [Fact]
    public void AfterTheSeventhDayTheRowStartsAgain()
    {
        // Index 6 is the seventh and last day, so the claim wraps to 0. The gap of eleven days
        // does not restart the row: that would have paid day one and stored 1.
        StoreClaim("2025:2:20:6");
        Open().OnClaimReward();
        Assert.Equal("2025:3:3:0", Prefs.GetString(PersistenData.DailyRewardDayKey));
    }

    [Fact]
    public void AClockSetBackBeforeTheLastClaimKeepsWaiting()
    {
        // The stored date is six days ahead of the clock. Testing only for a different date would
        // allow a claim here.
        StoreClaim("2025:3:9:4");
        var view = Open();
        Assert.Equal(DailyRewardScreen.WaitText, view.txtCountDown!.Value);
        Assert.False(view.buttonClaim!.Interactable);
    }

    [Fact]
    public void TodaysCardIsLitAndTheClaimedOnesAreTicked()
    {
        StoreClaim("2025:3:1:3");
        var view = Open();
        // Index 3 lights the fourth card alone, and the three cards before it carry the tick.
        Assert.Equal([false, false, false, true, false, false, false], view.dailyRewardItems.Select(i => i.Color == view.dayActive));
        Assert.All(view.dailyRewardItems.Where((_, i) => i != 3), i => Assert.Equal(view.dayInActive, i.Color));
        Assert.Equal([true, true, true, false, false, false, false],
            view.dailyRewardItems.Select(i => i.Transform.Find("imgCheck")!.GameObject.ActiveSelf));
    }

    [Fact]
    public void AClaimTicksItsDayAtOnceAndTheButtonGreysUntilTomorrow()
    {
        StoreClaim("2025:3:1:3");
        var view = Open();
        var face = view.buttonClaim!.GameObject.GetComponent<Image>()!;
        var ready = face.Sprite;
        view.OnClaimReward();
        Assert.True(view.dailyRewardItems[3].Transform.Find("imgCheck")!.GameObject.ActiveSelf);
        Assert.Equal(view.dayInActive, view.dailyRewardItems[3].Color);
        Assert.Same(ScreenFixture.Sprite(DailyRewardScreen.WaitingButtonSprite), face.Sprite);
        // The screen picks its state when it is shown, so after moving the clock a day on it is
        // hidden and shown again to bring the ready sprite back.
        _game.Services.Now = _game.Services.Now.AddDays(1);
        view.GameObject.SetActive(false);
        view.GameObject.SetActive(true);
        Assert.Same(ready, face.Sprite);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheBonusVideoDoublesTheGrantOnlyWhenWatched(bool watched)
    {
        var bonus = _game.Show<DailyRewardBonusScreen>(new() { ["gold"] = 3000, ["shield"] = 3 });
        var (gold, shields) = (_game.Main.GetUserGold(), _game.Main.GetItem(0));
        bonus.BonusButton();
        _game.Ads.CloseRewarded(watched);
        // The video adds the amounts once more, 3000 and 3, while the message names the doubled
        // totals, 6,000 and 6. Closing the video early pays nothing and leaves the screen open.
        Assert.Equal(watched ? (gold + 3000, shields + 3) : (gold, shields), (_game.Main.GetUserGold(), _game.Main.GetItem(0)));
        Assert.Equal(watched, !UIManager.Instance.IsTopView(nameof(DailyRewardBonusScreen)));
        Assert.Equal(watched, _game.Analytics.Names.Contains("CompleteReward"));
        if (watched)
            Assert.Contains("PlatformServiceManager ShowNativeMessage() : Congratulations! / You got 6,000 gold and 6 shields",
                Debug.Tail(20));
    }

    [Fact]
    public void ReceivingClosesTheBonusScreenWithoutAVideo()
    {
        var bonus = _game.Show<DailyRewardBonusScreen>(new() { ["gold"] = 100, ["shield"] = 0 });
        // A shield amount of 0 hides the shield item instead of showing a zero.
        Assert.False(bonus.ShieldItem!.ActiveSelf);
        bonus.btnReceive!.Press();
        Assert.Empty(UIManager.Instance.ViewStack);
        Assert.DoesNotContain("show rewarded", _game.Ads.Calls);
    }
}
