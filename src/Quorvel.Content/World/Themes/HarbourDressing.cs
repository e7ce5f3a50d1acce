/*
 * Dresses the cells of a harbour theme and adds the sea beyond the lot. The cell overrides place
 * bollards, cargo and container stacks relative to the cell's centre; Stacks merges its containers
 * into one mesh, so a cell gains a single object however many there are. Backdrop extends the
 * inherited one, placing water, cranes and quay wall by the shared WaterEdge.
 */
using System.Numerics;
using Quorvel.Game;
using Quorvel.Platform;

namespace Quorvel.Content;

/// <summary>
/// A container terminal: stacks of containers on the quay away from the kerb, mooring bollards along
/// it, and beyond the border the sea on one side with quay cranes at its edge.
/// </summary>
internal sealed class HarbourDressing(Theme theme) : ThemeDressing(theme)
{
    private const float WaterEdge = 100f;

    public override Material GroundMaterial => ArtMaterials.Asphalt;

    public override void Edge(GameObject cell)
    {
        Bollards(cell, -12.4f);
        Add(cell, "Cargo", ThemeProps.Cargo, new Vector3(-8f, 0, -7.5f), 20f);
        Add(cell, "Cargo", ThemeProps.Cargo, new Vector3(9f, 0, -6f), 200f);
        Stacks(cell, 21, new Vector2(-12, 3), 4, 2);
    }

    public override void InnerCorner(GameObject cell) => Stacks(cell, 22, new Vector2(3, -12), 2, 3);

    public override void Filler(GameObject cell)
    {
        Bollards(cell, 0f);
        Add(cell, "Cargo", ThemeProps.Cargo, new Vector3(0, 0, 5f));
    }

    public override void OuterCorner(GameObject cell) => Stacks(cell, 24, new Vector2(2, 4), 2, 3);

    public override void CornerFiller(GameObject cell) => Bollards(cell, 6f);

    public override GameObject Backdrop()
    {
        var root = base.Backdrop();
        var water = ArtKit.GroundTile(new Vector2(450f - WaterEdge, 900f), Color.FromHex("#3F7FA6"));
        // Alpha carries the surface type here, not opacity, so this makes the water glossy and
        // keeps its colour.
        for (int i = 0; i < water.VertexCount; i++)
            water.Colors[i] = water.Colors[i] with { A = Surface.Gloss };
        water.MarkChanged();
        // The tile is 350 wide and centred at 275, so it reaches from WaterEdge at 100 out to 450.
        var sea = Add(root, "Sea", water, new Vector3((450f + WaterEdge) / 2, -0.03f, 0));
        sea.GetComponent<MeshRenderer>()!.CastShadows = false;
        foreach (float z in (ReadOnlySpan<float>)[-70f, 0f, 70f])
            Add(root, "Crane", ThemeProps.Crane, new Vector3(WaterEdge - 8f, 0, z), 90f);
        Add(root, "Quay", ArtKit.Box(new Vector3(1f, 0.6f, 900f), Palette.ConcreteDark), new Vector3(WaterEdge, -0.3f, 0));
        return root;
    }

    // rows of containers along x, two to four high, in a seeded mix of paints
    private static void Stacks(GameObject cell, int seed, Vector2 corner, int rows, int columns)
    {
        // A fixed seed gives cells of the same kind identical stacks. Each stack draws its height
        // once, one to three containers, then a paint per container, so changing the counts or
        // draws reshuffles what follows.
        var random = new Random(seed);
        var b = new MeshBuilder();
        for (int r = 0; r < rows; r++)
            for (int c = 0; c < columns; c++)
                for (int level = 0, height = 1 + random.Next(3); level < height; level++)
                {
                    // Corner is the low x and z end of the block. From (-12, 3), the second row
                    // and column at level 2 gives x -2.6, y 5.24, z 6.9.
                    var at = new Vector3(corner.X + c * 6.4f + 3f, level * 2.62f, corner.Y + r * 2.7f + 1.2f);
                    b.Append(ThemeProps.Container(random.Next(ThemeProps.ContainerPaints.Length)), Matrix4x4.CreateTranslation(at), Color.White);
                }
        Add(cell, "Containers", b.Build("Containers"), Vector3.Zero);
    }

    private static void Bollards(GameObject cell, float z)
    {
        // Five bollards from -12 to 12; the 6 m step also holds across the border between 30 m
        // cells.
        for (float x = -12f; x <= 12f; x += 6f)
            Add(cell, "Bollard", ThemeProps.Bollard, new Vector3(x, 0, z));
    }
}
