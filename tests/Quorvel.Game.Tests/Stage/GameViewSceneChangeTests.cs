/*
 * Drives a built stage view through its game actions and the back key, then checks what follows:
 * ad points, full-screen ad messages, scene loads, the review request and the pause screen. The
 * tests that expect a scene change on the first press start from Reviewed(), because a review that
 * is due takes that press for itself. Scene loading and the time scale are read from static
 * members, so each test disposes its fixture before the next one runs.
 */
using Quorvel.Platform;

namespace Quorvel.Game.Tests;

public class GameViewSceneChangeTests
{
    /// <summary>A player past both review requests, so interstitial points count from the first change.</summary>
    private static StageFixture Reviewed()
    {
        var stage = new StageFixture();
        stage.Main.ClearStage(10, 1);
        stage.Main.SetReview(true);
        return stage;
    }

    [Theory]
    [InlineData(20, 180, 0)]
    [InlineData(21, 0, 1)]
    public void NextFromStage20AddsTheSmallPointsAndFromStage21EnoughForAnInterstitial(int from, int points, int fullAds)
    {
        using var stage = Reviewed();
        stage.Build(from).RunGameAction(GameAction.GA_NEXT, null);
        // From stage 20 the points stay at 180 and no ad is sent. From stage 21 the ad goes out
        // and the points read 0, so sending it uses them up.
        Assert.Equal(points, stage.Main.adsFullPoint);
        Assert.Equal(fullAds, stage.Services.Game.Host.OfKind(SENDTYPE.FULLAD).Count());
        Assert.True(SceneLoader.IsSceneLoading);
    }

    [Theory]
    [InlineData(GameMode.GM_STAGE, 20, 0)]
    [InlineData(GameMode.GM_STAGE, 21, 1)]
    [InlineData(GameMode.GM_CHALLENGE, 0, 2)]
    [InlineData(GameMode.GM_MULTI, 3, -1)]
    public void TheInterstitialKindFollowsTheModeAndTheStage(GameMode mode, int number, int kind)
    {
        // A plain fixture is enough here, since InterstitialKind is asked directly and no action
        // is run that a due review could hold up.
        using var stage = new StageFixture();
        Assert.Equal(kind, stage.Build(number, mode: mode).InterstitialKind());
    }

    [Theory]
    [InlineData(GameAction.GA_RETRY, "Game", 7)]
    [InlineData(GameAction.GA_NEXT, "Game", 8)]
    [InlineData(GameAction.GA_EXIT, "Main", 0)]
    public void RetryNextAndExitLoadTheirScene(GameAction action, string scene, int number)
    {
        using var stage = Reviewed();
        stage.Build(7).RunGameAction(action, null);
        // The load takes time, so the active scene is read only after this wait. For stage 7 a
        // retry must log level 7 and next must log level 8; the 0 in the exit row is not checked.
        stage.Wait(0.2f);
        Assert.Equal(scene, stage.Engine.Scenes.ActiveScene.Name);
        if (scene == "Game")
            Assert.Contains(stage.Services.Analytics.Last("LevelStart"), p => p is { Name: "level_id" } && p.IntegerValue == number);
    }

    [Fact]
    public void WithAReviewDueTheFirstPressRecordsItAndAsksAndTheSecondChangesTheScene()
    {
        // Reviewed() would have settled the review already, so this test clears stage 5 itself to
        // make one due.
        using var stage = new StageFixture();
        stage.Main.ClearStage(5, 1);
        Assert.True(stage.Main.GetCanReviewPopup());
        var view = stage.Build(6);
        view.RunGameAction(GameAction.GA_RETRY, null);
        Assert.Equal(1, stage.Rating.Asked);
        Assert.False(SceneLoader.IsSceneLoading);
        Assert.False(stage.Main.GetCanReviewPopup());
        // The first press cleared the due review, so the same action now reaches the scene change
        // and the count of requests stays at 1.
        view.RunGameAction(GameAction.GA_RETRY, null);
        Assert.True(SceneLoader.IsSceneLoading);
        Assert.Equal(1, stage.Rating.Asked);
    }

    [Fact]
    public void PauseFreezesTheStageAsksForAnInterstitialAndContinueResumes()
    {
        using var stage = new StageFixture();
        var view = stage.Play(2);
        view.RunGameAction(GameAction.GA_PAUSE, null);
        var pause = stage.Top<GamePauseScreen>();
        Assert.NotNull(pause);
        Assert.Equal(0f, Time.TimeScale);
        Assert.Contains("show interstitial", stage.Services.Ads.Calls);
        pause.Continue();
        Assert.Equal(1f, Time.TimeScale);
        Assert.Same(view, stage.Top<GameView>());
    }

    [Fact]
    public void TheBackKeyPausesAStageAndOnThePauseScreenResumesItLikeContinue()
    {
        using var stage = new StageFixture();
        var view = stage.Play(2);
        stage.Engine.PressBack();
        Assert.NotNull(stage.Top<GamePauseScreen>());
        // The second press goes to the pause screen, now on top, and must bring back the same view
        // rather than a new one.
        stage.Engine.PressBack();
        Assert.Same(view, stage.Top<GameView>());
        Assert.Equal(1f, Time.TimeScale);
    }
}
