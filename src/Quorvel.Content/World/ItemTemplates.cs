/*
 * Registers three templates that share one recipe: Item puts the trigger, the ItemObject with its
 * type, the effect point, the model and a blob shadow under a root, and only the mesh and type
 * differ. Each mesh is built when its first item is, then kept in a static field for later ones.
 * The coin, star and heart are modelled with their thickness along x and given a quarter turn
 * about Y, so that they stand upright facing z.
 */
using System.Numerics;
using Quorvel.Game;
using Quorvel.Platform;
using static System.Threading.LazyInitializer;

namespace Quorvel.Content;

/// <summary>
/// The collectibles "Item_Coin", "Item_Star" and "Item_Life": a trigger the car drives through, an
/// effect point (the first child) and a spinning model hovering a metre above the ground.
/// </summary>
internal static class ItemTemplates
{
    private static Mesh? _coin, _star, _heart;

    public static void Register(string folder)
    {
        Resources.RegisterTemplate(folder + "Item_Coin", () => Item("Item_Coin", ItemType.coin, EnsureInitialized(ref _coin, BuildCoin)));
        Resources.RegisterTemplate(folder + "Item_Star", () => Item("Item_Star", ItemType.star, EnsureInitialized(ref _star, BuildStar)));
        Resources.RegisterTemplate(folder + "Item_Life", () => Item("Item_Life", ItemType.life, EnsureInitialized(ref _heart, BuildHeart)));
    }

    private static GameObject Item(string name, ItemType type, Mesh mesh)
    {
        var root = WorldParts.Empty(name);
        // Centred at half its height, the box reaches from the ground to 2 m, so the car meets it
        // although the model hovers.
        WorldParts.Box(root, new Vector3(0, 1f, 0), new Vector3(1.4f, 2f, 1.4f), trigger: true);
        root.AddComponent<ItemObject>().type = type;
        // Attached before the model and the shadow so that it stays child 0; adding another child
        // above this line would shift it.
        WorldParts.Empty("EffectPoint", root, new Vector3(0, 1f, 0));
        var model = WorldParts.Attach(root, WorldParts.Visual("Model", mesh, false), new Vector3(0, 1.1f, 0));
        // The spin sits on the model alone, so the trigger, the effect point and the shadow keep
        // still.
        model.AddComponent<Quorvel.Game.Rotate>();
        var shadow = WorldParts.Attach(root, WorldParts.Visual("Shadow", ArtKit.ShadowBlob(0.9f, 0.9f, 0.35f), false, ArtMaterials.BlobShadow));
        shadow.GetComponent<MeshRenderer>()!.CastShadows = false;
        return root;
    }

    // a gold disc standing upright, facing z, with a raised inner face
    private static Mesh BuildCoin()
    {
        var b = new MeshBuilder();
        var gold = Color.FromHex("#FFC21F");
        var deep = Color.FromHex("#E09A12");
        // The cylinders' axis lies along x; this turn takes it to z, so the round faces look along
        // z.
        b.Transform = Matrix4x4.CreateRotationY(MathF.PI / 2);
        ArtKit.CylinderX(b, Vector3.Zero, 0.45f, 0.1f, 16, deep, gold, Surface.Paint, Surface.Paint);
        // The inner disc is 0.14 thick against the rim's 0.1 and stands out 0.02 on both sides; at
        // equal thickness the two faces would lie in one plane and flicker.
        ArtKit.CylinderX(b, Vector3.Zero, 0.3f, 0.14f, 16, gold, Color.FromHex("#FFE27A"), Surface.Paint, Surface.Paint);
        return b.Build("Coin");
    }

    private static Mesh BuildStar()
    {
        var points = new Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            // Starting at a quarter turn puts the first tip at the top, (0, 0.55). Points follow
            // every 36°, even ones on the outer radius and odd ones on the inner, which gives five
            // tips.
            float a = MathF.PI / 2 + MathF.Tau * i / 10;
            float r = i % 2 == 0 ? 0.55f : 0.24f;
            points[i] = new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
        }
        return Flat("Star", points, Color.FromHex("#FFD43A"));
    }

    private static Mesh BuildHeart()
    {
        var points = new Vector2[24];
        for (int i = 0; i < 24; i++)
        {
            float t = MathF.Tau * i / 24;
            // A parametric heart curve, scaled by 0.03 below: t = 0 gives the notch at y = 5 ×
            // 0.03 = 0.15, t = π the bottom point at -17 × 0.03 = -0.51, and the widest x is 16 ×
            // 0.03 = 0.48.
            float x = 16 * MathF.Pow(MathF.Sin(t), 3);
            float y = 13 * MathF.Cos(t) - 5 * MathF.Cos(2 * t) - 2 * MathF.Cos(3 * t) - MathF.Cos(4 * t);
            points[i] = new Vector2(x, y) * 0.03f;
        }
        return Flat("Heart", points, Color.FromHex("#F2435A"));
    }

    // an outline in the (x, y) plane pushed out along z to a thin slab
    private static Mesh Flat(string name, Vector2[] outline, Color color)
    {
        // The extrusion runs along x and reads the outline's x as z. The quarter turn maps z to
        // +x, which restores the outline's left and right, and lays the 0.16 thickness along z.
        var b = new MeshBuilder { Transform = Matrix4x4.CreateRotationY(MathF.PI / 2) };
        var zy = outline.Select(p => new Vector2(p.X, p.Y)).ToArray();
        ArtKit.Extrude(b, zy, -0.08f, 0.08f, 0f, (_, _) => (color, Surface.Paint), (color, Surface.Paint));
        return b.Build(name);
    }
}
