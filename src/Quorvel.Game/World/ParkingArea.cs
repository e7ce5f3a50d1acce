using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>
/// A parking bay: a trigger painted on the ground. It counts the car's corner markers inside it, shows
/// a green outline while the whole car stands in it (facing the bay's way, for a directional bay) and
/// clears once the car is in park. A turntable never clears: in park it turns itself and the car.
/// </summary>
public sealed class ParkingArea : Component
{
    public const string NormalMaterialPath = "Materials/Line_Y";
    public const string EndMaterialPath = "Materials/Line_G";
    public const float TurnSpeed = 10f;

    private bool _isDirection = true;
    private bool _isRotate = true;
    private Material? _normalMaterial;
    private Material? _endMaterial;

    public int triggerEnterCount;
    public GameObject? targetobject;
    private PlayerController? _car;

    /// <summary>The player car whose gear clears the bay, found with <see cref="targetobject"/>.</summary>
    public PlayerController? Car
    {
        get
        {
            // the run may hand the bay its car after the bay's first tick
            if (_car?.GameObject != targetobject)
                _car = targetobject?.GetComponent<PlayerController>();
            return _car;
        }
    }

    /// <summary>The run this bay reports to; none outside a run.</summary>
    public IStageEvents? Events { get; set; }

    /// <summary>The car must face the bay's forward direction.</summary>
    public bool IsDirection { get => _isDirection; set => _isDirection = value; }

    /// <summary>The bay is a turntable.</summary>
    public bool IsRotate { get => _isRotate; set => _isRotate = value; }

    /// <summary>Outline while the car is not fully inside; "Materials/Line_Y" when left empty.</summary>
    public Material? NormalMaterial { get => _normalMaterial; set => _normalMaterial = value; }

    /// <summary>Outline while the car is fully inside; "Materials/Line_G" when left empty.</summary>
    public Material? EndMaterial { get => _endMaterial; set => _endMaterial = value; }

    protected override void Start()
    {
        if (!WorldLinks.InGameScene(GameObject))
            return;
        _normalMaterial ??= Resources.Load<Material>(NormalMaterialPath);
        _endMaterial ??= Resources.Load<Material>(EndMaterialPath);
        if (!_isRotate && Transform.ChildCount > 0)
            Transform.GetChild(0).GameObject.SetActive(_isDirection);
        SetMeterialColor();
    }

    /// <summary>All four corners are inside and, for a directional bay, the car faces less than 90° off its way.</summary>
    public bool targetInCollider()
    {
        if (triggerEnterCount < 4)
            return false;
        if (!_isDirection)
            return true;
        if (targetobject is null || targetobject.IsDestroyed)
            return false;
        return Vector3.Dot(targetobject.Transform.Forward, Transform.Forward) > 0f;
    }

    /// <summary>Paints the outline green while the car is inside, yellow otherwise; turntables keep their look.</summary>
    public void SetMeterialColor()
    {
        if (_isRotate)
            return;
        var material = targetInCollider() ? _endMaterial : _normalMaterial;
        if (material is null)
            return;
        foreach (var child in Transform.Children)
        {
            if (child.GameObject.GetComponent<MeshRenderer>() is { } renderer)
                renderer.SharedMaterial = material;
            else
                foreach (var grandchild in child.Children)
                    if (grandchild.GameObject.GetComponent<MeshRenderer>() is { } inner)
                        inner.SharedMaterial = material;
        }
    }

    protected override void OnTriggerEnter(Collider other) => Count(other, +1);

    protected override void OnTriggerExit(Collider other) => Count(other, -1);

    protected override void Update()
    {
        if (!WorldLinks.InGameScene(GameObject) || Car is not { IsDestroyed: false, Gear: DriveGear.Park } || !targetInCollider())
            return;
        if (_isRotate)
            Turn(Time.DeltaTime * TurnSpeed);
        else
            Clear();
        Events?.RefreshMission(false, true);
    }

    private void Count(Collider other, int step)
    {
        if (!WorldLinks.IsCornerMarker(other))
            return;
        triggerEnterCount += step;
        SetMeterialColor();
        Events?.RefreshMission(targetInCollider(), false);
    }

    private void Turn(float degrees)
    {
        var turn = Angles.AngleAxis(degrees, Vector3.UnitY);
        Transform.Rotation = turn * Transform.Rotation;
        if (targetobject is { IsDestroyed: false } car)
        {
            var t = car.Transform;
            t.Position = Transform.Position + Vector3.Transform(t.Position - Transform.Position, turn);
            t.Rotation = turn * t.Rotation;
        }
        WorldLinks.PlaySfxOnce("Sounds/SFX/rotate");
    }

    // leaving "MissionObject" first makes the new remaining count visible at once
    private void Clear()
    {
        var missions = Transform.Parent;
        Transform.SetParent(missions?.Parent, true);
        WorldLinks.PlaySfx("Sounds/SFX/dingdong");
        GameObject.Destroy(GameObject);
    }
}
