using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>
/// Owner of the stage camera's mode and orbit: places "MainCameraTarget" around the car's camera pivot
/// at one of three distances (farther in reverse) or at the cockpit pose, and orbits it by drags over
/// the screen. Mode and angles come from the device settings and go back to them when the stage ends.
/// </summary>
public sealed partial class CameraControlButton : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    public const int Near = 0, Middle = 1, Far = 2, Cockpit = 3;

    public const float DefaultYRot = 0.90757126f;
    public const float DefaultXRot = -1.5707964f;
    public const float MinYRot = 0.2617994f;
    public const float MaxYRot = 1.3089969f;
    public const float FullTurn = 6.2831855f;

    private static readonly float[] _distances = [20f, 25f, 30f];
    private static readonly float[] _reverseDistances = [25f, 30f, 35f];

    public GameView? _gameView;

    /// <summary>"MainCameraTarget".</summary>
    public GameObject? _mainCamera;

    public CameraTraking? _cameraTracking;

    // the player car, whose gear sets the reverse distance
    private PlayerController? _car;

    /// <summary>Orbit elevation, radians.</summary>
    public float yRot = DefaultYRot;

    /// <summary>Orbit azimuth, radians; −π/2 puts the camera behind the car.</summary>
    public float xRot = DefaultXRot;

    public float distance = 10f;

    /// <summary>0 near, 1 middle, 2 far, 3 cockpit.</summary>
    public int type = Middle;

    private static bool IsPaused => Time.TimeScale == 0f;

    public int GetCameraType() => type;

    /// <summary>Finds the orbit point, the follower and the player car, then places the orbit point.</summary>
    public void SetCamera()
    {
        FindCameras();
        _cameraTracking?.SetImmidiatly(type == Cockpit);
        SetCameraTransform();
    }

    /// <summary>Places "MainCameraTarget" for the current mode, gear and angles.</summary>
    public void SetCameraTransform()
    {
        if (_mainCamera is null || _mainCamera.IsDestroyed)
            FindCameras();
        if (_mainCamera is null)
            return;
        var target = _mainCamera.Transform;
        if (type == Cockpit)
        {
            distance = 0f;
            int car = CarIndex();
            target.LocalPosition = MetaInfo.playerCarCameraList[car, 6];
            target.LocalEulerAngles = MetaInfo.playerCarCameraList[car, 7];
            return;
        }
        bool reverse = _car is { IsDestroyed: false } && _car.Gear == DriveGear.Reverse;
        int mode = Math.Clamp(type, Near, Far);
        distance = reverse ? _reverseDistances[mode] : _distances[mode];
        yRot = Math.Clamp(yRot, MinYRot, MaxYRot);
        xRot %= FullTurn;
        target.LocalPosition = OrbitOffset(distance, xRot, yRot);
        if (target.Parent is { } pivot)
            target.LookAt(pivot.Position);
    }

    /// <summary>Next mode: near, middle, far, cockpit, near again.</summary>
    public void ChangeCameraStatus()
    {
        type = (type + 1) % 4;
        _cameraTracking?.SetImmidiatly(type == Cockpit);
        _gameView?.Refresh();
        SetCameraTransform();
    }

    /// <summary>The default middle view moved as if dragged by <paramref name="targetPos"/> pixels.</summary>
    public void TutorialCameraCon(Vector3 targetPos)
    {
        type = Middle;
        _cameraTracking?.SetImmidiatly(false);
        yRot = DefaultYRot - targetPos.Y / 1000f;
        xRot = DefaultXRot - targetPos.X / 500f;
        SetCameraTransform();
    }

    /// <summary>Where an orbit of <paramref name="radius"/> at azimuth <paramref name="x"/> and elevation <paramref name="y"/> puts the camera.</summary>
    public static Vector3 OrbitOffset(float radius, float x, float y) =>
        new(radius * MathF.Cos(x) * MathF.Cos(y), radius * MathF.Sin(y), radius * MathF.Sin(x) * MathF.Cos(y));

    public void OnPointerDown(PointerEventData eventData) { }

    public void OnDrag(PointerEventData eventData)
    {
        if (type == Cockpit || IsPaused)
            return;
        _cameraTracking?.SetImmidiatly(true);
        Orbit(eventData.Delta);
    }

    public void OnPointerUp(PointerEventData? eventData)
    {
        if (type == Cockpit)
            return;
        _cameraTracking?.SetImmidiatly(false); // also while paused, or the view would keep snapping
        if (eventData is not null && !IsPaused)
            Orbit(eventData.Delta);
    }

    private void Orbit(Vector2 delta)
    {
        yRot += delta.Y / -1000f;
        xRot += delta.X / -500f;
        SetCameraTransform();
    }

    private void FindCameras()
    {
        _mainCamera = GameObject.Find(CameraTraking.TargetName);
        _cameraTracking = GameObject.Find("MainCamera")?.GetComponent<CameraTraking>();
        if (_car is not { IsDestroyed: false })
            _car = GameObject.FindObjectOfType<PlayerController>();
    }

    private static int CarIndex()
    {
        int car = MainManager.Instance.GetCarIndex();
        return (uint)car < (uint)MetaInfo.playerCarCameraList.GetLength(0) ? car : 0;
    }
}
