/*
 * Dresses the shared car template as the chosen car. Start runs DressCar, which settles the car
 * index first, since the model name, corner markers and mirror cameras are all looked up with it.
 * The model is then added under the body root and the wheels and body are fitted to it. A missing
 * model only skips that fitting; markers, cameras and centre of mass are still set.
 */
using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Game;

public sealed partial class PlayerController
{
    public const string ModelFolder = "Prefabs/InGame/Object/";

    /// <summary>
    /// AssignWheelMeshes reads these by position, so the order must stay front left, front right,
    /// rear left, rear right.
    /// </summary>
    public static readonly string[] WheelNames = ["Wheel_Front_L", "Wheel_Front_R", "Wheel_Rear_L", "Wheel_Rear_R"];

    public static readonly Vector3 CarCenterOfMass = new(0f, -1f, 0f);

    [NonSerialized] private GameObject? _model;
    /// <summary>
    /// Set in DressCar; crash analytics report it too.
    /// </summary>
    [NonSerialized] private int _carIndex;

    /// <summary>The car model the template was dressed with, once it has been.</summary>
    public GameObject? CarModel => _model;

    /// <summary>The car index the car was dressed for.</summary>
    public int CarIndex => _carIndex;

    protected override void Awake()
    {
        // a ghost drives through the player car; every other solid contact is a crash
        Physics.IgnoreLayerCollision(StageLayers.Player, StageLayers.Ghost);
        StateReport.AddSection("car", Report);
    }

    protected override void Start() => DressCar();

    /// <summary>Adds the player's car model to the body root and fits the template's wheels, markers and cameras to it.</summary>
    private void DressCar()
    {
        // Checked before anything is changed, because AssignWheelMeshes writes to entries 0 and 1
        // without looking.
        if (truck_Infos.Count < 2)
            throw new InvalidOperationException(
                $"{Name}: truck_Infos needs the front axle and the rear axle. Fill it in the player car template.");
        // The body root must be the template's first child; the model and the named nodes below
        // are placed or looked up under it.
        var bodyRoot = Transform.GetChild(0);
        _carIndex = ValidCarIndex(MainManager.Instance.GetCarIndex());
        _model = AddModel(bodyRoot, MetaInfo.playerCarList[_carIndex]);
        if (_model is not null)
            FitToModel(bodyRoot, _model);
        if (bodyRoot.Find("Car_Collider") is { } markers)
            PlaceCornerMarkers(markers);
        if (bodyRoot.Find("CameraRoot") is { } cameras)
            PlaceMirrorCameras(cameras);
        if (GetComponent<Rigidbody>() is { } body)
            body.CenterOfMass = CarCenterOfMass;
    }

    private void FitToModel(Transform bodyRoot, GameObject model)
    {
        AssignWheelMeshes(model.Transform);
        // Comes after the mesh assignment and is skipped when the template has no "Wheel
        // Colliders" node.
        if (bodyRoot.Find("Wheel Colliders") is { } wheels)
            CarFitting.FitWheels(wheels, model.Transform, GetComponent<Rigidbody>());
        model.Layer = StageLayers.Player;
        foreach (var child in model.Transform.Children)
            child.GameObject.Layer = StageLayers.Player;
        CarFitting.FitBody(bodyRoot, model.Transform);
    }

    private int ValidCarIndex(int carIndex)
    {
        // The cast turns a negative index into a huge number, so one comparison rejects both ends:
        // -1 becomes 4294967295.
        if ((uint)carIndex < (uint)MetaInfo.playerCarList.Count)
            return carIndex;
        Debug.LogWarning($"{Name}: car index {carIndex} is not a car of the game; dressing car 0");
        return 0;
    }

    /// <summary>
    /// Returns null after a warning when the model cannot be loaded. Otherwise the copy loses its
    /// colliders, inactive children included, before the caller fits anything to it.
    /// </summary>
    private static GameObject? AddModel(Transform bodyRoot, string modelName)
    {
        var template = ResourceManager.Instance.Load<GameObject>(ModelFolder + modelName, true);
        if (template is null)
        {
            Debug.LogWarning($"PlayerController: car model {ModelFolder + modelName} cannot be found");
            return null;
        }
        var model = GameObject.Instantiate(template, bodyRoot, false);
        // a parked car's solid box comes with the model; the player's body collider is fitted separately
        foreach (var collider in model.GetComponentsInChildren<Collider>(true))
            GameObject.DestroyImmediate(collider);
        return model;
    }

    private void AssignWheelMeshes(Transform model)
    {
        // A wheel the model lacks leaves its mesh null, which VisualizeWheel skips.
        truck_Infos[0].leftWheelMesh = model.Find(WheelNames[0])?.GameObject;
        truck_Infos[0].rightWheelMesh = model.Find(WheelNames[1])?.GameObject;
        truck_Infos[1].leftWheelMesh = model.Find(WheelNames[2])?.GameObject;
        truck_Infos[1].rightWheelMesh = model.Find(WheelNames[3])?.GameObject;
    }

    private void PlaceCornerMarkers(Transform markers)
    {
        int columns = MetaInfo.playerCarAreaList.GetLength(1);
        if (markers.ChildCount > columns)
            Debug.LogWarning($"{Name}: Car_Collider has {markers.ChildCount} markers; only {columns} have places");
        // The smaller count bounds the loop, so surplus markers keep their template position
        // instead of overrunning the table.
        for (int i = 0; i < Math.Min(markers.ChildCount, columns); i++)
            markers.GetChild(i).LocalPosition = MetaInfo.playerCarAreaList[_carIndex, i];
    }

    private void PlaceMirrorCameras(Transform cameras)
    {
        string[] names = ["LeftCamera", "RightCamera", "BackCamera"];
        for (int k = 0; k < names.Length; k++)
        {
            if (cameras.Find(names[k]) is not { } camera)
                continue;
            // Each camera owns two neighbouring columns, position then Euler angles: BackCamera, k
            // = 2, reads columns 4 and 5.
            camera.LocalPosition = MetaInfo.playerCarCameraList[_carIndex, 2 * k];
            camera.LocalEulerAngles = MetaInfo.playerCarCameraList[_carIndex, 2 * k + 1];
        }
    }
}
