using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>
/// The gamepad as a driver: the left stick leads the wheel towards its own lock, the left shoulder moves
/// the lever one position up (towards park) and the right one down, the right trigger is the accelerator
/// and the left one the brake.
/// </summary>
public sealed class GamepadDriver : IDriver
{
    /// <summary>How fast the wheel follows the stick, degrees per second.</summary>
    public float stickSteerSpeed = 1440f;

    /// <summary>Stick travel that is ignored, so a resting stick lets the wheel return.</summary>
    public float stickDeadZone = 0.15f;

    /// <summary>Trigger travel that counts as a pressed pedal.</summary>
    public float triggerThreshold = 0.3f;

    private readonly LeverTravel _lever = new();
    private readonly PedalButtons _pedals = new();

    public void Drive(PlayerController car, DriveInput input)
    {
        Steer(input);
        _lever.Step(input, Time.FixedDeltaTime, Input.GetButtonDownSinceStep(GamepadButton.LeftBumper),
            Input.GetButtonDownSinceStep(GamepadButton.RightBumper));
        _pedals.Apply(input, Input.GetAxis(GamepadAxis.RightTrigger) > triggerThreshold,
            Input.GetAxis(GamepadAxis.LeftTrigger) > triggerThreshold);
    }

    private void Steer(DriveInput input)
    {
        float stick = Input.GetAxis(GamepadAxis.LeftX);
        if (input.IsWheelHeld || MathF.Abs(stick) <= stickDeadZone)
            return;
        float target = -stick * DriveInput.MaxWheelAngle;
        float step = stickSteerSpeed * Time.FixedDeltaTime;
        input.SetWheel(input.WheelAngle + Math.Clamp(target - input.WheelAngle, -step, step));
    }
}
