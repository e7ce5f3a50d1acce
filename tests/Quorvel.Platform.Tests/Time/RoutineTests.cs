/*
 * Runs coroutines on an engine that the tests advance by hand, so that waits, nesting and stops
 * fall on known frames. Each test creates the engine first and then a host, because a coroutine
 * belongs to the component that started it and ends with it. Sixty frames make one second of real
 * time, while Time.TimeScale changes how much scaled time they bring.
 */
using System.Collections;
using Quorvel.Platform;

namespace Quorvel.Platform.Tests;

public class RoutineTests
{
    private sealed class Host : Component { }

    private static Host NewHost() => new GameObject("host").AddComponent<Host>();

    [Fact]
    public void ScaledWaitFreezesAtTimeScaleZeroButRealtimeWaitEnds()
    {
        var engine = Helper.NewEngine();
        var host = NewHost();
        var log = new List<string>();
        IEnumerator Scaled() { yield return new WaitForSeconds(0.5f); log.Add("scaled"); }
        IEnumerator Real() { yield return new WaitForSecondsRealtime(0.5f); log.Add("real"); }
        Time.TimeScale = 0f;
        host.StartCoroutine(Scaled());
        host.StartCoroutine(Real());
        // One second is twice the wait, so only the zero time scale can hold the scaled routine
        // back.
        engine.Frames(60);
        Assert.Equal(["real"], log);
        Time.TimeScale = 1f;
        // Half a second is 30 frames; one more leaves room for rounding.
        engine.Frames(31);
        Assert.Equal(["real", "scaled"], log);
    }

    [Fact]
    public void FirstStepRunsAtOnceAndYieldNullResumesNextFrame()
    {
        var engine = Helper.NewEngine();
        var host = NewHost();
        var steps = new List<int>();
        IEnumerator Count() { for (int i = 0; ; i++) { steps.Add(Time.FrameCount); yield return null; } }
        var starter = new GameObject("starter").AddComponent<Recorder>();
        // Starting from within an update is the delicate case, since the engine may still step
        // routines later in that frame. The handler clears itself first so that only one routine
        // starts.
        starter.OnUpdate = r =>
        {
            r.OnUpdate = null;
            host.StartCoroutine(Count());
        };
        engine.Frame(Helper.Frame);
        Assert.Equal([0], steps); // not stepped again in the frame it started
        engine.Frames(2);
        Assert.Equal([0, 1, 2], steps);
    }

    [Fact]
    public void WaitingOnAnotherRoutineAndNestedEnumerators()
    {
        var engine = Helper.NewEngine();
        var host = NewHost();
        var log = new List<string>();
        IEnumerator Inner() { yield return null; yield return null; log.Add("inner"); }
        IEnumerator Outer()
        {
            // Waiting on a started coroutine and yielding a bare enumerator must behave alike:
            // Outer goes on only when Inner has run to its end.
            yield return host.StartCoroutine(Inner());
            log.Add("after coroutine");
            yield return Inner();
            log.Add("after nested");
        }
        host.StartCoroutine(Outer());
        engine.Frames(10);
        Assert.Equal(["inner", "after coroutine", "inner", "after nested"], log);
    }

    [Fact]
    public void RoutinesStopWithTheirComponentOrObject()
    {
        var engine = Helper.NewEngine();
        int ticks = 0;
        IEnumerator Forever() { while (true) { ticks++; yield return null; } }
        var a = NewHost();
        a.StartCoroutine(Forever());
        engine.Frames(2);
        a.GameObject.SetActive(false);
        engine.Frames(2);
        // The first step ran inside StartCoroutine and two frames added two more; the frames after
        // deactivation added none.
        Assert.Equal(3, ticks);
        a.GameObject.SetActive(true); // deactivation ended it for good
        engine.Frames(2);
        Assert.Equal(3, ticks);

        var b = NewHost();
        var routine = b.StartCoroutine(Forever());
        GameObject.Destroy(b);
        engine.Frames(3);
        // The enumerator itself never ends, so only the destruction of its component can have
        // finished it.
        Assert.True(routine.IsDone);
        Assert.Equal(0, engine.RoutineCount);
    }

    [Fact]
    public void FixedStepsFollowScaledTime()
    {
        var engine = Helper.NewEngine();
        int fixedSteps = 0;
        engine.Hooks.Add(FramePhase.Physics, () => fixedSteps++);
        engine.Frames(60); // one second at 50 Hz
        // One second holds 50 steps, but rounding in the summed frame times may leave the last one
        // for the next frame.
        Assert.InRange(fixedSteps, 49, 50);
        Time.TimeScale = 0f;
        engine.Frames(60);
        Assert.InRange(fixedSteps, 49, 50);
        Time.TimeScale = 0.5f;
        engine.Frames(60);
        // At half speed 60 frames bring 0.5 s, or 25 steps, on top of the earlier 49 or 50.
        Assert.InRange(fixedSteps, 74, 75);
    }
}
