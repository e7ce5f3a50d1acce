using System.Numerics;
using Quorvel.Game;
using Quorvel.Platform;

namespace Quorvel.Content.Tests;

/// <summary>
/// The player car in the test lot driven by keys: accelerate, full lock, reverse, brake. Ghost records
/// and replays need the same keys to give the same drive bit for bit.
/// </summary>
public class ScriptedDriveTests
{
    /// <summary>The hash of <see cref="Drive"/> on x64 .NET 10 with 256-bit vectors.</summary>
    private const ulong PinnedHash = 1707805364503128341;

    [Fact]
    public void TheScriptedDriveHashesTheSameEveryTime()
    {
        ulong first = Drive(out var end);
        ulong second = Drive(out _);

        Assert.Equal(first, second);
        Assert.True(end.Length() > 3f, $"the car went somewhere: {end}");
        // the contact solver's wide SIMD paths make the exact bits depend on the vector width
        if (System.Runtime.Intrinsics.X86.Avx2.IsSupported && Vector<byte>.Count == 32)
            Assert.Equal(PinnedHash, first);
    }

    private static ulong Drive(out Vector3 travelled)
    {
        using var lot = new DriveLot();
        var start = lot.Car.Transform.Position;
        ulong hash = 14695981039346656037UL;
        (float Seconds, Key[] Keys)[] script =
        [
            (1.5f, [Key.W]), (2f, [Key.W, Key.D]), (0.6f, [Key.S]), (0.1f, [Key.Digit2]), (1.5f, [Key.W, Key.A]),
            (0.2f, [Key.A]), (0.8f, [Key.S]), (0.1f, [Key.Digit1]), (0.5f, []),
        ];
        foreach (var (seconds, keys) in script)
        {
            foreach (var key in keys)
                Input.SetKey(key, true);
            for (int i = 0; i < (int)MathF.Round(seconds * 60f); i++)
            {
                lot.Engine.Frame(1f / 60f);
                hash = Mix(hash, lot.Car.Transform.Position, lot.Car.Transform.Rotation, lot.Body.Velocity,
                    lot.Car.WheelAngle);
            }
            foreach (var key in keys)
                Input.SetKey(key, false);
        }
        Assert.Equal(DriveGear.Park, lot.Car.Gear);
        Assert.True(lot.Body.Velocity.Length() < 0.05f, "braked and parked");
        travelled = lot.Car.Transform.Position - start;
        return hash;
    }

    private static ulong Mix(ulong hash, Vector3 p, Quaternion q, Vector3 v, float wheel)
    {
        Span<float> values = [p.X, p.Y, p.Z, q.X, q.Y, q.Z, q.W, v.X, v.Y, v.Z, wheel];
        foreach (float f in values)
            hash = (hash ^ BitConverter.SingleToUInt32Bits(f)) * 1099511628211UL;
        return hash;
    }
}
