/*
 * Runs Jitter's step and splits its duration into timed phases. Wheel forces are computed in a
 * callback inside the step, which adds its ticks to a shared counter, so the counter is cleared
 * first and read afterwards.
 */
using System.Diagnostics;
using Jitter2;

namespace Quorvel.Platform;

internal sealed partial class PhysicsWorld
{
    private long _substepWheelTicks;

    /// <summary>Jitter's step, its time split as Jitter reports it, with our wheel forces at each substep apart.</summary>
    private void SolverStep(FrameTimings timings)
    {
        _substepWheelTicks = 0;
        long start = FrameTimings.Now;
        Jitter.Step(Time.FixedDeltaTime, multiThread: false);
        double step = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        double wheels = _substepWheelTicks * 1000.0 / Stopwatch.Frequency;
        var jitter = Jitter.DebugTimings;
        double broad = jitter[(int)World.Timings.BroadPhase];
        double narrow = jitter[(int)World.Timings.NarrowPhase];
        double solve = jitter[(int)World.Timings.Solve];
        timings.Add(TimedPhase.PhysicsBroadPhase, broad);
        timings.Add(TimedPhase.PhysicsNarrowPhase, narrow);
        // Wheel time is counted as part of the solve: 5 ms of solve with 1 ms of wheels is
        // reported as 4 and 1. The clocks are read separately, so the difference is held at zero
        // or above.
        timings.Add(TimedPhase.PhysicsSolve, Math.Max(0, solve - wheels));
        timings.Add(TimedPhase.PhysicsWheels, wheels);
        // Upkeep is the remainder: a 10 ms step with 2, 3 and 4 ms in the phases leaves 1. Wheels
        // are already inside solve and are not subtracted again.
        timings.Add(TimedPhase.PhysicsUpkeep, Math.Max(0, step - broad - narrow - solve));
    }
}
