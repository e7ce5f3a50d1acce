using System.Numerics;
using Quorvel.Game;
using Quorvel.Platform;

namespace Quorvel.Content;

/// <summary>
/// The five border pieces the stage builder lays around the lot, each a 30 × 30 cell. At turn 0
/// "deco_1" has the lot on its −z side, "deco_2" on its −x and +z sides, "deco_side1" touches it at its
/// (−x, −z) corner; "deco_3" and "deco_side2" are fillers. A kerb (solid: touching it is a crash) runs
/// along every side that meets the lot and lamps stand behind it; both, the cell's floor and its
/// out-of-area mark are the same in every theme. Everything else is the theme's scenery
/// (<see cref="ThemeDressing"/>), which has no colliders.
/// </summary>
internal static class DecoTemplates
{
    public const float Half = GameScene.TileSize / 2f;
    private const float KerbInset = 0.15f;

    /// <summary>Registers the five pieces under <paramref name="folder"/>, dressed by <paramref name="dressing"/>.</summary>
    public static void Register(string folder, ThemeDressing dressing)
    {
        Resources.RegisterTemplate(folder + "deco_1", () => Edge(dressing));
        Resources.RegisterTemplate(folder + "deco_2", () => InnerCorner(dressing));
        Resources.RegisterTemplate(folder + "deco_3", () => Filler(dressing));
        Resources.RegisterTemplate(folder + "deco_side1", () => OuterCorner(dressing));
        Resources.RegisterTemplate(folder + "deco_side2", () => CornerFiller(dressing));
        Resources.RegisterTemplate(folder + StageBuilder.BackdropName, dressing.Backdrop);
    }

    private static GameObject Edge(ThemeDressing dressing)
    {
        var cell = Cell("deco_1", dressing);
        Kerb(cell, Side.South, dressing);
        Lamps(cell, Side.South, dressing);
        dressing.Edge(cell);
        return cell;
    }

    private static GameObject InnerCorner(ThemeDressing dressing)
    {
        var cell = Cell("deco_2", dressing);
        Kerb(cell, Side.West, dressing);
        Kerb(cell, Side.North, dressing);
        dressing.InnerCorner(cell);
        return cell;
    }

    private static GameObject Filler(ThemeDressing dressing)
    {
        var cell = Cell("deco_3", dressing);
        foreach (var side in Enum.GetValues<Side>())
            Kerb(cell, side, dressing);
        dressing.Filler(cell);
        return cell;
    }

    private static GameObject OuterCorner(ThemeDressing dressing)
    {
        var cell = Cell("deco_side1", dressing);
        var post = WorldParts.Empty("Kerb", cell, new Vector3(-Half + KerbInset, 0, -Half + KerbInset));
        post.AddComponent<MeshFilter>().Mesh = ThemeMeshes.Kerb(dressing.Theme, 0.3f);
        post.AddComponent<MeshRenderer>().Material = ArtMaterials.VertexLit;
        post.GetComponent<MeshRenderer>()!.IsStatic = true;
        WorldParts.Box(post, new Vector3(0, 0.4f, 0), new Vector3(0.3f, 0.8f, 0.3f));
        dressing.OuterCorner(cell);
        return cell;
    }

    private static GameObject CornerFiller(ThemeDressing dressing)
    {
        var cell = Cell("deco_side2", dressing);
        dressing.CornerFiller(cell);
        return cell;
    }

    private enum Side { South, West, North, East }

    private static GameObject Cell(string name, ThemeDressing dressing)
    {
        var cell = WorldParts.Visual(name, dressing.GroundMesh, true, dressing.GroundMaterial);
        GroundTemplates.Floor(cell);
        cell.AddComponent<OutAreaObject>();
        return cell;
    }

    // a kerb along one side of the cell, just inside it, turned so its length runs along that side
    private static void Kerb(GameObject cell, Side side, ThemeDressing dressing)
    {
        var (position, yaw) = Place(side, Half - KerbInset);
        var theme = dressing.Theme;
        var kerb = WorldParts.Attach(cell, WorldParts.Visual("Kerb", ThemeMeshes.Kerb(theme, GameScene.TileSize), true,
            far: ThemeMeshes.Kerb(theme, GameScene.TileSize, far: true)), position, yaw);
        WorldParts.Box(kerb, new Vector3(0, 0.4f, 0), new Vector3(GameScene.TileSize, 0.8f, 0.3f));
    }

    private static void Lamps(GameObject cell, Side side, ThemeDressing dressing)
    {
        foreach (float along in (ReadOnlySpan<float>)[-9f, 9f])
        {
            var (position, yaw) = Place(side, Half - 1.1f);
            var offset = Vector3.Transform(new Vector3(along, 0, 0), Angles.ToQuaternion(0, yaw, 0));
            var lamp = WorldParts.Attach(cell, WorldParts.Visual("Lamp", dressing.LampMesh, true), position + offset, yaw + 180f);
            WorldParts.Box(lamp, new Vector3(0, 2.3f, 0), new Vector3(0.3f, 4.6f, 0.3f));
            dressing.DressLamp(lamp);
        }
    }

    // where a side of the cell is, and the turn that lays an x-long piece along it
    private static (Vector3 Position, float Yaw) Place(Side side, float distance) => side switch
    {
        Side.South => (new Vector3(0, 0, -distance), 0f),
        Side.North => (new Vector3(0, 0, distance), 0f),
        Side.West => (new Vector3(-distance, 0, 0), 90f),
        _ => (new Vector3(distance, 0, 0), 90f),
    };
}
