/*
 * Tests the gear lever on screen: which gear a knob height means, how the knob follows finger and
 * keys, and what a shift sets off, namely lamps, sounds and the camera's distance. The detents lie
 * 64 apart, drive at -96, neutral at -32, reverse at 32 and park at 96. Gestures go through the
 * rig's Press, Move and Release at points given by At, and results are read from the car's gear
 * and the knob's local height.
 */
using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Game.Tests;

public class GearButtonTests
{
    private static float KnobY(VehicleRig rig) => rig.Lever._objCursor!.Transform.LocalPosition.Y;

    /// <summary>
    /// Turns a height on the lever's track into a pointer position, so tests can speak in knob
    /// heights.
    /// </summary>
    private static Vector2 At(float localY) => VehicleRig.LeverCentre + new Vector2(GearButton.KnobX, localY);

    /// <summary>
    /// The distance of the camera's target from its parent, which differs by gear: 25 in drive and
    /// 30 in reverse.
    /// </summary>
    private static float TargetDistance(VehicleRig rig) =>
        GameObject.Find(CameraTraking.TargetName)!.Transform.LocalPosition.Length();

    /// <summary>
    /// The borders lie at -64, 0 and 64, halfway between detents, and each belongs to the gear
    /// above: -64.5 is still 0, while -64 is already 1.
    /// </summary>
    [Theory]
    [InlineData(-96f, 0)]
    [InlineData(-64.5f, 0)]
    [InlineData(-64f, 1)]
    [InlineData(-0.1f, 1)]
    [InlineData(0f, 2)]
    [InlineData(63.9f, 2)]
    [InlineData(64f, 3)]
    [InlineData(96f, 3)]
    public void TheGearChangesAtTheWholeMidpoints(float y, int gear)
    {
        using var rig = new VehicleRig();
        Assert.Equal(gear, rig.Lever.GearAt(y));
    }

    [Fact]
    public void TheLeverStartsInTheStartGearWithOnlyItsLampLit()
    {
        using var rig = new VehicleRig();
        Assert.Equal(MetaInfo.startGear, (int)rig.Car.Gear);
        Assert.Equal(MetaInfo.startGear, rig.Lever.GetCursor());
        Assert.Equal(-96f, KnobY(rig));
        Assert.Equal([true, false, false, false], rig.Lever._imgGear.Select(g => g.ActiveSelf));
    }

    [Fact]
    public void DraggingFromParkToDrivePassesEveryGearWithASoundEach()
    {
        using var rig = new VehicleRig();
        rig.Car.Input.Gear = DriveGear.Park;
        rig.Run(0.5f); // the knob slides up to park
        // A baseline, because the shift to park may have played a sound of its own.
        int sounds = rig.Played(GearButton.GearSound);
        var gears = new List<DriveGear>();
        rig.Press(At(96));
        // The first three heights fall into reverse, neutral and drive. The last is beyond the
        // track, so it changes no gear and plays nothing, which leaves three sounds for four
        // moves.
        foreach (float y in new[] { 40f, -20f, -80f, -140f })
        {
            rig.Move(At(y));
            gears.Add(rig.Car.Gear);
        }
        Assert.Equal(-96f, KnobY(rig)); // clamped to the track
        rig.Release(At(-140));

        Assert.Equal([DriveGear.Reverse, DriveGear.Neutral, DriveGear.Drive, DriveGear.Drive], gears);
        Assert.Equal(sounds + 3, rig.Played(GearButton.GearSound));
        Assert.Equal([true, false, false, false], rig.Lever._imgGear.Select(g => g.ActiveSelf));
    }

    [Fact]
    public void TheKnobFollowsTheFingerAndSnapsToTheDetentOnRelease()
    {
        using var rig = new VehicleRig();
        rig.Press(At(-96));
        rig.Move(At(20));
        Assert.Equal(20f, KnobY(rig), 0.01f);
        Assert.Equal(DriveGear.Reverse, rig.Car.Gear);
        rig.Release(At(20));
        // 20 lies in reverse's range from 0 to 64, so the knob goes to 32.
        Assert.Equal(32f, KnobY(rig));
    }

    [Fact]
    public void ReleasedByThePauseTheKnobStaysBetweenDetentsInTheGearItCrossedInto()
    {
        using var rig = new VehicleRig();
        rig.Press(At(-96));
        rig.Move(At(-10));
        Time.TimeScale = 0f;
        // Called directly, as a release that comes while time is stopped; the finger itself goes
        // up only afterwards.
        rig.Lever.OnPointerUp(null);
        rig.Release(At(-10));

        // Without the pause the knob would have snapped to neutral's detent at -32.
        Assert.Equal(-10f, KnobY(rig), 0.01f);
        Assert.Equal(DriveGear.Neutral, rig.Car.Gear);
        Assert.False(rig.Lever._isClick);
    }

    [Fact]
    public void ShiftingIntoReverseMovesTheCameraBackOneLeverMovementLater()
    {
        using var rig = new VehicleRig();
        Assert.Equal(25f, TargetDistance(rig), 0.01f);
        rig.Press(At(-96));
        rig.Move(At(40)); // now in reverse, but the camera was placed for drive
        Assert.Equal(DriveGear.Reverse, rig.Car.Gear);
        // A movement places the camera by the gear held before it, so the change to reverse shows
        // only at the next movement, here the release.
        Assert.Equal(25f, TargetDistance(rig), 0.01f);
        rig.Release(At(40));
        Assert.Equal(30f, TargetDistance(rig), 0.01f);

        rig.Press(At(32));
        rig.Move(At(-96)); // back in drive, still placed for reverse
        Assert.Equal(30f, TargetDistance(rig), 0.01f);
        rig.Release(At(-96));
        Assert.Equal(25f, TargetDistance(rig), 0.01f);
    }

    [Fact]
    public void KeysWalkTheKnobThroughTheDetents()
    {
        using var rig = new VehicleRig();
        // Each Q moves one gear towards park, so three taps lead from drive through neutral and
        // reverse.
        rig.Tap(Key.Q);
        rig.Tap(Key.Q);
        rig.Tap(Key.Q);
        rig.Run(0.5f);
        Assert.Equal(DriveGear.Park, rig.Car.Gear);
        Assert.Equal(96f, KnobY(rig));
        Assert.Equal(3, rig.Played(GearButton.GearSound));

        // Digit4 asks for drive; the three gears on the way add three sounds to the three already
        // played.
        rig.Tap(Key.Digit4);
        rig.Run(0.5f);
        Assert.Equal(DriveGear.Drive, rig.Car.Gear);
        Assert.Equal(6, rig.Played(GearButton.GearSound)); // through reverse and neutral on the way

        rig.Tap(Key.Digit2);
        // E goes one gear back towards drive, so from the reverse chosen by Digit2 it ends in
        // neutral.
        rig.Tap(Key.E);
        rig.Run(0.5f);
        Assert.Equal(DriveGear.Neutral, rig.Car.Gear);
        Assert.Equal(-32f, KnobY(rig));
    }

    [Fact]
    public void TouchesWhileThePauseIsOnChangeNothing()
    {
        using var rig = new VehicleRig();
        Time.TimeScale = 0f;
        rig.Drag(0, At(-96), At(96));
        rig.Tap(Key.Q);

        Assert.Equal(DriveGear.Drive, rig.Car.Gear);
        Assert.Equal(-96f, KnobY(rig));
    }
}
