/*
 * Registers the cone, the barrel and the bumps. Cone and Barrel hand their visual to Knockable,
 * which adds the collider, a body of the given mass, the HitObject component and its layer. Bump
 * adds just a mesh and a collider, so it carries none of the marks of a hit obstacle. The barrel
 * mesh is cached, while a bump's mesh depends on its length and is built on each call.
 */
using System.Numerics;
using Quorvel.Game;
using Quorvel.Platform;
using static System.Threading.LazyInitializer;

namespace Quorvel.Content;

/// <summary>
/// Obstacles on the lot: cones and barrels that fly off when the car hits them (each hit still a crash)
/// and speed bumps the wheels roll over ("Object_Bump…": never a crash).
/// </summary>
internal static class ObstacleTemplates
{
    private static Mesh? _barrel;

    public static readonly int[] BumpLengths = [4, 6, 10];

    public static void Register(string folder)
    {
        Resources.RegisterTemplate(folder + "Object_Cone", Cone);
        Resources.RegisterTemplate(folder + "Object_Barrel", Barrel);
        Resources.RegisterTemplate(folder + "Object_Bump", () => Bump("Object_Bump", 4f));
        // The loop variable is new in each pass, so each stored lambda keeps its own length.
        foreach (int length in BumpLengths)
            Resources.RegisterTemplate(folder + "Object_Bump_" + length, () => Bump("Object_Bump_" + length, length));
    }

    public static GameObject Cone() =>
        Knockable(WorldParts.Visual("Object_Cone", Props.ConeMesh, false, far: Props.ConeFarMesh), new Vector3(0.46f, 0.7f, 0.46f), 4f);

    public static GameObject Barrel() =>
        Knockable(WorldParts.Visual("Object_Barrel", EnsureInitialized(ref _barrel, BuildBarrel), false), new Vector3(0.62f, 0.95f, 0.62f), 12f);

    private static GameObject Knockable(GameObject go, Vector3 size, float mass)
    {
        WorldParts.StandingBox(go, size);
        WorldParts.Floating(go, mass);
        go.AddComponent<HitObject>();
        go.Layer = StageLayers.HitObject;
        return go;
    }

    /// <summary>A yellow and black bump <paramref name="length"/> metres across (along x), 0.1 m high.</summary>
    public static GameObject Bump(string name, float length)
    {
        // Cross-section as (z, y): 0.6 m wide at the ground, sloping in two steps to a flat top
        // 0.12 m wide.
        Vector2[] profile = [new(-0.3f, 0), new(0.3f, 0), new(0.18f, 0.07f), new(0.06f, 0.1f), new(-0.06f, 0.1f), new(-0.18f, 0.07f)];
        var b = new MeshBuilder();
        // Stripes are about 0.5 m long and stretched to fill the length exactly: 4 m gives 8 of
        // 0.5, 4.3 m gives 9 of about 0.48. The minimum of two keeps both colours on a very short
        // bump.
        int count = Math.Max(2, (int)MathF.Round(length / 0.5f));
        float step = length / count;
        for (int i = 0; i < count; i++)
        {
            var color = i % 2 == 0 ? Palette.LineYellow : Palette.TrimDark;
            // Only the two outer ends are capped; caps between stripes would be hidden inside the
            // bump.
            ArtKit.Extrude(b, profile, -length / 2 + i * step, -length / 2 + (i + 1) * step, 0f, (_, _) => (color, Surface.Matte),
                (color, Surface.Matte), capLeft: i == 0, capRight: i == count - 1);
        }
        var bump = WorldParts.Visual(name, b.Build("Bump"), false);
        // A plain box as high and as wide as the profile at its largest, so the collider does not
        // follow the slopes.
        WorldParts.StandingBox(bump, new Vector3(length, 0.1f, 0.6f));
        return bump;
    }

    private static Mesh BuildBarrel()
    {
        var b = new MeshBuilder();
        // Five bands of 0.18 reach 0.9 and the lid adds 0.05, which matches the 0.95 collider
        // height in Barrel; change them together.
        for (int i = 0; i < 5; i++)
            ArtKit.Frustum(b, new Vector3(0, i * 0.18f, 0), 0.3f, 0.3f, 0.18f, 12, i % 2 == 0 ? Palette.Orange : Palette.White);
        ArtKit.Frustum(b, new Vector3(0, 0.9f, 0), 0.26f, 0.2f, 0.05f, 12, Palette.TrimDark, Surface.Trim);
        return b.Build("Barrel");
    }
}
