using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>
/// The on-screen steering wheel: a drag around its centre turns it up to one and a half turns each way
/// (positive is counter-clockwise); released, it returns to centre at <see cref="_toZeroVelocity"/>,
/// which the car sets from its speed. A touch on the hub honks. Keys and the gamepad stick turn it too.
/// </summary>
public sealed partial class HandleButton : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    public const float MaxAngle = 540f;

    /// <summary>A touch closer than this to the centre is on the hub.</summary>
    public const float HubRadius = 50f;

    public const string HornSound = "Sounds/SFX/horn";

    /// <summary>Last touch position relative to the wheel centre, canvas units.</summary>
    public Vector2 _point;

    /// <summary>Wheel angle in degrees, −540…540; positive is counter-clockwise.</summary>
    public float _RotZ;

    public bool _isHandling;

    /// <summary>Return-to-centre speed in degrees per second; the car overwrites it every physics step.</summary>
    public float _toZeroVelocity = 100f;

    private int _pointerId = -1;

    private static bool IsPaused => Time.TimeScale == 0f;

    public float GetAngle() => _RotZ;

    public void SetToZeroVelocity(float velocity) => _toZeroVelocity = velocity;

    /// <summary>Turns a released wheel towards centre by at most <paramref name="angle"/> degrees.</summary>
    public void SetRotateToZero(float angle)
    {
        if (_isHandling)
            return;
        _RotZ = _RotZ >= 0f ? MathF.Max(0f, _RotZ - angle) : MathF.Min(0f, _RotZ + angle);
        SetAngle(_RotZ);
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
        SetAngle(_RotZ + StepAngle(_point, q));
        _point = q;
    }

    public void OnPointerUp(PointerEventData? eventData)
    {
        if (eventData is null || eventData.PointerId == _pointerId)
            _isHandling = false;
    }

    protected override void Update()
    {
        if (!SteerByKeys())
            SetRotateToZero(Time.DeltaTime * _toZeroVelocity);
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

    private void SetAngle(float angle)
    {
        _RotZ = Math.Clamp(angle, -MaxAngle, MaxAngle);
        Transform.LocalRotation = Angles.AngleAxis(_RotZ, Vector3.UnitZ);
    }

    private Vector2 RootCanvasSize()
    {
        Canvas? root = null;
        for (var t = Transform; t is not null; t = t.Parent)
            if (t.GameObject.GetComponent<Canvas>() is { } canvas)
                root = canvas;
        return root?.Size ?? new Vector2(1280f, 720f);
    }
}
