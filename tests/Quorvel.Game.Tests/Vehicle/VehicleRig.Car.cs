/*
 * Supplies the rig's resources and builds its car in code, so that the tests need no asset files.
 * The constructor clears Resources, calls RegisterResources, and only then calls BuildCar, because
 * the car and the UI look things up by path. Model makes the visible body that is loaded by name,
 * while BuildCar makes the physics body, wheel colliders and named child objects. Both go by the
 * order of PlayerController.WheelNames: front left, front right, rear left, rear right.
 */
using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Game.Tests;

internal sealed partial class VehicleRig
{
    /// <summary>Where the stand-in model's wheels are, and their radius.</summary>
    public static readonly Vector3[] ModelWheels =
        [new(-0.78f, 0.32f, 1.4f), new(0.78f, 0.32f, 1.4f), new(-0.78f, 0.32f, -1.4f), new(0.78f, 0.32f, -1.4f)];

    /// <summary>
    /// Equal to the height of the wheel centres in ModelWheels, so the discs just touch height
    /// zero.
    /// </summary>
    public const float ModelWheelRadius = 0.32f;

    private static readonly string[] _sounds =
        [HandleButton.HornSound, GearButton.GearSound, "Sounds/SFX/menu_click"];

    private static void RegisterResources()
    {
        foreach (var sound in _sounds)
            Resources.Register(sound, AudioClip.FromSamples(sound, new short[5], 100));
        // Each name in the car list gets the same template, so whichever car is selected finds a
        // model.
        foreach (var name in MetaInfo.playerCarList)
            Resources.RegisterTemplate(PlayerController.ModelFolder + name, Model);
        Resources.RegisterTemplate("UI/UIRoot", () =>
        {
            var go = new GameObject("UIRoot", new RectTransform()) { Layer = Layers.UI };
            go.AddComponent<Canvas>();
            return go;
        });
    }

    /// <summary>A plain model: a "Body" box 1.8 × 1.25 × 4.4 above 0.2 m, four wheel discs and a shadow.</summary>
    private static GameObject Model()
    {
        var model = new GameObject("TestModel");
        Part(model, "Body", Vector3.Zero, BoundsMesh(new Vector3(-0.9f, 0.2f, -2.2f), new Vector3(0.9f, 1.45f, 2.2f)));
        // Name and position are paired by index, so ModelWheels must keep the order of WheelNames.
        for (int i = 0; i < 4; i++)
            Part(model, PlayerController.WheelNames[i], ModelWheels[i],
                BoundsMesh(new Vector3(-0.1f, -ModelWheelRadius, -ModelWheelRadius), new Vector3(0.1f, ModelWheelRadius, ModelWheelRadius)));
        Part(model, "Shadow", Vector3.Zero, BoundsMesh(new Vector3(-1, 0, -2), new Vector3(1, 0.01f, 2)));
        return model;
    }

    private static void Part(GameObject model, string name, Vector3 position, Mesh mesh)
    {
        var part = new GameObject(name);
        part.Transform.SetParent(model.Transform, false);
        part.Transform.LocalPosition = position;
        part.AddComponent<MeshFilter>().Mesh = mesh;
    }

    /// <summary>A mesh whose bounds are the box from <paramref name="min"/> to <paramref name="max"/>.</summary>
    private static Mesh BoundsMesh(Vector3 min, Vector3 max)
    {
        var b = new MeshBuilder();
        // One triangle is enough: min and max are opposite corners, and the third vertex lies on
        // the box, so it cannot widen the bounds.
        b.AddTriangle(min, max, new Vector3(min.X, max.Y, max.Z), Color.White);
        return b.Build("Bounds");
    }

    /// <summary>The player car as the game's template builds it: body root, wheels, markers, mirrors, shields, pivot.</summary>
    private static PlayerController BuildCar(Vector3 position)
    {
        var root = new GameObject("PlayerCar") { Layer = StageLayers.Player };
        root.Transform.Position = position;
        CarTuning.Default.Apply(root.AddComponent<Rigidbody>());
        var car = root.AddComponent<PlayerController>();
        var body = Child(root.Transform, "Body");
        var box = body.GameObject.AddComponent<BoxCollider>();
        (box.Center, box.Size) = (new Vector3(0, 0.9f, 0), new Vector3(1.8f, 1.2f, 4.2f));
        var holder = Child(body, "Wheel Colliders");
        // Select is lazy and has side effects, so ToArray runs it once; enumerating it again would
        // add another four wheels.
        var wheels = PlayerController.WheelNames.Select((name, i) =>
        {
            var t = Child(holder, name);
            // Even indices are left and the first two are front: 0 gives (-0.8, 0.33, 1.35) and 3
            // gives (0.8, 0.33, -1.35). These differ slightly from ModelWheels, so a mesh left at
            // the model's place can be told from one moved to its physics wheel.
            t.LocalPosition = new Vector3(i % 2 == 0 ? -0.8f : 0.8f, 0.33f, i < 2 ? 1.35f : -1.35f);
            var wheel = t.GameObject.AddComponent<WheelCollider>();
            CarTuning.Default.Apply(wheel);
            return wheel;
        }).ToArray();
        var markers = Child(body, "Car_Collider");
        for (int i = 0; i < 4; i++)
        {
            // Triggers only, so they report overlaps without pushing on anything; all four sit at
            // the origin of their parent.
            var marker = Child(markers, "Corner" + i).GameObject.AddComponent<BoxCollider>();
            (marker.Size, marker.IsTrigger) = (new Vector3(0.2f), true);
        }
        var cameras = Child(body, "CameraRoot");
        foreach (var name in new[] { "LeftCamera", "RightCamera", "BackCamera" })
            Child(cameras, name);
        var effect = Child(body, "Effect");
        Child(effect, "Shield");
        Child(effect, "Shield2");
        var pivot = Child(root.Transform, "CameraPivot");
        pivot.GameObject.AddComponent<CameraPivot>();
        Child(pivot, "MainCameraTarget");
        // Filled last because it needs the finished wheels, but still before the constructor runs
        // the first frame. Tests rely on index 0 steering and index 1 driving.
        car.truck_Infos =
        [
            new WheelInfo { leftWheel = wheels[0], rightWheel = wheels[1], steering = true },
            new WheelInfo { leftWheel = wheels[2], rightWheel = wheels[3], motor = true },
        ];
        return car;
    }

    private static Transform Child(Transform parent, string name)
    {
        // The whole car is on the player layer, child colliders included.
        var go = new GameObject(name) { Layer = StageLayers.Player };
        // Passing false keeps the local pose, so a new child starts at its parent's origin even
        // when the car is placed elsewhere.
        go.Transform.SetParent(parent, false);
        return go.Transform;
    }
}
