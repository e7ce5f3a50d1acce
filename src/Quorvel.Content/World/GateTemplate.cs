using System.Numerics;
using Quorvel.Game;
using Quorvel.Platform;
using static System.Threading.LazyInitializer;

namespace Quorvel.Content;

/// <summary>
/// "Object_Gate": a boom gate across a lane running along z. The post stands at the origin; the arm
/// "Gate" pivots 1 m up and reaches 4.5 m along −x. Its trigger, centred on the pivot so it covers the
/// lane whatever the arm's angle, opens it while the car is near; the arm itself ("Bar", on
/// "HitObject") is solid while it is down.
/// </summary>
internal static class GateTemplate
{
    public const float ArmLength = 4.5f;
    public const float OpenAngle = -80f;
    public const float SwingSeconds = 0.8f;

    private static Mesh? _post, _bar;

    public static void Register(string folder) => Resources.RegisterTemplate(folder + "Object_Gate", Build);

    public static GameObject Build()
    {
        var root = WorldParts.Visual("Object_Gate", EnsureInitialized(ref _post, BuildPost), false);
        WorldParts.StandingBox(root, new Vector3(0.4f, 1.2f, 0.4f));
        var arm = WorldParts.Empty("Gate", root, new Vector3(0, 1.0f, 0));
        WorldParts.Kinematic(arm);
        WorldParts.Box(arm, Vector3.Zero, new Vector3(10f, 10f, 8f), trigger: true);
        var open = new AnimationClip("Open").Rotation("", (0f, Vector3.Zero), (SwingSeconds, new Vector3(0, 0, OpenAngle))).Smooth();
        var close = new AnimationClip("Close").Rotation("", (0f, new Vector3(0, 0, OpenAngle)), (SwingSeconds, Vector3.Zero)).Smooth();
        arm.AddComponent<Animator>().Controller = AnimatorController.OpenClose(open, close, GateObject.OpenParameter);
        arm.AddComponent<GateObject>();
        var bar = WorldParts.Attach(arm, WorldParts.Visual("Bar", EnsureInitialized(ref _bar, BuildBar), false));
        WorldParts.Box(bar, new Vector3(-ArmLength / 2 - 0.1f, 0, 0), new Vector3(ArmLength, 0.14f, 0.14f));
        bar.Layer = StageLayers.HitObject;
        return root;
    }

    private static Mesh BuildPost()
    {
        var b = new MeshBuilder();
        ArtKit.RoundedBox(b, new Vector3(0, 0.55f, 0), new Vector3(0.36f, 1.1f, 0.36f), 0.05f, Palette.Concrete);
        ArtKit.Box(b, new Vector3(0, 0.95f, 0), new Vector3(0.38f, 0.14f, 0.38f), Palette.Red);
        ArtKit.Box(b, new Vector3(0, 1.13f, 0), new Vector3(0.2f, 0.06f, 0.2f), Palette.Indicator, Surface.Glow);
        return b.Build("GatePost");
    }

    private static Mesh BuildBar()
    {
        var b = new MeshBuilder();
        for (int i = 0; i < 9; i++)
            ArtKit.Box(b, new Vector3(-0.1f - ArmLength * (i + 0.5f) / 9, 0, 0), new Vector3(ArmLength / 9, 0.12f, 0.12f),
                i % 2 == 0 ? Palette.Red : Palette.White);
        ArtKit.Box(b, new Vector3(0, 0, 0), new Vector3(0.3f, 0.26f, 0.3f), Palette.TrimDark, Surface.Trim);
        return b.Build("GateBar");
    }
}
