using Quorvel.Platform;

namespace Quorvel.Game;

public sealed partial class BreakAccelButton
{
    /// <summary>Trigger travel that counts as a pressed pedal.</summary>
    public float triggerThreshold = 0.3f;

    private bool _accelTrigger, _brakeTrigger, _accelTriggerBefore, _brakeTriggerBefore;

    /// <summary>
    /// The keyboard path, in this order: accelerator pressed this frame, brake pressed this frame (each
    /// with a game view refresh), accelerator held, brake held, then a released pedal returns to none
    /// (with a refresh). X is the accelerator, Z the brake; W/Up and S/Down and the gamepad's right and
    /// left triggers act the same. Pedal images are not recoloured here.
    /// </summary>
    protected override void Update()
    {
        ReadTriggers();
        if (IsPaused)
            return;
        if (Pressed(Key.X, Key.W, Key.Up, _accelTrigger && !_accelTriggerBefore))
            Set(Accel, true);
        if (Pressed(Key.Z, Key.S, Key.Down, _brakeTrigger && !_brakeTriggerBefore))
            Set(Brake, true);
        if (Held(Key.X, Key.W, Key.Up, _accelTrigger))
            Set(Accel, false);
        if (Held(Key.Z, Key.S, Key.Down, _brakeTrigger))
            Set(Brake, false);
        if (Released(Key.X, Key.W, Key.Up, !_accelTrigger && _accelTriggerBefore, _accelTrigger))
            Set(None, true);
        if (Released(Key.Z, Key.S, Key.Down, !_brakeTrigger && _brakeTriggerBefore, _brakeTrigger))
            Set(None, true);
    }

    private void Set(int state, bool refresh)
    {
        _cursorIndex = state;
        if (refresh)
            _gameView?.Refresh();
    }

    private void ReadTriggers()
    {
        (_accelTriggerBefore, _brakeTriggerBefore) = (_accelTrigger, _brakeTrigger);
        _accelTrigger = Input.GetAxis(GamepadAxis.RightTrigger) > triggerThreshold;
        _brakeTrigger = Input.GetAxis(GamepadAxis.LeftTrigger) > triggerThreshold;
    }

    private static bool Pressed(Key a, Key b, Key c, bool trigger) =>
        Input.GetKeyDown(a) || Input.GetKeyDown(b) || Input.GetKeyDown(c) || trigger;

    private static bool Held(Key a, Key b, Key c, bool trigger) =>
        Input.GetKey(a) || Input.GetKey(b) || Input.GetKey(c) || trigger;

    /// <summary>A key of the pedal released this frame while none of its other keys is still held.</summary>
    private static bool Released(Key a, Key b, Key c, bool trigger, bool triggerHeld) =>
        (Input.GetKeyUp(a) || Input.GetKeyUp(b) || Input.GetKeyUp(c) || trigger) && !Held(a, b, c, triggerHeld);
}
