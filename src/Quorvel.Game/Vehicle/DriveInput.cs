namespace Quorvel.Game;

/// <summary>
/// What the car is told to do: the steering wheel's angle, the gear and the pedal. Drivers write it once
/// per physics step, the car drives by it and the HUD shows it. A wheel that no driver holds in a step
/// returns towards centre at <see cref="ToZeroVelocity"/>, which the car sets from its speed.
/// </summary>
public sealed class DriveInput
{
    /// <summary>One and a half turns each way, degrees.</summary>
    public const float MaxWheelAngle = 540f;

    private float _wheelAngle;

    /// <summary>Steering wheel angle in degrees, −540…540; positive is counter-clockwise.</summary>
    public float WheelAngle => _wheelAngle;

    public DriveGear Gear { get; set; } = (DriveGear)MetaInfo.startGear;

    public DrivePedal Pedal { get; set; }

    /// <summary>How fast a released wheel returns to centre, degrees per second.</summary>
    public float ToZeroVelocity { get; set; } = 100f;

    /// <summary>Physics steps driven so far.</summary>
    public int StepCount { get; private set; }

    /// <summary>A driver has hold of the wheel in this step, so it stays where it is put.</summary>
    public bool IsWheelHeld { get; private set; }

    /// <summary>A driver has hold of the lever in this step; the others leave the gear alone.</summary>
    public bool IsLeverHeld { get; private set; }

    /// <summary>Puts the wheel at <paramref name="angle"/> (clamped to the lock) and holds it there this step.</summary>
    public void SetWheel(float angle)
    {
        _wheelAngle = Math.Clamp(angle, -MaxWheelAngle, MaxWheelAngle);
        IsWheelHeld = true;
    }

    /// <summary>Turns the wheel by <paramref name="degrees"/> and holds it this step.</summary>
    public void TurnWheel(float degrees) => SetWheel(_wheelAngle + degrees);

    public void HoldWheel() => IsWheelHeld = true;

    public void HoldLever() => IsLeverHeld = true;

    /// <summary>Turns a released wheel towards centre by at most <paramref name="angle"/> degrees.</summary>
    public void SetRotateToZero(float angle)
    {
        if (IsWheelHeld)
            return;
        _wheelAngle = _wheelAngle >= 0f ? MathF.Max(0f, _wheelAngle - angle) : MathF.Min(0f, _wheelAngle + angle);
    }

    /// <summary>The gear <paramref name="positions"/> lever positions from <paramref name="from"/>, up towards park; the lever ends at drive and park.</summary>
    public static DriveGear Shift(DriveGear from, int positions) =>
        (DriveGear)Math.Clamp((int)from + positions, (int)DriveGear.Drive, (int)DriveGear.Park);

    /// <summary>A new step: nobody holds the wheel or the lever until a driver takes them.</summary>
    public void BeginStep()
    {
        StepCount++;
        IsWheelHeld = IsLeverHeld = false;
    }
}
