/*
 * Dresses the cells of a city theme, with one override for each kind of cell and one for the
 * distant backdrop. The overrides place props through the inherited Add and gather their towers in
 * a Facade, which Buildings turns into a single mesh per cell. Positions are relative to the
 * cell's centre, with the street side of an edge cell at -z and its buildings at +z.
 */
using System.Numerics;
using Quorvel.Game;
using Quorvel.Platform;

namespace Quorvel.Content;

/// <summary>
/// A city block: pavement round the lot, street trees and benches by the kerb, office buildings at the
/// far side of each cell (out of the cameras' way) and a skyline beyond.
/// </summary>
internal sealed class DowntownDressing(Theme theme) : ThemeDressing(theme)
{
    public override Material GroundMaterial => ArtMaterials.Asphalt;

    public override void Edge(GameObject cell)
    {
        StreetTrees(cell, -10.5f);
        Bollards(cell, -12.6f);
        // Turned by 180 to face +z. The bench covers x -6.4 to -4.6 and so just clears the tree
        // pit, which ends at -4.5.
        Add(cell, "Bench", SceneryMeshes.Bench, new Vector3(-5.5f, 0, -9.8f), 180f);
        Add(cell, "Bench", SceneryMeshes.Bench, new Vector3(5.5f, 0, -9.8f), 180f);
        // The towers leave gaps of 1 m between them, and their backs line up at z 15.
        Buildings(cell, new Facade()
            .Tower(new Vector3(-9.5f, 0, 11.5f), new Vector3(9f, 16f, 7f), Skyline.CityWalls[0])
            .Tower(new Vector3(0.5f, 0, 11f), new Vector3(9f, 27f, 8f), Skyline.CityWalls[1])
            .Tower(new Vector3(10f, 0, 11.5f), new Vector3(8f, 12f, 7f), Skyline.CityWalls[2]));
    }

    public override void InnerCorner(GameObject cell)
    {
        StreetTrees(cell, 10.5f);
        Buildings(cell, new Facade().Tower(new Vector3(10f, 0, -10f), new Vector3(9f, 22f, 9f), Skyline.CityWalls[3]));
    }

    public override void Filler(GameObject cell)
    {
        Trees(cell, 3, new Vector2(-9, -9), new Vector2(9, 9), 5);
        Add(cell, "Bench", SceneryMeshes.Bench, new Vector3(0, 0, -3f));
    }

    public override void OuterCorner(GameObject cell) =>
        Buildings(cell, new Facade().Tower(new Vector3(8.5f, 0, 8.5f), new Vector3(11f, 30f, 11f), Skyline.CityWalls[4]));

    public override void CornerFiller(GameObject cell) =>
        Buildings(cell, new Facade().Tower(new Vector3(0, 0, 0), new Vector3(12f, 14f, 12f), Skyline.CityWalls[1]));

    public override GameObject Backdrop()
    {
        var root = base.Backdrop();
        Add(root, "Skyline", Skyline.Build(41, 120f, 190f, 26, Skyline.CityWalls), Vector3.Zero, 0f, Facade.Material);
        return root;
    }

    /// <summary>
    /// The window texture must go with these meshes, because their coordinates count windows: a
    /// wall 9 wide and 16 high spans 3 by 5 repeats.
    /// </summary>
    private static void Buildings(GameObject cell, Facade facade) => Add(cell, "Buildings", facade.Build("Buildings"), Vector3.Zero, 0f, Facade.Material);

    private void StreetTrees(GameObject cell, float z)
    {
        // Trees stand 7.5 apart, the outer ones 3.75 from the cell's edge at ±15, so the spacing
        // carries on into a neighbouring cell.
        foreach (float x in (ReadOnlySpan<float>)[-11.25f, -3.75f, 3.75f, 11.25f])
        {
            Add(cell, "TreePit", TreePit, new Vector3(x, 0, z));
            Add(cell, "Tree", ThemeMeshes.Tree(Theme), new Vector3(x, 0, z));
        }
    }

    private Mesh TreePit => ThemeMeshes.Get(Theme, "TreePit", _ =>
        ArtKit.RoundedBox(new Vector3(1.5f, 0.08f, 1.5f), 0.03f, Color.FromHex("#6F5B47")));

    private static void Bollards(GameObject cell, float z)
    {
        for (float x = -12f; x <= 12f; x += 4.8f)
            Add(cell, "Bollard", ThemeProps.Bollard, new Vector3(x, 0, z));
    }
}
