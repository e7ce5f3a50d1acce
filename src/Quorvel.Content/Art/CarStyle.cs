namespace Quorvel.Content;

/// <summary>Body families; each adds its own details (bed, roof sign, rails, wing).</summary>
public enum CarStyle
{
    Hatch,
    Sedan,
    Liftback,
    Pickup,
    Suv,
    Van,
    Taxi,
    Sports,
}
