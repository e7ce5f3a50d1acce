using System.Numerics;
using System.Reflection;
using Quorvel.Platform;

namespace Quorvel.Game.Tests;

/// <summary>
/// A headless game scene for the world objects: "GameRoot" with its groups, the game view and a stand-in
/// player car (a body with a solid "Model" on the layer "Player", four corner markers under
/// "Car_Collider", at car 0's corners, and an idle controller that only carries the gear).
/// </summary>
internal sealed class WorldFixture : IDisposable
{
    public const float Step = 1f / 50f;

    private PlayerController? _controller;

    public WorldFixture(string scene = "Scene/Game")
    {
        Engine = Helper.NewEngine();
        Resources.Clear();
        AudioSystem.Use(new NullAudioBackend());
        Resources.RegisterTemplate("UI/UIRoot", () => new GameObject("UIRoot", new RectTransform()));
        Resources.RegisterTemplate("UI/View/GameView", () => ViewFixture.View<GameView>("GameView"));
        Resources.Register("Materials/Line_Y", new Material("Line_Y"));
        Resources.Register("Materials/Line_G", new Material("Line_G"));
        Resources.RegisterTemplate(ParticleGenerator.TemplatePath, () => With<ParticleGenerator>(new GameObject("ParticleGenerator")));
        Engine.Scenes.Register(scene, _ => { });
        Engine.Scenes.LoadScene(scene);
        StageLayers.Apply();
        Root = new GameObject(GameScene.GameRootName);
        Player = Group(GameScene.PlayerGroup);
        Missions = Group(GameScene.MissionObjectGroup);
        Objects = Group(GameScene.ObjectGroup);
    }

    public Engine Engine { get; }
    public GameObject Root { get; }
    public Transform Player { get; }
    public Transform Missions { get; }
    public Transform Objects { get; }

    public void Dispose()
    {
        Resources.Clear();
        AudioSystem.Shutdown();
    }

    public GameView? View { get; private set; }

    /// <summary>Shows the game view for a run of <paramref name="mode"/> on stage <paramref name="stage"/>, playing on this world.</summary>
    public GameView ShowView(GameMode mode = GameMode.GM_STAGE, int stage = 1)
    {
        View = (GameView)UIManager.Instance.Show(GameView.GetViewName(), new() { ["gameMode"] = mode, ["stageNumber"] = stage })!;
        Wire();
        return View;
    }

    /// <summary>Hands the world's objects the run and the car, as the stage builder does when it places them.</summary>
    public void Wire()
    {
        View?.Run.Bind(BuiltStage.FindInScene());
        var car = Player.ChildCount > 0 ? Player.GetChild(0).GameObject : null;
        StageWiring.Wire(Root, View?.Run, car);
    }

    /// <summary>The stand-in car under "Player"; kinematic unless <paramref name="dynamic"/>.</summary>
    public GameObject Car(Vector3 position, float yaw = 0f, bool dynamic = false)
    {
        var car = new GameObject("PlayerCar");
        car.Transform.SetParent(Player, false);
        car.Transform.Position = position;
        car.Transform.EulerAngles = new Vector3(0, yaw, 0);
        _controller = car.AddComponent<PlayerController>();
        _controller.Enabled = false; // never dressed nor driven; its input is set by the test
        var body = car.AddComponent<Rigidbody>();
        body.UseGravity = false;
        body.IsKinematic = !dynamic;
        var model = Child(car.Transform, "Model", Vector3.Zero);
        model.Layer = StageLayers.Player;
        model.AddComponent<BoxCollider>().Size = new Vector3(1.76f, 1.2f, 4.45f);
        model.GetComponent<BoxCollider>()!.Center = new Vector3(0, 0.8f, 0);
        var markers = Child(car.Transform, WorldLinks.CarColliderName, Vector3.Zero);
        for (int i = 0; i < 4; i++)
        {
            var marker = Child(markers.Transform, "Corner" + i, MetaInfo.playerCarAreaList[0, i]);
            var box = marker.AddComponent<BoxCollider>();
            box.Size = new Vector3(0.2f, 0.2f, 0.2f);
            box.IsTrigger = true;
        }
        Wire();
        return car;
    }

    /// <summary>Moves a kinematic stand-in and lets the physics see it there.</summary>
    public void Move(GameObject car, Vector3 position, float yaw = 0f, int steps = 2)
    {
        car.Transform.Position = position;
        car.Transform.EulerAngles = new Vector3(0, yaw, 0);
        Run(steps * Step);
    }

    /// <summary>Runs <paramref name="seconds"/> of frames of one physics step each.</summary>
    public void Run(float seconds)
    {
        Wire();
        for (float t = 0; t < seconds - 1e-4f; t += Step)
            Engine.Frame(Step);
    }

    public void SetGear(DriveGear gear) => _controller!.Input.Gear = gear;

    /// <summary>A bay under "MissionObject" (or <paramref name="parent"/>) with two outline renderers and one a level deeper.</summary>
    public ParkingArea Bay(bool isDirection = true, bool isRotate = false, float width = 3f, float length = 6f, Transform? parent = null)
    {
        var bay = new GameObject("Bay");
        bay.Transform.SetParent(parent ?? Missions, false);
        var trigger = bay.AddComponent<BoxCollider>();
        (trigger.Size, trigger.Center, trigger.IsTrigger) = (new Vector3(width, 2f, length), new Vector3(0, 1f, 0), true);
        var area = bay.AddComponent<ParkingArea>();
        (area.IsDirection, area.IsRotate) = (isDirection, isRotate);
        foreach (var name in new[] { "Direction", "Outline" })
            Child(bay.Transform, name, Vector3.Zero).AddComponent<MeshRenderer>();
        var group = Child(bay.Transform, "Corners", Vector3.Zero);
        Child(group.Transform, "Corner", Vector3.Zero).AddComponent<MeshRenderer>();
        return area;
    }

    public static GameObject Child(Transform parent, string name, Vector3 position)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = position;
        return go;
    }

    public static GameObject With<T>(GameObject go) where T : Component, new()
    {
        go.AddComponent<T>();
        return go;
    }

    private Transform Group(string name) => Child(Root.Transform, name, Vector3.Zero).Transform;
}
