namespace Quorvel.LevelForge;

public static partial class Stages
{
    // drive straight forward into the bay between parked cars, taking the star on the way
    private static MapBuilder Stage1() => new MapBuilder().Tile(0, 0)
        .Row(-10.2f, 8f, 0, "cs.b.cc", 0)
        .Wall(-13f, 12.2f, 13f, 12.2f)
        .Thing("Object_Arrow", 0, -3f).Thing("Object_Arrow", 0, 1.5f).Thing("Item_Star", 0, -0.8f)
        .Plane("Sign_Parking", 13.5f, 12.8f)
        .Row(-12.2f, -10.5f, 0, "cc", 4).Row(8.8f, -10.5f, 0, "sc", 8)
        .Plane("Planter_4", -9f, -0.5f).Plane("Planter_4", 9f, -0.5f)
        .Plane("Lamp", -5f, -4f, 90f).Plane("Lamp", 5f, -4f, 270f)
        .NorthScenery(0, -6f)
        .Start(0, -9f, 0)
        .Goal(0, 8f, 0);

    // back straight into the bay behind you
    private static MapBuilder Stage2() => new MapBuilder().Tile(0, 0)
        .Row(-10.2f, -8f, 0, "cc.b.sc", 3)
        .Wall(-13f, -12.2f, 13f, -12.2f)
        .Row(-6.8f, 9f, 180, "cs.sc", 7)
        .Thing("Object_Arrow", 0, -2f, 180f)
        .Plane("Planter_4", -9f, 0.5f, 90f).Plane("Planter_4", 9f, 0.5f, 90f)
        .NorthScenery(0, 5f)
        .Thing("Item_Star", -10.5f, 4.5f)
        .Start(0, 4f, 0)
        .Goal(0, -8f, 0);

    // turn right into a bay on the east side
    private static MapBuilder Stage3() => new MapBuilder().Tile(0, 0)
        .Column(8f, -1.4f, 90, "c.b.c", 2)
        .Wall(12.2f, -6f, 12.2f, 14f)
        .Row(-10.2f, 10f, 180, "sc.", 9)
        .Thing("Object_Arrow", -8f, -3f).Thing("Object_Arrow", -2f, 5.2f, 90f)
        .Plane("Planter_4", -3f, -11f)
        .Row(4.8f, -11.5f, 0, "cc", 12).Plane("Planter_4", -12.5f, 4f, 90f).Plane("Lamp", -12.5f, -4f, 90f)
        .NorthScenery(0, -2f)
        .Thing("Item_Star", 1f, 11f)
        .Start(-8f, -10f, 0)
        .Goal(8f, 5.4f, 90);

    // turn left into a bay between two rows of parked cars
    private static MapBuilder Stage4() => new MapBuilder().Tile(0, 0)
        .Column(-8f, -5.2f, 270, "cc.b.c", 5)
        .Wall(-12.2f, -9f, -12.2f, 14f)
        .Column(8f, 0f, 90, "cs.c", 11)
        .Thing("Object_Arrow", 8f, -6f)
        .Row(-11f, -11.5f, 0, "cc", 2).Plane("Planter_4", 0f, -12f)
        .NorthScenery(0, 3f, windmill: true)
        .Thing("Item_Star", 0f, 11f)
        .Start(6.5f, -11f, 0)
        .Goal(-8f, 5f, 270);

    // two bays in order: forward into the first, then either way into the second
    private static MapBuilder Stage5() => new MapBuilder().Tile(0, 0)
        .Row(-10.2f, 8f, 0, "c.bcc.c", 1)
        .Wall(-13f, 12.2f, 13f, 12.2f)
        .Row(-3.4f, -9f, 180, "c.bc", 8)
        .Plane("Planter_4", -11f, -9f, 90f)
        .NorthScenery(0, 8f)
        .Thing("Item_Star", 11f, 0f)
        .Start(-10f, -4f, 90)
        .Goal(-3.4f, 8f, 0)
        .Goal(3.4f, -9f, 180, MapBuilder.FreeBay);

    // a channel of cones leads to the bay: a cone knocked over is still a crash
    private static MapBuilder Stage6() => new MapBuilder().Tile(0, 0)
        .Cones(-3f, -8f, -3f, 4f, 7).Cones(3f, -8f, 3f, 4f, 7)
        .Cones(-3f, 4f, -7f, 7f, 3).Cones(3f, 4f, 7f, 7f, 3)
        .Row(-6.8f, 10f, 0, "cb.c.c", 4)
        .Wall(-13f, 13.8f, 13f, 13.8f)
        .Plane("Sign_Spin", 12f, -12f)
        .NorthScenery(0, -9f)
        .Thing("Item_Star", 6.8f, 10f)
        .Start(0, -11f, 0)
        .Goal(-3.4f, 10f, 0);

    // a walled lane, 5.5 m wide, ends in the bay
    private static MapBuilder Stage7() => new MapBuilder().Tile(0, 0)
        .Wall(-2.75f, -6f, -2.75f, 13f).Wall(2.75f, -6f, 2.75f, 13f).Wall(-2.75f, 13f, 2.75f, 13f)
        .Column(-8f, -3f, 270, "cc.cc", 6).Column(8f, -3f, 90, "c.ccc", 12)
        .Plane("Pillar", -2.75f, -6.4f).Plane("Pillar", 2.75f, -6.4f)
        .NorthScenery(0, 9f)
        .Thing("Item_Star", -9f, -9f)
        .Start(0, -11f, 0)
        .Goal(0, 8.5f, 0);

    // parallel parking along the kerb, between two parked cars
    private static MapBuilder Stage8() => new MapBuilder().Tile(0, 0)
        .Curb(11.6f, -14f, 11.6f, 14f)
        .Parked("Car_Sedan3", 9.8f, -8f, 0, stall: false).Parked("Car_SUV1", 9.8f, 6.6f, 0, stall: false)
        .Parked("Car_Compact2", 9.8f, 12.4f, 0, stall: false)
        .Row(-10.2f, 9f, 180, "cc.cs", 10)
        .Plane("Lamp", 13f, 0, 270f)
        .NorthScenery(0, -4f)
        .Thing("Item_Star", -6f, -4f)
        .Start(3f, -11f, 0)
        .Goal(9.8f, -0.7f, 0);

    // three bays, each in its own corner
    private static MapBuilder Stage9() => new MapBuilder().Tile(0, 0)
        .Row(-10.2f, 9f, 0, "cbc", 2).Row(3.4f, 9f, 0, "cbc", 6)
        .Wall(-13f, 13f, 13f, 13f)
        .Row(-3.4f, -9.5f, 180, "cbc", 13)
        .Plane("Planter_6", 0, 1.5f)
        .NorthScenery(0, -1f)
        .Thing("Item_Star", 10.5f, -8f)
        .Start(-10f, -10f, 0)
        .Goal(-6.8f, 9f, 0)
        .Goal(6.8f, 9f, 180, MapBuilder.FreeBay)
        .Goal(0f, -9.5f, 0);

    // a barrier gate in the wall opens as the car comes near
    private static MapBuilder Stage10() => new MapBuilder().Tiles(0, 0, 0, 1)
        .Wall(-15f, 14f, -4.8f, 14f).Wall(0.2f, 14f, 15f, 14f)
        .Thing("Object_Gate", 0, 14f)
        .Row(-10.2f, 34f, 0, "cs.b.cc", 14)
        .Wall(-13f, 38.2f, 13f, 38.2f)
        .Row(-10.2f, 0, 0, "cc", 3).Row(6.8f, 0, 0, "cc", 9)
        .Row(6.8f, -11f, 0, "cs", 15).Plane("Planter_6", -10f, -10f, 90f)
        .Plane("Planter_6", -9.5f, 24f).Plane("Planter_6", 9.5f, 24f).Plane("Tree", -12.5f, 18f).Plane("Tree", 12.5f, 18f)
        .Plane("Sign_Parking", -5.5f, 13.2f)
        .NorthScenery(1, -6f, windmill: true)
        .Thing("Item_Star", -11f, 28.5f)
        .Start(-2.4f, -9f, 0)
        .Goal(0, 34f, 0);
}
