namespace Quorvel.LevelForge;

public static partial class Stages
{
    // a patrol car drives across the lot; it halts when you are in its way
    private static MapBuilder Stage11() => new MapBuilder().Tile(0, 0)
        .Mover("Object_PatrolCar", -11f, 2f, 90, 3, 2, 22)
        .Plane("Crosswalk", 0, 2f, 90f)
        .Row(-6.8f, 10f, 0, "cc.b.cc", 15)
        .Wall(-13f, 13.8f, 13f, 13.8f)
        .Row(-10.2f, -9f, 180, "cc", 2).Row(6.8f, -9f, 180, "cc", 5)
        .NorthScenery(0, 7f)
        .Thing("Item_Star", -10f, -3f)
        .Start(0, -10f, 0)
        .Goal(3.4f, 10f, 0);

    // luggage carts roll across; wait for a gap
    private static MapBuilder Stage12() => new MapBuilder().Tile(0, 0)
        .Mover("Object_Cart", -14f, 0f, 90, 4, 1, 28)
        .Mover("Object_Cart", 14f, 4.5f, 270, 3, 2, 28)
        .Row(-10.2f, 10.5f, 0, "c.cb.c.", 8)
        .Wall(-13f, 14f, 13f, 14f)
        .Cones(-6f, -5f, -6f, -13f, 3).Cones(6f, -5f, 6f, -13f, 3)
        .NorthScenery(0, -3f, windmill: true)
        .Thing("Item_Star", 4f, -11.5f)
        .Start(0, -10f, 0)
        .Goal(0, 10.5f, 0);

    // drive through both checkpoints, in order, then park
    private static MapBuilder Stage13() => new MapBuilder().Tile(0, 0)
        .Wall(-1f, -14f, -1f, 1f)
        .Row(3.4f, 10f, 0, "cbc", 3)
        .Wall(1f, 13.8f, 13f, 13.8f)
        .Plane("Planter_4", -8f, 12f)
        .NorthScenery(0, -8f)
        .Thing("Item_Star", -12f, -6f)
        .Start(-7.5f, -10f, 0)
        .Goal(-7.5f, -2f, 0, "CheckPoint")
        .Goal(6.5f, -4f, 180, "CheckPoint")
        .Goal(6.8f, 10f, 0);

    // the lane is too narrow to turn: park on the turntable and let it turn you round
    private static MapBuilder Stage14() => new MapBuilder().Tile(0, 0)
        .Wall(-2.8f, -15f, -2.8f, 5.5f).Wall(2.8f, -15f, 2.8f, 5.5f)
        .Wall(-2.8f, 5.5f, -5f, 5.5f).Wall(2.8f, 5.5f, 5f, 5.5f)
        .Wall(-5f, 5.5f, -5f, 14.5f).Wall(5f, 5.5f, 5f, 14.5f).Wall(-5f, 14.5f, 5f, 14.5f)
        .Thing("ParkingArea_Turn", 0, 10f)
        .Column(-8.5f, -12f, 270, "c.c.cc", 1).Column(8.5f, -12f, 90, "cc.c.c", 9)
        .NorthScenery(0, 10f)
        .Thing("Item_Star", -3.6f, 7.2f)
        .Start(0, -10f, 0)
        .Goal(0, -4f, 180);

    // coins: the ones on the way are easy, the others ask for a detour
    private static MapBuilder Stage15() => new MapBuilder().Tile(0, 0)
        .Thing("Item_Coin", 0, -4f).Thing("Item_Coin", 0, 0f).Thing("Item_Coin", 0, 4f)
        .Thing("Item_Coin", -10f, 2f).Thing("Item_Coin", 10f, -2f)
        .Cones(-8f, -1f, -8f, 5f, 4).Cones(8f, -5f, 8f, 1f, 4)
        .Row(-6.8f, 10f, 0, "cc.bcc", 6)
        .Wall(-13f, 13.8f, 13f, 13.8f)
        .NorthScenery(0, 8f)
        .Thing("Item_Star", -11f, 8f)
        .Start(0, -10f, 0)
        .Goal(3.4f, 10f, 0);

    // the star waits in a pocket of cones: three stars for a careful driver
    private static MapBuilder Stage16() => new MapBuilder().Tile(0, 0)
        .Cones(-11f, 0f, -5f, 0f, 4).Cones(-11f, 6f, -5f, 6f, 4).Cones(-11f, 2f, -11f, 4f, 2)
        .Thing("Item_Star", -8.5f, 3f)
        .Column(9f, -6.8f, 90, "c.cbc", 4)
        .Wall(12.8f, -10f, 12.8f, 10f)
        .Thing("Item_Coin", 0, 2f).Thing("Item_Coin", 4f, 2f)
        .NorthScenery(0, 0f)
        .Start(-3f, -10f, 0)
        .Goal(9f, 3.4f, 90);

    // an extra life sits beside a busy crossing: it can undo one crash
    private static MapBuilder Stage17() => new MapBuilder().Tiles(0, 0, 0, 1)
        .Mover("Object_PatrolCar", -12f, 12f, 90, 4, 1, 24)
        .Mover("Object_Cart", 13.5f, 20f, 270, 3, 2, 27)
        .Thing("Item_Life", -11f, 4f)
        .Row(-10.2f, 34f, 0, "ccb.ccc", 11)
        .Wall(-13f, 38f, 13f, 38f)
        .Row(-10.2f, -8f, 180, "cc", 0).Row(6.8f, -8f, 180, "cc", 4)
        .Thing("Item_Coin", 0, 6f).Thing("Item_Coin", 0, 28f)
        .NorthScenery(1, 6f)
        .Thing("Item_Star", -8.5f, -3f)
        .Start(0, -10f, 0)
        .Goal(-3.4f, 34f, 0);

    // parallel parking on both sides of a street, the second slot shorter
    private static MapBuilder Stage18() => new MapBuilder().Tiles(0, 0, 0, 1)
        .Curb(11.6f, -14f, 11.6f, 44f).Curb(-11.6f, -14f, -11.6f, 44f)
        .Parked("Car_Van1", 9.8f, -2f, 0, false).Parked("Car_Sedan2", 9.8f, 16f, 0, false).Parked("Car_Taxi1", 9.8f, 22f, 0, false)
        .Parked("Car_SUV1", -9.8f, 30f, 180, false).Parked("Car_Pickup1", -9.8f, 16.4f, 180, false)
        .Cones(-3f, 5f, 3f, 5f, 3)
        .Thing("Item_Coin", 0, 26f)
        .NorthScenery(1, 0f)
        .Thing("Item_Star", -9f, 2f)
        .Start(3f, -11f, 0)
        .Goal(9.8f, 7f, 0)
        .Goal(-9.8f, 23.2f, 180);

    // an L-shaped walled lane
    private static MapBuilder Stage19() => new MapBuilder().Tiles(0, 0, 1, 0)
        .Wall(-4f, -15f, -4f, 9f).Wall(4f, -15f, 4f, 1f)
        .Wall(-4f, 9f, 40f, 9f).Wall(4f, 1f, 40f, 1f)
        .Wall(40f, 1f, 40f, 9f)
        .Cones(14f, 5f, 22f, 5f, 3)
        .Row(20f, 13f, 0, "cccc", 7).Row(-12f, -6f, 0, "cc", 2)
        .Thing("Item_Coin", 0, -2f).Thing("Item_Coin", 10f, 7.5f)
        .NorthScenery(0, 30f, windmill: true)
        .Thing("Item_Star", -2.5f, 7.5f)
        .Start(0, -11f, 0)
        .Goal(34f, 5f, 90);

    // a big lot behind a gate: two bays among full rows
    private static MapBuilder Stage20() => new MapBuilder().Tiles(0, 0, 1, 1)
        .Wall(-15f, 14f, 10.2f, 14f).Wall(15.2f, 14f, 45f, 14f)
        .Thing("Object_Gate", 15.2f, 14f)
        .Row(-10.2f, 24f, 180, "ccc.ccbcc", 1).Row(-10.2f, 37.5f, 0, "cccbc.ccc", 9)
        .Wall(-13f, 41.5f, 43f, 41.5f)
        .Row(20.4f, 24f, 180, "cc.cc", 5).Row(20.4f, 37.5f, 0, "c.ccc", 13)
        .Row(-10.2f, -6f, 0, "cccc", 3).Row(24f, -6f, 0, "ccc", 11)
        .Row(-10.2f, 6f, 180, "cc.c", 16).Row(24f, 6f, 180, "c.cc", 7)
        .Plane("Planter_6", -5f, 0f).Plane("Planter_6", 29f, 0f).Plane("Lamp", 40f, 0f)
        .Thing("Item_Coin", 38f, 18f).Thing("Item_Coin", 20f, 30.7f)
        .NorthScenery(1, 30f, windmill: true).NorthScenery(1, 0f)
        .Thing("Item_Star", 40f, 31f)
        .Start(13f, -10f, 0)
        .Goal(10.2f, 24f, 180)
        .Goal(0f, 37.5f, 0);
}
