/*
 * Drives one simulated car through a fixed sequence on a flat lot and prints a figure after each
 * part: parked drift, acceleration and top speed, braking, creep, and full-lock circles at two
 * torques. One engine and one car serve the whole sequence, so each part starts from the speed and
 * position the last one left, and reordering parts changes the figures. The steps timed at the end
 * continue the final circle.
 */
using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Benchmarks;

/// <summary>
/// Prints how the reference car drives with the game's torques (150 N·m drive per rear wheel, 750 N·m
/// brake per wheel, 40° lock), then times one of its steps. Rerun after changing <see cref="CarTuning"/>.
/// </summary>
internal static class CarFigures
{
    private const float Step = Time.FixedDeltaTime;

    public static Measurement Run()
    {
        var engine = new Engine();
        var lot = new GameObject("Lot");
        lot.Transform.Position = new Vector3(0, -0.5f, 0);
        lot.AddComponent<BoxCollider>().Size = new Vector3(400, 1, 400);
        var wheels = PhysicsBenchmarks.Car(new Vector3(0, 0.9f, 0));
        var body = wheels[0].AttachedRigidbody!;
        // Rounds to whole steps, so a float quotient just under a whole number doesn't lose one;
        // Run(Step) is exactly one step.
        void Run(float seconds) { for (int i = 0; i < (int)MathF.Round(seconds / Step); i++) engine.Frame(Step); }
        float Forward() => Vector3.Dot(body.Velocity, body.Transform.Forward);

        // Two seconds on the brakes let the car settle on its wheels first, so the drop from its
        // starting height is not counted as drift.
        PhysicsBenchmarks.Controls(wheels, 0, 750, 0);
        Run(2f);
        var parked = body.Transform.Position;
        float drift = 0f;
        for (int i = 0; i < 500; i++)
        {
            Run(Step);
            drift = MathF.Max(drift, Vector3.Distance(parked, body.Transform.Position));
        }
        Console.WriteLine($"  rest drift over 10 s parked: {drift * 1000:0.000} mm");

        PhysicsBenchmarks.Controls(wheels, 150, 0, 0);
        Run(1f);
        Console.WriteLine($"  full motor: {Forward():0.00} m/s after 1 s");
        Run(2f);
        Console.WriteLine($"  full motor: {Forward():0.00} m/s after 3 s");
        Run(17f);
        float top = Forward();
        Console.WriteLine($"  top speed: {top:0.00} m/s");

        var from = body.Transform.Position;
        PhysicsBenchmarks.Controls(wheels, 0, 750, 0);
        int steps = 0;
        // The 500-step cap ends the loop even if the car never gets below 0.02 m/s.
        for (; body.Velocity.Length() > 0.02f && steps < 500; steps++)
            Run(Step);
        Console.WriteLine($"  full brake from {top:0.00} m/s: {steps * Step:0.00} s, {Vector3.Distance(from, body.Transform.Position):0.00} m");

        PhysicsBenchmarks.Controls(wheels, 15, 0, 0);
        Run(10f);
        Console.WriteLine($"  creep (15 N·m, no pedal): {Forward():0.00} m/s");

        foreach (float motor in new[] { 15f, 150f })
        {
            PhysicsBenchmarks.Controls(wheels, motor, 0, 40);
            Run(8f);
            float roll = 0f;
            for (int i = 0; i < 100; i++)
            {
                Run(Step);
                // Right.Y is the sine of the roll angle, so 0.05 gives about 2.9°; the clamp keeps
                // rounding past ±1 from making Asin return NaN.
                roll = MathF.Max(roll, MathF.Abs(MathF.Asin(Math.Clamp(body.Transform.Right.Y, -1f, 1f)) * Angles.Rad2Deg));
            }
            float speed = body.Velocity.Length();
            // On a steady circle speed is yaw rate times radius: 5 m/s at 0.5 rad/s gives 10 m.
            float radius = speed / MathF.Abs(body.AngularVelocity.Y);
            Console.WriteLine($"  full lock, motor {motor}: {speed:0.00} m/s on a {radius:0.00} m radius, roll {roll:0.00}°");
        }
        return Measurement.Of(() => engine.Frame(Step), warmup: 20, samples: 200, timings: engine.Timings);
    }
}
