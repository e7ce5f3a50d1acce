using System.Numerics;
using Quorvel.Platform;
using static System.Threading.LazyInitializer;

namespace Quorvel.Content;

/// <summary>
/// Meshes of the themes' scenery: snowy pines and snow banks, shipping containers, bollards, a quay
/// crane, the garage's pillars, ramp and deck, and the pool of light under a lamp at night. None of
/// them is ever given a collider.
/// </summary>
internal static class ThemeProps
{
    private static Mesh? _mound, _bollard, _pillar, _ramp, _crane, _pool, _cargo;
    private static readonly Dictionary<int, Mesh> _containers = new();

    public static readonly Color[] ContainerPaints =
        [Color.FromHex("#C8452F"), Color.FromHex("#2D6FB0"), Color.FromHex("#E0A526"), Color.FromHex("#3C8C5A"), Color.FromHex("#8A8F96")];

    public static Mesh SnowMound => EnsureInitialized(ref _mound, BuildMound);
    public static Mesh Bollard => EnsureInitialized(ref _bollard, BuildBollard);
    public static Mesh DeckPillar => EnsureInitialized(ref _pillar, BuildPillar);
    public static Mesh Ramp => EnsureInitialized(ref _ramp, BuildRamp);
    public static Mesh Crane => EnsureInitialized(ref _crane, BuildCrane);

    /// <summary>Pallets of crates and a few drums, as left on a quay.</summary>
    public static Mesh Cargo => EnsureInitialized(ref _cargo, BuildCargo);

    /// <summary>A soft round pool of warm light on the ground, for <see cref="PoolMaterial"/>.</summary>
    public static Mesh LightPool => EnsureInitialized(ref _pool, BuildPool);

    /// <summary>A 6 m container in one of <see cref="ContainerPaints"/>.</summary>
    public static Mesh Container(int paint)
    {
        lock (_containers)
        {
            if (!_containers.TryGetValue(paint, out var mesh))
                _containers[paint] = mesh = BuildContainer(ContainerPaints[paint % ContainerPaints.Length]);
            return mesh;
        }
    }

    /// <summary>A conifer in the theme's foliage with snow on its tiers.</summary>
    public static Mesh Pine(Color needles, Color snow)
    {
        var b = new MeshBuilder();
        ArtKit.Frustum(b, Vector3.Zero, 0.16f, 0.12f, 0.9f, 6, Palette.Bark);
        for (int tier = 0; tier < 3; tier++)
        {
            float y = 0.7f + tier * 1.05f, r = 1.5f - tier * 0.4f;
            ArtKit.Frustum(b, new Vector3(0, y, 0), r, r * 0.25f, 1.5f, 7, needles);
            ArtKit.Frustum(b, new Vector3(0, y + 1.05f, 0), r * 0.42f, r * 0.18f, 0.32f, 7, snow);
        }
        return b.Build("Pine");
    }

    private static Mesh BuildMound()
    {
        var b = new MeshBuilder();
        ArtKit.Ball(b, new Vector3(0, -0.35f, 0), 1.2f, 3, 8, Color.FromHex("#F4F7FA"), Surface.Matte);
        ArtKit.Ball(b, new Vector3(0.9f, -0.3f, 0.3f), 0.8f, 3, 7, Color.FromHex("#E6ECF2"), Surface.Matte);
        return b.Build("SnowMound");
    }

    private static Mesh BuildContainer(Color paint)
    {
        var b = new MeshBuilder();
        ArtKit.Box(b, new Vector3(0, 1.3f, 0), new Vector3(6f, 2.6f, 2.44f), paint);
        var rib = Color.Lerp(paint, Palette.TrimDark, 0.25f);
        for (int i = 0; i < 9; i++)
            ArtKit.Box(b, new Vector3(-2.6f + i * 0.65f, 1.3f, 0), new Vector3(0.12f, 2.3f, 2.5f), rib);
        ArtKit.Box(b, new Vector3(3.01f, 1.3f, 0), new Vector3(0.04f, 2.5f, 2.3f), Color.Lerp(paint, Palette.White, 0.15f));
        return b.Build("Container");
    }

    private static Mesh BuildBollard()
    {
        var b = new MeshBuilder();
        var steel = Color.FromHex("#6B7078");
        ArtKit.Frustum(b, Vector3.Zero, 0.13f, 0.11f, 0.5f, 8, steel);
        ArtKit.Frustum(b, new Vector3(0, 0.5f, 0), 0.17f, 0.15f, 0.08f, 8, Palette.LineYellow);
        return b.Build("Bollard");
    }

    // a deck pillar with yellow and black bands at bumper height
    private static Mesh BuildPillar()
    {
        var b = new MeshBuilder();
        ArtKit.Box(b, new Vector3(0, 1.9f, 0), new Vector3(0.8f, 3.8f, 0.8f), Palette.Concrete);
        for (int i = 0; i < 4; i++)
            ArtKit.Box(b, new Vector3(0, 0.1f + i * 0.2f, 0), new Vector3(0.82f, 0.2f, 0.82f), i % 2 == 0 ? Palette.LineYellow : Palette.TrimDark);
        return b.Build("DeckPillar");
    }

    // a ramp 7 m wide rising 3.6 m over 16 m along +z, with low side walls and a painted arrow
    private static Mesh BuildRamp()
    {
        var b = new MeshBuilder();
        const float w = 3.5f, l = 16f, rise = 3.6f;
        Vector3 Deck(float x, float t) => new(x, rise * t + 0.02f, l * t);
        ArtKit.Quad(b, Deck(-w, 0), Deck(-w, 1), Deck(w, 1), Deck(w, 0), Vector3.UnitY, Color.FromHex("#8E9196"), Surface.Matte);
        foreach (float x in (ReadOnlySpan<float>)[-w - 0.15f, w + 0.15f])
        {
            var side = x < 0 ? -Vector3.UnitX : Vector3.UnitX;
            var top0 = Deck(x, 0) + new Vector3(0, 0.9f, 0);
            var top1 = Deck(x, 1) + new Vector3(0, 0.9f, 0);
            ArtKit.Quad(b, new Vector3(x, 0, 0), top0, top1, new Vector3(x, 0, l), side, Palette.Concrete, Surface.Matte);
            ArtKit.Quad(b, new Vector3(x, 0, l), top1, top0, new Vector3(x, 0, 0), -side, Palette.ConcreteDark, Surface.Matte);
        }
        ArtKit.Quad(b, new Vector3(-w, 0, l), Deck(-w, 1), Deck(w, 1), new Vector3(w, 0, l), Vector3.UnitZ, Palette.ConcreteDark, Surface.Matte);
        for (int i = 0; i < 3; i++)
        {
            float t = 0.25f + i * 0.22f;
            ArtKit.Tri(b, Deck(-0.8f, t) + new Vector3(0, 0.01f, 0), Deck(0, t + 0.08f) + new Vector3(0, 0.01f, 0),
                Deck(0.8f, t) + new Vector3(0, 0.01f, 0), Vector3.UnitY, Palette.LinePaint, Surface.Matte);
        }
        return b.Build("Ramp");
    }

    private static Mesh BuildCargo()
    {
        var b = new MeshBuilder();
        var wood = Color.FromHex("#B88A57");
        foreach (var (x, z, high) in new[] { (0f, 0f, 2), (1.3f, 0.1f, 1), (0.6f, 1.3f, 1) })
        {
            ArtKit.Box(b, new Vector3(x, 0.07f, z), new Vector3(1.2f, 0.14f, 1.2f), Palette.Bark);
            for (int level = 0; level < high; level++)
                ArtKit.Box(b, new Vector3(x, 0.14f + 0.45f + level * 0.9f, z), new Vector3(1.1f, 0.88f, 1.1f), level % 2 == 0 ? wood : Color.Lerp(wood, Palette.Bark, 0.3f));
        }
        foreach (var (x, z) in new[] { (-1.2f, 0.4f), (-1.3f, 1.2f), (-2f, 0.8f) })
            ArtKit.Frustum(b, new Vector3(x, 0, z), 0.3f, 0.3f, 0.9f, 8, Color.FromHex("#2D6FB0"));
        return b.Build("Cargo");
    }

    // a quay crane: four legs, a portal beam and a long boom over the water (−z)
    private static Mesh BuildCrane()
    {
        var b = new MeshBuilder();
        var paint = Color.FromHex("#E05A2A");
        foreach (float x in (ReadOnlySpan<float>)[-6f, 6f])
            foreach (float z in (ReadOnlySpan<float>)[-5f, 5f])
                ArtKit.Box(b, new Vector3(x, 11f, z), new Vector3(0.9f, 22f, 0.9f), paint);
        ArtKit.Box(b, new Vector3(0, 22.5f, 0), new Vector3(13f, 1.4f, 11f), paint);
        ArtKit.Box(b, new Vector3(0, 24.5f, -14f), new Vector3(2.2f, 1.4f, 44f), paint);
        ArtKit.Box(b, new Vector3(0, 26f, 3f), new Vector3(4f, 3f, 5f), Palette.White);
        ArtKit.Box(b, new Vector3(0, 21f, -22f), new Vector3(2.5f, 1.2f, 2.5f), Palette.TrimDark, Surface.Trim);
        return b.Build("Crane");
    }

    // one quad; the texture's alpha falls off from the middle, so the pool fades into the ground
    private static Mesh BuildPool()
    {
        const float r = PoolRadius;
        var mesh = ArtKit.GroundTile(new Vector2(2 * r, 2 * r), Color.FromHex("#FFD58A"));
        for (int i = 0; i < mesh.VertexCount; i++)
        {
            var p = mesh.Vertices[i];
            mesh.Vertices[i] = p with { Y = 0.009f };
            mesh.Uv[i] = new Vector2(p.X / (2 * r) + 0.5f, p.Z / (2 * r) + 0.5f);
        }
        mesh.MarkChanged();
        return mesh;
    }

    private const float PoolRadius = 3.8f;

    /// <summary>Blended over the ground, unlit: warm light where the lamp shines, nothing at the rim.</summary>
    public static Material PoolMaterial => EnsureInitialized(ref _poolMaterial, () => new Material("LightPool")
    {
        MainTexture = Radial(), RenderMode = RenderMode.Transparent, Lit = false, Color = new Color(1f, 1f, 1f, 0.55f),
    });

    private static Material? _poolMaterial;

    private static Texture2D Radial()
    {
        const int size = 64;
        var pixels = new byte[size * size * 4];
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float dx = (x + 0.5f) / size * 2 - 1, dy = (y + 0.5f) / size * 2 - 1;
                float t = Math.Clamp(1f - MathF.Sqrt(dx * dx + dy * dy), 0f, 1f);
                int i = (y * size + x) * 4;
                pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
                pixels[i + 3] = (byte)(255 * t * t * (3 - 2 * t));
            }
        return new Texture2D(size, size, pixels) { Name = "LightPool", FilterMode = FilterMode.Bilinear };
    }
}
