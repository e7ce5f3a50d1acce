/*
 * Plays whole runs through the game view and checks how they end: the stars earned, the fail, the
 * revival and the recording of the result. StageFixture's World causes crashes, pick-ups and
 * parkings. The view reacts to them, opens the screen that follows, and writes to the progress and
 * the analytics. A run has two lives, and parking in the last bay clears it.
 */
using Quorvel.Platform;

namespace Quorvel.Game.Tests;

public class GameViewRunTests
{
    // stage 2 runs without a start tutorial and before the rating prompt
    private const int Stage = 2;

    /// <summary>
    /// Stars are the two lives less the crashes, plus one for the pick-up: no crash with the star
    /// gives 3, one crash without it gives 1.
    /// </summary>
    [Theory]
    [InlineData(0, true, 3)]
    [InlineData(0, false, 2)]
    [InlineData(1, false, 1)]
    [InlineData(1, true, 2)]
    public void AClearEarnsTheLivesLeftPlusTheStarPickUp(int crashes, bool star, int stars)
    {
        using var stage = new StageFixture();
        stage.Play(Stage);
        for (int i = 0; i < crashes; i++)
            stage.World.Crash();
        if (star)
            stage.World.PickStar();
        stage.World.Park();
        Assert.Equal(GamePhase.GP_GAMEEND, stage.View.Phase);
        Assert.Equal(stars, stage.Main.GetStageStar(Stage));
        Assert.NotNull(stage.Top<SuccessScreen>());
        Assert.Contains("LevelSuccess", stage.Services.Analytics.Names);
    }

    [Fact]
    public void TheSecondCrashEndsTheRunOnTheRevivalScreenBeforeTheLastBay()
    {
        using var stage = new StageFixture();
        stage.Play(Stage, bays: 2);
        // One of the two bays is taken first, so the fail comes with progress made but no clear.
        stage.World.Park();
        stage.World.Crash();
        Assert.Equal(GamePhase.GP_PLAYING, stage.View.Phase);
        stage.World.Crash();
        Assert.Equal(GamePhase.GP_GAMEEND, stage.View.Phase);
        Assert.NotNull(stage.Top<RevivalScreen>());
        Assert.Equal(0f, Time.TimeScale);
        Assert.Empty(stage.Main.GetStarList());
        var fail = stage.Services.Analytics.Last("LevelFail");
        Assert.Contains(fail, p => p is { Name: "level_id", IntegerValue: Stage });
    }

    [Fact]
    public void ALifeAfterACrashShowsBothHeartsAgainAndTheClearEarnsTwoStars()
    {
        using var stage = new StageFixture();
        stage.Play(Stage);
        bool Heart(int i) => stage.View.Transform.Find($"pnlParkingInfo/pnlLife/Life{i}/imgLife{i}")!.GameObject.ActiveSelf;
        stage.World.Crash();
        Assert.Equal((true, false), (Heart(1), Heart(2)));
        stage.World.PickLife();
        Assert.Equal((true, true), (Heart(1), Heart(2)));
        stage.World.Park();
        // Both lives are back and no star was picked up, so 2 + 0 = 2.
        Assert.Equal(2, stage.Main.GetStageStar(Stage));
    }

    [Fact]
    public void AContinueAfterAFailGivesBothLivesBackKeepsTheParkedBaysAndTheClockGoesOn()
    {
        using var stage = new StageFixture();
        stage.Play(Stage, bays: 2);
        stage.Wait(1f);
        stage.World.Park();
        stage.World.Crash();
        stage.World.Crash();
        float clock = stage.View.timePlaying;
        stage.Wait(2f);
        // The clock must not move between the fail and the revival, however long the player takes
        // to decide.
        Assert.Equal(clock, stage.View.timePlaying);
        // Adding the difference brings the balance to exactly the price, so it must be 0 after
        // paying.
        stage.Main.AddGold(GameConfig.ContinueGamePrice - stage.Main.GetUserGold());
        stage.Top<RevivalScreen>()!.ReviveGold();
        Assert.Equal(0, stage.Main.GetUserGold());
        Assert.Same(stage.View, stage.Top<GameView>());
        Assert.Equal((GamePhase.GP_PLAYING, 0, 1f), (stage.View.Phase, stage.View.GetCrashCount(), Time.TimeScale));
        // One of two bays was parked in before the fail, and the continue keeps it, so one
        // remains.
        Assert.Equal(1, stage.World.Get<int>("_remainMissionCount"));
        stage.Wait(0.5f);
        Assert.InRange(stage.View.timePlaying, clock + 0.45f, clock + 0.55f);
    }

    [Fact]
    public void AClearRecordsTheResultOnceAlthoughEveryRefreshChecksForTheEnd()
    {
        using var stage = new StageFixture();
        stage.Play(Stage);
        stage.World.Park();
        // Read after the clear has paid, so a second payment from either of the next two calls
        // would show.
        int gold = stage.Main.GetUserGold();
        stage.View.Refresh();
        stage.View.RunGameAction(GameAction.GA_GAMECLEAR, null);
        Assert.Equal(gold, stage.Main.GetUserGold());
        Assert.Single(stage.Services.Analytics.Names, n => n == "LevelSuccess");
    }
}
