namespace Quorvel.Game;

/// <summary>The names the garage shows for the player's cars, by car index.</summary>
public static class CarNames
{
    private static readonly string[] _names =
    [
        "City Hybrid", "Sedan GT", "Grand Sedan", "Night Sedan", "Trail SUV", "City Taxi",
        "Cargo Van", "Ranch Pickup", "Pickup XL", "Pickup Max", "Hybrid Sport", "Mini",
        "Mini Pop", "Hot Hatch", "Coupe Hatch", "Classic Sedan", "Supercar", "Roadster",
    ];

    public static string Of(int carIndex) =>
        carIndex >= 0 && carIndex < _names.Length ? _names[carIndex] : "Car " + (carIndex + 1);
}
