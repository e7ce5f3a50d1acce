using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>
/// The on-screen steering wheel. It shows the car's wheel angle; a drag around its centre turns the car's
/// wheel up to one and a half turns each way (positive is counter-clockwise) and holds it while the finger
/// stays down. A touch on the hub honks.
/// </summary>
public sealed class HandleButton : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    /// <summary>A touch closer than this to the centre is on the hub.</summary>
    public const float HubRadius = 50f;

    public const string HornSound = "Sounds/SFX/horn";

    /// <summary>Last touch position relative to the wheel centre, canvas units.</summary>
    public Vector2 _point;

    /// <summary>A steering drag is in progress.</summary>
    public bool _isHandling;

    // the angle shown: the car's, or the one a finger turned it to until the car's next step takes it
    private float _RotZ;
    private readonly TouchHandOff _touch = new();
    private int _pointerId = -1;
    [NonSerialized] private PlayerController? _car;

    private static bool IsPaused => Time.TimeScale == 0f;

    /// <summary>The angle the wheel shows, degrees.</summary>
    public float GetAngle() => _RotZ;

    /// <summary>Shows <paramref name="car"/>'s wheel and lets touches turn it.</summary>
    public void Bind(PlayerController car)
    {
        _car = car;
        ShowAngle(car.WheelAngle);
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (IsPaused)
            return;
        _isHandling = true;
        _pointerId = eventData.PointerId;
        _point = TouchVector(eventData.Position);
        if (_point.Length() >= HubRadius)
            return;
        _isHandling = false;
        AudioManager.Instance.PlaySFX(HornSound);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (IsPaused || !_isHandling || eventData.PointerId != _pointerId)
            return;
        var q = TouchVector(eventData.Position);
        float angle = _touch.IsWaiting(_car) ? _RotZ : _car?.WheelAngle ?? _RotZ;
        ShowAngle(Math.Clamp(angle + StepAngle(_point, q), -DriveInput.MaxWheelAngle, DriveInput.MaxWheelAngle));
        _touch.Give(_car);
        _point = q;
    }

    public void OnPointerUp(PointerEventData? eventData)
    {
        if (eventData is null || eventData.PointerId == _pointerId)
            _isHandling = false;
    }

    /// <summary>The touch part of the car's step: the angle a finger turned the wheel to, and the hold while it stays.</summary>
    internal void ApplyTouch(DriveInput input)
    {
        if (_touch.Take())
            input.SetWheel(_RotZ);
        else if (_isHandling)
            input.HoldWheel();
    }

    protected override void Update()
    {
        if (_car is { IsDestroyed: false } car && !_touch.IsWaiting(car))
            ShowAngle(car.WheelAngle);
    }

    /// <summary>The signed angle in degrees from <paramref name="from"/> to <paramref name="to"/> about the centre.</summary>
    public static float StepAngle(Vector2 from, Vector2 to)
    {
        float lengths = from.Length() * to.Length();
        if (lengths < 1e-15f)
            return 0f;
        float angle = MathF.Acos(Math.Clamp(Vector2.Dot(from, to) / lengths, -1f, 1f)) * Angles.Rad2Deg;
        return from.X * to.Y - from.Y * to.X < 0f ? -angle : angle;
    }

    /// <summary>
    /// A screen pixel relative to the wheel centre in canvas units: the screen is mapped onto the UI
    /// root's rectangle around the canvas centre (640, 360), then the wheel's position is taken off.
    /// </summary>
    public Vector2 TouchVector(Vector2 screen)
    {
        var size = Screen.Size;
        var canvas = RootCanvasSize();
        var centre = new Vector2(MathF.Floor(size.X / 2f), MathF.Floor(size.Y / 2f));
        var wheel = new Vector2(Transform.Position.X, Transform.Position.Y) - Canvas.Center;
        return (screen - centre) * canvas / size - wheel;
    }

    private void ShowAngle(float angle)
    {
        if (angle == _RotZ)
            return;
        _RotZ = angle;
        Transform.LocalRotation = Angles.AngleAxis(angle, Vector3.UnitZ);
    }

    private Vector2 RootCanvasSize()
    {
        Canvas? root = null;
        for (var t = Transform; t is not null; t = t.Parent)
            if (t.GameObject.GetComponent<Canvas>() is { } canvas)
                root = canvas;
        return root?.Size ?? ReferenceCanvas.Size;
    }
}
