namespace Quorvel.LevelForge;

/// <summary>
/// A lane too narrow to turn in, ending on a turntable: either the bay is back down the lane (turn
/// round and drive in), or a checkpoint waits at the lane's end and the bay is out in the rows.
/// </summary>
public static class TurntableLot
{
    public static LotDraft Compose(int seed, float level)
    {
        var rng = new Random(seed);
        var f = new LotFrame(rng.Next(4));
        f.Tile(0, 0);
        bool outAndBack = rng.Next(3) > 0;
        float entry = outAndBack ? -3f - (float)rng.NextDouble() : -15f;
        f.Wall(entry, 2.8f, 5.5f, 2.8f).Wall(entry, -2.8f, 5.5f, -2.8f)
            .Wall(5.5f, 2.8f, 5.5f, 5f).Wall(5.5f, -2.8f, 5.5f, -5f)
            .Wall(5.5f, 5f, 14.5f, 5f).Wall(5.5f, -5f, 14.5f, -5f).Wall(14.5f, 5f, 14.5f, -5f)
            .Thing("ParkingArea_Turn", 10f, 0f);
        f.Traits.Turntables++;
        f.Traits.Crowding = 0.4f + 0.5f * level;
        if (outAndBack)
            OutAndBack(f, rng, level);
        else
            DownTheLane(f, rng, level);
        f.Plane("Billboard", (float)rng.NextDouble() * 12f - 6f, 20.5f);
        if (rng.Next(2) == 0)
            f.Plane("Windmill", 8f, 24f);
        return new LotDraft("turntable", f);
    }

    // through the checkpoint at the end, round on the table, back out and into a stall of the rows
    private static void OutAndBack(LotFrame f, Random rng, float level)
    {
        var north = Enumerable.Range(0, 4).Select(k => -13f + 3.4f * k).ToArray();
        var south = Enumerable.Range(0, 4).Select(k => -9f + 3.4f * k).ToArray();
        int bay = rng.Next(north.Length - 1);
        int star = rng.Next(south.Length);
        Row(f, rng, north, 10f, 0f, bay, -1, level);
        Row(f, rng, south, -10f, 180f, -1, star, level);
        f.Thing("Item_Star", south[star], -8.8f);
        f.Thing("Item_Coin", -1f, 0f).Thing("Item_Coin", 1.5f, 0f);
        f.Start(-8f - (float)rng.NextDouble() * 2f, 0f, 90f);
        f.Goal(6.6f, 0f, 90f, "CheckPoint");
        bool backIn = rng.NextDouble() < 0.2f + 0.5f * level;
        f.Goal(north[bay], 10f, backIn ? 180f : 0f, widthScale: 1f - 0.1f * level, backIn: backIn);
    }

    // the bay is in the lane, facing the way back: only the table turns the car round
    private static void DownTheLane(LotFrame f, Random rng, float level)
    {
        var row = Enumerable.Range(0, 5).Select(k => -12f + 3.4f * k).ToArray();
        Row(f, rng, row, 8.5f, 0f, -1, -1, level);
        Row(f, rng, row, -8.5f, 180f, -1, -1, level);
        f.Thing("Item_Star", -13.6f, 0f);
        f.Thing("Item_Coin", 0f, 0f).Thing("Item_Coin", 3f, 0f);
        f.Start(-10.5f, 0f, 90f);
        f.Goal(-4f + (float)rng.NextDouble() * 2f, 0f, 270f);
    }

    private static void Row(LotFrame f, Random rng, float[] xs, float z, float yaw, int bay, int keep, float level)
    {
        string[] models = ["Car_Sedan4", "Car_Taxi1", "Car_Compact3", "Car_SUV1", "Car_Hybrid2", "Car_Van1", "Car_Compact1"];
        for (int k = 0; k < xs.Length; k++)
        {
            if (k == bay)
                continue;
            if (k != keep && rng.NextDouble() < 0.4f + 0.5f * level)
                f.Parked(models[rng.Next(models.Length)], xs[k], z, rng.Next(3) == 0 ? yaw + 180f : yaw);
            else
                f.Plane("Stall", xs[k], z, yaw);
        }
    }
}
