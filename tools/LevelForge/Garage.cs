namespace Quorvel.LevelForge;

/// <summary>
/// The garage showroom: one tidy tile with the car on show standing on a turntable at the lobby's car
/// spot (3, 3.5), facing the garage camera, which looks at it from its front right. Everything else is
/// backdrop beyond the car, away from the camera: a row of other models, the spinning sign, a billboard
/// and a windmill; lamps and planters stand at the sides, out of the line of sight.
/// </summary>
public static class Garage
{
    public static MapBuilder Build() => new MapBuilder().Tile(0, 0)
        .Thing("ParkingArea_Turn", 3f, 3.5f)
        .Parked("Car_Sedan2", -5.5f, -4.5f, 20f).Parked("Car_SUV1", -1.5f, -5.5f, 10f)
        .Parked("Car_Taxi1", 7.5f, -5.5f, 350f).Parked("Car_Van1", 11.5f, -4.5f, 340f)
        .Plane("Planter_6", -8f, 9f, 90f).Plane("Planter_6", 14f, 0f, 0f)
        .Plane("Lamp", -6f, 5f, 90f)
        .Plane("Sign_Spin", 3f, -10f)
        .Plane("Billboard", -6f, -17f, 180f).Plane("Windmill", 13f, -21f)
        .Start(3f, 3.5f, 0f);
}
