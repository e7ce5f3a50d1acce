using System.Numerics;
using Quorvel.Platform;
using static System.Threading.LazyInitializer;

namespace Quorvel.Content;

/// <summary>
/// Ready-made lot props as object trees (template factories): cones, barriers, walls, kerbs, trees.
/// Geometry that never moves is marked static so <see cref="StaticBatching.Combine"/> merges it.
/// </summary>
public static class Props
{
    private static Mesh? _cone, _coneFar, _barrier, _tree, _bush, _post;

    public static Mesh ConeMesh => EnsureInitialized(ref _cone, () => BuildCone(10));

    /// <summary>The cone seen from afar (<see cref="MeshRenderer.FarMesh"/>): six sides.</summary>
    public static Mesh ConeFarMesh => EnsureInitialized(ref _coneFar, () => BuildCone(6));

    public static GameObject TrafficCone() => Make("Object_Cone", ConeMesh, isStatic: true, far: ConeFarMesh);

    /// <summary>A red and white jersey barrier two metres long, lying along x.</summary>
    public static GameObject Barrier() => Make("Object_Barrier", EnsureInitialized(ref _barrier, BuildBarrier), isStatic: true);

    /// <summary>A concrete wall of <paramref name="length"/> metres along x with a lighter cap.</summary>
    public static GameObject Wall(float length)
    {
        var b = new MeshBuilder();
        ArtKit.Box(b, new Vector3(0, 0.5f, 0), new Vector3(length, 1f, 0.3f), Palette.Concrete);
        ArtKit.Box(b, new Vector3(0, 1.04f, 0), new Vector3(length + 0.04f, 0.08f, 0.38f), Palette.Kerb);
        for (float x = -length / 2 + 2f; x < length / 2 - 0.5f; x += 2f)
            ArtKit.Box(b, new Vector3(x, 0.5f, 0), new Vector3(0.06f, 1f, 0.31f), Palette.ConcreteDark);
        return Make("Object_Wall", b.Build("Wall"), isStatic: true);
    }

    /// <summary>
    /// A kerb run of <paramref name="length"/> metres along x, alternating light and grey blocks, with no faces
    /// underneath. <paramref name="far"/>: the stand-in for a distance, without the block ends either.
    /// </summary>
    public static Mesh KerbMesh(float length, float blockLength = 1f, bool far = false, Color? light = null, Color? dark = null)
    {
        var b = new MeshBuilder();
        int count = Math.Max(1, (int)MathF.Round(length / blockLength));
        float step = length / count;
        ReadOnlySpan<Vector3> faces = far
            ? [Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ]
            : [Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ, Vector3.UnitX, -Vector3.UnitX];
        for (int i = 0; i < count; i++)
            ArtKit.BoxFaces(b, new Vector3(-length / 2 + step * (i + 0.5f), 0.08f, 0), new Vector3(step - 0.02f, 0.16f, 0.3f), faces,
                i % 2 == 0 ? light ?? Palette.Kerb : dark ?? Palette.ConcreteDark);
        return b.Build(far ? "Kerb_Far" : "Kerb");
    }

    /// <summary>A kerb run that stands in its far version beyond a few dozen metres.</summary>
    public static GameObject Kerb(string name, float length) =>
        Make(name, KerbMesh(length), isStatic: true, far: KerbMesh(length, far: true));

    public static GameObject Tree() => Make("Tree", EnsureInitialized(ref _tree, () => BuildTree(Palette.Leaf, Palette.LeafLight)), isStatic: true);

    public static GameObject Bush() => Make("Bush", EnsureInitialized(ref _bush, () => BuildBush(Palette.Leaf, Palette.LeafLight)), isStatic: true);

    /// <summary>A boom gate: a post and an arm "Bar" that the animator lifts while "isOpen" is true.</summary>
    public static GameObject BarrierGate(float armLength = 4f)
    {
        var gate = Make("Object_Gate", EnsureInitialized(ref _post, BuildPost), isStatic: false);
        var bar = new MeshBuilder();
        for (int i = 0; i < 8; i++)
            ArtKit.Box(bar, new Vector3(armLength * (i + 0.5f) / 8, 0, 0), new Vector3(armLength / 8, 0.1f, 0.1f),
                i % 2 == 0 ? Palette.Red : Palette.White);
        var arm = Make("Bar", bar.Build("GateBar"), isStatic: false);
        arm.Transform.SetParent(gate.Transform, false);
        arm.Transform.LocalPosition = new Vector3(0.15f, 1.0f, 0);
        var open = new AnimationClip("Open").Rotation("Bar", (0f, Vector3.Zero), (0.8f, new Vector3(0, 0, 80))).Smooth();
        var close = new AnimationClip("Close").Rotation("Bar", (0f, new Vector3(0, 0, 80)), (0.8f, Vector3.Zero)).Smooth();
        gate.AddComponent<Animator>().Controller = AnimatorController.OpenClose(open, close);
        return gate;
    }

    public static GameObject Make(string name, Mesh mesh, bool isStatic, Material? material = null, Mesh? far = null)
    {
        var go = new GameObject(name);
        go.AddComponent<MeshFilter>().Mesh = mesh;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Material = material ?? ArtMaterials.VertexLit;
        renderer.IsStatic = isStatic;
        renderer.FarMesh = far;
        return go;
    }

    private static Mesh BuildCone(int sides)
    {
        var b = new MeshBuilder();
        ArtKit.RoundedBox(b, new Vector3(0, 0.025f, 0), new Vector3(0.46f, 0.05f, 0.46f), 0.06f, Palette.TrimDark, Surface.Trim);
        // the lower bands' tops lie under the band above them
        ArtKit.Frustum(b, new Vector3(0, 0.05f, 0), 0.18f, 0.13f, 0.2f, sides, Palette.Orange, capTop: false);
        ArtKit.Frustum(b, new Vector3(0, 0.25f, 0), 0.13f, 0.1f, 0.14f, sides, Palette.White, capTop: false);
        ArtKit.Frustum(b, new Vector3(0, 0.39f, 0), 0.1f, 0.03f, 0.3f, sides, Palette.Orange);
        return b.Build(sides < 10 ? "Cone_Far" : "Cone");
    }

    private static Mesh BuildBarrier()
    {
        Vector2[] profile =
        [
            new(-0.3f, 0), new(0.3f, 0), new(0.3f, 0.1f), new(0.13f, 0.3f), new(0.09f, 0.8f), new(-0.09f, 0.8f),
            new(-0.13f, 0.3f), new(-0.3f, 0.1f),
        ];
        var b = new MeshBuilder();
        for (int i = 0; i < 4; i++)
        {
            var color = i % 2 == 0 ? Palette.Red : Palette.White;
            ArtKit.Extrude(b, profile, -1f + i * 0.5f, -0.5f + i * 0.5f, 0f, (_, _) => (color, Surface.Matte), (color, Surface.Matte),
                capLeft: i == 0, capRight: i == 3);
        }
        return b.Build("Barrier");
    }

    /// <summary>A round tree in two tones of foliage.</summary>
    public static Mesh BuildTree(Color leaf, Color leafLight)
    {
        var b = new MeshBuilder();
        ArtKit.Frustum(b, Vector3.Zero, 0.14f, 0.1f, 1.3f, 6, Palette.Bark);
        ArtKit.Ball(b, new Vector3(0, 1.9f, 0), 1.0f, 4, 6, leaf, Surface.Matte);
        ArtKit.Ball(b, new Vector3(0.35f, 2.5f, 0.2f), 0.7f, 3, 6, leafLight, Surface.Matte);
        ArtKit.Ball(b, new Vector3(-0.4f, 2.3f, -0.25f), 0.6f, 3, 5, leafLight, Surface.Matte);
        return b.Build("Tree");
    }

    public static Mesh BuildBush(Color leaf, Color leafLight)
    {
        var b = new MeshBuilder();
        ArtKit.Ball(b, new Vector3(0, 0.35f, 0), 0.55f, 4, 7, leaf, Surface.Matte);
        ArtKit.Ball(b, new Vector3(0.45f, 0.3f, 0.1f), 0.4f, 3, 6, leafLight, Surface.Matte);
        return b.Build("Bush");
    }

    private static Mesh BuildPost()
    {
        var b = new MeshBuilder();
        ArtKit.RoundedBox(b, new Vector3(0, 0.55f, 0), new Vector3(0.34f, 1.1f, 0.34f), 0.05f, Palette.Concrete);
        ArtKit.Box(b, new Vector3(0, 0.95f, 0), new Vector3(0.36f, 0.12f, 0.36f), Palette.Red);
        return b.Build("GatePost");
    }
}
