/*
 * Builds the solid scenery of a lot and registers it by name under a folder given by the caller.
 * Each builder takes a visual from Props, SceneryMeshes or a mesh made on the spot, then adds a
 * box collider that is often simpler than the visible shape. Sizes are in metres, with y up and
 * length along x.
 */
using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Content;

/// <summary>
/// Solid scenery of the lot, every touch a crash: walls and kerbs of several lengths (lying along x),
/// pillars, planters, hedges, trees and lamp posts. All static.
/// </summary>
internal static class BarrierTemplates
{
    /// <summary>
    /// Each length becomes its own template, so 10 here yields "Wall_10"; removing a value removes
    /// that name for whatever loads it.
    /// </summary>
    public static readonly int[] WallLengths = [2, 4, 6, 10, 15, 30];
    public static readonly int[] CurbLengths = [2, 4, 6, 10, 15, 30];

    /// <summary>
    /// The folder is joined to the name as it stands, so it must end with its separator.
    /// </summary>
    public static void Register(string folder)
    {
        // The loop variable is new in each pass, so every lambda keeps its own length.
        foreach (int length in WallLengths)
            Resources.RegisterTemplate(folder + "Wall_" + length, () => Wall(length));
        foreach (int length in CurbLengths)
            Resources.RegisterTemplate(folder + "Curb_" + length, () => Curb(length));
        Resources.RegisterTemplate(folder + "Pillar", Pillar);
        Resources.RegisterTemplate(folder + "Planter_2", () => Planter(2f));
        Resources.RegisterTemplate(folder + "Planter_4", () => Planter(4f));
        Resources.RegisterTemplate(folder + "Planter_6", () => Planter(6f));
        Resources.RegisterTemplate(folder + "Hedge", Hedge);
        Resources.RegisterTemplate(folder + "Tree", Tree);
        Resources.RegisterTemplate(folder + "Lamp", Lamp);
        Resources.RegisterTemplate(folder + "Fence_10", Fence);
    }

    /// <summary>
    /// The name matches the registered one for whole lengths: 4f prints as "4", giving "Wall_4".
    /// </summary>
    public static GameObject Wall(float length)
    {
        var wall = Props.Wall(length);
        wall.Name = "Wall_" + length;
        WorldParts.StandingBox(wall, new Vector3(length, 1.1f, 0.38f));
        return wall;
    }

    // the kerb is low, but its collider stands taller so the bumper meets it: touching a kerb is a crash
    public static GameObject Curb(float length)
    {
        var curb = Props.Kerb("Curb_" + length, length);
        WorldParts.StandingBox(curb, new Vector3(length, 0.8f, 0.3f));
        return curb;
    }

    public static GameObject Pillar()
    {
        var pillar = WorldParts.Visual("Pillar", SceneryMeshes.Pillar, true);
        WorldParts.StandingBox(pillar, new Vector3(0.72f, 3.5f, 0.72f));
        return pillar;
    }

    /// <summary>A concrete planter <paramref name="length"/> × 1.6 m with soil and bushes.</summary>
    public static GameObject Planter(float length)
    {
        var b = new MeshBuilder();
        ArtKit.RoundedBox(b, new Vector3(0, 0.25f, 0), new Vector3(length, 0.5f, 1.6f), 0.06f, Palette.Concrete);
        // Soil is 0.24 shorter and narrower than the tub, leaving a 0.12 rim all round, and its
        // top stands 0.02 above the concrete so it shows.
        ArtKit.Box(b, new Vector3(0, 0.5f, 0), new Vector3(length - 0.24f, 0.04f, 1.36f), Palette.Soil);
        // Bushes start 0.6 from the left end and repeat every 1.1 until 0.3 before the right end:
        // length 4 gives x = -1.4, -0.3 and 0.8, three bushes.
        for (float x = -length / 2 + 0.6f; x < length / 2 - 0.3f; x += 1.1f)
            ArtKit.Ball(b, new Vector3(x, 0.8f, 0), 0.45f, 3, 7, Palette.Leaf, Surface.Matte);
        var planter = WorldParts.Visual("Planter_" + length, b.Build("Planter"), true);
        WorldParts.StandingBox(planter, new Vector3(length, 1.1f, 1.6f));
        return planter;
    }

    public static GameObject Hedge()
    {
        var hedge = WorldParts.Visual("Hedge", SceneryMeshes.Hedge, true);
        WorldParts.StandingBox(hedge, new Vector3(6f, 1.2f, 1f));
        return hedge;
    }

    public static GameObject Tree()
    {
        var tree = Props.Tree();
        // The box is placed by its centre, so 0.8 is half of 1.6 and it rests on the ground; this
        // box leaves the space above 1.6 open.
        WorldParts.Box(tree, new Vector3(0, 0.8f, 0), new Vector3(0.5f, 1.6f, 0.5f));
        return tree;
    }

    public static GameObject Lamp()
    {
        var lamp = WorldParts.Visual("Lamp", SceneryMeshes.Lamp, true);
        WorldParts.Box(lamp, new Vector3(0, 2.3f, 0), new Vector3(0.3f, 4.6f, 0.3f));
        return lamp;
    }

    private static GameObject Fence()
    {
        var fence = WorldParts.Visual("Fence_10", SceneryMeshes.Fence, true);
        // Slightly longer than the 10 in its name, so fences laid end to end every 10 overlap by
        // 0.1.
        WorldParts.StandingBox(fence, new Vector3(10.1f, 1.1f, 0.15f));
        return fence;
    }
}
