/*
 * Checks the rules of the timed challenge: how many bays stay free, what a parking pays, and how
 * the clock ends a run. Challenge makes a RunFixture with the wanted number of bays and registers
 * the car templates. Play then starts the run, and a test either parks the car or steps the
 * clock's coroutine by hand. Results are read from the run's state, the object group and the
 * recorded ends.
 */
using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Game.Tests;

public class ChallengeRulesTests
{
    private static RunFixture Challenge(int bays)
    {
        var fixture = new RunFixture(GameMode.GM_CHALLENGE, 0, bays);
        // Distinct registers a model that stands in both lists only once.
        foreach (var model in MetaInfo.objCarList.Concat(MetaInfo.playerCarList).Distinct())
            Resources.RegisterTemplate(ChallengeLot.CarFolder + model, () => new GameObject(model));
        return fixture;
    }

    [Fact]
    public void TwentyOneBaysLeaveOneAfterTheParkedCarsAndParkingItEndsTheRunWithOneParking()
    {
        using var run = Challenge(21);
        int gold = run.Main.GetUserGold();
        run.Play();
        Assert.Equal(1, run.Run.RemainMissionCount);
        Assert.Equal(MetaInfo.challengeCarCount, run.Groups.Object.ChildCount);
        // Moved away from the start at (5, 0, -10), so the copy's place and the car's place can be
        // told apart below.
        run.Car.Transform.Position = new Vector3(40, 0, 40);
        run.Park();

        Assert.Equal(GamePhase.GP_GAMEEND, run.Run.Phase);
        var end = Assert.Single(run.Ends);
        Assert.Equal(GameResultPopup.GetViewName(), end.Screen);
        Assert.Equal("1", end.Options["mission"]);
        // The first parking pays 2 gold.
        Assert.Equal((gold, gold + 2), ((int)end.Options["gold"], (int)end.Options["gold2"]));
        // the copy of the player's own car stays where it parked; the car is back at its start
        var copy = run.Groups.Object.GetChild(run.Groups.Object.ChildCount - 1);
        Assert.Equal((MetaInfo.playerCarList[0], new Vector3(40, 0, 40)), (copy.Name, copy.Position));
        Assert.Equal(new Vector3(5, 0, -10), run.Car.Transform.Position);
    }

    [Fact]
    public void ALotWithTooFewBaysKeepsOneFree()
    {
        using var run = Challenge(3);
        run.Play();
        // Three bays take two parked cars, which leaves one to park in.
        Assert.Equal((1, 2), (run.Run.RemainMissionCount, run.Groups.Object.ChildCount));
    }

    [Fact]
    public void TheClockTicksEveryQuarterSecondAndEndsTheRunOnceBelowZero()
    {
        using var run = Challenge(25);
        run.Play();
        var clock = Assert.Single(run.Routines);
        // The first step reaches the first wait with the full time still on the clock, so it is
        // left out of the tick count.
        Assert.True(clock.MoveNext());
        Assert.Equal(MetaInfo.challengeTime, run.Run.PlayTime);
        int ticks = 0;
        // 243 ticks of 0.25 s use 60.75 s and leave 0.15 s; the next one gives -0.1 s and ends the
        // routine.
        while (clock.MoveNext())
            ticks++;
        // 60.9 s lasts 243 ticks; the 244th goes below zero
        Assert.Equal(243, ticks);
        Assert.Equal(244, run.Run.GhostFrame);
        Assert.Equal(GamePhase.GP_GAMEEND, run.Run.Phase);
        Assert.Equal("0", Assert.Single(run.Ends).Options["mission"]);
    }

    [Theory]
    [InlineData(GameMode.GM_STAGE, 0)]
    [InlineData(GameMode.GM_MULTI, 1)]
    public void OnlyTheTimedModesRunAClock(GameMode mode, int clocks)
    {
        using var run = new RunFixture(mode, 2, 1);
        run.Play();
        // Continuing a run that is already playing must not add a second clock.
        run.Run.RunGameAction(GameAction.GA_CONTINUE, null);
        Assert.Equal(clocks, run.Routines.Count);
    }
}
