/*
 * Checks the success screen's bonus factor, its video reward, the stars, the time format and the
 * timing of its figures. Tests that need the screen run in a StageFixture and open it through Show
 * with the options made by Result. The count behind the bonus factor is kept in Prefs, so it
 * outlives a single screen and the order of the shows matters.
 */
using Quorvel.Platform;

namespace Quorvel.Game.Tests;

public class SuccessScreenTests
{
    /// <summary>
    /// The default gold runs from 1000 to 1400, so the clear itself brought 400. The coin text and
    /// the bonus amounts in the tests follow from that.
    /// </summary>
    private static Dictionary<string, object> Result(int star = 0, int star2 = 3, int gold = 1000, int gold2 = 1400) => new()
    {
        ["gold"] = gold, ["gold2"] = gold2, ["star"] = star, ["star2"] = star2, ["stage"] = 12, ["timeplay"] = 83.25f,
    };

    private static SuccessScreen Show(Dictionary<string, object> options)
    {
        // The previous screen is hidden first, so repeated calls within a test each open the
        // screen anew.
        UIManager.Instance.Hide(SuccessScreen.GetViewName(), false);
        return UIManager.Instance.Show<SuccessScreen>(options)!;
    }

    [Fact]
    public void WithNumLevelBonusFourEveryFourthScreenAfterTheFirstFourOffersTimesFive()
    {
        using var stage = new StageFixture();
        GameConfig.NumLevelBonus = 4;
        // Each step shows one more screen, and ToArray runs them in order. Positions 4, 8 and 12,
        // counted from zero, get the factor 5.
        var factors = Enumerable.Range(0, 13).Select(_ => Show(Result()).BonusFactor).ToArray();
        Assert.Equal([3, 3, 3, 3, 5, 3, 3, 3, 5, 3, 3, 3, 5], factors);
    }

    [Fact]
    public void AWatchedBonusVideoPaysTheFactorTimesTheClearsGoldAndStartsTheCountAgain()
    {
        using var stage = new StageFixture();
        // A count of 2 still gives the factor 3, so the bonus is 3 × 400 = 1,200. Being above
        // zero, it also makes the later reset visible.
        Prefs.SetInt(SuccessScreen.ViewVideoBonusKey, 2);
        var screen = Show(Result());
        Assert.Equal("+1,200", screen.txtBonus!.Value);
        int gold = stage.Main.GetUserGold();
        screen.RewardBonus();
        Assert.True(stage.Main.justShowRewardBonus);
        stage.Services.Ads.CloseRewarded(true);
        // The reward is checked one frame after the video closes.
        stage.Engine.Frames(1);
        Assert.Equal(gold + 1200, stage.Main.GetUserGold());
        Assert.Equal(0, Prefs.GetInt(SuccessScreen.ViewVideoBonusKey));
        Assert.False(screen.buttonBonus!.ActiveSelf);
    }

    /// <summary>
    /// The middle row matters most: replaying with 2 stars must still show the 3 earned before.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 3)]
    [InlineData(3, 2, 3)]
    [InlineData(1, 2, 2)]
    public void TheGreaterOfTheOldAndTheNewStarsIsShown(int before, int now, int shown)
    {
        using var stage = new StageFixture();
        var screen = Show(Result(before, now));
        Assert.Equal(shown, screen.StarImages.Count(i => i.GameObject.ActiveSelf));
    }

    /// <summary>
    /// 83.25 seconds is 1 minute, 23 seconds and 250 milliseconds. The last row must stay just
    /// under the hour and not round up to it.
    /// </summary>
    [Theory]
    [InlineData(83.25f, "01:23.250")]
    [InlineData(0f, "00:00.000")]
    [InlineData(3599.999f, "59:59.999")]
    public void TheTimeReadsMinutesSecondsAndMilliseconds(float seconds, string text) =>
        Assert.Equal(text, SuccessScreen.FormatTime(seconds));

    [Fact]
    public void TheFiguresArriveOneAfterAnotherAndTheButtonsAfterFiveSeconds()
    {
        using var stage = new StageFixture();
        var screen = Show(Result());
        Assert.Equal("LEVEL 12", screen.txtLevel!.Value);
        Assert.False(screen.pnButtons!.ActiveSelf);
        Assert.True(screen.TimeIcon!.GetComponent<Animation>()!.IsPlaying);
        Assert.False(screen.TotalCoinIcon!.GetComponent<Animation>()!.IsPlaying);
        Assert.False(screen.txtCoin!.IsAnimating);
        stage.Wait(0.65f);
        Assert.True(screen.txtCoin.IsAnimating); // time, its label and the coin icon have popped in
        // The two waits come to 5.15 seconds, just past the moment the buttons appear, and by then
        // the coin text has reached 1400 - 1000 = 400.
        stage.Wait(4.5f);
        Assert.True(screen.pnButtons.ActiveSelf);
        Assert.Equal("400", screen.txtCoin.GetComponent<Text>()!.Value);
    }
}
