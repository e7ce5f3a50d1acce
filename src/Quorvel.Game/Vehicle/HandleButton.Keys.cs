using Quorvel.Platform;

namespace Quorvel.Game;

public sealed partial class HandleButton
{
    /// <summary>How fast held steering keys turn the wheel, degrees per second (full lock in 0.75 s).</summary>
    public float keySteerSpeed = 720f;

    /// <summary>How fast the wheel follows the gamepad stick, degrees per second.</summary>
    public float stickSteerSpeed = 1440f;

    /// <summary>Stick travel that is ignored, so a resting stick lets the wheel return.</summary>
    public float stickDeadZone = 0.15f;

    /// <summary>
    /// Left/A turn the wheel counter-clockwise, Right/D clockwise, at a steady rate; the gamepad stick
    /// leads it towards its own lock. True while keys or the stick hold the wheel, so it does not return.
    /// </summary>
    private bool SteerByKeys()
    {
        if (IsPaused || _isHandling)
            return false;
        int keys = (Held(Key.Left, Key.A) ? 1 : 0) - (Held(Key.Right, Key.D) ? 1 : 0);
        if (keys != 0)
        {
            SetAngle(_RotZ + keys * keySteerSpeed * Time.DeltaTime);
            return true;
        }
        float stick = Input.GetAxis(GamepadAxis.LeftX);
        if (MathF.Abs(stick) <= stickDeadZone)
            return false;
        float target = -stick * MaxAngle;
        float step = stickSteerSpeed * Time.DeltaTime;
        SetAngle(_RotZ + Math.Clamp(target - _RotZ, -step, step));
        return true;
    }

    private static bool Held(Key a, Key b) => Input.GetKey(a) || Input.GetKey(b);
}
