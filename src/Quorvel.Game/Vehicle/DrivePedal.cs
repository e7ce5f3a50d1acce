namespace Quorvel.Game;

/// <summary>Which pedal is pressed; there is one foot, so never both.</summary>
public enum DrivePedal
{
    None = 0,
    Accelerator = 1,
    Brake = 2,
}
