using System.Numerics;
using Quorvel.Game;
using Quorvel.Platform;

namespace Quorvel.Content;

/// <summary>
/// The scenery of a theme's border cells and of the world beyond them. This base dresses the suburb:
/// hedges, flower beds, trees and a bench on grass; other themes override the pieces they change. Cell
/// coordinates are those of <see cref="DecoTemplates"/> (the lot lies on −z of "deco_1"); nothing placed
/// here has a collider, so a theme never changes the drive.
/// </summary>
internal class ThemeDressing(Theme theme)
{
    protected const float Half = DecoTemplates.Half;

    public Theme Theme => theme;

    protected ThemePalette Colours => theme.Palette;

    public virtual Mesh GroundMesh => ThemeMeshes.Ground(theme);

    public virtual Material GroundMaterial => ArtMaterials.Grass;

    public virtual Mesh LampMesh => SceneryMeshes.Lamp;

    public virtual void Edge(GameObject cell)
    {
        Hedges(cell, -Half + 3.2f);
        Flowers(cell, 11, new Vector2(-13, -10.5f), new Vector2(13, -8.5f), 7);
        Trees(cell, 1, new Vector2(-13, -7), new Vector2(13, 13), 15);
    }

    public virtual void InnerCorner(GameObject cell)
    {
        Flowers(cell, 12, new Vector2(-11, 6), new Vector2(8, 11), 4);
        Trees(cell, 2, new Vector2(-7, -13), new Vector2(13, 7), 11);
        Add(cell, "Bench", SceneryMeshes.Bench, new Vector3(-11.5f, 0, 11.5f), 225f);
    }

    public virtual void Filler(GameObject cell)
    {
        Flowers(cell, 13, new Vector2(-11, -11), new Vector2(11, 11), 6);
        Trees(cell, 3, new Vector2(-10, -10), new Vector2(10, 10), 8);
    }

    public virtual void OuterCorner(GameObject cell) => Trees(cell, 4, new Vector2(-8, -8), new Vector2(13, 13), 10);

    public virtual void CornerFiller(GameObject cell) => Trees(cell, 5, new Vector2(-12, -12), new Vector2(12, 12), 9);

    /// <summary>Anything a lamp of the border carries in this theme (a pool of light at night).</summary>
    public virtual void DressLamp(GameObject lamp)
    {
    }

    /// <summary>
    /// Registers this theme's versions of map pieces under <paramref name="folder"/> (its plane folder):
    /// the plain piece with this theme's mesh, so its collider stays the plain one's.
    /// </summary>
    public virtual void RegisterPlaneVariants(string folder)
    {
        Resources.RegisterTemplate(folder + "Tree", () => Restyled(BarrierTemplates.Tree(), TreeMesh(0)));
        Resources.RegisterTemplate(folder + "Hedge", () => Restyled(BarrierTemplates.Hedge(), ThemeMeshes.Hedge(theme)));
    }

    protected static GameObject Restyled(GameObject plain, Mesh mesh)
    {
        plain.GetComponent<MeshFilter>()!.Mesh = mesh;
        return plain;
    }

    /// <summary>The ground out to the horizon, and what stands on it far from the lot.</summary>
    public virtual GameObject Backdrop()
    {
        var root = WorldParts.Empty("Backdrop");
        var meadow = Add(root, "Meadow", ThemeMeshes.Meadow(theme), new Vector3(0, -0.06f, 0), 0f, ArtMaterials.Grass);
        meadow.GetComponent<MeshRenderer>()!.CastShadows = false;
        return root;
    }

    /// <summary>A still piece of scenery under <paramref name="cell"/>.</summary>
    protected static GameObject Add(GameObject cell, string name, Mesh mesh, Vector3 position, float yaw = 0f, Material? material = null) =>
        WorldParts.Attach(cell, WorldParts.Visual(name, mesh, true, material), position, yaw);

    protected void Hedges(GameObject cell, float z)
    {
        foreach (float x in (ReadOnlySpan<float>)[-11f, -4f, 4f, 11f])
            Add(cell, "Hedge", ThemeMeshes.Hedge(theme), new Vector3(x, 0, z));
    }

    protected virtual Mesh TreeMesh(int index) => index % 3 == 2 ? ThemeMeshes.Bush(theme) : ThemeMeshes.Tree(theme);

    protected void Trees(GameObject cell, int seed, Vector2 min, Vector2 max, int count)
    {
        var random = new Random(seed * 7919);
        for (int i = 0; i < count; i++)
        {
            var p = new Vector3(Lerp(min.X, max.X, random), 0, Lerp(min.Y, max.Y, random));
            var tree = Add(cell, i % 3 == 2 ? "Bush" : "Tree", TreeMesh(i), p, (float)random.NextDouble() * 360f);
            tree.Transform.LocalScale = new Vector3(0.9f + (float)random.NextDouble() * 0.6f);
        }
    }

    // low beds of flowers in the lot's colours
    protected static void Flowers(GameObject cell, int seed, Vector2 min, Vector2 max, int count)
    {
        var random = new Random(seed * 104729);
        for (int i = 0; i < count; i++)
        {
            var p = new Vector3(Lerp(min.X, max.X, random), 0, Lerp(min.Y, max.Y, random));
            Add(cell, "Flowers", SceneryMeshes.FlowerBed(i % 3), p, (float)random.NextDouble() * 360f);
        }
    }

    protected static float Lerp(float a, float b, Random random) => a + (b - a) * (float)random.NextDouble();
}
