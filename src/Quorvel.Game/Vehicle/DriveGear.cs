namespace Quorvel.Game;

/// <summary>The gear lever's positions, from the bottom of the lever to the top.</summary>
public enum DriveGear
{
    Drive = 0,
    Neutral = 1,
    Reverse = 2,
    Park = 3,
}
