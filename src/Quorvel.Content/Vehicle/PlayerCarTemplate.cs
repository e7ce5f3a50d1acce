using System.Numerics;
using Quorvel.Game;
using Quorvel.Platform;

namespace Quorvel.Content;

/// <summary>
/// "Prefabs/Ingame/Player/PlayerCar": one car template for every model. The root carries the rigid body
/// and <see cref="PlayerController"/>; its first child "Body" (the body root) holds the body collider,
/// "Wheel Colliders", "Car_Collider" with the four corner markers, "CameraRoot" with the mirror cameras
/// and, fourth, "Effect" with the shield visuals; the model is added behind them when the car is first
/// ticked. The second child "CameraPivot" carries "MainCameraTarget".
/// </summary>
public static partial class PlayerCarTemplate
{
    public const string Path = "Prefabs/Ingame/Player/PlayerCar";

    /// <summary>
    /// Height of the camera pivot above the car's ground point: it puts the cockpit poses of the car table
    /// at a driver's eye height inside our models instead of on their roofs.
    /// </summary>
    public const float PivotHeight = -0.3f;

    public static void Register() => Resources.RegisterTemplate(Path, Build);

    public static GameObject Build()
    {
        var root = new GameObject("PlayerCar") { Layer = StageLayers.Player };
        CarTuning.Default.Apply(root.AddComponent<Rigidbody>());
        var controller = root.AddComponent<PlayerController>();
        var body = Child(root.Transform, "Body");
        var box = body.GameObject.AddComponent<BoxCollider>();
        (box.Center, box.Size) = (new Vector3(0f, 0.9f, 0f), new Vector3(1.8f, 1.2f, 4.2f)); // refitted to the model
        var wheels = Wheels(body);
        Markers(body);
        MirrorCameras(body);
        Shields(body);
        var pivot = Child(root.Transform, "CameraPivot");
        pivot.LocalPosition = new Vector3(0f, PivotHeight, 0f);
        pivot.GameObject.AddComponent<CameraPivot>();
        Child(pivot, "MainCameraTarget").LocalPosition = CameraControlButton.OrbitOffset(25f,
            CameraControlButton.DefaultXRot, CameraControlButton.DefaultYRot);
        controller.truck_Infos =
        [
            new WheelInfo { leftWheel = wheels[0], rightWheel = wheels[1], steering = true },
            new WheelInfo { leftWheel = wheels[2], rightWheel = wheels[3], motor = true },
        ];
        return root;
    }

    /// <summary>Four tuned wheels at the reference car's places; dressing moves them under the model's wheels.</summary>
    private static WheelCollider[] Wheels(Transform body)
    {
        var holder = Child(body, "Wheel Colliders");
        var wheels = new WheelCollider[4];
        for (int i = 0; i < 4; i++)
        {
            var t = Child(holder, PlayerController.WheelNames[i]);
            t.LocalPosition = new Vector3(i % 2 == 0 ? -0.8f : 0.8f, CarTuning.Default.WheelRadius, i < 2 ? 1.35f : -1.35f);
            wheels[i] = t.GameObject.AddComponent<WheelCollider>();
            CarTuning.Default.Apply(wheels[i]);
            wheels[i].Center = new Vector3(0f, CarFitting.RestDrop(wheels[i], CarTuning.Default.Mass * 9.81f / 4f), 0f);
        }
        return wheels;
    }

    /// <summary>The corners the parking bay counts: small triggers, placed per model when dressed.</summary>
    private static void Markers(Transform body)
    {
        var holder = Child(body, "Car_Collider");
        foreach (var name in new[] { "Corner_FL", "Corner_FR", "Corner_RR", "Corner_RL" })
        {
            var marker = Child(holder, name).GameObject.AddComponent<BoxCollider>();
            marker.Size = new Vector3(0.2f);
            marker.IsTrigger = true;
        }
    }

    private static Transform Child(Transform parent, string name)
    {
        var go = new GameObject(name) { Layer = StageLayers.Player };
        go.Transform.SetParent(parent, false);
        return go.Transform;
    }
}
