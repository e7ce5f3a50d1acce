namespace Quorvel.Game;

/// <summary>How buttons press the pedals, the same for keys and gamepad triggers.</summary>
internal sealed class PedalButtons
{
    private bool _accel, _brake;

    /// <summary>
    /// A held accelerator presses it, then a held brake presses that; a pedal whose buttons were held at
    /// the last step and are all up now returns the pedals to none, even with the other pedal still held
    /// (it is pressed again in the next step).
    /// </summary>
    public void Apply(DriveInput input, bool accel, bool brake)
    {
        if (accel)
            input.Pedal = DrivePedal.Accelerator;
        if (brake)
            input.Pedal = DrivePedal.Brake;
        if ((_accel && !accel) || (_brake && !brake))
            input.Pedal = DrivePedal.None;
        (_accel, _brake) = (accel, brake);
    }
}
