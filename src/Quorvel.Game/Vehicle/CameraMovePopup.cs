using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>
/// The fly-over before a stage: the main camera circles slowly around a point that glides from the car
/// over every remaining bay and back, on real time while the game is paused, until the player closes it.
/// </summary>
public sealed class CameraMovePopup : ViewBase
{
    /// <summary>Seconds the glide takes per bay.</summary>
    public const float SecondsPerPoint = 5f;

    /// <summary>Orbit speed, radians per second.</summary>
    public const float TurnRate = 0.125f;

    public Image? _imgBg;
    public GameObject? _cameraTarget;
    public Text? _lblComment;
    public Button? _btnClose;
    public GameObject? _camera;
    public LambdaFunc? _exitCallback;
    public float yRot = CameraControlButton.DefaultYRot;
    public float xRot = CameraControlButton.DefaultXRot;
    public float distance = 30f;

    [NonSerialized] private Tween? _flight;

    public static string GetViewName() => nameof(CameraMovePopup);

    /// <summary>The glide's current tween, while the popup is up.</summary>
    public Tween? Flight => _flight;

    protected override void SetChild()
    {
        _imgBg = Child<Image>("imgBg");
        _lblComment = Child<Text>("imgBg/lblComment");
        _btnClose = Child<Button>("imgBg/btnClose");
        _cameraTarget = transform.Find("CameraTarget")?.GameObject;
        Bind(_btnClose, OnClickClose);
    }

    /// <summary>
    /// Option "exit": what to run once the popup closes. Option "stage": the built stage to fly over (the
    /// stage standing in the scene without it). Option "targets": points to fly over when it has no bays.
    /// </summary>
    public override void Initialize(Dictionary<string, object> options)
    {
        SetChild();
        _exitCallback = ViewOptions.TryGet(options, "exit", out LambdaFunc exit) ? exit : null;
        ViewOptions.TryGet(options, "targets", out IEnumerable<Vector3> targets);
        var stage = ViewOptions.TryGet(options, "stage", out BuiltStage built) ? built : BuiltStage.FindInScene();
        _camera = GameObject.Find("MainCamera");
        StartFlight(stage, targets);
    }

    public void OnClickClose()
    {
        if (!CanClick())
            return;
        Close();
    }

    public override void BackKeyAction() => Close();

    public override void Hide()
    {
        StopFlight();
        base.Hide();
    }

    protected override void OnDestroy() => StopFlight();

    private void Close()
    {
        PlayClick(_btnClose?.GameObject);
        UIManager.Instance.Hide(GetViewName(), false);
        var exit = _exitCallback;
        _exitCallback = null;
        exit?.Invoke();
    }

    private void StartFlight(BuiltStage stage, IEnumerable<Vector3>? fallback)
    {
        StopFlight();
        if (_cameraTarget is null)
            return;
        _cameraTarget.Transform.Position = Flat(StartPoint(stage));
        var points = BayPoints(stage);
        if (points.Count == 0 && fallback is not null)
            points.AddRange(fallback.Select(Flat));
        _flight = points.Count > 0
            ? _cameraTarget.Transform.TweenPath(points, SecondsPerPoint * points.Count, PathType.CatmullRom, 10)
                .SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo)
            : Tween.Float(0f, 1f, SecondsPerPoint, _ => { }).SetLoops(-1); // nothing to visit: circle the car
        _flight.SetUpdate(true).OnUpdate(PlaceCamera);
    }

    private void StopFlight()
    {
        _flight?.Kill();
        _flight = null;
    }

    /// <summary>Turns the orbit on by the frame's real time and puts the camera on it, looking at the glide point.</summary>
    public void PlaceCamera()
    {
        if (_camera is null || _camera.IsDestroyed || _cameraTarget is null)
            return;
        xRot += Time.UnscaledDeltaTime * TurnRate;
        yRot = Math.Clamp(yRot, CameraControlButton.MinYRot, CameraControlButton.MaxYRot);
        xRot %= CameraControlButton.FullTurn;
        var centre = _cameraTarget.Transform.Position;
        _camera.Transform.Position = centre + CameraControlButton.OrbitOffset(distance, xRot, yRot);
        _camera.Transform.LookAt(centre);
    }

    private static Vector3 StartPoint(BuiltStage stage)
    {
        if (stage.Player is { IsDestroyed: false } car)
            return car.Transform.Position;
        return GameObject.FindObjectOfType<PlayerController>()?.Transform.Position ?? Vector3.Zero;
    }

    /// <summary>The remaining bays and goals, in order.</summary>
    private static List<Vector3> BayPoints(BuiltStage stage) =>
        stage.MissionObject is { IsDestroyed: false } missions ? missions.Children.Select(b => Flat(b.Position)).ToList() : [];

    private static Vector3 Flat(Vector3 p) => p with { Y = 0f };
}
