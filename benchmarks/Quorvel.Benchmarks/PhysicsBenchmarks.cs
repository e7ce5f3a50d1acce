using System.Numerics;
using Quorvel.Game;
using Quorvel.Platform;

namespace Quorvel.Benchmarks;

/// <summary>Physics step costs on a stage-sized lot, and the reference car's driving figures.</summary>
internal static class PhysicsBenchmarks
{
    private const float Step = Time.FixedDeltaTime;

    /// <summary>
    /// One 20 ms step of a 355-body lot: 300 static pieces, 30 triggers, 20 cones, 4 kinematic carts moved by
    /// their transforms, and the car driving a full-lock circle through it.
    /// </summary>
    public static Measurement Stage()
    {
        var frame = BuildStage();
        WarmUp(frame);
        return Measurement.Of(frame, warmup: 50, samples: 500, timings: Engine.Current.Timings);
    }

    /// <summary>One simulated second (50 steps) of the same lot; simulated seconds per wall second = 1000 / median.</summary>
    public static Measurement StageSecond()
    {
        var frame = BuildStage();
        WarmUp(frame);
        return Measurement.Of(() => { for (int i = 0; i < 50; i++) frame(); }, warmup: 5, samples: 60, timings: Engine.Current.Timings);
    }

    private static Action BuildStage()
    {
        var engine = new Engine();
        Lot();
        for (int i = 0; i < 300; i++)
            Box($"wall{i}", new Vector3(-60 + i % 30 * 4, 0.5f, -60 + i / 30 * 12), new Vector3(3, 1, 0.3f));
        for (int i = 0; i < 30; i++)
            Box($"bay{i}", new Vector3(-58 + i % 10 * 12, 0.5f, -30 + i / 10 * 12), new Vector3(2.5f, 1, 5)).IsTrigger = true;
        for (int i = 0; i < 20; i++)
            Box($"cone{i}", new Vector3(-10 + i, 0.3f, 20), new Vector3(0.3f, 0.6f, 0.3f)).GameObject.AddComponent<Rigidbody>();
        var carts = Enumerable.Range(0, 4).Select(i =>
        {
            var cart = Box($"cart{i}", new Vector3(20 + i * 4, 0.6f, 0), new Vector3(1, 1.2f, 2)).GameObject;
            cart.AddComponent<Rigidbody>().IsKinematic = true;
            return cart;
        }).ToArray();
        var car = Car(new Vector3(0, 0.9f, 0));
        Controls(car, 15f, 0f, 40f);
        float t = 0f;
        return () =>
        {
            t += Step;
            foreach (var cart in carts)
                cart.Transform.Position = cart.Transform.Position with { Z = 5 * MathF.Sin(t) };
            engine.Frame(Step);
        };
    }

    /// <summary>One step of the car alone on a flat lot, driving a full-lock circle.</summary>
    public static Measurement Car()
    {
        var engine = new Engine();
        Lot();
        var car = Car(new Vector3(0, 0.9f, 0));
        Controls(car, 150f, 0f, 40f);
        WarmUp(() => engine.Frame(Step));
        return Measurement.Of(() => engine.Frame(Step), warmup: 50, samples: 500, timings: engine.Timings);
    }

    /// <summary>Runs long enough for the JIT to finish optimising, so first-tier code is not what gets timed.</summary>
    internal static void WarmUp(Action frame)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (clock.ElapsedMilliseconds < 1500)
            frame();
    }

    private static GameObject Lot()
    {
        var lot = new GameObject("Lot");
        lot.Transform.Position = new Vector3(0, -0.5f, 0);
        lot.AddComponent<BoxCollider>().Size = new Vector3(400, 1, 400);
        return lot;
    }

    internal static BoxCollider Box(string name, Vector3 position, Vector3 size)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        return box;
    }

    /// <summary>The reference car: 1.8 × 1.2 × 4.2 m body, wheels at (±0.8, −0.3, ±1.35), rear drive.</summary>
    internal static WheelCollider[] Car(Vector3 position)
    {
        var root = new GameObject("car") { Layer = StageLayers.Player };
        root.Transform.Position = position;
        CarTuning.Default.Apply(root.AddComponent<Rigidbody>());
        root.AddComponent<BoxCollider>().Size = new Vector3(1.8f, 1.2f, 4.2f);
        return [Wheel(root, -0.8f, 1.35f), Wheel(root, 0.8f, 1.35f), Wheel(root, -0.8f, -1.35f), Wheel(root, 0.8f, -1.35f)];
    }

    internal static void Controls(WheelCollider[] wheels, float motor, float brake, float steer)
    {
        for (int i = 0; i < wheels.Length; i++)
        {
            wheels[i].MotorTorque = i >= 2 ? motor : 0f;
            wheels[i].BrakeTorque = brake;
            wheels[i].SteerAngle = i < 2 ? steer : 0f;
        }
    }

    private static WheelCollider Wheel(GameObject root, float x, float z)
    {
        var go = new GameObject("wheel");
        go.Transform.SetParent(root.Transform, false);
        go.Transform.LocalPosition = new Vector3(x, -0.3f, z);
        return go.AddComponent<WheelCollider>();
    }
}
