namespace Quorvel.LevelForge;

/// <summary>
/// The garage showroom: one tidy tile with the car on a turntable in the middle, a row of other models
/// behind it, a billboard and a windmill beyond the kerb.
/// </summary>
public static class Garage
{
    public static MapBuilder Build() => new MapBuilder().Tile(0, 0)
        .Thing("ParkingArea_Turn", 0, 0)
        .Parked("Car_Sedan2", -6.8f, 7f, 200f).Parked("Car_SUV1", -3.4f, 8f, 190f)
        .Parked("Car_Taxi1", 3.4f, 8f, 170f).Parked("Car_Van1", 6.8f, 7f, 160f)
        .Plane("Planter_6", -9f, -4f, 90f).Plane("Planter_6", 9f, -4f, 90f)
        .Plane("Lamp", -5f, -6f, 180f).Plane("Lamp", 5f, -6f, 180f)
        .Plane("Sign_Spin", 0, 11.5f)
        .Plane("Billboard", -8f, 20.5f).Plane("Windmill", 12f, 24f)
        .Start(0, 0, 200f);
}
