using System.Numerics;
using Quorvel.Platform;
using static System.Threading.LazyInitializer;

namespace Quorvel.Content;

/// <summary>
/// The shared materials, registered as resources under "Materials/". Templates share these; a renderer
/// that needs its own colour asks for <see cref="Renderer.Material"/> and gets a copy.
/// </summary>
public static class ArtMaterials
{
    private static Material? _vertexLit, _asphalt, _grass, _shadow;

    /// <summary>Plain vertex colours, lit (most props).</summary>
    public static Material VertexLit => EnsureInitialized(ref _vertexLit, () => new Material("VertexLit"));

    /// <summary>Lot surface: vertex colours over a fine grit, one repeat every four metres.</summary>
    public static Material Asphalt => EnsureInitialized(ref _asphalt, () => new Material("Asphalt")
    {
        MainTexture = GroundTexture.Speckle("AsphaltGrit", 256, 11, 0.12f),
        RenderQueue = GroundQueue,
    });

    public static Material Grass => EnsureInitialized(ref _grass, () => new Material("Grass")
    {
        MainTexture = GroundTexture.Speckle("GrassBlades", 128, 23, 0.35f),
        TextureScale = new Vector2(2f, 2f),
        RenderQueue = GroundQueue,
    });

    /// <summary>Drawn after what stands on it, so the ground hidden under cars and walls is never shaded.</summary>
    public const int GroundQueue = 1;

    /// <summary>Blob shadows under cars: multiplies the ground.</summary>
    public static Material BlobShadow =>
        EnsureInitialized(ref _shadow, () => new Material("BlobShadow") { RenderMode = RenderMode.Multiply, Lit = false });

    /// <summary>A car body material in <paramref name="paint"/>; materials are kept per colour so cars of one colour share.</summary>
    public static Material CarPaint(Color paint)
    {
        lock (Paints)
            return Paints.TryGetValue(paint, out var m) ? m : Paints[paint] = new Material("CarPaint") { Color = paint };
    }

    private static readonly Dictionary<Color, Material> Paints = new();

    public static Material CarsGhost() => new("Cars_Ghost")
    {
        Color = new Color(0.55f, 0.85f, 1f, 0.45f), RenderMode = RenderMode.Transparent, TintAll = true, Emission = 0.35f,
    };

    public static Material LineYellow() => new("Line_Y") { Color = Palette.LineYellow, Lit = false };

    public static Material LineGreen() => new("Line_G") { Color = Palette.LineGreen, Lit = false };

    public static Material GrayScale() => new("GrayScale") { Desaturate = 1f };

    /// <summary>Registers the named materials ("Materials/Cars_Ghost", "Materials/Line_Y", ...); safe to call again.</summary>
    public static void Register()
    {
        Resources.Register("Materials/Cars_Ghost", CarsGhost);
        Resources.Register("Materials/Line_Y", LineYellow);
        Resources.Register("Materials/Line_G", LineGreen);
        Resources.Register("Materials/GrayScale", GrayScale);
        Resources.Register("Materials/VertexLit", () => VertexLit);
        Resources.Register("Materials/Asphalt", () => Asphalt);
        Resources.Register("Materials/Grass", () => Grass);
        Resources.Register("Materials/BlobShadow", () => BlobShadow);
    }
}
