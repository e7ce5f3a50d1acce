namespace Quorvel.LevelForge;

public static partial class Stages
{
    // cross a patrol car's road and a cart's lane, then back into the bay
    private static MapBuilder Stage21() => new MapBuilder().Tiles(0, 0, 0, 1)
        .Mover("Object_PatrolCar", -12f, 8f, 90, 4, 2, 24)
        .Mover("Object_Cart", 14f, 21f, 270, 4, 1, 28)
        .Row(-6.8f, 36f, 180, "cc.bc.", 2)
        .Wall(-13f, 40f, 13f, 40f)
        .Row(-10.2f, -8f, 0, "cc", 6).Row(6.8f, -8f, 0, "cc", 12)
        .Thing("Item_Coin", -8f, 15f)
        .NorthScenery(1, -5f, windmill: true)
        .Thing("Item_Star", 10.2f, 33f)
        .Start(0, -10f, 0)
        .Goal(3.4f, 36f, 180);

    // through the checkpoint at the dead end, round on the turntable, back out and into the bay
    private static MapBuilder Stage22() => new MapBuilder().Tile(0, 0)
        .Wall(-2.8f, -3f, -2.8f, 5.5f).Wall(2.8f, -3f, 2.8f, 5.5f)
        .Wall(-2.8f, 5.5f, -5f, 5.5f).Wall(2.8f, 5.5f, 5f, 5.5f)
        .Wall(-5f, 5.5f, -5f, 14.5f).Wall(5f, 5.5f, 5f, 14.5f).Wall(-5f, 14.5f, 5f, 14.5f)
        .Thing("ParkingArea_Turn", 0, 10f)
        .Column(-10f, -13f, 270, "cbcc", 7)
        .Column(10f, -9f, 90, "c.cc", 1)
        .Thing("Item_Coin", -8f, 8f)
        .NorthScenery(0, 10f)
        .Thing("Item_Star", 9f, 8f)
        .Start(0, -8f, 0)
        .Goal(0, 6.6f, 0, "CheckPoint")
        .Goal(-10f, -9.6f, 270);

    // an underground-style deck: pillars between the stalls narrow every way in
    private static MapBuilder Stage23()
    {
        var b = new MapBuilder().Tiles(0, 0, 1, 0)
            .Row(-11.9f, 9f, 0, "cccc.ccbcccc.cccc", 0)
            .Row(-11.9f, -9f, 0, "ccc.ccccc.bcccccc", 5)
            .Wall(-14f, 13.2f, 44f, 13.2f).Wall(-14f, -13.2f, 44f, -13.2f);
        foreach (float x in (ReadOnlySpan<float>)[-3.4f, 6.8f, 17f, 27.2f, 37.4f])
            b.Plane("Pillar", x, 5.9f).Plane("Pillar", x, -5.9f);
        return b.Plane("Lamp", 44f, 0, 270f)
            .Thing("Item_Coin", 32f, 0f)
            .Thing("Item_Star", 41f, 3f)
            .Start(-11f, 0f, 90)
            .Goal(11.9f, 9f, 0)
            .Goal(22.1f, -9f, 0);
    }

    // a narrow bay between two big cars
    private static MapBuilder Stage24() => new MapBuilder().Tile(0, 0)
        .Parked("Car_SUV1", -3.0f, 8f, 0).Parked("Car_Van1", 3.0f, 8f, 0)
        .Row(-11.4f, 8f, 0, "cc", 4).Row(6.6f, 8f, 0, "c.", 9)
        .Wall(-13f, 12.4f, 13f, 12.4f)
        .Cones(-12f, 1f, -4f, 1f, 5)
        .Row(-6.8f, -9f, 180, "cc.cc", 11)
        .NorthScenery(0, -8f)
        .Thing("Item_Star", 10f, 6f)
        .Start(-10f, -3.5f, 90)
        .Goal(0, 8f, 0, widthScale: 0.8f);

    // three bays on two levels of the lot, the way in through a gate, coins along the way
    private static MapBuilder Stage25() => new MapBuilder().Tiles(0, 0, 0, 1)
        .Row(-10.2f, -9f, 180, "cbcc", 3)
        .Wall(-15f, 14f, -4.8f, 14f).Wall(0.2f, 14f, 15f, 14f)
        .Thing("Object_Gate", 0, 14f)
        .Row(-10.2f, 35f, 0, "c.cbcc.", 8).Column(9.5f, 20f, 90, "cbc", 14)
        .Wall(-13f, 39f, 13f, 39f).Wall(13.2f, 17f, 13.2f, 28f)
        .Thing("Item_Coin", -2.4f, 4f).Thing("Item_Coin", -2.4f, 20f).Thing("Item_Coin", -10f, 26f)
        .NorthScenery(1, -8f)
        .Thing("Item_Star", 11f, 8f)
        .Start(6f, -8f, 0)
        .Goal(-6.8f, -9f, 0)
        .Goal(9.5f, 23.4f, 90)
        .Goal(0f, 35f, 0);

    // an S-shaped lane with cones at its bends
    private static MapBuilder Stage26() => new MapBuilder().Tiles(0, 0, 1, 0)
        .Wall(-5f, -15f, -5f, 10f).Wall(5f, -15f, 5f, 2f)
        .Wall(-5f, 10f, 25f, 10f).Wall(5f, 2f, 15f, 2f)
        .Wall(15f, 2f, 15f, -10f).Wall(25f, 10f, 25f, -2f)
        .Wall(15f, -10f, 44f, -10f).Wall(25f, -2f, 44f, -2f)
        .Cones(-1f, 6f, 1f, 6f, 2).Cones(20f, 6f, 20f, 4f, 2).Cones(20f, -6f, 21f, -6f, 2)
        .Row(30f, 13f, 0, "ccc", 2).Row(-12f, -4f, 90, "c", 5)
        .Thing("Item_Star", 28f, -8.5f)
        .Thing("Item_Coin", 10f, 6f)
        .NorthScenery(0, 20f, windmill: true)
        .Start(0, -11f, 0)
        .Goal(38f, -6f, 90);

    // two patrol cars on parallel roads; the first waits for a cart crossing its road
    private static MapBuilder Stage27() => new MapBuilder().Tiles(0, 0, 0, 1)
        .Mover("Object_PatrolCar", -12f, 6f, 90, 4, 1, 24)
        .Mover("Object_Cart", 5f, -6f, 0, 2, 3, 20)
        .Mover("Object_PatrolCar", 12f, 24f, 270, 5, 1, 24)
        .Row(-10.2f, 37f, 180, "cbc.cc.", 6)
        .Wall(-13f, 41f, 13f, 41f)
        .Thing("Item_Life", 11f, 15f)
        .Thing("Item_Coin", -4f, 15f)
        .NorthScenery(1, 4f)
        .Thing("Item_Star", 10.2f, 33.5f)
        .Start(-6f, -10f, 0)
        .Goal(-6.8f, 37f, 180);

    // parallel parking, then backing into a tight bay; the star sits behind a wall of barrels
    private static MapBuilder Stage28() => new MapBuilder().Tile(0, 0)
        .Curb(-11.6f, -14f, -11.6f, 14f)
        .Parked("Car_Taxi1", -9.8f, -9.5f, 0, false).Parked("Car_Pickup2", -9.8f, 5f, 0, false)
        .Row(0f, 9.5f, 180, "cc.bc", 9)
        .Wall(-1.7f, 13.6f, 14f, 13.6f)
        .Cones(6f, -6f, 12f, -6f, 4, "Object_Barrel")
        .Thing("Item_Star", 9f, -10.5f)
        .NorthScenery(0, 6f)
        .Start(-4f, -11f, 0)
        .Goal(-9.8f, -1.8f, 0)
        .Goal(10.2f, 9.5f, 0, widthScale: 0.9f);

    // a long lot: three checkpoints in a zigzag, then a short bay
    private static MapBuilder Stage29() => new MapBuilder().Tiles(0, 0, 0, 2)
        .Cones(-14f, 12f, -2f, 12f, 6).Cones(2f, 36f, 14f, 36f, 6)
        .Row(-6.8f, 68f, 0, "ccbcc", 3)
        .Wall(-13f, 72.2f, 13f, 72.2f)
        .Plane("Planter_6", 8f, 12f).Plane("Planter_6", -8f, 36f)
        .Mover("Object_Cart", -14f, 52f, 90, 3, 2, 28)
        .Thing("Item_Coin", 8f, 20f).Thing("Item_Coin", -8f, 44f).Thing("Item_Life", 12f, 58f)
        .NorthScenery(2, -6f, windmill: true)
        .Thing("Item_Star", -12f, 8f)
        .Start(-8f, -10f, 0)
        .Goal(-8f, 4f, 0, "CheckPoint")
        .Goal(8f, 28f, 0, "CheckPoint")
        .Goal(-8f, 50f, 0, "CheckPoint")
        .Goal(0, 68f, 0, lengthScale: 0.9f);

    // the final lot: a gate, a patrol car, a cart, three bays, and a star and a life worth the detour
    private static MapBuilder Stage30() => new MapBuilder().Tiles(0, 0, 1, 1)
        .Wall(-15f, 14f, 25.2f, 14f).Wall(30.2f, 14f, 45f, 14f)
        .Thing("Object_Gate", 30.2f, 14f)
        .Row(-10.2f, -9f, 180, "ccbc.cc", 4).Plane("Planter_6", 20f, -10f)
        .Row(-10.2f, 7.5f, 180, "ccc", 12).Plane("Planter_4", 16f, 9f)
        .Mover("Object_PatrolCar", 42f, -2f, 270, 4, 2, 30)
        .Row(-10.2f, 24f, 180, "cc.ccbccc", 10).Row(-10.2f, 37.5f, 0, "ccbcc.cccc", 1)
        .Wall(-13f, 41.5f, 43f, 41.5f)
        .Mover("Object_Cart", 43f, 30.7f, 270, 3, 2, 26)
        .Cones(2f, 4f, 2f, -4f, 3).Cones(6f, 4f, 6f, -4f, 3)
        .Thing("Item_Star", 4f, 0f)
        .Thing("Item_Life", -12f, 30.7f)
        .Thing("Item_Coin", 20f, 3f).Thing("Item_Coin", 38f, 20f).Thing("Item_Coin", 26f, 30.7f)
        .NorthScenery(1, 0f, windmill: true).NorthScenery(1, 30f)
        .Start(36f, -10f, 0)
        .Goal(-3.4f, -9f, 0)
        .Goal(6.8f, 24f, 180)
        .Goal(-3.4f, 37.5f, 0);
}
