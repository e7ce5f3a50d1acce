using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>
/// The ghost car of a multi race: a car model that never collides or triggers, moved sample by sample
/// along a <see cref="RecordCar"/> with its wheels turning to the distance it travels.
/// </summary>
public sealed class GhostObject : Component
{
    /// <summary>The ghost's template, instantiated under "Player" when a multi stage is set up.</summary>
    public const string TemplatePath = "Prefabs/InGame/Player/Ghost";
    public const string MaterialPath = "Materials/Cars_Ghost";

    /// <summary>Playback results: past the end (holding the last pose), moving, the driver cleared, failed.</summary>
    public const int StatusEnded = 0, StatusMoving = 1, StatusCleared = 2, StatusFailed = 3;

    // degrees a wheel turns per world unit of forward travel
    private const float WheelDegreesPerUnit = 114f;

    private int _carIndex = -1;
    private RecordCar _recordCar = new();
    private int _frame;
    private Sequence? _seqPos, _seqRot, _seqTire;
    private float _moveDistance;
    private GameObject? _carObject;

    /// <summary>The car model shown, once <see cref="SetCar"/> has built it.</summary>
    public GameObject? CarObject => _carObject;

    public int CarIndex => _carIndex;

    /// <summary>Forward travel so far, in world units.</summary>
    public float MoveDistance => _moveDistance;

    public void SetRecordCar(RecordCar recordCar) => _recordCar = recordCar ?? throw new ArgumentNullException(nameof(recordCar));

    public RecordCar GetRecordCar() => _recordCar;

    /// <summary>Builds the model of car <paramref name="carIndex"/> (−1: one of the first four) in the ghost's look.</summary>
    public void SetCar(int carIndex)
    {
        _seqPos = Tween.Sequence();
        _seqRot = Tween.Sequence();
        _seqTire = Tween.Sequence();
        _carIndex = carIndex == -1 ? Rng.Range(0, 4) : carIndex;
        if (_carIndex < 0 || _carIndex >= MetaInfo.playerCarList.Count)
            throw new ArgumentOutOfRangeException(nameof(carIndex), carIndex,
                $"The ghost's car index must be -1 or below {MetaInfo.playerCarList.Count}. Check the recording's carIndex.");
        string path = PlayerController.ModelFolder + MetaInfo.playerCarList[_carIndex];
        if (Resources.Load<GameObject>(path) is not { } template)
        {
            Debug.LogWarning("GhostObject: no car model " + path);
            return;
        }
        _carObject = GameObject.Instantiate(template, Transform);
        Dress(_carObject, Resources.Load<Material>(MaterialPath));
    }

    // the ghost is seen, never touched: its layer ignores every other and its colliders are off
    private static void Dress(GameObject model, Material? material)
    {
        Paint(model, material);
        foreach (var child in model.Transform.Children)
            if (child.Name != "Shadow")
                Paint(child.GameObject, material);
        foreach (var collider in model.GetComponentsInChildren<Collider>())
            collider.Enabled = false;
    }

    private static void Paint(GameObject part, Material? material)
    {
        part.Layer = StageLayers.Ghost;
        if (material is not null && part.GetComponent<Renderer>() is { } renderer)
            renderer.SharedMaterial = material;
    }

    /// <summary>Moves the ghost to sample <paramref name="frame"/> over <paramref name="animationTime"/> seconds.</summary>
    public int SetAnimation(int frame, float animationTime)
    {
        _frame = frame;
        Stop();
        if (_recordCar.gameClearFrame != -1 && frame >= _recordCar.gameClearFrame)
            return StatusCleared;
        if (_recordCar.gameOverFrame != -1 && frame >= _recordCar.gameOverFrame)
            return StatusFailed;
        int n = Math.Min(_recordCar.listPosition.Count, _recordCar.listEulerAngles.Count);
        if (n == 0)
            return StatusEnded;
        int sample = frame < n ? frame : n - 1;
        MoveTo(_recordCar.listPosition[sample], _recordCar.listEulerAngles[sample], animationTime);
        return frame < n ? StatusMoving : StatusEnded;
    }

    private void MoveTo(Vector3 position, Vector3 eulerAngles, float time)
    {
        float travel = Vector3.Dot(position - Transform.Position, Transform.Forward);
        _moveDistance += travel;
        _seqPos = Tween.Sequence().Append(Transform.TweenMove(position, time).SetEase(Ease.Linear));
        _seqTire = Tween.Sequence();
        foreach (var wheel in Wheels())
            _seqTire.Join(wheel.TweenLocalRotate(new Vector3(travel * WheelDegreesPerUnit, 0f, 0f), time, RotateMode.LocalAxisAdd)
                .SetEase(Ease.Linear));
        _seqRot = Tween.Sequence().Append(Transform.TweenRotate(eulerAngles, time).SetEase(Ease.Linear));
    }

    // the car kit's wheels: its body and shadow do not turn
    private IEnumerable<Transform> Wheels() =>
        _carObject is null ? [] : _carObject.Transform.Children.Where(c => c.Name.StartsWith("Wheel", StringComparison.Ordinal));

    private void Stop()
    {
        _seqPos?.Kill();
        _seqRot?.Kill();
        _seqTire?.Kill();
    }

    protected override void OnDestroy() => Stop();
}
