/*
 * Holds one fixed table of car designs, built once when the type is first used, and a lookup over
 * it by name. CarBuilder.RegisterTemplates walks the table and registers one template per entry
 * under its folder prefix plus the design's name, so a name here is also part of a resource path.
 * CarBuilder.BodyMesh caches meshes by name and distance flag alone, so names must stay unique:
 * two designs sharing one would also share whichever body was built first. Nothing is meshed here;
 * an entry is only numbers until a car is built from it.
 */
using Quorvel.Platform;

namespace Quorvel.Content;

/// <summary>
/// Every car model of the game, by template name: the cars the player can own and the parked cars a
/// challenge places. All are our own designs built from <see cref="CarDesign"/> parameters.
/// </summary>
public static class CarCatalog
{
    /// <summary>
    /// Must stay above the table, because static fields are initialised in textual order and the
    /// entries index it while they are being built; below it, P would still be null. It is the same
    /// array as Palette.Paints, so an entry's paint depends on position: P[0] to P[11] cover its
    /// twelve colours, and reordering them there repaints cars here.
    /// </summary>
    private static readonly Color[] P = Palette.Paints;

    /// <summary>
    /// The three numbers after the style are length, width and height in metres; whatever an entry
    /// omits keeps the CarDesign default. Cabin stations are fractions from the tail and rise in
    /// the order CabinRear, RoofRear, RoofFront, CabinFront; keep that order in a new entry. For
    /// Car_Sedan1, 4.6 m long, CabinRear 0.22 lies at z = -2.3 + 4.6 * 0.22 = -1.288 and CabinFront
    /// 0.68 at 0.828. It sets no Wheelbase, so the default 0.62 puts its axles at z = 1.426 and
    /// -1.426. Changing a length therefore moves the cabin and the axles too, while heights and
    /// wheel sizes stay in metres.
    /// </summary>
    public static readonly IReadOnlyList<CarDesign> All =
    [
        new("Car_Compact1", CarStyle.Hatch, 3.65f, 1.68f, 1.46f)
            { Paint = P[0], CabinRear = 0.06f, RoofRear = 0.12f, RoofFront = 0.55f, CabinFront = 0.7f, TailHeight = 0.98f, SideWindows = 1, RoundLamps = true, WheelRadius = 0.3f },
        new("Car_Compact2", CarStyle.Hatch, 3.4f, 1.6f, 1.64f)
            { Paint = P[7], CabinRear = 0.03f, RoofRear = 0.05f, RoofFront = 0.66f, CabinFront = 0.8f, NoseHeight = 0.8f, BeltHeight = 0.95f, TailHeight = 1.0f, Wheelbase = 0.7f, WheelRadius = 0.28f, Tumblehome = 0.06f },
        new("Car_Compact3", CarStyle.Hatch, 3.85f, 1.72f, 1.49f)
            { Paint = P[2], RoofPaint = Palette.White, CabinRear = 0.05f, RoofRear = 0.14f, RoofFront = 0.56f, CabinFront = 0.69f, TailHeight = 1.0f, WheelRadius = 0.31f },
        new("Car_Compact4", CarStyle.Hatch, 3.98f, 1.76f, 1.56f)
            { Paint = P[4], CabinRear = 0.05f, RoofRear = 0.1f, RoofFront = 0.58f, CabinFront = 0.7f, Clearance = 0.26f, NoseHeight = 0.82f, BeltHeight = 1.0f, TailHeight = 1.05f, Spoiler = true, WheelRadius = 0.34f },
        new("Car_Compact5", CarStyle.Hatch, 2.75f, 1.56f, 1.54f)
            { Paint = P[9], CabinRear = 0.05f, RoofRear = 0.16f, RoofFront = 0.6f, CabinFront = 0.78f, Wheelbase = 0.66f, SideWindows = 1, RoundLamps = true, WheelRadius = 0.27f, Tumblehome = 0.22f },
        new("Car_Compact6", CarStyle.Hatch, 4.05f, 1.82f, 1.41f)
            { Paint = P[11], RoofPaint = Palette.TrimDark, CabinRear = 0.07f, RoofRear = 0.18f, RoofFront = 0.55f, CabinFront = 0.67f, Clearance = 0.15f, NoseHeight = 0.66f, BeltHeight = 0.88f, TailHeight = 0.95f, Spoiler = true, WheelRadius = 0.34f, WheelWidth = 0.28f },
        new("Car_Hybrid1", CarStyle.Liftback, 4.45f, 1.76f, 1.47f)
            { Paint = P[10], CabinRear = 0.1f, RoofRear = 0.36f, RoofFront = 0.56f, CabinFront = 0.71f, NoseHeight = 0.68f, TailHeight = 0.98f, Spoiler = true },
        new("Car_Hybrid2", CarStyle.Liftback, 4.15f, 1.74f, 1.52f)
            { Paint = P[7], CabinRear = 0.07f, RoofRear = 0.28f, RoofFront = 0.57f, CabinFront = 0.71f, TailHeight = 1.0f, WheelRadius = 0.31f },
        new("Car_Pickup1", CarStyle.Pickup, 4.75f, 1.8f, 1.72f)
            { Paint = P[0], CabinRear = 0.4f, RoofRear = 0.42f, RoofFront = 0.6f, CabinFront = 0.7f, Clearance = 0.3f, NoseHeight = 0.98f, BeltHeight = 1.08f, TailHeight = 1.04f, SideWindows = 1, WheelRadius = 0.37f, Tumblehome = 0.05f },
        new("Car_Pickup2", CarStyle.Pickup, 5.25f, 1.9f, 1.86f)
            { Paint = P[8], CabinRear = 0.34f, RoofRear = 0.36f, RoofFront = 0.63f, CabinFront = 0.72f, Clearance = 0.34f, NoseHeight = 1.08f, BeltHeight = 1.16f, TailHeight = 1.12f, WheelRadius = 0.4f, WheelWidth = 0.3f, Tumblehome = 0.05f },
        new("Car_Pickup3", CarStyle.Pickup, 5.6f, 1.96f, 1.92f)
            { Paint = P[1], CabinRear = 0.4f, RoofRear = 0.42f, RoofFront = 0.64f, CabinFront = 0.73f, Clearance = 0.36f, NoseHeight = 1.14f, BeltHeight = 1.2f, TailHeight = 1.16f, WheelRadius = 0.42f, WheelWidth = 0.32f, Wheelbase = 0.64f, RoofRails = true, Tumblehome = 0.04f },
        new("Car_Sedan1", CarStyle.Sedan, 4.6f, 1.78f, 1.44f)
            { Paint = P[3], CabinRear = 0.22f, RoofRear = 0.34f, RoofFront = 0.56f, CabinFront = 0.68f },
        new("Car_Sedan2", CarStyle.Sedan, 4.8f, 1.82f, 1.41f)
            { Paint = P[1], CabinRear = 0.17f, RoofRear = 0.36f, RoofFront = 0.55f, CabinFront = 0.69f, NoseHeight = 0.68f, TailHeight = 0.92f },
        new("Car_Sedan3", CarStyle.Sedan, 5.05f, 1.88f, 1.47f)
            { Paint = P[8], CabinRear = 0.21f, RoofRear = 0.33f, RoofFront = 0.57f, CabinFront = 0.67f, NoseHeight = 0.78f, BeltHeight = 0.98f, TailHeight = 1.0f, WheelRadius = 0.35f },
        new("Car_Sedan4", CarStyle.Sedan, 4.4f, 1.74f, 1.46f)
            { Paint = P[6], CabinRear = 0.2f, RoofRear = 0.32f, RoofFront = 0.57f, CabinFront = 0.69f, WheelRadius = 0.31f },
        new("Car_SUV1", CarStyle.Suv, 4.7f, 1.9f, 1.78f)
            { Paint = P[4], CabinRear = 0.04f, RoofRear = 0.07f, RoofFront = 0.6f, CabinFront = 0.7f, Clearance = 0.32f, NoseHeight = 0.98f, BeltHeight = 1.1f, TailHeight = 1.12f, RoofRails = true, WheelRadius = 0.38f, WheelWidth = 0.28f, Tumblehome = 0.06f },
        new("Car_Taxi1", CarStyle.Taxi, 4.65f, 1.8f, 1.5f)
            { Paint = Color.FromHex("#FFC61A"), CabinRear = 0.21f, RoofRear = 0.33f, RoofFront = 0.57f, CabinFront = 0.69f },
        new("Car_Van1", CarStyle.Van, 4.9f, 1.9f, 1.96f)
            { Paint = P[3], CabinRear = 0.02f, RoofRear = 0.04f, RoofFront = 0.76f, CabinFront = 0.86f, Clearance = 0.24f, NoseHeight = 0.92f, BeltHeight = 1.05f, TailHeight = 1.15f, Wheelbase = 0.64f, WheelRadius = 0.34f, Tumblehome = 0.03f, SideWindows = 3 },
        new("Ferrari458", CarStyle.Sports, 4.5f, 1.94f, 1.19f)
            { Paint = P[0], CabinRear = 0.26f, RoofRear = 0.36f, RoofFront = 0.52f, CabinFront = 0.64f, Clearance = 0.12f, NoseHeight = 0.62f, BeltHeight = 0.8f, TailHeight = 0.86f, Spoiler = true, SideWindows = 1, WheelRadius = 0.32f, WheelWidth = 0.3f, Tumblehome = 0.3f, CabinInset = 0.14f },
        new("player_tt", CarStyle.Sports, 4.2f, 1.84f, 1.3f)
            { Paint = P[10], CabinRear = 0.1f, RoofRear = 0.34f, RoofFront = 0.52f, CabinFront = 0.64f, Clearance = 0.14f, NoseHeight = 0.56f, BeltHeight = 0.84f, TailHeight = 0.88f, SideWindows = 1, RoundLamps = true, Spoiler = true, WheelRadius = 0.34f, WheelWidth = 0.27f, Tumblehome = 0.3f, CabinInset = 0.1f },
    ];

    /// <summary>
    /// Scans the table in order and returns the first design whose name matches, ignoring case by
    /// ordinal comparison, so "car_suv1" finds Car_SUV1. An unknown or null name gives null, which
    /// callers must handle. Pass the bare model name: with the template folder in front, nothing
    /// matches.
    /// </summary>
    public static CarDesign? Find(string name) => All.FirstOrDefault(s => string.Equals(s.Name, name, StringComparison.OrdinalIgnoreCase));
}
