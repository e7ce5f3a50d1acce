using System.Numerics;
using Quorvel.Game;
using Quorvel.Platform;

namespace Quorvel.Content;

/// <summary>
/// "Dev/DriveTest": a walled lot with a cone slalom, a speed bump, an island wall, a row of parked cars
/// around one free bay, the player car and the driving controls, to drive by hand or by script. F opens
/// the fly-over over the bay; C cycles the camera.
/// </summary>
internal static partial class DriveTestScene
{
    public const string Path = "Dev/DriveTest";

    public static readonly Vector3 StartPosition = new(-9f, 0f, -17f);

    public static void Build(Scene scene)
    {
        ArtMaterials.Register();
        RenderSettings.Reset();
        Sun();
        var root = new GameObject("GameRoot");
        Lot(Group(root, "Plane"), Group(root, "Object"));
        Bay(Group(root, "MissionObject"));
        var car = Player(Group(root, "Player"));
        MainCamera(car);
        Hud();
    }

    private static Transform Group(GameObject root, string name)
    {
        var group = new GameObject(name);
        group.Transform.SetParent(root.Transform, false);
        return group.Transform;
    }

    private static void Sun()
    {
        var sun = new GameObject("Sun");
        sun.Transform.EulerAngles = new Vector3(48f, 30f, 0f);
        sun.AddComponent<Light>();
    }

    private static PlayerController Player(Transform parent)
    {
        var car = GameObject.Instantiate(Resources.Load<GameObject>(PlayerCarTemplate.Path)!, parent, false);
        car.Name = "PlayerCar";
        car.Transform.Position = StartPosition;
        return car.GetComponent<PlayerController>()!;
    }

    /// <summary>The stage camera, starting where the middle view of the car will ease to.</summary>
    private static void MainCamera(PlayerController car)
    {
        var go = new GameObject("MainCamera") { Tag = "MainCamera" };
        var camera = go.AddComponent<Camera>();
        camera.FieldOfView = 40f;
        camera.NearClipPlane = 0.2f;
        camera.FarClipPlane = 400f;
        camera.CullingMask = ~(1 << Layers.UI);
        go.AddComponent<CameraTraking>();
        var target = car.Transform.Find("CameraPivot/MainCameraTarget")!;
        go.Transform.Position = target.Position;
        go.Transform.LookAt(car.Transform.Position);
    }
}
