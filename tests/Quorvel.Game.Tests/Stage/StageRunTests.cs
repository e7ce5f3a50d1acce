/*
 * Checks the rules of a stage run: phases, crashes and lives, the shield, pick-ups, bays, and the
 * limits that change with the mode. Each test makes its own RunFixture, usually calls Play to get
 * the run into GP_PLAYING, and then drives it with AddCrashCount, RunGameAction, GetItem or the
 * fixture's Park. Results are read from the run's counters and from the lists the fixture fills,
 * such as Phases, Sparks, Ends, Shops and Routines. Time.TimeScale is shared by the whole process
 * and the run changes it, so several tests check it together with the phase.
 */
using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Game.Tests;

public class StageRunTests
{
    [Fact]
    public void TheRunGoesFromTheBuiltStageToPlayWithTimeFrozenBehindTheStartPopup()
    {
        using var f = new RunFixture(bays: 3);
        // The bays are switched off first, so the check after Begin passes only if Begin switches
        // them on again.
        foreach (var bay in f.Groups.MissionObject.Children)
            bay.GameObject.SetActive(false);
        Assert.Equal(GamePhase.GP_INIT, f.Run.Phase);
        f.Run.Begin(f.Stage);
        Assert.Equal((GamePhase.GP_START, 0f), (f.Run.Phase, Time.TimeScale));
        Assert.All(f.Groups.MissionObject.Children, b => Assert.True(b.GameObject.ActiveSelf));
        Assert.Equal((3, 3), (f.Run.RemainMissionCount, f.Run.RemainMissionCountMax));
        f.Run.StartPlay();
        Assert.Equal((GamePhase.GP_PLAYING, 1f), (f.Run.Phase, Time.TimeScale));
        Assert.Equal([GamePhase.GP_START, GamePhase.GP_PLAYING], f.Phases);
        // The first tick adds its half second. The second comes with the time scale at zero and
        // must add nothing, so timePlaying stays at 0.5 rather than reaching 1.
        f.Run.Tick(0.5f);
        Time.TimeScale = 0f;
        f.Run.Tick(0.5f);
        Assert.Equal(0.5f, f.Run.timePlaying);
    }

    [Fact]
    public void TheSecondCrashFailsTheRunOnceAndOnlyTheFirstThrowsSparks()
    {
        using var f = new RunFixture(bays: 2);
        f.Play();
        // The car needs some speed before the crash, or the zero velocity checked below would
        // prove nothing.
        f.Body.Velocity = new Vector3(0, 0, 3);
        f.Run.AddCrashCount(Vector3.Zero);
        Assert.Equal((Vector3.Zero, 1, GamePhase.GP_PLAYING), (f.Body.Velocity, f.Run.LivesLeft, f.Run.Phase));
        // Two lives less two crashes leaves none, which ends the run. The sparks list gets an
        // entry for each crash, with the flag true only for the first.
        f.Run.AddCrashCount(Vector3.Zero);
        Assert.Equal([true, false], f.Sparks);
        Assert.Equal((GamePhase.GP_GAMEEND, 0f), (f.Run.Phase, Time.TimeScale));
        var end = Assert.Single(f.Ends);
        Assert.Equal("RevivalScreen", end.Screen);
        Assert.Equal("0 / 2", end.Options["mission"]);
        // A clear that arrives after the run has failed must not add a second end.
        f.Run.RunGameAction(GameAction.GA_GAMECLEAR, null);
        Assert.Single(f.Ends);
        Assert.Contains("LevelFail", f.Services.Analytics.Names);
    }

    [Fact]
    public void AContinueGivesTheLivesBackAndKeepsTheBaysParked()
    {
        using var f = new RunFixture(bays: 2);
        f.Play();
        // One of the two bays is parked before the run fails. The remaining count of 1 after the
        // continue shows that this progress was kept, as a reset would give 2.
        f.Park();
        f.Run.AddCrashCount(Vector3.Zero);
        f.Run.AddCrashCount(Vector3.Zero);
        f.Run.RunGameAction(GameAction.GA_CONTINUE, null);
        Assert.Equal((GamePhase.GP_PLAYING, 2, 1, 1), (f.Run.Phase, f.Run.LivesLeft, f.Run.RemainMissionCount, f.Run.ContinueCount));
    }

    [Fact]
    public void UnderTheShieldACrashCountsNothingThrowsNoSparksAndLeavesTheCarMoving()
    {
        using var f = new RunFixture();
        // A shield goes into stock first, because with none left GA_ITEMUSE opens the shop
        // instead.
        f.Main.AddItem(0, 1);
        f.Play();
        f.Run.RunGameAction(GameAction.GA_ITEMUSE, null);
        // The fixture collects the countdown without running it, so the test steps it by hand. One
        // MoveNext takes it as far as its first yield, by which point ItemTime holds the full
        // itemTimer.
        var countdown = Assert.Single(f.Routines);
        countdown.MoveNext();
        Assert.Equal(MetaInfo.itemTimer, f.Run.ItemTime);
        f.Body.Velocity = new Vector3(0, 0, 3);
        f.Run.AddCrashCount(Vector3.Zero);
        Assert.Equal((0, 3f), (f.Run.GetCrashCount(), f.Body.Velocity.Z));
        Assert.Equal([false], f.Sparks);
    }

    [Fact]
    public void WithoutAShieldToUseTheShopOpensAndTimeStops()
    {
        using var f = new RunFixture();
        f.Play();
        // The starting stock is used up, whatever its size. The count is read once before the
        // loop, since UseItem is there to lower it.
        int shields = f.Main.GetItem(0);
        for (int i = 0; i < shields; i++)
            f.Main.UseItem(0);
        f.Run.RunGameAction(GameAction.GA_ITEMUSE, null);
        Assert.Single(f.Shops);
        Assert.Equal((0f, 0f), (Time.TimeScale, f.Run.ItemTime));
        Assert.Empty(f.Routines);
    }

    /// <summary>
    /// The stars are the lives left out of two, plus one for the star pick-up: no crash with the
    /// star gives 2 + 1 = 3, and one crash without it gives 1 + 0 = 1.
    /// </summary>
    [Theory]
    [InlineData(0, true, 3)]
    [InlineData(0, false, 2)]
    [InlineData(1, true, 2)]
    [InlineData(1, false, 1)]
    public void AClearPaysTheLivesLeftPlusTheStarPickUp(int crashes, bool star, int stars)
    {
        using var f = new RunFixture();
        f.Play();
        for (int i = 0; i < crashes; i++)
            f.Run.AddCrashCount(Vector3.Zero);
        if (star)
            f.Run.GetItem(ItemType.star, 0);
        // The balance is read just before the parking that clears the stage, because the "gold"
        // option must hold the amount from before the reward while the user's gold has already
        // grown.
        int gold = f.Main.GetUserGold();
        f.Park();
        var end = Assert.Single(f.Ends);
        Assert.Equal(("SuccessScreen", true, stars), (end.Screen, end.MayAskRating, (int)end.Options["star2"]));
        Assert.Equal(stars, f.Main.GetStageStar(2));
        Assert.Equal(gold, (int)end.Options["gold"]);
        Assert.True(f.Main.GetUserGold() > gold);
    }

    /// <summary>
    /// The first row is the floor: with no crash to undo, the count stays at 0 and the lives stay
    /// at 2 rather than rising to 3. In the last row two crashes less one leaves 1 crash and 1
    /// life.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 2)]
    [InlineData(1, 0, 2)]
    [InlineData(2, 1, 1)]
    public void ALifeUndoesOneCrashAndNeverGoesBelowNone(int crashes, int after, int lives)
    {
        using var f = new RunFixture(bays: 2);
        f.Run.Begin(f.Stage); // not playing: the second crash must not end the run first
        for (int i = 0; i < crashes; i++)
            f.Run.AddCrashCount(Vector3.Zero);
        f.Run.GetItem(ItemType.life, 0);
        Assert.Equal((after, lives), (f.Run.GetCrashCount(), f.Run.LivesLeft));
    }

    /// <summary>
    /// A coin pays MetaInfo.stageCoin only when both conditions hold, GM_STAGE and a stage number
    /// other than 0. The second and third rows each break one of them.
    /// </summary>
    [Theory]
    [InlineData(GameMode.GM_STAGE, 2, true)]
    [InlineData(GameMode.GM_MULTI, 2, false)]
    [InlineData(GameMode.GM_STAGE, 0, false)]
    public void OnlyAStageOfTheLadderPaysForItsCoins(GameMode mode, int stage, bool pays)
    {
        using var f = new RunFixture(mode, stage);
        int gold = f.Main.GetUserGold();
        f.Run.GetItem(ItemType.coin, 1);
        Assert.Equal(pays ? gold + MetaInfo.stageCoin : gold, f.Main.GetUserGold());
    }

    [Fact]
    public void BaysAreTakenInMapOrderAndEveryEventAsksForARefresh()
    {
        using var f = new RunFixture(bays: 3);
        f.Play();
        // The list is copied before any parking, so the positions used below still mean the same
        // bays afterwards.
        var bays = f.Groups.MissionObject.Children.ToList();
        Assert.Equal([true, false, false], bays.Select(b => b.GameObject.ActiveSelf));
        int refreshes = f.Refreshes;
        f.Run.RefreshMission(true, false);
        Assert.True(f.Run.IsOnParkingArea);
        f.Park();
        Assert.Equal([true, false], bays.Skip(1).Select(b => b.GameObject.ActiveSelf));
        Assert.Equal((2, 3, "1 / 3"), (f.Run.RemainMissionCount, f.Run.RemainMissionCountMax, f.Run.ParkedText));
        // RefreshMission asks for one refresh and the parking for another, hence two more than
        // before.
        Assert.Equal(refreshes + 2, f.Refreshes);
        Assert.False(f.Run.IsTutorial);
    }

    [Fact]
    public void AChallengeParkingCountsAndPutsTheCarBackAtItsStartWithEveryBayStillOpen()
    {
        using var f = new RunFixture(GameMode.GM_CHALLENGE, 0, bays: 3);
        f.Play();
        var start = f.Car.Transform.Position;
        // The car is moved and turned away from its start, so that the position and the 90 degree
        // heading checked below can only come from being put back.
        f.Car.Transform.Position = new Vector3(40, 0, 12);
        f.Car.Transform.EulerAngles = Vector3.Zero;
        f.Park();
        Assert.Equal((1, "1"), (f.Run.MissionClearCount, f.Run.Rules.MissionText(f.Run)));
        Assert.Equal(start, f.Car.Transform.Position);
        Assert.Equal(90f, f.Car.Transform.EulerAngles.Y, 0.01f);
        // In the stage mode one bay is active at a time, but here all three stay active after a
        // parking.
        Assert.All(f.Groups.MissionObject.Children, b => Assert.True(b.GameObject.ActiveSelf));
    }

    /// <summary>
    /// Stages 20 and 21 lie on either side of the step from interstitial kind 0 to 1. A challenge
    /// allows a single crash, and GM_MULTI is the mode here whose time keeps running through a
    /// pause.
    /// </summary>
    [Theory]
    [InlineData(GameMode.GM_STAGE, 20, 2, 0f, 0)]
    [InlineData(GameMode.GM_STAGE, 21, 2, 0f, 1)]
    [InlineData(GameMode.GM_CHALLENGE, 0, 1, 0f, 2)]
    [InlineData(GameMode.GM_MULTI, 3, 1, 1f, -1)]
    public void EachModeHasItsLivesPauseAndInterstitials(GameMode mode, int stage, int crashes, float pause, int kind)
    {
        using var f = new RunFixture(mode, stage);
        f.Play();
        f.Run.RunGameAction(GameAction.GA_PAUSE, null);
        Assert.Equal((mode, crashes, pause, kind), (f.Run.Rules.Mode, f.Run.CrashCountMax, Time.TimeScale, f.Run.InterstitialKind()));
    }
}
