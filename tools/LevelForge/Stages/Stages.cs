namespace Quorvel.LevelForge;

/// <summary>
/// The stage ladder, each stage teaching one more thing: driving forward into a bay, reversing,
/// turning in, parallel parking, bays in order, cones, walls, gates, patrol cars, carts, checkpoints,
/// the turntable and the collectibles; then stages that mix them on bigger lots with tighter bays.
/// Lots are 30 m tiles; the car starts near the south side facing north unless a stage says otherwise.
/// </summary>
public static partial class Stages
{
    public static MapBuilder Get(int stage) => stage switch
    {
        1 => Stage1(), 2 => Stage2(), 3 => Stage3(), 4 => Stage4(), 5 => Stage5(),
        6 => Stage6(), 7 => Stage7(), 8 => Stage8(), 9 => Stage9(), 10 => Stage10(),
        11 => Stage11(), 12 => Stage12(), 13 => Stage13(), 14 => Stage14(), 15 => Stage15(),
        16 => Stage16(), 17 => Stage17(), 18 => Stage18(), 19 => Stage19(), 20 => Stage20(),
        21 => Stage21(), 22 => Stage22(), 23 => Stage23(), 24 => Stage24(), 25 => Stage25(),
        26 => Stage26(), 27 => Stage27(), 28 => Stage28(), 29 => Stage29(), 30 => Stage30(),
        _ => throw new ArgumentOutOfRangeException(nameof(stage), stage, "Stages run from 1 to 30."),
    };

    // parked car models, drawn in turn so rows look varied
    private static readonly string[] _models =
    [
        "Car_Sedan2", "Car_Compact1", "Car_SUV1", "Car_Taxi1", "Car_Hybrid2", "Car_Van1", "Car_Compact3", "Car_Sedan4",
        "Car_Pickup1", "Car_Compact5", "Car_Sedan3", "Car_Compact2", "Car_Hybrid1", "Car_Sedan1", "Car_Compact4", "Car_Pickup2",
        "Car_Compact6", "Car_Pickup3",
    ];

    internal static int ModelCount => _models.Length;

    internal static string Model(int i) => _models[((i % _models.Length) + _models.Length) % _models.Length];

    /// <summary>A row of stalls along x at <paramref name="z"/>, one every 3.4 m; cars where <paramref name="filled"/> says.</summary>
    private static MapBuilder Row(this MapBuilder b, float x0, float z, float yaw, string filled, int seed)
    {
        for (int i = 0; i < filled.Length; i++)
        {
            float x = x0 + i * 3.4f;
            if (filled[i] == 'c')
                b.Parked(Model(seed + i), x, z, yaw);
            else if (filled[i] == 's')
                b.Plane("Stall", x, z, yaw);
        }
        return b;
    }

    /// <summary>A column of stalls along z at <paramref name="x"/>, one every 3.4 m.</summary>
    private static MapBuilder Column(this MapBuilder b, float x, float z0, float yaw, string filled, int seed)
    {
        for (int i = 0; i < filled.Length; i++)
        {
            float z = z0 + i * 3.4f;
            if (filled[i] == 'c')
                b.Parked(Model(seed + i), x, z, yaw);
            else if (filled[i] == 's')
                b.Plane("Stall", x, z, yaw);
        }
        return b;
    }

    /// <summary>Billboards and signs just behind the north kerb of the tile row <paramref name="j"/>, facing the lot.</summary>
    private static MapBuilder NorthScenery(this MapBuilder b, int j, float x, bool windmill = false)
    {
        b.Plane("Billboard", x, j * 30f + 20.5f);
        if (windmill)
            b.Plane("Windmill", x + 21f, j * 30f + 24f);
        return b;
    }
}
