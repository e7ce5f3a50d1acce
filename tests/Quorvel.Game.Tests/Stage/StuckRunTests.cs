/*
 * Checks that a run ends on FailScreen with a reason when its car stays under the ground for over
 * a second or does not exist. The test class holds one RunFixture, and xUnit makes a new instance
 * for each test, so nothing carries over. Time passes only through Tick, mostly by way of Seconds.
 */
using System.Numerics;

namespace Quorvel.Game.Tests;

/// <summary>A run that cannot go on (the car fell through the ground, or there is none) fails with a message.</summary>
public class StuckRunTests : IDisposable
{
    private readonly RunFixture _run = new();

    public void Dispose() => _run.Dispose();

    /// <summary>
    /// Feeds the run ticks of 0.1 seconds, so 0.9 becomes nine ticks and no real time is spent.
    /// </summary>
    private void Seconds(float seconds)
    {
        for (float t = 0; t < seconds; t += 0.1f)
            _run.Run.Tick(0.1f);
    }

    [Fact]
    public void ACarBelowTheGroundForMoreThanASecondFailsTheRunWithAMessage()
    {
        var run = _run.Play();
        Seconds(0.5f);
        _run.Car.Transform.Position = new Vector3(5, -50, -10);
        Seconds(0.9f);
        Assert.Empty(_run.Ends); // a moment below is a bump, not a fall

        // Together with the 0.9 before, the car has now been below for 1.2 seconds, past the
        // limit.
        Seconds(0.3f);
        var end = Assert.Single(_run.Ends);
        Assert.Equal(FailScreen.GetViewName(), end.Screen);
        Assert.Equal(GamePhase.GP_GAMEEND, run.Phase);
        Assert.False(string.IsNullOrEmpty(run.StuckReason));
        Assert.Equal(run.StuckReason, end.Options["mission"]);
    }

    [Fact]
    public void ACarThatComesBackUpStartsItsSecondAgain()
    {
        _run.Play();
        _run.Car.Transform.Position = new Vector3(5, -50, -10);
        Seconds(0.8f);
        _run.Car.Transform.Position = new Vector3(5, 0, -10);
        Seconds(0.2f);
        _run.Car.Transform.Position = new Vector3(5, -50, -10);
        // The two falls add up to 1.6 seconds, but neither reaches one second alone. A count that
        // survived the 0.2 seconds above ground would end the run here.
        Seconds(0.8f);
        Assert.Empty(_run.Ends);
    }

    [Fact]
    public void ARunWithoutACarFailsWithAMessageOnceItStarts()
    {
        var run = _run.Play();
        Quorvel.Platform.GameObject.DestroyImmediate(_run.Car);
        // A single short tick is enough: a missing car gets no second of grace.
        run.Tick(0.1f);
        var end = Assert.Single(_run.Ends);
        Assert.Equal(FailScreen.GetViewName(), end.Screen);
        Assert.NotNull(run.StuckReason);
    }
}
