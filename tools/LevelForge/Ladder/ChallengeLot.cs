namespace Quorvel.LevelForge;

/// <summary>
/// The challenge lot: two tiles of rows, the second a deck with pillars, 26 bays and six parked cars.
/// A run fills 20 of the bays with parked cars before it starts, so the lot is crowded from the first
/// parking on. Bays north of the aisle want the nose in; those to the south take the car either way.
/// </summary>
public static class ChallengeLot
{
    public const int BayCount = 26;

    public static MapBuilder Build()
    {
        var rng = new Random(20_261_225);
        var f = new LotFrame(0);
        var stalls = new List<Stall>();
        TileMotifs.Lay(f, TileMotifs.Plan.Rows, 0, false, rng, stalls);
        TileMotifs.Lay(f, TileMotifs.Plan.Deck, 1, false, rng, stalls);
        var parked = stalls.OrderBy(_ => rng.Next()).Take(stalls.Count - BayCount).ToHashSet();
        string[] models = ["Car_Van1", "Car_SUV1", "Car_Pickup2", "Car_Taxi1", "Car_Sedan3", "Car_Compact2"];
        int m = 0;
        foreach (var s in parked)
            f.Parked(models[m++ % models.Length], s.X, s.Z, s.Yaw);
        f.Cones(52f, -4f, 52f, 4f, 4).Cones(-14f, 4.5f, -14f, -4.5f, 3);
        f.Plane("Billboard", 10f, 20.5f).Plane("Windmill", 40f, 24f).Plane("Tree", 25f, -19.5f);
        f.Start(-10f, 0f, 90f);
        foreach (var s in stalls.Where(s => !parked.Contains(s)).OrderBy(s => s.X))
            f.Goal(s.X, s.Z, s.Yaw, s.Side > 0 ? MapBuilder.Bay : MapBuilder.FreeBay);
        return f.Map;
    }
}
