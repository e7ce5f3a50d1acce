using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>
/// The keyboard as a driver: Left/A and Right/D turn the wheel at a steady rate, Q and E move the lever one
/// position up (towards park) or down, 1–4 pick P, R, N, D, and X, W or Up press the accelerator while
/// Z, S or Down press the brake. A key pressed between two steps acts in the next one.
/// </summary>
public sealed class KeyboardDriver : IDriver
{
    private static readonly Key[] _accelKeys = [Key.X, Key.W, Key.Up];
    private static readonly Key[] _brakeKeys = [Key.Z, Key.S, Key.Down];

    private readonly LeverTravel _lever = new();
    private readonly PedalButtons _pedals = new();

    /// <summary>How fast held steering keys turn the wheel, degrees per second (full lock in 0.75 s).</summary>
    public float keySteerSpeed = 720f;

    public void Drive(PlayerController car, DriveInput input)
    {
        Steer(input);
        _lever.Step(input, Time.FixedDeltaTime, Input.GetKeyDownSinceStep(Key.Q), Input.GetKeyDownSinceStep(Key.E),
            Picked());
        _pedals.Apply(input, Held(_accelKeys), Held(_brakeKeys));
    }

    private void Steer(DriveInput input)
    {
        if (input.IsWheelHeld)
            return;
        bool left = Input.GetKey(Key.Left) || Input.GetKey(Key.A), right = Input.GetKey(Key.Right) || Input.GetKey(Key.D);
        int keys = (left ? 1 : 0) - (right ? 1 : 0);
        if (keys != 0)
            input.TurnWheel(keys * keySteerSpeed * Time.FixedDeltaTime);
    }

    /// <summary>The gear a digit key picks: 1–4 are P, R, N, D.</summary>
    private static DriveGear? Picked()
    {
        DriveGear? gear = null;
        for (int digit = 0; digit < 4; digit++)
            if (Input.GetKeyDownSinceStep(Key.Digit1 + digit))
                gear = DriveGear.Park - digit;
        return gear;
    }

    private static bool Held(Key[] keys)
    {
        foreach (var key in keys)
            if (Input.GetKey(key))
                return true;
        return false;
    }
}
