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
        var states = new List<int>();
        rig.Press(Accel);
        states.Add(rig.Pedals._cursorIndex);
        Assert.Equal([0.01f, 1f, 1f, 0.01f], Alphas(rig.Pedals));
        rig.Move(Brake);
        states.Add(rig.Pedals._cursorIndex);
        Assert.Equal([1f, 0.01f, 0.01f, 1f], Alphas(rig.Pedals));
        rig.Move(Brake + new Vector2(0, 200)); // off both pedals, finger still down
        states.Add(rig.Pedals._cursorIndex);
        rig.Move(Accel);
        states.Add(rig.Pedals._cursorIndex);
        rig.Release(Accel);
        states.Add(rig.Pedals._cursorIndex);

        Assert.Equal([1, 2, 0, 1, 0], states);
        Assert.Equal([1f, 1f, 0.01f, 0.01f], Alphas(rig.Pedals));
    }

    [Fact]
    public void ThePauseReleaseLetsGoOfThePedal()
    {
        using var rig = new VehicleRig();
        rig.Press(Brake);
        Time.TimeScale = 0f;
        rig.Pedals.OnPointerUp(null);

        Assert.Equal(BreakAccelButton.None, rig.Pedals._cursorIndex);
        Assert.False(rig.Pedals._isClick);
        rig.Release(Brake);
        Assert.Equal(BreakAccelButton.None, rig.Pedals._cursorIndex);
    }

    [Fact]
    public void TouchesWhileThePauseIsOnChangeNothing()
    {
        using var rig = new VehicleRig();
        Time.TimeScale = 0f;
        rig.Press(Accel);
        rig.Move(Brake);
        Assert.Equal(BreakAccelButton.None, rig.Pedals._cursorIndex);
        rig.Release(Brake);
    }

    [Fact]
    public void OneFingerSteersWhileAnotherHoldsThePedal()
    {
        using var rig = new VehicleRig();
        var wheel = VehicleRig.WheelCentre;
        rig.Press(Accel, pointer: 1);
        rig.Press(wheel + new Vector2(0, 100), pointer: 2);
        rig.Move(wheel + new Vector2(100, 0), pointer: 2);
        Assert.Equal(BreakAccelButton.Accel, rig.Pedals._cursorIndex);
        Assert.Equal(-90f, rig.Wheel._RotZ, 0.5f);

        rig.Release(wheel + new Vector2(100, 0), pointer: 2);
        Assert.Equal(BreakAccelButton.Accel, rig.Pedals._cursorIndex);
        Assert.False(rig.Wheel._isHandling);
        rig.Run(0.5f);
        Assert.True(rig.Speed > 0.3f, "the car drives while the wheel is turned");
        rig.Release(Accel, pointer: 1);
        Assert.Equal(BreakAccelButton.None, rig.Pedals._cursorIndex);
    }

    [Theory]
    [InlineData(new[] { "+X" }, 1)]
    [InlineData(new[] { "+Z" }, 2)]
    [InlineData(new[] { "+X", "-X" }, 0)]
    [InlineData(new[] { "+X", "+Z" }, 2)]
    [InlineData(new[] { "+X", "+Z", "-Z" }, 0)] // a released pedal is none, then X held sets it again
    [InlineData(new[] { "+X", "+Z", "-Z", "." }, 1)]
    [InlineData(new[] { "+W", "+Up", "-W" }, 1)]
    [InlineData(new[] { "+S", "-S" }, 0)]
    public void TheKeyboardPressesThePedals(string[] steps, int state)
    {
        using var rig = new VehicleRig();
        foreach (var step in steps)
        {
            if (step != ".")
                Input.SetKey(Enum.Parse<Key>(step[1..]), step[0] == '+');
            rig.Engine.Frames(1);
        }
        Assert.Equal(state, rig.Pedals._cursorIndex);
        Assert.Equal([1f, 1f, 0.01f, 0.01f], Alphas(rig.Pedals)); // the keyboard does not recolour
    }

    [Fact]
    public void TheTriggersArePedalsToo()
    {
        using var rig = new VehicleRig();
        Input.SetAxis(GamepadAxis.RightTrigger, 0.8f);
        rig.Engine.Frames(2);
        Assert.Equal(BreakAccelButton.Accel, rig.Pedals._cursorIndex);
        Input.SetAxis(GamepadAxis.LeftTrigger, 0.8f);
        rig.Engine.Frames(1);
        Assert.Equal(BreakAccelButton.Brake, rig.Pedals._cursorIndex);
        Input.SetAxis(GamepadAxis.LeftTrigger, 0f);
        Input.SetAxis(GamepadAxis.RightTrigger, 0f);
        rig.Engine.Frames(1);
        Assert.Equal(BreakAccelButton.None, rig.Pedals._cursorIndex);
    }
}
