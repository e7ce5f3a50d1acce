/*
 * Checks the camera control, which places a target transform around the car by distance, xRot and
 * yRot, or at a fixed pose in the cockpit mode. Tests set the mode, gear or angles and call
 * SetCameraTransform, or send drags and key taps through the rig, then read the target's pose. The
 * follower's _isImmidiatly flag is watched as well: it is on during a drag and in the cockpit, and
 * off otherwise.
 */
using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Game.Tests;

public class CameraControlButtonTests
{
    /// <summary>
    /// Looks the object up by name on each read, so a VehicleRig must exist first or the lookup
    /// gives null and the read throws.
    /// </summary>
    private static Transform Target => GameObject.Find(CameraTraking.TargetName)!.Transform;

    [Theory]
    [InlineData(CameraControlButton.Near, false, 20f)]
    [InlineData(CameraControlButton.Middle, false, 25f)]
    [InlineData(CameraControlButton.Far, false, 30f)]
    [InlineData(CameraControlButton.Near, true, 25f)]
    [InlineData(CameraControlButton.Middle, true, 30f)]
    [InlineData(CameraControlButton.Far, true, 35f)]
    public void EachOrbitModeHasItsDistanceFartherInReverse(int type, bool reverse, float distance)
    {
        using var rig = new VehicleRig();
        var control = rig.CameraControl;
        control.type = type;
        // Reverse adds 5 to the distance of each orbit mode, so Middle goes from 25 to 30.
        rig.Car.Input.Gear = reverse ? DriveGear.Reverse : DriveGear.Drive;
        control.SetCameraTransform();

        Assert.Equal(distance, control.distance);
        // xRot is the angle around the vertical axis and yRot the height above the horizon, both
        // in radians. The target therefore lies on a sphere with the distance as its radius.
        var expected = distance * new Vector3(MathF.Cos(control.xRot) * MathF.Cos(control.yRot), MathF.Sin(control.yRot),
            MathF.Sin(control.xRot) * MathF.Cos(control.yRot));
        Assert.True(Vector3.Distance(expected, Target.LocalPosition) < 1e-4f);
        // A dot product of two unit vectors near 1 means that they point the same way.
        Assert.True(Vector3.Dot(Target.Forward, Vector3.Normalize(Target.Parent!.Position - Target.Position)) > 0.9999f,
            "looks at the pivot");
    }

    [Fact]
    public void TheDefaultViewSitsBehindAndAboveTheCar()
    {
        using var rig = new VehicleRig();
        var local = Target.LocalPosition;
        Assert.Equal(0f, local.X, 0.001f);
        // With xRot at minus a quarter turn the X part vanishes. The distance of 25 at 52 degrees
        // then gives about 19.7 up and 15.4 behind.
        Assert.Equal(25f * MathF.Sin(52f * Angles.Deg2Rad), local.Y, 0.001f);
        Assert.Equal(-25f * MathF.Cos(52f * Angles.Deg2Rad), local.Z, 0.001f);
    }

    /// <summary>
    /// yRot is clamped while xRot is wrapped by full turns, so 7 becomes about 0.717 and -7 becomes
    /// about -0.717.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.1f, 0f, 0.2617994f)] // never below 15 degrees
    [InlineData(0f, 2.0f, 0f, 1.3089969f)] // never above 75 degrees
    [InlineData(7f, 0.9f, 7f - 6.2831855f, 0.9f)]
    [InlineData(-7f, 0.9f, -7f + 6.2831855f, 0.9f)] // the remainder keeps the sign
    public void AnglesAreClampedAndWrapped(float xRot, float yRot, float xExpected, float yExpected)
    {
        using var rig = new VehicleRig();
        (rig.CameraControl.xRot, rig.CameraControl.yRot) = (xRot, yRot);
        rig.CameraControl.SetCameraTransform();
        Assert.Equal(xExpected, rig.CameraControl.xRot, 1e-5f);
        Assert.Equal(yExpected, rig.CameraControl.yRot, 1e-6f);
    }

    [Fact]
    public void DraggingOrbitsTheViewAndSnapsTheFollowerWhileItLasts()
    {
        using var rig = new VehicleRig();
        var control = rig.CameraControl;
        var start = new Vector2(640, 300);
        rig.Press(start);
        rig.Move(start + new Vector2(0, 200));
        Assert.True(rig.Follower._isImmidiatly);
        rig.Move(start + new Vector2(0, 500));
        rig.Release(start + new Vector2(0, 500));
        Assert.False(rig.Follower._isImmidiatly);
        // The two moves add up to 500 pixels in Y, which lowers yRot by 0.5, or 0.001 a pixel.
        Assert.Equal(CameraControlButton.DefaultYRot - 0.5f, control.yRot, 1e-5f);

        rig.Drag(0, start, start + new Vector2(0, 500)); // another 0.5 would pass 15 degrees
        // 0.908 - 0.5 - 0.5 would be about -0.09, so the angle stops at the lower limit of about
        // 0.262.
        Assert.Equal(CameraControlButton.MinYRot, control.yRot, 1e-6f);

        rig.Drag(0, start, start + new Vector2(250, 0), start + new Vector2(500, 0));
        // X turns twice as fast as Y: 500 pixels take 1 radian off, or 0.002 a pixel.
        Assert.Equal(CameraControlButton.DefaultXRot - 1f, control.xRot, 1e-5f);
    }

    [Fact]
    public void TheModeCyclesAndTheCockpitSnapsToTheTablePoseAndIgnoresDrags()
    {
        using var rig = new VehicleRig();
        var control = rig.CameraControl;
        var types = new List<int>();
        // Four changes go through all modes and end on the starting one, 1, so the tap on C
        // afterwards gives 2, which is Far.
        for (int i = 0; i < 4; i++)
        {
            control.ChangeCameraStatus();
            types.Add(control.GetCameraType());
            if (control.type == CameraControlButton.Cockpit)
            {
                Assert.True(rig.Follower._isImmidiatly);
                // Column 6 of the table holds the local position and column 7 the Euler angles.
                // The rotation is compared by angle, which leaves room for rounding.
                Assert.Equal(MetaInfo.playerCarCameraList[0, 6], Target.LocalPosition);
                Assert.True(Angles.Angle(Angles.ToQuaternion(MetaInfo.playerCarCameraList[0, 7]), Target.LocalRotation) < 0.01f);
                Assert.Equal(0f, control.distance);
                rig.Drag(0, new Vector2(640, 300), new Vector2(900, 600));
                Assert.Equal(MetaInfo.playerCarCameraList[0, 6], Target.LocalPosition);
                // The drag must not be stored either, or the orbit view would come back turned
                // after the cockpit.
                Assert.Equal(CameraControlButton.DefaultYRot, control.yRot);
            }
            else
                Assert.False(rig.Follower._isImmidiatly);
        }
        Assert.Equal([2, 3, 0, 1], types);
        rig.Tap(Key.C);
        Assert.Equal(CameraControlButton.Far, control.type);
    }

    [Fact]
    public void TheTutorialMoveIsTheDefaultViewDraggedByItsPoint()
    {
        using var rig = new VehicleRig();
        // Starts from the cockpit to show that the tutorial move also puts the mode back.
        rig.CameraControl.type = CameraControlButton.Cockpit;
        rig.CameraControl.TutorialCameraCon(new Vector3(100f, 200f, 0f));

        Assert.Equal(CameraControlButton.Middle, rig.CameraControl.type);
        Assert.False(rig.Follower._isImmidiatly);
        // Uses the drag rates: 200 in Y at 0.001 and 100 in X at 0.002 each take off 0.2.
        Assert.Equal(0.90757126f - 0.2f, rig.CameraControl.yRot, 1e-6f);
        Assert.Equal(-1.5707964f - 0.2f, rig.CameraControl.xRot, 1e-6f);
    }
}
