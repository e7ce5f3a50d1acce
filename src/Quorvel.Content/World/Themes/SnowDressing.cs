/*
 * Replaces the base layout of edge, inner corner and filler cells, leaving out the flowers. Outer
 * corners keep the base layout yet still turn wintry, because the inherited Trees asks the
 * TreeMesh override here for its meshes.
 */
using System.Numerics;
using Quorvel.Game;
using Quorvel.Platform;

namespace Quorvel.Content;

/// <summary>A winter lot: snow banks ploughed against the kerb, snowy pines and snow-capped hedges.</summary>
internal sealed class SnowDressing(Theme theme) : ThemeDressing(theme)
{
    private static readonly Color SnowCap = Color.FromHex("#F4F7FA");

    public override void Edge(GameObject cell)
    {
        Banks(cell, -12.2f);
        Trees(cell, 1, new Vector2(-13, -7), new Vector2(13, 13), 12);
    }

    public override void InnerCorner(GameObject cell)
    {
        Trees(cell, 2, new Vector2(-7, -13), new Vector2(13, 7), 9);
        Add(cell, "Bench", SceneryMeshes.Bench, new Vector3(-11.5f, 0, 11.5f), 225f);
    }

    public override void Filler(GameObject cell) => Trees(cell, 3, new Vector2(-10, -10), new Vector2(10, 10), 6);

    /// <summary>
    /// Trees passes its running index, so 2, 5 and 8 become mounds; the plane variant passes 0 and
    /// gets a pine.
    /// </summary>
    protected override Mesh TreeMesh(int index) => index % 3 == 2 ? ThemeProps.SnowMound : Pine;

    private Mesh Pine => ThemeMeshes.Get(Theme, "Pine", p => ThemeProps.Pine(p.Foliage, SnowCap));

    private static void Banks(GameObject cell, float z)
    {
        // Gives six mounds, x from -12.5 to 12.5, each turned differently but identically in every
        // cell.
        for (float x = -12.5f; x <= 12.5f; x += 5f)
            Add(cell, "SnowBank", ThemeProps.SnowMound, new Vector3(x, 0, z), x * 37f);
    }
}
