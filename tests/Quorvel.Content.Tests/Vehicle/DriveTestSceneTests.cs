/*
 * Drives the lot of DriveTestScene headless and checks crashes, the state report, the fly-over
 * pause, the scripted drive and the bay's outline colour. Each test makes its own DriveLot,
 * presses keys through it or through Input, and steps frames before looking at the result. A
 * crashImmunDistance of 0 is read as no crash counted, and a value above 0 as one that was.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Quorvel.Game;
using Quorvel.Platform;

namespace Quorvel.Content.Tests;

/// <summary>
/// The script test changes the current directory, which the whole process shares; xUnit does not
/// run tests of one collection in parallel with each other.
/// </summary>
[Collection(WorkingDirectoryCollection.Name)]
public class DriveTestSceneTests
{
    [Fact]
    public void TheCarRidesOverTheBumpAndTheFirstConeIsACrash()
    {
        using var lot = new DriveLot();
        Input.SetKey(Key.W, true);
        // The frame cap keeps a stuck car from hanging the test; it then fails the asserts further
        // down.
        while (lot.Car.Transform.Position.Z < -9f && Time.FrameCount < 600)
            lot.Run(1f / 60f);
        Assert.Equal(0f, lot.Car.crashImmunDistance); // the bump at z = -10 is behind it

        // Steps one frame at a time and stops at the first crash, so the position checked below is
        // where the car hit.
        while (lot.Car.crashImmunDistance <= 0f && Time.FrameCount < 900)
            lot.Run(1f / 60f);
        Input.SetKey(Key.W, false);
        Assert.True(lot.Car.crashImmunDistance > 90f, "the cone counted");
        Assert.InRange(lot.Car.Transform.Position.Z, -7.5f, -4f);
        Assert.Contains(Debug.Tail(30), l => l.Contains("not part of a run", StringComparison.Ordinal));
    }

    [Fact]
    public void ItsReportHasTheCarAndTheCamera()
    {
        using var lot = new DriveLot();
        // Hold steps one more frame after letting the keys go, so the report shows the car just
        // after release; speed and wheel are therefore checked against lower bounds.
        lot.Hold(1f, Key.W, Key.A);

        var report = StateReport.Build();
        var car = report["car"]!.AsObject();
        Assert.Equal(0, (int)car["gear"]!);
        Assert.True((double)car["speed"]! > 0.5);
        Assert.True((double)car["wheel"]! > 400.0, "steered left by the keys");
        Assert.Equal(CameraControlButton.Middle, (int)report["camera"]!["type"]!);
        Assert.NotNull(report["player"]);
    }

    [Fact]
    public void TheFlyOverPausesTheLotUntilItIsClosed()
    {
        using var lot = new DriveLot();
        lot.Hold(0.05f, Key.F);
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(UIManager.Instance.IsTopView(CameraMovePopup.GetViewName()));
        // A panel that Find does not return counts as hidden, just like an inactive one. After
        // closing, it must be found and active.
        Assert.False(GameObject.Find("pnlControls")?.ActiveSelf ?? false);
        // Frames go on at time scale 0, so the popup gets 60 of them before Escape is pressed.
        lot.Run(1f);
        lot.Hold(0.05f, Key.Escape);

        Assert.Equal(1f, Time.TimeScale);
        Assert.True(GameObject.Find("pnlControls")!.ActiveSelf);
        Assert.Empty(UIManager.Instance.ViewStack);
    }

    [Fact]
    public void TheDriveScriptParksTheCarAndEndsInTheCockpit()
    {
        using var lot = new DriveLot();
        var script = InputScript.Load(Path.Combine(AppContext.BaseDirectory, "Scripts", "drive-test.txt"));
        var folder = Directory.CreateTempSubdirectory("quorvel-drive-script-").FullName;
        var previous = Environment.CurrentDirectory;
        try
        {
            // The script's reports go to relative paths, so the current directory decides where
            // they land.
            Environment.CurrentDirectory = folder;
            Debug.RethrowExceptions = false; // the headless host only warns that it writes no screenshots
            new HeadlessHost().Run(lot.Engine, new HostOptions { Script = script });
            JsonObject Car(string file) => JsonNode.Parse(File.ReadAllText(Path.Combine(folder, file)))!["car"]!.AsObject();
            var parked = Car("parked.json");
            Assert.Equal((int)DriveGear.Park, (int)parked["gear"]!);
            Assert.True((double)parked["speed"]! < 0.05);
            var cockpit = JsonNode.Parse(File.ReadAllText(Path.Combine(folder, "cockpit.json")))!;
            Assert.Equal(CameraControlButton.Cockpit, (int)cockpit["camera"]!["type"]!);
            Assert.Equal((int)DriveGear.Drive, (int)cockpit["car"]!["gear"]!);
            Assert.Equal((int)DrivePedal.Accelerator, (int)cockpit["car"]!["pedal"]!);
        }
        finally
        {
            // Switched back before the delete, because Windows refuses to remove a process's
            // current directory.
            Environment.CurrentDirectory = previous;
            Directory.Delete(folder, true);
        }
    }

    [Theory]
    [InlineData(0f, "Line_G")]
    [InlineData(180f, "Line_Y")] // all four corners in, but facing out of the bay
    public void TheBayTurnsGreenWithTheCarInsideFacingItsWay(float yaw, string outline)
    {
        using var lot = new DriveLot();
        // Puts the car in park, so that it stays where the next lines set it down.
        lot.Hold(0.05f, Key.Digit1);
        lot.Body.Position = DriveTestScene.BayPosition;
        lot.Body.Rotation = Angles.AngleAxis(yaw, Vector3.UnitY);
        // Thirty frames for the physics to take up the new pose and for the bay to judge it.
        lot.Run(0.5f);

        var bay = GameObject.Find("GameRoot/MissionObject/ParkingArea")!;
        Assert.Equal(outline, bay.Transform.Find("Outline")!.GameObject.GetComponent<MeshRenderer>()!.SharedMaterial!.Name);
        Assert.Equal(0f, lot.Car.crashImmunDistance); // between the parked cars without touching them
    }
}
