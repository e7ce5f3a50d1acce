/*
 * Follows a failed stage through the revival screen and on to the fail screen. Every test starts
 * from Failed, which plays a two-bay stage into the revival offer, and then waits, pays gold,
 * watches a video or gives up. The outcome is read from the top screen, the view's phase, the gold
 * and the logged events.
 */
using Quorvel.Platform;

namespace Quorvel.Game.Tests;

public class RevivalScreenTests
{
    /// <summary>
    /// Parks in one of two bays, so the stage goes on and the fail screen can later show "1 / 2",
    /// then crashes twice to bring up the offer. The caller owns the returned fixture and disposes
    /// it.
    /// </summary>
    private static StageFixture Failed(out RevivalScreen revival)
    {
        var stage = new StageFixture();
        stage.Play(2, bays: 2);
        stage.World.Park();
        stage.World.Crash();
        stage.World.Crash();
        revival = stage.Top<RevivalScreen>()!;
        Assert.NotNull(revival);
        return stage;
    }

    [Fact]
    public void UntouchedItGivesWayToTheFailScreenAfterFiveRealSecondsWhileTheStageIsFrozen()
    {
        using var stage = Failed(out var revival);
        // The two waits add up to 5.1 s and so lie on either side of the five-second limit. They
        // count although the time scale is 0.
        stage.Wait(4.9f);
        Assert.Same(revival, stage.Top<RevivalScreen>());
        stage.Wait(0.2f);
        var fail = stage.Top<FailScreen>();
        Assert.NotNull(fail);
        Assert.False(revival.GameObject.ActiveSelf);
        Assert.Equal(("LEVEL 2", "1 / 2"), (fail.txtLevel!.Value, fail.txtPark!.Value));
        Assert.Equal(0f, Time.TimeScale);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(-1, false)]
    public void AContinueForGoldNeedsTheWholePrice(int extra, bool continues)
    {
        using var stage = Failed(out var revival);
        int price = GameConfig.ContinueGamePrice;
        // Adding the difference sets the gold to exactly the price, or to one less, whatever the
        // player had before.
        stage.Main.AddGold(price + extra - stage.Main.GetUserGold());
        revival.ReviveGold();
        Assert.Equal(continues, stage.View.Phase == GamePhase.GP_PLAYING);
        Assert.Equal(continues ? 0 : price - 1, stage.Main.GetUserGold());
        if (!continues)
            return;
        Assert.Contains("ReviveGold", stage.Services.Analytics.Names);
        stage.Services.NextRun();
        Assert.Equal(0, MainManager.Instance.GetUserGold()); // the payment was saved
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AVideoStartedInTimeHoldsTheFailScreenOffUntilItCloses(bool watched)
    {
        using var stage = Failed(out var revival);
        revival.ReviveVideo();
        // Six seconds would have used up the countdown, so the offer is still there only because
        // the video holds it.
        stage.Wait(6f);
        Assert.Same(revival, stage.Top<RevivalScreen>());
        stage.Services.Ads.CloseRewarded(watched);
        stage.Engine.Frames(1);
        // A watched video resumes play with the crash count back at 0; one closed early leads to
        // the fail screen.
        if (watched)
            Assert.Equal((GamePhase.GP_PLAYING, 0), (stage.View.Phase, stage.View.GetCrashCount()));
        else
            Assert.NotNull(stage.Top<FailScreen>());
    }

    [Fact]
    public void TheFailScreenRetriesTheStageAndItsVideoPaysThirtyGold()
    {
        using var stage = Failed(out var revival);
        revival.LevelFail();
        var fail = stage.Top<FailScreen>()!;
        int gold = stage.Main.GetUserGold();
        fail.BonusButton();
        stage.Services.Ads.CloseRewarded(true);
        stage.Engine.Frames(1);
        Assert.Equal(gold + MetaInfo.adsVideoGold, stage.Main.GetUserGold());
        fail.Retry();
        Assert.True(SceneLoader.IsSceneLoading);
        Assert.Contains("LevelRestart", stage.Services.Analytics.Names);
        fail.Retry(); // a second press while the stage loads starts nothing more
        stage.Wait(0.2f);
        // The wait lets the load finish. A second load would log another "LevelStart" and fail
        // this check.
        Assert.Single(stage.Services.Analytics.Names, n => n == "LevelStart");
    }
}
