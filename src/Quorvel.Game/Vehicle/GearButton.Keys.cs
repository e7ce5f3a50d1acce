using Quorvel.Platform;

namespace Quorvel.Game;

public sealed partial class GearButton
{
    /// <summary>Knob speed when keys move the lever, canvas units per second (park to drive in about 0.2 s).</summary>
    public float keyKnobSpeed = 960f;

    private int _keyTarget = -1;

    /// <summary>The gear the keys are moving the lever to, or −1.</summary>
    public int KeyTarget => _keyTarget;

    protected override void Update()
    {
        if (IsPaused || _isClick)
            return;
        ReadKeys();
        SlideToKeyTarget();
    }

    /// <summary>Q and the left shoulder move one detent up (towards park), E and the right shoulder one down; 1–4 pick P, R, N, D.</summary>
    private void ReadKeys()
    {
        int from = _keyTarget >= 0 ? _keyTarget : _cursorIndex;
        if (Input.GetKeyDown(Key.Q) || Input.GetButtonDown(GamepadButton.LeftBumper))
            _keyTarget = Math.Min(from + 1, _listGear.Count - 1);
        if (Input.GetKeyDown(Key.E) || Input.GetButtonDown(GamepadButton.RightBumper))
            _keyTarget = Math.Max(from - 1, 0);
        for (int digit = 0; digit < _listGear.Count; digit++)
            if (Input.GetKeyDown(Key.Digit1 + digit))
                _keyTarget = _listGear.Count - 1 - digit;
    }

    /// <summary>Slides the knob towards the chosen detent through the ones between, as a drag would.</summary>
    private void SlideToKeyTarget()
    {
        if (_keyTarget < 0 || _objCursor is null)
            return;
        float y = _objCursor.Transform.LocalPosition.Y;
        float target = _listGear[_keyTarget];
        float step = keyKnobSpeed * Time.DeltaTime;
        bool arrives = MathF.Abs(target - y) <= step;
        float next = arrives ? target : y + MathF.Sign(target - y) * step;
        MoveObject(Transform.TransformPoint(new System.Numerics.Vector3(KnobX, next, 0f)), arrives);
        if (!arrives)
            return;
        _keyTarget = -1;
        _gameView?.Refresh();
    }
}
