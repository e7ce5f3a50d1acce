using Quorvel.Platform;

namespace Quorvel.Game;

public sealed partial class GearButton
{
    /// <summary>How fast the knob slides to a gear chosen elsewhere, canvas units per second (park to drive in about 0.2 s).</summary>
    public float knobSlideSpeed = 960f;

    private bool _isSliding;
    private bool _releasePending;

    /// <summary>Follows the car's gear once no finger is on the lever and the car has what the finger chose.</summary>
    protected override void Update()
    {
        if (_car is not { IsDestroyed: false } car || _isClick || _touch.IsWaiting(car))
            return;
        if (_releasePending)
        {
            _releasePending = false;
            CameraControl()?.SetCameraTransform();
            _gameView?.Refresh();
        }
        SlideTo((int)car.Gear);
    }

    /// <summary>
    /// Slides the knob towards <paramref name="gear"/>'s detent as a drag would, with a click at each gear
    /// it passes. A knob left between detents in the gear shown stays there.
    /// </summary>
    private void SlideTo(int gear)
    {
        if (!_isSliding && gear == _cursorIndex)
            return;
        _isSliding = true;
        float y = _objCursor?.Transform.LocalPosition.Y ?? _listGear[gear];
        float target = _listGear[gear];
        float step = knobSlideSpeed * Time.DeltaTime;
        bool arrives = MathF.Abs(target - y) <= step;
        MoveKnob(arrives ? target : y + MathF.Sign(target - y) * step, arrives);
        if (!arrives)
            return;
        _isSliding = false;
        _gameView?.Refresh();
    }
}
