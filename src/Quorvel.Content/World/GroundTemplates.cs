using System.Numerics;
using Quorvel.Game;
using Quorvel.Platform;

namespace Quorvel.Content;

/// <summary>
/// The lot surface: the 30 × 30 asphalt tile "Ground" (the tile the border is drawn around), a grass
/// tile, and painted markings (lines, stalls for parked cars, a zebra crossing). All static.
/// </summary>
internal static class GroundTemplates
{
    public const float Tile = GameScene.TileSize;
    public const float PaintY = 0.012f;

    public static readonly int[] LineLengths = [4, 6, 10, 15, 30];

    public static Mesh AsphaltMesh => ThemeMeshes.Asphalt(ThemeCatalog.Suburb);

    public static Mesh GrassMesh => ThemeMeshes.Ground(ThemeCatalog.Suburb);

    public static void Register(string folder)
    {
        Resources.RegisterTemplate(folder + "Ground", Ground);
        Resources.RegisterTemplate(folder + "Ground_Grass", GrassTile);
        foreach (int length in LineLengths)
            Resources.RegisterTemplate(folder + "Line_" + length, () => Line(length));
        Resources.RegisterTemplate(folder + "Stall", Stall);
        Resources.RegisterTemplate(folder + "Crosswalk", Crosswalk);
    }

    public static GameObject Ground() => Ground(ThemeCatalog.Suburb);

    /// <summary>The lot tile in <paramref name="theme"/>'s asphalt, worn as a used lot is.</summary>
    public static GameObject Ground(Theme theme)
    {
        var go = WorldParts.Visual(GameScene.GroundName, ThemeMeshes.Asphalt(theme), true, ArtMaterials.Asphalt);
        Details(go, theme);
        Floor(go);
        return go;
    }

    public static GameObject GrassTile()
    {
        var go = WorldParts.Visual("Ground_Grass", GrassMesh, true, ArtMaterials.Grass);
        Floor(go);
        return go;
    }

    private static void Details(GameObject tile, Theme theme)
    {
        var details = WorldParts.Visual("Details", ThemeMeshes.Get(theme, "Details", PaintedAsphalt.Build), true);
        details.GetComponent<MeshRenderer>()!.CastShadows = false;
        WorldParts.Attach(tile, details);
    }

    /// <summary>The collider the wheels stand on: a slab under the tile, on the ground layer.</summary>
    public static void Floor(GameObject go, float size = Tile)
    {
        WorldParts.Box(go, new Vector3(0, -0.5f, 0), new Vector3(size, 1f, size));
        go.Layer = StageLayers.Ground;
    }

    /// <summary>A white line of <paramref name="length"/> metres along z.</summary>
    public static GameObject Line(float length) =>
        Paint("Line", WornPaint.Strip([new(0, PaintY, -length / 2 + 0.06f), new(0, PaintY, length / 2 - 0.06f)], 0.12f, false, Palette.LinePaint, "Line"));

    /// <summary>A painted stall, 2.9 × 5.6, open at −z, for a parked car.</summary>
    public static GameObject Stall()
    {
        Vector3[] frame = [new(-1.45f, PaintY, -2.8f), new(-1.45f, PaintY, 2.8f), new(1.45f, PaintY, 2.8f), new(1.45f, PaintY, -2.8f)];
        return Paint("Stall", WornPaint.Strip(frame, 0.12f, false, Palette.LinePaint, "Stall"));
    }

    /// <summary>Zebra stripes across a 6 m lane, running along x.</summary>
    public static GameObject Crosswalk()
    {
        var b = new MeshBuilder();
        for (int i = 0; i < 6; i++)
            ArtKit.Strip(b, [new(-2.5f + i, PaintY, -1.5f), new(-2.5f + i, PaintY, 1.5f)], 0.5f, false, Palette.LinePaint, Surface.Matte);
        return Paint("Crosswalk", b.Build("Crosswalk"));
    }

    private static GameObject Paint(string name, Mesh mesh)
    {
        var go = WorldParts.Visual(name, mesh, true);
        go.GetComponent<MeshRenderer>()!.CastShadows = false;
        return go;
    }
}
