/*
 * Tests the path from a driver, through the car's shared input, to the motor, wheel and gear. A
 * ScriptDriver is called with the step number and writes into that input, either alone in place of
 * the usual driver or added to the DriverSet that handles keys and touches. The other tests check
 * timing, that input acts in the step of its own frame and behaves across a pause, and who wins
 * when finger, keys and another driver compete.
 */
using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Game.Tests;

public class DriverTests
{
    /// <summary>
    /// Reads the second wheel pair, where the drive torque is expected.
    /// </summary>
    private static float RearMotor(VehicleRig rig) => rig.Car.truck_Infos[1].leftWheel!.MotorTorque;

    [Fact]
    public void ADriverAloneDrivesSteersReversesAndParksTheCarWithoutAHud()
    {
        using var rig = new VehicleRig(hud: false);
        // Until is counted in seconds from the start, not as a duration, so the rows must stay in
        // rising order: at 2 s the first row has ended and the second applies.
        var plan = new (DriveGear Gear, DrivePedal Pedal, float Wheel, float Until)[]
        {
            (DriveGear.Drive, DrivePedal.Accelerator, 0f, 1.5f),
            (DriveGear.Drive, DrivePedal.Accelerator, DriveInput.MaxWheelAngle, 3f), // counter-clockwise: left
            (DriveGear.Drive, DrivePedal.Brake, 0f, 4f),
            (DriveGear.Reverse, DrivePedal.Accelerator, 0f, 5f),
            (DriveGear.Park, DrivePedal.None, 0f, 99f),
        };
        rig.Car.Driver = new ScriptDriver((step, input) =>
        {
            // First throws if no row is left, so the last row reaches to 99 s, far beyond the 8 s
            // driven here.
            var now = plan.First(p => step * Time.FixedDeltaTime < p.Until);
            (input.Gear, input.Pedal) = (now.Gear, now.Pedal);
            input.SetWheel(now.Wheel);
        });

        rig.Run(1.5f);
        var straight = rig.Car.Transform.Position;
        Assert.True(straight.Z > 1.5f && MathF.Abs(straight.X) < 0.05f, $"drove straight ahead to {straight}");
        rig.Run(1.5f);
        Assert.True(rig.Car.Transform.Position.X < straight.X - 1f, "turned left");
        // A left turn lowers the heading from 0, and wrapping turns -30 into 330. Below 350 means
        // at least 10 degrees of turn.
        Assert.InRange(Angles.Wrap360(rig.Car.Transform.EulerAngles.Y), 180f, 350f);
        rig.Run(1f);
        var stopped = rig.Car.Transform.Position;
        rig.Run(1f);
        var back = rig.Car.Transform.Position - stopped;
        // Projected on the car's own forward direction, because after the left turn it no longer
        // points along Z.
        Assert.True(Vector3.Dot(back, rig.Car.Transform.Forward) < -0.5f, $"reversed by {back}");
        rig.Run(2f);
        var parked = rig.Car.Transform.Position;
        rig.Run(1f);
        Assert.True(rig.Speed < 0.05f && Vector3.Distance(parked, rig.Car.Transform.Position) < 0.01f, "stands in park");
        Assert.Equal((DriveGear.Park, DrivePedal.None, 0f), (rig.Car.Gear, rig.Car.Pedal, rig.Car.WheelAngle));
    }

    [Fact]
    public void AKeyActsInTheStepOfTheFrameItWasPressedIn()
    {
        using var rig = new VehicleRig();
        rig.Step();
        // Without a pedal, drive gives a tenth of the full torque: 15 instead of 150.
        Assert.Equal(150f / 10f, RearMotor(rig)); // creeping in drive

        Input.SetKey(Key.W, true);
        rig.Step();
        Assert.Equal(150f, RearMotor(rig));
        Assert.Equal(DrivePedal.Accelerator, rig.Car.Pedal);
    }

    [Fact]
    public void APedalKeyLetGoDuringThePauseIsUpAfterIt()
    {
        using var rig = new VehicleRig();
        Input.SetKey(Key.W, true);
        rig.Step();
        // The key goes up while time stands still; the release must not be lost when steps resume.
        Time.TimeScale = 0f;
        Input.SetKey(Key.W, false);
        rig.Step();
        Time.TimeScale = 1f;
        rig.Step();
        Assert.Equal(DrivePedal.None, rig.Car.Pedal);
    }

    [Fact]
    public void ATouchActsInTheStepOfTheFrameItArrivedIn()
    {
        using var rig = new VehicleRig();
        rig.Step();
        rig.Press(VehicleRig.AccelCentre);
        Assert.Equal(150f, RearMotor(rig));
    }

    [Fact]
    public void AFingerOnTheWheelKeepsTheKeysOffItAndLettingGoHandsItBack()
    {
        using var rig = new VehicleRig();
        // 100 units above the centre lies on the rim, outside the hub that sounds the horn.
        var rim = VehicleRig.WheelCentre + new Vector2(0, 100);
        rig.Press(rim);
        rig.Hold(Key.D, 0.5f);
        // The finger rests without moving, so zero shows that the key was ignored.
        Assert.Equal(0f, rig.Car.WheelAngle);

        rig.Release(rim);
        rig.Hold(Key.D, 0.5f);
        // Keys turn the wheel at 720 degrees a second, so half a second gives 360, clockwise and
        // therefore negative. The tolerance allows for about one step more or less.
        Assert.Equal(-360f, rig.Car.WheelAngle, 15f);
    }

    [Fact]
    public void AKeyShiftPassesThroughTheGearsBetweenLikeAHandOnTheLever()
    {
        using var rig = new VehicleRig();
        var gears = new List<DriveGear>();
        ((DriverSet)rig.Car.Driver!).Add(new ScriptDriver((_, input) =>
        {
            // Notes a gear only when it differs from the last one, so the list shows the order of
            // gears and not the number of steps in each.
            if (gears.Count == 0 || gears[^1] != input.Gear)
                gears.Add(input.Gear);
        }));
        // Digit1 asks for park, three gears away from drive.
        rig.Tap(Key.Digit1);
        rig.Run(0.3f);

        Assert.Equal([DriveGear.Drive, DriveGear.Neutral, DriveGear.Reverse, DriveGear.Park], gears);
        Assert.Equal(96f, rig.Lever._objCursor!.Transform.LocalPosition.Y); // the knob followed to park
        Assert.Equal([false, false, false, true], rig.Lever._imgGear.Select(g => g.ActiveSelf));
    }

    [Fact]
    public void UnderAnotherDriverTheControlsShowItsInputAndTouchesAreLeftOut()
    {
        using var rig = new VehicleRig();
        rig.Car.Driver = new ScriptDriver((_, input) =>
        {
            (input.Gear, input.Pedal) = (DriveGear.Reverse, DrivePedal.Brake);
            input.SetWheel(200f);
        });
        var wheel = VehicleRig.WheelCentre;
        // The three gestures would turn the wheel, shift to park and accelerate, each against what
        // the script sets.
        rig.Drag(0, wheel + new Vector2(0, 100), wheel + new Vector2(100, 0));
        rig.Drag(0, VehicleRig.Detent(0), VehicleRig.Detent(3));
        rig.Press(VehicleRig.AccelCentre);
        rig.Run(0.5f);

        Assert.Equal((DriveGear.Reverse, DrivePedal.Brake, 200f), (rig.Car.Gear, rig.Car.Pedal, rig.Car.WheelAngle));
        // The controls must follow the script's values too, not just the car, so the player sees
        // what is being driven.
        Assert.Equal(200f, rig.Wheel.GetAngle());
        Assert.Equal((int)DriveGear.Reverse, rig.Lever.GetCursor());
        Assert.Equal(32f, rig.Lever._objCursor!.Transform.LocalPosition.Y);
        Assert.Equal((int)DrivePedal.Brake, rig.Pedals.GetCursor());
    }
}
