/*
 * Models the lot's scenery from simple boxes, balls and frustums, in metres. Each property or
 * FlowerBed call returns a cached mesh, running its Build method only when the field is still
 * empty. A Build method collects shapes in its own MeshBuilder and turns them into one mesh.
 * Callers therefore share mesh instances, and editing one would alter the others' scenery too.
 * Parts that move or sit apart, such as the sign face and the windmill blades, are separate meshes
 * modelled round their own origin.
 */
using System.Numerics;
using Quorvel.Platform;
using static System.Threading.LazyInitializer;

namespace Quorvel.Content;

/// <summary>Meshes of the lot's scenery: lamps, hedges, fences, benches, posts, signs and the windmill.</summary>
internal static class SceneryMeshes
{
    private static Mesh? _lamp, _hedge, _fence, _bench, _pillar, _signPost, _signFace, _windmillTower, _windmillBlades;

    public static Mesh Lamp => EnsureInitialized(ref _lamp, BuildLamp);
    public static Mesh Hedge => EnsureInitialized(ref _hedge, () => BuildHedge(Palette.Leaf, Palette.LeafLight));
    public static Mesh Fence => EnsureInitialized(ref _fence, BuildFence);
    public static Mesh Bench => EnsureInitialized(ref _bench, BuildBench);
    public static Mesh Pillar => EnsureInitialized(ref _pillar, BuildPillar);
    public static Mesh SignPost => EnsureInitialized(ref _signPost, BuildSignPost);
    public static Mesh SignFace => EnsureInitialized(ref _signFace, BuildSignFace);
    public static Mesh WindmillTower => EnsureInitialized(ref _windmillTower, BuildWindmillTower);
    public static Mesh WindmillBlades => EnsureInitialized(ref _windmillBlades, BuildWindmillBlades);

    /// <summary>
    /// One slot per flower colour. The length must match the colour list in BuildFlowers; a kind
    /// outside 0 to 2 throws when the slot is indexed.
    /// </summary>
    private static readonly Mesh?[] _flowers = new Mesh?[3];

    /// <summary>A low round bed of leaves dotted with flowers of one of three colours.</summary>
    public static Mesh FlowerBed(int kind) => EnsureInitialized(ref _flowers[kind], () => BuildFlowers(kind));

    private static Mesh BuildFlowers(int kind)
    {
        Color[] colours = [Color.FromHex("#F07AAE"), Color.FromHex("#FFD43A"), Color.FromHex("#F4F3EF")];
        var b = new MeshBuilder();
        // A fixed seed per kind gives the same bed at every build, with a different layout for
        // each colour. Adding or reordering random draws below would change the layouts.
        var random = new Random(31 + kind);
        ArtKit.Ball(b, new Vector3(0, 0.05f, 0), 0.55f, 3, 7, Palette.GrassDark, Surface.Matte);
        for (int i = 0; i < 9; i++)
        {
            // Steps 40° per flower plus a jitter of up to one radian, about 57°, so flowers can
            // bunch up or swap order. The radius runs from 0.15 to 0.45, inside the 0.55 ball of
            // leaves.
            float a = MathF.Tau * i / 9 + (float)random.NextDouble(), r = 0.15f + 0.3f * (float)random.NextDouble();
            ArtKit.Box(b, new Vector3(MathF.Cos(a) * r, 0.5f + 0.08f * (float)random.NextDouble(), MathF.Sin(a) * r),
                new Vector3(0.12f, 0.06f, 0.12f), colours[kind], Surface.Matte);
        }
        return b.Build("Flowers");
    }

    private static Mesh BuildLamp()
    {
        var b = new MeshBuilder();
        ArtKit.Frustum(b, Vector3.Zero, 0.14f, 0.12f, 0.3f, 8, Palette.ConcreteDark);
        // The pole starts on top of the 0.3 base and ends at 4.5, just above the arm, which
        // reaches out towards +z.
        ArtKit.Frustum(b, new Vector3(0, 0.3f, 0), 0.07f, 0.05f, 4.2f, 8, Palette.TrimDark, Surface.Trim);
        ArtKit.Box(b, new Vector3(0, 4.45f, 0.4f), new Vector3(0.1f, 0.08f, 0.9f), Palette.TrimDark, Surface.Trim);
        ArtKit.Box(b, new Vector3(0, 4.36f, 0.8f), new Vector3(0.34f, 0.12f, 0.5f), Palette.TrimDark, Surface.Trim);
        // The glowing plate reaches down to 4.275 while the lamp head ends at 4.30, so it shows
        // below the housing instead of being buried in it.
        ArtKit.Box(b, new Vector3(0, 4.29f, 0.8f), new Vector3(0.28f, 0.03f, 0.42f), Palette.HeadLamp, Surface.Glow);
        return b.Build("Lamp");
    }

    /// <summary>A clipped hedge six metres long along x.</summary>
    public static Mesh BuildHedge(Color leaf, Color leafLight)
    {
        // Makes a new mesh at every call, so other leaf colours are possible; only the Hedge
        // property caches its result.
        var b = new MeshBuilder();
        ArtKit.RoundedBox(b, new Vector3(0, 0.45f, 0), new Vector3(6f, 0.9f, 1.0f), 0.25f, leaf);
        // Tufts sit 1.2 apart from -2.4 to 2.4 and alternate in z, even ones at -0.1 and odd ones
        // at +0.1, to break up the straight top.
        for (int i = 0; i < 5; i++)
            ArtKit.Ball(b, new Vector3(-2.4f + i * 1.2f, 0.95f, (i % 2 - 0.5f) * 0.2f), 0.42f, 3, 6, leafLight, Surface.Matte);
        return b.Build("Hedge");
    }

    private static Mesh BuildFence()
    {
        var b = new MeshBuilder();
        // Five gaps of 2 m need six posts, hence the <=; they run from -5 to 5, the same span as
        // the 10 m rails.
        for (int i = 0; i <= 5; i++)
            ArtKit.Box(b, new Vector3(-5f + i * 2f, 0.55f, 0), new Vector3(0.12f, 1.1f, 0.12f), Palette.Bark);
        foreach (float y in (ReadOnlySpan<float>)[0.45f, 0.9f])
            ArtKit.Box(b, new Vector3(0, y, 0), new Vector3(10f, 0.1f, 0.06f), Palette.White);
        return b.Build("Fence");
    }

    private static Mesh BuildBench()
    {
        var b = new MeshBuilder();
        ArtKit.Box(b, new Vector3(0, 0.45f, 0), new Vector3(1.8f, 0.08f, 0.5f), Palette.Bark);
        // The backrest is on the +z side, so someone seated faces -z; placements that need the
        // other direction turn the bench by 180.
        ArtKit.Box(b, new Vector3(0, 0.8f, 0.22f), new Vector3(1.8f, 0.35f, 0.06f), Palette.Bark);
        foreach (float x in (ReadOnlySpan<float>)[-0.75f, 0.75f])
            ArtKit.Box(b, new Vector3(x, 0.22f, 0), new Vector3(0.08f, 0.45f, 0.45f), Palette.TrimDark, Surface.Trim);
        return b.Build("Bench");
    }

    private static Mesh BuildPillar()
    {
        var b = new MeshBuilder();
        ArtKit.Box(b, new Vector3(0, 1.75f, 0), new Vector3(0.7f, 3.5f, 0.7f), Palette.Concrete);
        // The bands are 0.72 wide against the shaft's 0.7, standing out 0.01 on each side so the
        // surfaces do not coincide and flicker. Each is 0.1 high with 0.1 of bare concrete
        // between.
        for (int i = 0; i < 4; i++)
            ArtKit.Box(b, new Vector3(0, 0.1f + i * 0.2f, 0), new Vector3(0.72f, 0.1f, 0.72f), i % 2 == 0 ? Palette.LineYellow : Palette.TrimDark);
        return b.Build("Pillar");
    }

    private static Mesh BuildSignPost()
    {
        var b = new MeshBuilder();
        ArtKit.Frustum(b, Vector3.Zero, 0.05f, 0.05f, 2.4f, 8, Palette.Rim, Surface.Gloss);
        return b.Build("SignPost");
    }

    // a square blue sign with a white "P" made of boxes, on both faces
    private static Mesh BuildSignFace()
    {
        var b = new MeshBuilder();
        ArtKit.RoundedBox(b, Vector3.Zero, new Vector3(0.8f, 0.8f, 0.06f), 0.08f, Color.FromHex("#2F6FD0"));
        // The plate is 0.06 thick, so its faces lie at ±0.03; strokes 0.01 thick centred at ±0.035
        // rest exactly on them.
        foreach (float z in (ReadOnlySpan<float>)[-0.035f, 0.035f])
        {
            ArtKit.Box(b, new Vector3(-0.12f, 0.4f, z), new Vector3(0.1f, 0.5f, 0.01f), Palette.White, Surface.Glow);
            ArtKit.Box(b, new Vector3(0.0f, 0.6f, z), new Vector3(0.3f, 0.09f, 0.01f), Palette.White, Surface.Glow);
            ArtKit.Box(b, new Vector3(0.0f, 0.41f, z), new Vector3(0.3f, 0.09f, 0.01f), Palette.White, Surface.Glow);
            ArtKit.Box(b, new Vector3(0.12f, 0.505f, z), new Vector3(0.09f, 0.2f, 0.01f), Palette.White, Surface.Glow);
        }
        return b.Build("SignFace");
    }

    private static Mesh BuildWindmillTower()
    {
        var b = new MeshBuilder();
        ArtKit.Frustum(b, Vector3.Zero, 1.6f, 0.9f, 7f, 8, Palette.White);
        // The roof starts where the body ends, at 7, and its radius of 1.1 overhangs the body's
        // 0.9 by 0.2.
        ArtKit.Frustum(b, new Vector3(0, 7f, 0), 1.1f, 0.05f, 1.6f, 8, Palette.Red);
        ArtKit.Box(b, new Vector3(0, 0.9f, -1.45f), new Vector3(0.8f, 1.6f, 0.3f), Palette.Bark);
        return b.Build("WindmillTower");
    }

    private static Mesh BuildWindmillBlades()
    {
        var b = new MeshBuilder();
        // The hub is centred on the origin, which makes the origin the turning point when the mesh
        // is spun.
        ArtKit.Box(b, Vector3.Zero, new Vector3(0.5f, 0.5f, 0.4f), Palette.Bark);
        for (int k = 0; k < 4; k++)
        {
            float a = MathF.Tau * k / 4;
            var dir = new Vector3(MathF.Cos(a), MathF.Sin(a), 0);
            // The direction of the arm turned a quarter turn in the xy plane; the sail panels are
            // shifted along it to lie on one side of the spar.
            var side = new Vector3(-dir.Y, dir.X, 0);
            b.Transform = Matrix4x4.Identity;
            for (int s = 0; s < 4; s++)
            {
                // Panel centres lie at 0.8, 1.9, 3.0 and 4.1 along the arm. With a length of 1.0
                // that leaves gaps of 0.1, and the last panel ends at 4.6, level with the spar.
                var c = dir * (0.8f + s * 1.1f) + side * 0.35f + new Vector3(0, 0, -0.22f);
                ArtKit.Box(b, c, Abs(dir * 1.0f + side * 0.75f) + new Vector3(0, 0, 0.05f), s % 2 == 0 ? Palette.White : Palette.Kerb);
            }
            ArtKit.Box(b, dir * 2.4f + new Vector3(0, 0, -0.2f), Abs(dir * 4.4f + side * 0.12f) + new Vector3(0, 0, 0.12f), Palette.Bark);
        }
        return b.Build("WindmillBlades");
    }

    /// <summary>
    /// Turns a signed direction sum into box extents: for the arm along +y, (-0.75, 1, 0) becomes
    /// (0.75, 1, 0). This suits only arms lying along x or y, since the boxes themselves are not
    /// rotated. The 0.05 floor keeps x and y from collapsing to zero; z has none, so callers add
    /// the depth afterwards.
    /// </summary>
    private static Vector3 Abs(Vector3 v) => new(MathF.Max(MathF.Abs(v.X), 0.05f), MathF.Max(MathF.Abs(v.Y), 0.05f), MathF.Abs(v.Z));
}
