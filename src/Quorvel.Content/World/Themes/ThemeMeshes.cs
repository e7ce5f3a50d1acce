using System.Numerics;
using Quorvel.Game;
using Quorvel.Platform;

namespace Quorvel.Content;

/// <summary>
/// Meshes in a theme's colours, built once per theme and shared by every piece that shows them: the
/// lot's asphalt, the ground round it, kerbs, trees, bushes and hedges.
/// </summary>
internal static class ThemeMeshes
{
    private static readonly Dictionary<string, Mesh> _cache = new();

    /// <summary>The mesh called <paramref name="name"/> of <paramref name="theme"/>, built by <paramref name="build"/> the first time.</summary>
    public static Mesh Get(Theme theme, string name, Func<ThemePalette, Mesh> build)
    {
        var key = theme.Id + "/" + name;
        lock (_cache)
        {
            if (!_cache.TryGetValue(key, out var mesh))
                _cache[key] = mesh = build(theme.Palette);
            return mesh;
        }
    }

    public static Mesh Asphalt(Theme theme) =>
        Get(theme, "Asphalt", p => PatchyGround.Build("Asphalt", GroundTemplates.Tile, p.Asphalt, p.AsphaltDark, 0.35f, 0.25f));

    /// <summary>The ground of a border cell.</summary>
    public static Mesh Ground(Theme theme) =>
        Get(theme, "Ground", p => PatchyGround.Build("Grass", GroundTemplates.Tile, p.Ground, p.GroundDark, 0.55f, 0.5f));

    public static Mesh Kerb(Theme theme, float length, bool far = false) =>
        Get(theme, $"Kerb{length}{(far ? "f" : "")}", p => Props.KerbMesh(length, far: far, light: p.Kerb, dark: p.KerbDark));

    public static Mesh Tree(Theme theme) => Get(theme, "Tree", p => Props.BuildTree(p.Foliage, p.FoliageLight));

    public static Mesh Bush(Theme theme) => Get(theme, "Bush", p => Props.BuildBush(p.Foliage, p.FoliageLight));

    public static Mesh Hedge(Theme theme) => Get(theme, "Hedge", p => SceneryMeshes.BuildHedge(p.Foliage, p.FoliageLight));

    /// <summary>The ground beyond the border out to the horizon, a little darker than the border's.</summary>
    public static Mesh Meadow(Theme theme) =>
        Get(theme, "Meadow", p => ArtKit.GroundTile(new Vector2(900, 900), Color.Lerp(p.Ground, p.GroundDark, 0.35f), 0.5f));
}
