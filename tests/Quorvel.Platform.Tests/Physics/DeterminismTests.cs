using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Platform.Tests;

/// <summary>
/// Ghost recordings and replays need the same inputs to give the same drive bit for bit: a scripted
/// drive through cones, a trigger and a moving cart, hashed over every step.
/// </summary>
public class DeterminismTests
{
    /// <summary>The hash of <see cref="ScriptedDrive"/> on x64 .NET 10; a change here means runs no longer repeat old recordings.</summary>
    private const ulong PinnedHash = 15729246449094700425;

    [Fact]
    public void ScriptedDriveHashesTheSameEveryTime()
    {
        ulong first = ScriptedDrive();
        ulong second = ScriptedDrive();

        Assert.Equal(first, second);
        // the contact solver's wide SIMD paths make the exact bits depend on the vector width
        if (System.Runtime.Intrinsics.X86.Avx2.IsSupported && Vector<byte>.Count == 32)
            Assert.Equal(PinnedHash, first);
    }

    private static ulong ScriptedDrive()
    {
        var engine = Helper.NewEngine();
        var journal = PhysicsRecorder.Journal = new List<string>();
        TestCar.Lot();
        var car = TestCar.Build(new Vector3(0, 0.9f, 0));
        car.Root.AddComponent<PhysicsRecorder>();
        var cones = Enumerable.Range(0, 5)
            .Select(i => PhysicsHelper.Box($"cone{i}", new Vector3(i * 0.7f - 1.4f, 0.3f, 8), new Vector3(0.3f, 0.6f, 0.3f),
                dynamic: true, mass: 3f))
            .ToArray();
        PhysicsHelper.Box("bay", new Vector3(0, 0.5f, 4), new Vector3(3, 1f, 3), trigger: true);
        var cart = PhysicsHelper.Box("cart", new Vector3(6, 0.6f, 10), new Vector3(1, 1.2f, 2));
        cart.AddComponent<Rigidbody>().IsKinematic = true;
        var hash = new Hash();
        (float At, float Motor, float Brake, float Steer)[] script =
        [
            (0f, 0, 750, 0), (1f, 150, 0, 0), (4f, 150, 0, 25), (5.5f, 15, 0, -40), (7f, -150, 0, 0),
            (9f, 0, 750, 0), (10f, 150, 0, 40), (12f, 0, 750, -10),
        ];
        for (int step = 0; step < 650; step++)
        {
            float t = step * PhysicsHelper.Step;
            var now = script.Last(s => s.At <= t);
            car.Controls(now.Motor, now.Brake, now.Steer);
            cart.Transform.Position = new Vector3(6 - 3 * MathF.Sin(t), 0.6f, 10);
            engine.Simulate(PhysicsHelper.Step);
            hash.Add(car.Body.Position, car.Body.Rotation, car.Body.Velocity);
            foreach (var cone in cones)
                hash.Add(cone.Transform.Position, cone.Transform.Rotation, cone.Body().Velocity);
        }
        Assert.Contains(journal, e => e.StartsWith("car:CollisionEnter:cone", StringComparison.Ordinal));
        Assert.Contains("car:TriggerEnter:bay", journal);
        foreach (var entry in journal)
            hash.Add(entry);
        return hash.Value;
    }

    private sealed class Hash
    {
        public ulong Value { get; private set; } = 14695981039346656037UL;

        public void Add(Vector3 p, Quaternion q, Vector3 v)
        {
            Span<float> values = [p.X, p.Y, p.Z, q.X, q.Y, q.Z, q.W, v.X, v.Y, v.Z];
            foreach (float f in values)
                Mix((ulong)BitConverter.SingleToUInt32Bits(f));
        }

        public void Add(string text)
        {
            foreach (char c in text)
                Mix(c);
        }

        private void Mix(ulong x) => Value = (Value ^ x) * 1099511628211UL;
    }
}
