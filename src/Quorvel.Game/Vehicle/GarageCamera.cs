using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>
/// The garage showroom camera: a drag orbits it around the car on display and raises or lowers it
/// (between 0.2 and 2 units); the view follows the drag with a soft two-second ease.
/// </summary>
public sealed class GarageCamera : Component
{
    public const float MinHeight = 0.2f, MaxHeight = 2f;

    /// <summary>Seconds of the ease towards the dragged orbit.</summary>
    public const float EaseSeconds = 2f;

    public Vector3 lastPos;
    public Vector3 delta;
    public float xPhase, yPhase;
    public float xPhaseTarget, yPhaseTarget;
    public float xSensitivity = 0.01f;
    public float ySensitivity = 0.01f;
    public float radius = 12f;
    public float xShift;
    public Vector3 targetPosition;
    public GameObject? target;
    public Camera? garageCamera;

    // the newest pair of eases and the pair before it: a fresh ease only starts moving a frame later
    [NonSerialized] private Tween? _xTween, _yTween, _xPrevious, _yPrevious;

    protected override void Update()
    {
        ReadTouch();
        xPhaseTarget += delta.X * xSensitivity;
        yPhaseTarget = Math.Clamp(yPhaseTarget - delta.Y * ySensitivity, MinHeight, MaxHeight);
        // a fresh ease every frame gives the orbit its lag; each one only leads for one frame, so
        // older ones are let go instead of piling up
        _xPrevious?.Kill();
        _yPrevious?.Kill();
        (_xPrevious, _yPrevious) = (_xTween, _yTween);
        _xTween = Tween.To(() => xPhase, v => xPhase = v, xPhaseTarget, EaseSeconds).SetTarget(this);
        _yTween = Tween.To(() => yPhase, v => yPhase = v, yPhaseTarget, EaseSeconds).SetTarget(this);
        Place();
        delta = Vector3.Zero;
    }

    protected override void OnDestroy()
    {
        foreach (var tween in new[] { _xTween, _yTween, _xPrevious, _yPrevious })
            tween?.Kill();
    }

    private void ReadTouch()
    {
        // a drag on a popup (a settings slider) is the popup's, not the showroom's
        var pointers = EventSystem.Current.ScenePointers();
        if (pointers.Count == 0)
            return;
        var touch = pointers[0];
        var position = new Vector3(touch.Position, 0f);
        if (touch.Phase == PointerPhase.Began)
            lastPos = position;
        else if (touch.Phase == PointerPhase.Moved)
        {
            delta = position - lastPos;
            lastPos = position;
        }
    }

    /// <summary>On the orbit around <see cref="target"/>, looking at it, shifted sideways by <see cref="xShift"/>.</summary>
    private void Place()
    {
        if (target is null || target.IsDestroyed)
            return;
        var camera = garageCamera is not null ? garageCamera.Transform : Transform;
        var centre = target.Transform.Position;
        targetPosition = centre + new Vector3(MathF.Sin(xPhase) * radius, yPhase, MathF.Cos(xPhase) * radius);
        camera.Position = targetPosition;
        camera.LookAt(centre);
        camera.Position -= camera.Right * xShift;
    }
}
