/*
 * These tests check how the camera control picks up its mode and angles from the stored settings,
 * hands them on when it is destroyed, and appears beside the car in the state report. The settings
 * file has to be written before the stage is built, so each case passes it through the rig's saves
 * callback. The report case drives the car for a second first, so that the position and speed have
 * something to show.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Quorvel.Platform;

namespace Quorvel.Game.Tests;

public class CameraSettingsTests
{
    [Fact]
    public void AStageStartsInTheLastModeAndAnglesAndHandsThemOnAtItsEnd()
    {
        using var rig = new VehicleRig(saves: game => game.WriteFile(FileManager.HardInfoPath,
            "{\"cameraType\":2,\"cameraYRot\":0.5,\"cameraXRot\":-2}"));
        var control = rig.CameraControl;
        Assert.Equal((2, 0.5f, -2f), (control.type, control.yRot, control.xRot));
        Assert.Equal(30f, control.distance); // placed at once for the far view

        // Moves the mode from 2 to 3, which is the value expected in the file below.
        control.ChangeCameraStatus();
        rig.Drag(0, new Vector2(640, 300), new Vector2(640, 400)); // nothing in the cockpit
        // The file is read only after the frame that follows the destruction, because the control
        // hands its state on as it goes away.
        GameObject.Destroy(control.GameObject);
        rig.Engine.Frames(1);

        var saved = JsonNode.Parse(File.ReadAllText(WritableFolder.GetFullPath(FileManager.HardInfoPath)))!;
        Assert.Equal(3, (int)saved["cameraType"]!);
        Assert.Equal(0.5f, (float)saved["cameraYRot"]!);
        Assert.Equal(-2f, (float)saved["cameraXRot"]!);
    }

    [Theory]
    [InlineData("{\"cameraType\":9}", CameraControlButton.Middle)]
    [InlineData("{\"cameraType\":-1}", CameraControlButton.Middle)]
    [InlineData("{\"cameraType\":3}", CameraControlButton.Cockpit)]
    public void AModeOutsideTheFourIsTheMiddleView(string settings, int type)
    {
        using var rig = new VehicleRig(saves: game => game.WriteFile(FileManager.HardInfoPath, settings));
        Assert.Equal(type, rig.CameraControl.type);
    }

    [Fact]
    public void TheReportTellsTheCarAndTheCamera()
    {
        using var rig = new VehicleRig();
        rig.Car.Input.Gear = DriveGear.Reverse;
        rig.Car.Input.Pedal = DrivePedal.Accelerator;
        rig.Car.Input.SetWheel(120f);
        // Marks the wheel as held, so the rolling car does not turn it back and 120 can be
        // compared exactly.
        rig.Wheel._isHandling = true;
        rig.Run(1f);

        var report = StateReport.Build();
        var car = report["car"]!.AsObject();
        Assert.Equal(["position", "eulerAngles", "speed", "gear", "pedal", "wheel"], car.Select(p => p.Key));
        Assert.Equal(2, (int)car["gear"]!);
        Assert.Equal(1, (int)car["pedal"]!);
        Assert.Equal(120.0, (double)car["wheel"]!);
        Assert.Equal(rig.Speed, (double)car["speed"]!, 0.001);
        Assert.True((double)car["position"]![2]! < -0.5, "reversing");
        Assert.Equal(1, (int)report["camera"]!["type"]!);
    }
}
