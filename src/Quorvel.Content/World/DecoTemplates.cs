using System.Numerics;
using Quorvel.Game;
using Quorvel.Platform;

namespace Quorvel.Content;

/// <summary>
/// The five border pieces the stage builder lays around the lot, each a 30 × 30 grass cell. At turn 0
/// "deco_1" has the lot on its −z side, "deco_2" on its −x and +z sides, "deco_side1" touches it at its
/// (−x, −z) corner; "deco_3" and "deco_side2" are fillers. A kerb (solid: touching it is a crash) runs
/// along every side that meets the lot; trees, hedges and lamps stand behind it.
/// </summary>
internal static class DecoTemplates
{
    private const float Half = GameScene.TileSize / 2f;
    private const float KerbInset = 0.15f;

    public static void Register(string folder)
    {
        Resources.RegisterTemplate(folder + "deco_1", Edge);
        Resources.RegisterTemplate(folder + "deco_2", InnerCorner);
        Resources.RegisterTemplate(folder + "deco_3", Filler);
        Resources.RegisterTemplate(folder + "deco_side1", OuterCorner);
        Resources.RegisterTemplate(folder + "deco_side2", CornerFiller);
    }

    private static GameObject Edge()
    {
        var cell = Cell("deco_1");
        Kerb(cell, Side.South);
        Lamps(cell, Side.South);
        Hedges(cell, -Half + 3.2f);
        Flowers(cell, 11, new Vector2(-13, -10.5f), new Vector2(13, -8.5f), 7);
        Trees(cell, 1, new Vector2(-13, -7), new Vector2(13, 13), 15);
        return cell;
    }

    private static GameObject InnerCorner()
    {
        var cell = Cell("deco_2");
        Kerb(cell, Side.West);
        Kerb(cell, Side.North);
        Flowers(cell, 12, new Vector2(-11, 6), new Vector2(8, 11), 4);
        Trees(cell, 2, new Vector2(-7, -13), new Vector2(13, 7), 11);
        WorldParts.Attach(cell, WorldParts.Visual("Bench", SceneryMeshes.Bench, true), new Vector3(-11.5f, 0, 11.5f), 225f);
        return cell;
    }

    private static GameObject Filler()
    {
        var cell = Cell("deco_3");
        foreach (var side in Enum.GetValues<Side>())
            Kerb(cell, side);
        Flowers(cell, 13, new Vector2(-11, -11), new Vector2(11, 11), 6);
        Trees(cell, 3, new Vector2(-10, -10), new Vector2(10, 10), 8);
        return cell;
    }

    private static GameObject OuterCorner()
    {
        var cell = Cell("deco_side1");
        var post = WorldParts.Empty("Kerb", cell, new Vector3(-Half + KerbInset, 0, -Half + KerbInset));
        post.AddComponent<MeshFilter>().Mesh = Props.KerbMesh(0.3f, 0.3f);
        post.AddComponent<MeshRenderer>().Material = ArtMaterials.VertexLit;
        post.GetComponent<MeshRenderer>()!.IsStatic = true;
        WorldParts.Box(post, new Vector3(0, 0.4f, 0), new Vector3(0.3f, 0.8f, 0.3f));
        Trees(cell, 4, new Vector2(-8, -8), new Vector2(13, 13), 10);
        return cell;
    }

    private static GameObject CornerFiller()
    {
        var cell = Cell("deco_side2");
        Trees(cell, 5, new Vector2(-12, -12), new Vector2(12, 12), 9);
        return cell;
    }

    private enum Side { South, West, North, East }

    private static GameObject Cell(string name)
    {
        var cell = WorldParts.Visual(name, GroundTemplates.GrassMesh, true, ArtMaterials.Grass);
        GroundTemplates.Floor(cell);
        cell.AddComponent<OutAreaObject>();
        return cell;
    }

    // a kerb along one side of the cell, just inside it, turned so its length runs along that side
    private static void Kerb(GameObject cell, Side side)
    {
        var (position, yaw) = Place(side, Half - KerbInset);
        var kerb = WorldParts.Attach(cell, Props.Kerb("Kerb", GameScene.TileSize), position, yaw);
        WorldParts.Box(kerb, new Vector3(0, 0.4f, 0), new Vector3(GameScene.TileSize, 0.8f, 0.3f));
    }

    private static void Lamps(GameObject cell, Side side)
    {
        foreach (float along in (ReadOnlySpan<float>)[-9f, 9f])
        {
            var (position, yaw) = Place(side, Half - 1.1f);
            var offset = Vector3.Transform(new Vector3(along, 0, 0), Angles.ToQuaternion(0, yaw, 0));
            var lamp = WorldParts.Attach(cell, WorldParts.Visual("Lamp", SceneryMeshes.Lamp, true), position + offset, yaw + 180f);
            WorldParts.Box(lamp, new Vector3(0, 2.3f, 0), new Vector3(0.3f, 4.6f, 0.3f));
        }
    }

    private static void Hedges(GameObject cell, float z)
    {
        foreach (float x in (ReadOnlySpan<float>)[-11f, -4f, 4f, 11f])
            WorldParts.Attach(cell, WorldParts.Visual("Hedge", SceneryMeshes.Hedge, true), new Vector3(x, 0, z));
    }

    private static void Trees(GameObject cell, int seed, Vector2 min, Vector2 max, int count)
    {
        var random = new Random(seed * 7919);
        for (int i = 0; i < count; i++)
        {
            var p = new Vector3(Lerp(min.X, max.X, random), 0, Lerp(min.Y, max.Y, random));
            var tree = WorldParts.Attach(cell, i % 3 == 2 ? Props.Bush() : Props.Tree(), p, (float)random.NextDouble() * 360f);
            tree.Transform.LocalScale = new Vector3(0.9f + (float)random.NextDouble() * 0.6f);
        }
    }

    // low beds of flowers in the lot's colours
    private static void Flowers(GameObject cell, int seed, Vector2 min, Vector2 max, int count)
    {
        var random = new Random(seed * 104729);
        for (int i = 0; i < count; i++)
        {
            var p = new Vector3(Lerp(min.X, max.X, random), 0, Lerp(min.Y, max.Y, random));
            WorldParts.Attach(cell, WorldParts.Visual("Flowers", SceneryMeshes.FlowerBed(i % 3), true), p, (float)random.NextDouble() * 360f);
        }
    }

    private static float Lerp(float a, float b, Random random) => a + (b - a) * (float)random.NextDouble();

    // where a side of the cell is, and the turn that lays an x-long piece along it
    private static (Vector3 Position, float Yaw) Place(Side side, float distance) => side switch
    {
        Side.South => (new Vector3(0, 0, -distance), 0f),
        Side.North => (new Vector3(0, 0, distance), 0f),
        Side.West => (new Vector3(-distance, 0, 0), 90f),
        _ => (new Vector3(distance, 0, 0), 90f),
    };
}
