/*
 * Tests the steering wheel on screen under touch, keys and gamepad stick. Angles count
 * counter-clockwise as positive and stop at 540 degrees either way. Dragging the rim adds up the
 * signed angles between successive touches, whereas a touch that begins on the hub only sounds the
 * horn. Most tests start from Parked, because a moving car turns the wheel back, and they build
 * their gestures with Arc.
 */
using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Game.Tests;

public class HandleButtonTests
{
    private static readonly Vector2 C = VehicleRig.WheelCentre;

    /// <summary>Points on a circle of <paramref name="radius"/> round the wheel from <paramref name="from"/> degrees by steps.</summary>
    private static Vector2[] Arc(float from, float to, float radius = 100f, float step = 20f)
    {
        // Rounded up, so a step is never larger than asked: 90 degrees by 20 gives 5 steps of 18
        // and 6 points. The two angles must differ, as count is the divisor below.
        int count = (int)MathF.Ceiling(MathF.Abs(to - from) / step);
        return Enumerable.Range(0, count + 1)
            .Select(i => from + (to - from) * i / count)
            .Select(a => C + radius * new Vector2(MathF.Cos(a * Angles.Deg2Rad), MathF.Sin(a * Angles.Deg2Rad)))
            .ToArray();
    }

    /// <summary>
    /// Leaves the car standing in park, so nothing returns the wheel by itself. The caller owns the
    /// rig and has to dispose of it.
    /// </summary>
    private static VehicleRig Parked()
    {
        var rig = new VehicleRig();
        rig.Car.Input.Gear = DriveGear.Park;
        rig.Run(0.5f);
        return rig;
    }

    /// <summary>
    /// A turn from right to up is +90 and the reverse is -90. Opposite touches give +180, and a
    /// touch exactly at the centre, which has no direction, gives 0.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f, 1f, 90f)]
    [InlineData(0f, 1f, 1f, 0f, -90f)]
    [InlineData(1f, 0f, -1f, 0f, 180f)]
    [InlineData(1f, 0f, 1f, 0f, 0f)]
    [InlineData(0f, 0f, 1f, 0f, 0f)]
    public void TheStepIsTheSignedAngleBetweenTheTouches(float ax, float ay, float bx, float by, float expected) =>
        Assert.Equal(expected, HandleButton.StepAngle(new Vector2(ax, ay), new Vector2(bx, by)), 0.01f);

    [Fact]
    public void TheTouchVectorIsCanvasUnitsFromTheWheelCentre()
    {
        using var rig = Parked();
        EventSystem.Current.Raycast(Vector2.Zero); // lays the canvas out, as every pointer event does
        Assert.Equal(new Vector2(30, -40), rig.Wheel.TouchVector(C + new Vector2(30, -40)));
        Screen.Size = new Vector2(2560, 1440); // twice the pixels, same canvas
        EventSystem.Current.Raycast(Vector2.Zero);
        // The same canvas point now lies at twice the pixel position, so the result must not
        // change.
        Assert.Equal(new Vector2(30, -40), rig.Wheel.TouchVector((C + new Vector2(30, -40)) * 2f));
    }

    [Fact]
    public void TheHubHonksAndNeverSteersEvenWhenDragged()
    {
        using var rig = Parked();
        // Starts about 22 units from the centre, on the hub, and then moves out to where the rim
        // would steer.
        rig.Drag(0, C + new Vector2(20, 10), C + new Vector2(120, 0), C + new Vector2(0, 120));

        Assert.Equal(0f, rig.Car.WheelAngle);
        // One horn for the whole gesture: it sounds for the press and not again for the movements.
        Assert.Equal(1, rig.Played(HandleButton.HornSound));
    }

    [Fact]
    public void DraggingRoundTheRimTurnsTheWheelAndItsPicture()
    {
        using var rig = Parked();
        rig.Drag(0, Arc(90f, 0f));

        Assert.Equal(-90f, rig.Car.WheelAngle, 0.5f);
        Assert.True(Angles.Angle(Angles.AngleAxis(-90f, Vector3.UnitZ), rig.Wheel.Transform.LocalRotation) < 0.5f);
        Assert.Equal(0, rig.Played(HandleButton.HornSound));
    }

    [Fact]
    public void OneAndAHalfTurnsIsTheLockAndTurningBackStartsFromIt()
    {
        using var rig = Parked();
        // 720 degrees in 36 steps of 20. The steps must stay below half a turn, or the signed
        // angle would take the shorter way round.
        var path = Arc(90f, -630f); // two turns clockwise
        rig.Press(path[0]);
        foreach (var p in path.Skip(1))
            rig.Move(p);
        // Exactly the lock: the 180 degrees turned beyond it are dropped, not stored.
        Assert.Equal(-540f, rig.Car.WheelAngle);

        // From -630 to -610 is 20 degrees back, so the wheel leaves the lock at once and reads
        // -520.
        rig.Move(C + 100 * new Vector2(MathF.Cos(-610 * Angles.Deg2Rad), MathF.Sin(-610 * Angles.Deg2Rad)));
        // Released at another angle than the last move; the expected -520 shows that letting go
        // does not steer.
        rig.Release(C + new Vector2(0, 100));
        Assert.Equal(-520f, rig.Car.WheelAngle, 0.5f);
    }

    [Fact]
    public void AReleasedWheelStaysWithTheCarStandingAndReturnsAtItsSpeed()
    {
        using var rig = Parked();
        rig.Drag(0, Arc(-90f, 210f)); // 300 degrees counter-clockwise
        rig.Run(1f);
        Assert.Equal(300f, rig.Car.WheelAngle, 0.5f);

        // moving at s, the car sets the return speed to s × 200 every step; here the speed is fixed
        ((DriverSet)rig.Car.Driver!).Add(new ScriptDriver((_, input) => input.ToZeroVelocity = 1.5f * MetaInfo.toZeroHandleValue));
        // At s = 1.5 the return speed is 300 degrees a second, so half a second takes 150 off.
        rig.Run(0.5f);
        Assert.Equal(300f - 150f, rig.Car.WheelAngle, 3f);
        rig.Run(1f);
        // The remaining 150 need only half of that second, and the wheel stops at zero instead of
        // swinging past it.
        Assert.Equal(0f, rig.Car.WheelAngle);
    }

    [Fact]
    public void SteeringKeysTurnAtASteadyRateAndLetGo()
    {
        using var rig = Parked();
        rig.Hold(Key.A, 0.25f);
        // A quarter of a second at 720 degrees a second; the tolerance is for the length of a
        // step.
        Assert.Equal(180f, rig.Car.WheelAngle, 13f);
        rig.Hold(Key.Right, 2f);
        // From 180 to the lock are 720 degrees, about one second, so the second half of the hold
        // must change nothing.
        Assert.Equal(-540f, rig.Car.WheelAngle);
        rig.Run(1f);
        Assert.Equal(-540f, rig.Car.WheelAngle); // standing: nothing brings it back
    }

    [Fact]
    public void ThePadStickLeadsTheWheelToItsOwnLock()
    {
        using var rig = Parked();
        Input.SetAxis(GamepadAxis.LeftX, 0.5f);
        rig.Run(1f);
        // The stick sets an angle and not a rate: half way to the right is half the lock, and
        // holding it longer turns no further.
        Assert.Equal(-270f, rig.Car.WheelAngle, 0.01f);
        Input.SetAxis(GamepadAxis.LeftX, 0.05f); // inside the dead zone: released
        rig.Run(0.5f);
        Assert.Equal(-270f, rig.Car.WheelAngle, 0.01f);
    }

    [Fact]
    public void TouchesWhileThePauseIsOnChangeNothing()
    {
        using var rig = Parked();
        Time.TimeScale = 0f;
        rig.Drag(0, Arc(90f, 0f));
        // A tap on the hub, which would sound the horn if time were running.
        rig.Drag(0, C + new Vector2(10, 0), C + new Vector2(12, 0));

        Assert.Equal(0f, rig.Car.WheelAngle);
        Assert.Equal(0, rig.Played(HandleButton.HornSound));
    }
}
