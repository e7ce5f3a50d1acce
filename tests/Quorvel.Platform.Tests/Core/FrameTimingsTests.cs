/*
 * Checks how engine.Timings sorts milliseconds into phases. A frame's figures count only once the
 * next frame begins; the average covers the counted frames since the last Reset, while Last gives
 * the newest one.
 */
using System.Diagnostics;
using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Platform.Tests;

public class FrameTimingsTests
{
    private sealed class SlowUpdate : Component
    {
        protected override void Update()
        {
            long start = Stopwatch.GetTimestamp();
            // Spins rather than sleeps, so the update takes at least the 2 ms asserted below.
            while (Stopwatch.GetElapsedTime(start).TotalMilliseconds < 2) { }
        }
    }

    [Fact]
    public void AFrameCountsOnceTheNextBeginsAndAveragesUntilReset()
    {
        var engine = Helper.NewEngine();
        var timings = engine.Timings;
        engine.Frame(Helper.Frame);
        timings.Add(TimedPhase.Shadows, 3); // drawn after the frame: counts with it
        Assert.Equal(0, timings.Last(TimedPhase.Shadows));

        engine.Frame(Helper.Frame);
        timings.Add(TimedPhase.Shadows, 5);
        engine.Frame(Helper.Frame);

        Assert.Equal(5, timings.Last(TimedPhase.Shadows));
        // Three frames have begun but only two are closed, with 3 and 5 ms, so the average is 4.
        Assert.Equal(2, timings.Frames);
        Assert.Equal(4, timings.Average(TimedPhase.Shadows));
        Assert.Contains("drawing 4.000 ms: shadows 4.000", timings.Describe());
        timings.Reset();
        Assert.Equal(0, timings.Average(TimedPhase.Shadows));
        Assert.Equal(5, timings.Last(TimedPhase.Shadows));
        Assert.DoesNotContain("drawing", timings.Describe());
    }

    [Fact]
    public void EachPhaseGetsItsOwnTimeAndPhysicsFitsInsideTheFixedSteps()
    {
        var engine = Helper.NewEngine();
        new GameObject("slow").AddComponent<SlowUpdate>();
        PhysicsHelper.Ground();
        PhysicsHelper.Box("falling", new Vector3(0, 0.6f, 0), dynamic: true);
        // The second frame closes the first, whose figures Last then returns.
        engine.Frames(2, PhysicsHelper.Step);

        var timings = engine.Timings;
        Assert.True(timings.Last(TimedPhase.Updates) >= 2);
        Assert.True(timings.Last(TimedPhase.LateUpdates) < 1);
        double physics = 0;
        // Relies on the physics phases standing next to each other in TimedPhase; a phase put
        // between them would join the sum.
        for (var phase = TimedPhase.PhysicsSync; phase <= TimedPhase.PhysicsNotifications; phase++)
            physics += timings.Last(phase);
        Assert.InRange(physics, double.Epsilon, timings.Last(TimedPhase.FixedSteps));
    }
}
