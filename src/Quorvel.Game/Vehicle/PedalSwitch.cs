namespace Quorvel.Game;

/// <summary>How buttons press the pedals, the same for keys and gamepad triggers.</summary>
internal static class PedalSwitch
{
    /// <summary>
    /// A held accelerator presses it, then a held brake presses that; a pedal whose buttons were all let
    /// go since the last step returns the pedals to none, even with the other pedal still held (it is
    /// pressed again in the next step).
    /// </summary>
    public static void Apply(DriveInput input, bool accelHeld, bool accelLetGo, bool brakeHeld, bool brakeLetGo)
    {
        if (accelHeld)
            input.Pedal = DrivePedal.Accelerator;
        if (brakeHeld)
            input.Pedal = DrivePedal.Brake;
        if ((accelLetGo && !accelHeld) || (brakeLetGo && !brakeHeld))
            input.Pedal = DrivePedal.None;
    }
}
