using System.Numerics;
using Quorvel.Game;
using Quorvel.Platform;

namespace Quorvel.Content;

/// <summary>
/// The wear on a lot tile in the theme's asphalt tones: oil stains, repair patches of newer asphalt with
/// their sealed seams, a few thin cracks, a manhole and a drain. Flat pieces just above the tile, below
/// the paint; they cast no shadow.
/// </summary>
internal static class PaintedAsphalt
{
    private const float StainY = 0.004f, PatchY = 0.003f, SeamY = 0.005f, CrackY = 0.006f;

    public static Mesh Build(ThemePalette palette)
    {
        var b = new MeshBuilder();
        Stains(b, Color.Lerp(palette.AsphaltDark, palette.Asphalt, 0.3f));
        Patches(b, palette);
        Cracks(b, Color.Lerp(palette.AsphaltDark, Color.Black, 0.35f));
        Covers(b);
        return b.Build("GroundDetails");
    }

    private static void Stains(MeshBuilder b, Color stain)
    {
        foreach (var (x, z, r) in new[] { (-6.5f, -3.2f, 0.9f), (-5.6f, -2.6f, 0.5f), (8.2f, 6.4f, 0.7f) })
        {
            var ring = new Vector3[10];
            for (int i = 0; i < 10; i++)
                ring[i] = new Vector3(x + MathF.Cos(MathF.Tau * i / 10) * r * (1 + 0.25f * MathF.Sin(i * 2.1f)), StainY,
                    z + MathF.Sin(MathF.Tau * i / 10) * r * 0.7f);
            ArtKit.Fan(b, ring, Vector3.UnitY, stain, Surface.Matte);
        }
    }

    // rectangles of newer, darker asphalt, each framed by a lighter line of sealant
    private static void Patches(MeshBuilder b, ThemePalette palette)
    {
        var fresh = Color.Lerp(palette.Asphalt, palette.AsphaltDark, 0.7f);
        var seal = Color.Lerp(palette.Asphalt, Color.White, 0.08f);
        foreach (var (x, z, w, l) in new[] { (3.5f, -8f, 3.2f, 2.1f), (-9.5f, 7.5f, 1.6f, 4.4f), (10.5f, -1.5f, 2.2f, 1.5f) })
        {
            ArtKit.Quad(b, new(x - w / 2, PatchY, z - l / 2), new(x - w / 2, PatchY, z + l / 2), new(x + w / 2, PatchY, z + l / 2),
                new(x + w / 2, PatchY, z - l / 2), Vector3.UnitY, fresh, Surface.Matte);
            ArtKit.Strip(b, WorldParts.Rectangle(w, l, SeamY).Select(p => p + new Vector3(x, 0, z)).ToArray(), 0.06f, true, seal, Surface.Matte);
        }
    }

    private static void Cracks(MeshBuilder b, Color crack)
    {
        Vector3[][] lines =
        [
            [new(-2f, CrackY, 3f), new(-0.8f, CrackY, 3.9f), new(0.1f, CrackY, 3.6f), new(1.6f, CrackY, 4.8f)],
            [new(6f, CrackY, 9f), new(6.9f, CrackY, 10.2f), new(6.6f, CrackY, 11.4f)],
            [new(-12f, CrackY, -8f), new(-10.8f, CrackY, -8.6f), new(-9.9f, CrackY, -8.1f)],
        ];
        foreach (var line in lines)
            ArtKit.Strip(b, line, 0.04f, false, crack, Surface.Matte);
    }

    private static void Covers(MeshBuilder b)
    {
        var cover = new Vector3[16];
        for (int i = 0; i < 16; i++)
            cover[i] = new Vector3(11.5f + MathF.Cos(MathF.Tau * i / 16) * 0.45f, 0.008f, -11f + MathF.Sin(MathF.Tau * i / 16) * 0.45f);
        ArtKit.Fan(b, cover, Vector3.UnitY, Palette.TrimDark, Surface.Trim);
        for (int i = 0; i < 5; i++)
            ArtKit.Box(b, new Vector3(-12.6f + i * 0.18f, 0.005f, 11.8f), new Vector3(0.08f, 0.01f, 0.7f), Palette.TrimDark, Surface.Trim);
    }
}
