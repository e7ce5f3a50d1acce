using System.Numerics;
using Quorvel.Content;
using Quorvel.Game;
using Quorvel.Platform;

namespace Quorvel.Benchmarks;

/// <summary>
/// The game's own player car (template, controller, wheels, markers, mirror cameras) driving a full-lock
/// circle at full throttle through a 355-body lot: 300 walls, 30 bay triggers, 20 cones and 4 carts.
/// </summary>
internal static class PlayerCarBenchmarks
{
    private const float Step = Time.FixedDeltaTime;

    /// <summary>One 20 ms frame: one physics step of the lot and the car's controller and its driver.</summary>
    public static Measurement OneStep()
    {
        var (frame, _) = BuildLot();
        PhysicsBenchmarks.WarmUp(frame);
        return Measurement.Of(frame, warmup: 50, samples: 500, timings: Engine.Current.Timings);
    }

    /// <summary>One simulated second (50 frames of 20 ms), headless; also prints simulated seconds per wall second.</summary>
    public static Measurement Second()
    {
        var (frame, car) = BuildLot();
        PhysicsBenchmarks.WarmUp(frame);
        var result = Measurement.Of(() => { for (int i = 0; i < 50; i++) frame(); }, warmup: 5, samples: 60,
            timings: Engine.Current.Timings);
        Console.WriteLine($"  headless: {1000.0 / result.MedianMs:0} simulated seconds per wall second " +
                          $"(the car circling at {car.Velocity.Length():0.0} m/s)");
        return result;
    }

    private static (Action Frame, Rigidbody Car) BuildLot()
    {
        WritableFolder.Override = Directory.CreateTempSubdirectory("quorvel-bench-").FullName;
        var engine = new Engine();
        Resources.Clear();
        VehicleContent.Register();
        var carts = Obstacles();
        var car = GameObject.Instantiate(Resources.Load<GameObject>(PlayerCarTemplate.Path)!);
        car.Transform.Position = new Vector3(0f, 0f, 56f); // beyond the last row of walls, room to circle
        engine.Frame(Step);
        car.GetComponent<PlayerController>()!.Driver = new CirclingDriver();
        float t = 0f;
        return (() =>
        {
            t += Step;
            foreach (var cart in carts)
                cart.Transform.Position = cart.Transform.Position with { Z = 5 * MathF.Sin(t) };
            engine.Frame(Step);
        }, car.GetComponent<Rigidbody>()!);
    }

    /// <summary>Holds drive, full throttle and full lock to the right.</summary>
    private sealed class CirclingDriver : IDriver
    {
        public void Drive(PlayerController car, DriveInput input)
        {
            input.Gear = DriveGear.Drive;
            input.Pedal = DrivePedal.Accelerator;
            input.SetWheel(-DriveInput.MaxWheelAngle);
        }
    }

    /// <summary>The lot: ground, 300 static walls, 30 bay triggers, 20 cones and 4 kinematic carts (returned).</summary>
    private static GameObject[] Obstacles()
    {
        PhysicsBenchmarks.Box("Lot", new Vector3(0, -0.5f, 0), new Vector3(400, 1, 400));
        for (int i = 0; i < 300; i++)
            PhysicsBenchmarks.Box($"wall{i}", new Vector3(-60 + i % 30 * 4, 0.5f, -60 + i / 30 * 12), new Vector3(3, 1, 0.3f));
        for (int i = 0; i < 30; i++)
            PhysicsBenchmarks.Box($"bay{i}", new Vector3(-58 + i % 10 * 12, 0.5f, -30 + i / 10 * 12), new Vector3(2.5f, 1, 5)).IsTrigger = true;
        for (int i = 0; i < 20; i++)
            PhysicsBenchmarks.Box($"Object_Cone{i}", new Vector3(-10 + i, 0.3f, 20), new Vector3(0.3f, 0.6f, 0.3f)).GameObject.AddComponent<Rigidbody>();
        return Enumerable.Range(0, 4).Select(i =>
        {
            var cart = PhysicsBenchmarks.Box($"cart{i}", new Vector3(20 + i * 4, 0.6f, 0), new Vector3(1, 1.2f, 2)).GameObject;
            cart.AddComponent<Rigidbody>().IsKinematic = true;
            return cart;
        }).ToArray();
    }
}
