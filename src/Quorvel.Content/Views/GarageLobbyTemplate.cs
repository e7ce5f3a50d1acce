using System.Numerics;
using Quorvel.Game;
using Quorvel.Platform;

namespace Quorvel.Content;

/// <summary>
/// "Prefabs/Garage/Lobby": what the main scene needs around the garage screen: the sun, the empty
/// "GameRoot" the showroom is built under, the look-at point over the car's spot and the garage camera
/// orbiting it, placed at its start.
/// </summary>
public static class GarageLobbyTemplate
{
    public const string Path = "Prefabs/Garage/Lobby";

    // the orbit starts in front of the car, a little to its right, just above the bonnet
    private const float StartAzimuth = 0.62f, StartHeight = 1.2f, Radius = 12f;

    public static GameObject Build()
    {
        var root = new GameObject("GarageLobby");
        var sun = Child(root, "Sun");
        sun.Transform.EulerAngles = new Vector3(68f, 35f, 0f); // high: the walls throw short shadows
        sun.AddComponent<Light>().ShadowStrength = 0.55f;
        Child(root, "GameRoot");
        var target = Child(root, "GarageCameraTarget");
        target.Transform.Position = GarageScreen.CarSpot + new Vector3(0f, 0.45f, 0f); // low: the car sits a little above the screen centre
        var cameraObject = Child(root, "MainCamera");
        cameraObject.Tag = "MainCamera";
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 34f;
        camera.FarClipPlane = 200f;
        var orbit = cameraObject.AddComponent<GarageCamera>();
        orbit.target = target;
        orbit.garageCamera = camera;
        orbit.radius = Radius;
        orbit.xPhase = orbit.xPhaseTarget = StartAzimuth;
        orbit.yPhase = orbit.yPhaseTarget = StartHeight;
        var eye = target.Transform.Position + new Vector3(MathF.Sin(StartAzimuth) * Radius, StartHeight, MathF.Cos(StartAzimuth) * Radius);
        cameraObject.Transform.Position = eye;
        cameraObject.Transform.LookAt(target.Transform.Position);
        return root;
    }

    private static GameObject Child(GameObject root, string name)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(root.Transform, false);
        return go;
    }
}
