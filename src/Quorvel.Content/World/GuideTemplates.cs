/*
 * Registers one template whose build function makes a fresh arrow object with its own trigger box
 * and ArrowObject. The chevron mesh and the unlit white material are created on the first build
 * and shared by later arrows.
 */
using System.Numerics;
using Quorvel.Game;
using Quorvel.Platform;
using static System.Threading.LazyInitializer;

namespace Quorvel.Content;

/// <summary>"Object_Arrow": three glowing chevrons on the ground pointing +z, wiped away by the first touch.</summary>
internal static class GuideTemplates
{
    private static Mesh? _arrow;
    private static Material? _paint;

    public static void Register(string folder) => Resources.RegisterTemplate(folder + "Object_Arrow", Arrow);

    public static GameObject Arrow()
    {
        EnsureInitialized(ref _paint, () => new Material("GuidePaint") { Lit = false, Color = Color.FromHex("#FFFFFF") });
        var arrow = WorldParts.Visual("Object_Arrow", EnsureInitialized(ref _arrow, BuildArrow), false, _paint);
        arrow.GetComponent<MeshRenderer>()!.CastShadows = false;
        WorldParts.Box(arrow, new Vector3(0, 0.6f, 0), new Vector3(2.2f, 1.2f, 3.2f), trigger: true);
        arrow.AddComponent<ArrowObject>();
        return arrow;
    }

    private static Mesh BuildArrow()
    {
        var b = new MeshBuilder();
        for (int i = 0; i < 3; i++)
        {
            // The chevrons start at z = -1.1, -0.1 and 0.9; each runs from z - 0.6 at its arms to
            // z + 0.2 at its tip, so the last tip ends at 1.1.
            float z = -1.1f + i * 1.0f;
            // The float divisor gives blends of 0, 0.5 and 1; an integer division would leave the
            // middle chevron as blue as the first.
            var color = Color.Lerp(Color.FromHex("#9FE8FF"), Color.FromHex("#FFFFFF"), i / 2f);
            ArtKit.Strip(b, [new(-0.8f, 0.02f, z - 0.6f), new(0, 0.02f, z + 0.2f), new(0.8f, 0.02f, z - 0.6f)], 0.3f, false, color, Surface.Glow);
        }
        return b.Build("GuideArrow");
    }
}
