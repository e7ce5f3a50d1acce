using System.Numerics;
using Quorvel.Content;
using Quorvel.Game;
using Quorvel.Platform;

namespace Quorvel.Desktop;

/// <summary>
/// The first drive of a process stalled a frame for tens of milliseconds while the physics, the wheels
/// and the car's controller were compiled. At start a thread of its own drives the game's car forwards
/// and in reverse on a bare ground, on an engine of its own that draws and plays nothing, so that code is
/// compiled before the player's first drive needs it. It holds one car and a box: a few MB, let go after.
/// </summary>
internal static class DriveRehearsal
{
    private const int Frames = 120, ReverseFrom = 60;

    /// <summary>Starts the rehearsal, outside every engine of the caller; a failure only costs the warm start.</summary>
    public static Task Begin()
    {
        using (ExecutionContext.SuppressFlow())
            return Task.Factory.StartNew(Rehearse, TaskCreationOptions.LongRunning);
    }

    private static void Rehearse()
    {
        string folder = Directory.CreateTempSubdirectory("quorvel-drive-").FullName;
        try
        {
            Drive(folder);
        }
        catch (Exception e)
        {
            Debug.LogException(e, "rehearsing a drive");
        }
        finally
        {
            TryDelete(folder);
        }
    }

    private static void Drive(string folder)
    {
        var engine = new Engine();
        using var scope = engine.Enter();
        WritableFolder.Override = folder;
        StageLayers.Apply();
        VehicleContent.Register();
        var ground = new GameObject("Ground");
        ground.Transform.Position = new Vector3(0, -0.5f, 0);
        ground.AddComponent<BoxCollider>().Size = new Vector3(200, 1, 200);
        var car = GameObject.Instantiate(Resources.Load<GameObject>(PlayerCarTemplate.Path)!);
        engine.Frame(GameHost.FixedFrameSeconds);
        var driver = new ForwardThenBack();
        car.GetComponent<PlayerController>()!.Driver = driver;
        for (int i = 0; i < Frames; i++)
        {
            driver.Reverse = i >= ReverseFrom;
            engine.Frame(GameHost.FixedFrameSeconds);
        }
        engine.Quit();
    }

    private static void TryDelete(string folder)
    {
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
            // a leftover temp folder is harmless
        }
    }

    // full throttle with the wheel turned, in drive, then in reverse
    private sealed class ForwardThenBack : IDriver
    {
        public bool Reverse { get; set; }

        public void Drive(PlayerController car, DriveInput input)
        {
            input.Gear = Reverse ? DriveGear.Reverse : DriveGear.Drive;
            input.Pedal = DrivePedal.Accelerator;
            input.SetWheel(DriveInput.MaxWheelAngle / 2);
        }
    }
}
