using System.Numerics;
using Quorvel.Game;
using Quorvel.Platform;
using static System.Threading.LazyInitializer;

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

    private static Mesh? _asphalt, _grass, _details;

    public static Mesh AsphaltMesh =>
        EnsureInitialized(ref _asphalt, () => PatchyGround.Build("Asphalt", Tile, Palette.Asphalt, Palette.AsphaltDark, 0.35f, 0.25f));

    public static Mesh GrassMesh =>
        EnsureInitialized(ref _grass, () => PatchyGround.Build("Grass", Tile, Palette.LeafLight, Palette.GrassDark, 0.55f, 0.5f));

    public static void Register(string folder)
    {
        Resources.RegisterTemplate(folder + "Ground", Ground);
        Resources.RegisterTemplate(folder + "Ground_Grass", GrassTile);
        foreach (int length in LineLengths)
            Resources.RegisterTemplate(folder + "Line_" + length, () => Line(length));
        Resources.RegisterTemplate(folder + "Stall", Stall);
        Resources.RegisterTemplate(folder + "Crosswalk", Crosswalk);
    }

    public static GameObject Ground()
    {
        var go = WorldParts.Visual("Ground", AsphaltMesh, true, ArtMaterials.Asphalt);
        Details(go);
        Floor(go);
        return go;
    }

    public static GameObject GrassTile()
    {
        var go = WorldParts.Visual("Ground_Grass", GrassMesh, true, ArtMaterials.Grass);
        Floor(go);
        return go;
    }

    // a manhole, a drain and a couple of old oil stains, so tiles read as a used lot
    private static void Details(GameObject tile)
    {
        var details = WorldParts.Visual("Details", EnsureInitialized(ref _details, BuildDetails), true);
        details.GetComponent<MeshRenderer>()!.CastShadows = false;
        WorldParts.Attach(tile, details);
    }

    private static Mesh BuildDetails()
    {
        var b = new MeshBuilder();
        var stain = Color.FromHex("#555C66");
        foreach (var (x, z, r) in new[] { (-6.5f, -3.2f, 0.9f), (-5.6f, -2.6f, 0.5f), (8.2f, 6.4f, 0.7f) })
        {
            var ring = new Vector3[10];
            for (int i = 0; i < 10; i++)
                ring[i] = new Vector3(x + MathF.Cos(MathF.Tau * i / 10) * r * (1 + 0.25f * MathF.Sin(i * 2.1f)), 0.006f,
                    z + MathF.Sin(MathF.Tau * i / 10) * r * 0.7f);
            ArtKit.Fan(b, ring, Vector3.UnitY, stain, Surface.Matte);
        }
        var cover = new Vector3[16];
        for (int i = 0; i < 16; i++)
            cover[i] = new Vector3(11.5f + MathF.Cos(MathF.Tau * i / 16) * 0.45f, 0.008f, -11f + MathF.Sin(MathF.Tau * i / 16) * 0.45f);
        ArtKit.Fan(b, cover, Vector3.UnitY, Palette.TrimDark, Surface.Trim);
        for (int i = 0; i < 5; i++)
            ArtKit.Box(b, new Vector3(-12.6f + i * 0.18f, 0.005f, 11.8f), new Vector3(0.08f, 0.01f, 0.7f), Palette.TrimDark, Surface.Trim);
        return b.Build("GroundDetails");
    }

    /// <summary>The collider the wheels stand on: a slab under the tile, on the ground layer.</summary>
    public static void Floor(GameObject go, float size = Tile)
    {
        WorldParts.Box(go, new Vector3(0, -0.5f, 0), new Vector3(size, 1f, size));
        go.Layer = StageLayers.Ground;
    }

    /// <summary>A white line of <paramref name="length"/> metres along z.</summary>
    public static GameObject Line(float length) =>
        Paint("Line", ArtKit.LineStrip([new(0, PaintY, -length / 2 + 0.06f), new(0, PaintY, length / 2 - 0.06f)], 0.12f, false, Palette.LinePaint));

    /// <summary>A painted stall, 2.9 × 5.6, open at −z, for a parked car.</summary>
    public static GameObject Stall()
    {
        Vector3[] frame = [new(-1.45f, PaintY, -2.8f), new(-1.45f, PaintY, 2.8f), new(1.45f, PaintY, 2.8f), new(1.45f, PaintY, -2.8f)];
        return Paint("Stall", ArtKit.LineStrip(frame, 0.12f, false, Palette.LinePaint));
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
