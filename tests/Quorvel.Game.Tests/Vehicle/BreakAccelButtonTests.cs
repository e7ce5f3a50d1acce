/*
 * Drives the on-screen pedals of a VehicleRig by touch, keyboard and gamepad triggers, and
 * compares the car's pedal state with the pictures shown. The pictures are switched by alpha: 1
 * for the one shown, 0.01 for the one hidden. Each test owns its rig and disposes of it at the
 * end. Key and trigger changes are followed by a rig step before the result is read.
 */
using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Game.Tests;

public class BreakAccelButtonTests
{
    private static readonly Vector2 Brake = VehicleRig.BrakeCentre, Accel = VehicleRig.AccelCentre;

    /// <summary>Alphas of the resting accelerator, resting brake, pressed accelerator and pressed brake.</summary>
    private static float[] Alphas(BreakAccelButton p) =>
        [p._imgAccel!.Color.A, p._imgBreak!.Color.A, p._imgAcceling!.Color.A, p._imgBreaking!.Color.A];

    [Fact]
    public void SlidingBetweenThePedalsSwitchesThemWithoutLifting()
    {
        using var rig = new VehicleRig();
        Assert.Equal([1f, 1f, 0.01f, 0.01f], Alphas(rig.Pedals));
        var states = new List<DrivePedal>();
        rig.Press(Accel);
        states.Add(rig.Car.Pedal);
        Assert.Equal([0.01f, 1f, 1f, 0.01f], Alphas(rig.Pedals));
        // The finger moves across without a release, so leaving one pedal and entering the other
        // must both be handled in this move.
        rig.Move(Brake);
        states.Add(rig.Car.Pedal);
        Assert.Equal([1f, 0.01f, 0.01f, 1f], Alphas(rig.Pedals));
        rig.Move(Brake + new Vector2(0, 200)); // off both pedals, finger still down
        states.Add(rig.Car.Pedal);
        rig.Move(Accel);
        states.Add(rig.Car.Pedal);
        rig.Release(Accel);
        states.Add(rig.Car.Pedal);

        Assert.Equal([DrivePedal.Accelerator, DrivePedal.Brake, DrivePedal.None, DrivePedal.Accelerator, DrivePedal.None], states);
        Assert.Equal([1f, 1f, 0.01f, 0.01f], Alphas(rig.Pedals));
    }

    [Fact]
    public void ThePauseReleaseLetsGoOfThePedal()
    {
        using var rig = new VehicleRig();
        rig.Press(Brake);
        Assert.Equal(DrivePedal.Brake, rig.Car.Pedal);
        Time.TimeScale = 0f;
        // Called directly with null, as a pause has no pointer event to pass on, so the handler
        // must work without one.
        rig.Pedals.OnPointerUp(null);

        Assert.Equal((int)DrivePedal.None, rig.Pedals.GetCursor()); // shown released at once
        Assert.False(rig.Pedals._isClick);
        // The real finger lifts while time stands still. The step after time resumes then shows
        // that no brake is left over from before the pause.
        rig.Release(Brake);
        Time.TimeScale = 1f;
        rig.Step();
        Assert.Equal(DrivePedal.None, rig.Car.Pedal); // no pedal from the first step after the pause
    }

    [Fact]
    public void TouchesWhileThePauseIsOnChangeNothing()
    {
        using var rig = new VehicleRig();
        // Time stops before the finger goes down, so neither the press nor the slide onto the
        // brake may reach the car.
        Time.TimeScale = 0f;
        rig.Press(Accel);
        rig.Move(Brake);
        Assert.Equal(DrivePedal.None, rig.Car.Pedal);
        rig.Release(Brake);
    }

    [Fact]
    public void OneFingerSteersWhileAnotherHoldsThePedal()
    {
        using var rig = new VehicleRig();
        var wheel = VehicleRig.WheelCentre;
        rig.Press(Accel, pointer: 1);
        rig.Press(wheel + new Vector2(0, 100), pointer: 2);
        // From straight above the hub to its right is a quarter turn clockwise, which the wheel
        // counts as -90 degrees.
        rig.Move(wheel + new Vector2(100, 0), pointer: 2);
        Assert.Equal(DrivePedal.Accelerator, rig.Car.Pedal);
        Assert.Equal(-90f, rig.Car.WheelAngle, 0.5f);

        // Lifting pointer 2 must end the steering alone, since pointer 1 still holds the
        // accelerator.
        rig.Release(wheel + new Vector2(100, 0), pointer: 2);
        Assert.Equal(DrivePedal.Accelerator, rig.Car.Pedal);
        Assert.False(rig.Wheel._isHandling);
        rig.Run(0.5f);
        Assert.True(rig.Speed > 0.3f, "the car drives while the wheel is turned");
        rig.Release(Accel, pointer: 1);
        Assert.Equal(DrivePedal.None, rig.Car.Pedal);
    }

    /// <summary>
    /// In the steps, "+X" presses a key, "-X" releases it and "." lets a step pass with no change.
    /// With both pedals held the brake wins. W and Up both accelerate, so releasing W while Up is
    /// held does not drop the pedal, whereas releasing the brake gives None for one step even with
    /// X down.
    /// </summary>
    [Theory]
    [InlineData(new[] { "+X" }, DrivePedal.Accelerator)]
    [InlineData(new[] { "+Z" }, DrivePedal.Brake)]
    [InlineData(new[] { "+X", "-X" }, DrivePedal.None)]
    [InlineData(new[] { "+X", "+Z" }, DrivePedal.Brake)]
    [InlineData(new[] { "+X", "+Z", "-Z" }, DrivePedal.None)] // a released pedal is none, then X held sets it again
    [InlineData(new[] { "+X", "+Z", "-Z", "." }, DrivePedal.Accelerator)]
    [InlineData(new[] { "+W", "+Up", "-W" }, DrivePedal.Accelerator)]
    [InlineData(new[] { "+S", "-S" }, DrivePedal.None)]
    public void TheKeyboardPressesThePedals(string[] steps, DrivePedal state)
    {
        using var rig = new VehicleRig();
        foreach (var step in steps)
        {
            if (step != ".")
                Input.SetKey(Enum.Parse<Key>(step[1..]), step[0] == '+');
            // One step per entry, so that each key change is taken in before the next one.
            rig.Step();
        }
        Assert.Equal(state, rig.Car.Pedal);
        // The pictures must agree with the car's state for keyboard input too, though no pointer
        // touched them.
        Assert.Equal(Shown(state), Alphas(rig.Pedals));
    }

    /// <summary>The alphas of <see cref="Alphas"/> that show <paramref name="state"/>.</summary>
    private static float[] Shown(DrivePedal state) => state switch
    {
        DrivePedal.Accelerator => [0.01f, 1f, 1f, 0.01f],
        DrivePedal.Brake => [1f, 0.01f, 0.01f, 1f],
        _ => [1f, 1f, 0.01f, 0.01f],
    };

    [Fact]
    public void TheTriggersArePedalsToo()
    {
        using var rig = new VehicleRig();
        Input.SetAxis(GamepadAxis.RightTrigger, 0.8f);
        rig.Step();
        Assert.Equal(DrivePedal.Accelerator, rig.Car.Pedal);
        // The right trigger is still pulled, so this shows that the brake also wins between
        // triggers.
        Input.SetAxis(GamepadAxis.LeftTrigger, 0.8f);
        rig.Step();
        Assert.Equal(DrivePedal.Brake, rig.Car.Pedal);
        // Both triggers go back to zero before the step. With one still pulled, its pedal would
        // stay pressed.
        Input.SetAxis(GamepadAxis.LeftTrigger, 0f);
        Input.SetAxis(GamepadAxis.RightTrigger, 0f);
        rig.Step();
        Assert.Equal(DrivePedal.None, rig.Car.Pedal);
    }
}
