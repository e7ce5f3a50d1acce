namespace Quorvel.LevelForge;

/// <summary>
/// The ground plans a generated lot is made of, one 30 m tile each, laid along an aisle that runs along
/// +x through z = 0 (kept free from z = −5.5 to 5.5): rows of stalls, angled stalls, a kerb for parallel
/// parking, and a deck with pillars at the stall mouths. Each lays its fixed scenery and hands back
/// its stalls; what stands in them is decided by the stage.
/// </summary>
public static class TileMotifs
{
    public const float RowZ = 9f, Pitch = 3.4f, AngledPitch = 4.8f, KerbPitch = 7.4f;

    public enum Plan
    {
        Rows,
        Angled,
        Kerb,
        Deck,
    }

    /// <summary>Lays tile <paramref name="tile"/> (centred on x = 30 × tile) and adds its stalls.</summary>
    public static void Lay(LotFrame f, Plan plan, int tile, bool crossStreet, Random rng, List<Stall> stalls)
    {
        float cx = tile * 30f;
        switch (plan)
        {
            case Plan.Angled: Angled(f, cx, tile, stalls); break;
            case Plan.Kerb: Kerb(f, cx, tile, rng, stalls); break;
            case Plan.Deck: Deck(f, cx, tile, stalls); break;
            default: Rows(f, cx, tile, crossStreet, stalls); break;
        }
        f.Tile(cx, 0);
    }

    private static void Rows(LotFrame f, float cx, int tile, bool crossStreet, List<Stall> stalls)
    {
        for (int k = 0; k < 8; k++)
        {
            if (crossStreet && k is 3 or 4)
                continue;
            float x = cx - 11.9f + k * Pitch;
            stalls.Add(new Stall(x, RowZ, 0f, StallKind.Nose, tile));
            stalls.Add(new Stall(x, -RowZ, 180f, StallKind.Nose, tile));
        }
        foreach (int side in (ReadOnlySpan<int>)[1, -1])
            if (crossStreet)
                f.Wall(cx - 15f, side * 12.8f, cx - 3.8f, side * 12.8f).Wall(cx + 3.8f, side * 12.8f, cx + 15f, side * 12.8f);
            else
                f.Wall(cx - 15f, side * 12.8f, cx + 15f, side * 12.8f);
    }

    private static void Angled(LotFrame f, float cx, int tile, List<Stall> stalls)
    {
        for (int k = 0; k < 5; k++)
        {
            float x = cx - 10.8f + k * AngledPitch;
            stalls.Add(new Stall(x, RowZ, 45f, StallKind.Angled, tile));
            stalls.Add(new Stall(x, -RowZ, 135f, StallKind.Angled, tile));
        }
        f.Wall(cx - 15f, 13.4f, cx + 15f, 13.4f).Wall(cx - 15f, -13.4f, cx + 15f, -13.4f);
    }

    private static void Kerb(LotFrame f, float cx, int tile, Random rng, List<Stall> stalls)
    {
        for (int k = 0; k < 4; k++)
            stalls.Add(new Stall(cx - 11.1f + k * KerbPitch, 9.8f, 90f, StallKind.Parallel, tile));
        f.Curb(cx - 15f, 11.7f, cx + 15f, 11.7f);
        f.Plane("Lamp", cx + (rng.Next(2) == 0 ? -7.4f : 7.4f), 13.2f, 180f);
        // the far side of the street keeps its stalls
        for (int k = 0; k < 8; k++)
            stalls.Add(new Stall(cx - 11.9f + k * Pitch, -RowZ, 180f, StallKind.Nose, tile));
        f.Wall(cx - 15f, -12.8f, cx + 15f, -12.8f);
    }

    private static void Deck(LotFrame f, float cx, int tile, List<Stall> stalls)
    {
        Rows(f, cx, tile, false, stalls);
        foreach (float x in (ReadOnlySpan<float>)[-10.2f, 0f, 10.2f])
            f.Plane("Pillar", cx + x, 5.9f).Plane("Pillar", cx + x, -5.9f);
        f.Traits.Pillars += 6;
    }
}
