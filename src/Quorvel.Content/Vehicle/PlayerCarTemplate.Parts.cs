using System.Numerics;
using Quorvel.Game;
using Quorvel.Platform;
using static System.Threading.LazyInitializer;

namespace Quorvel.Content;

public static partial class PlayerCarTemplate
{
    /// <summary>Size of each mirror picture, pixels.</summary>
    public static readonly (int Width, int Height) MirrorSize = (384, 176);

    /// <summary>Each mirror redraws every third frame, the three in turn: one mirror view a frame.</summary>
    public const int MirrorRefreshInterval = 3;

    private static RenderTexture? _left, _right, _back;

    /// <summary>The pictures of the left, right and back mirror cameras (shared by every player car).</summary>
    public static RenderTexture[] MirrorTextures =>
    [
        EnsureInitialized(ref _left, () => new RenderTexture(MirrorSize.Width, MirrorSize.Height) { Name = "LeftCamera" }),
        EnsureInitialized(ref _right, () => new RenderTexture(MirrorSize.Width, MirrorSize.Height) { Name = "RightCamera" }),
        EnsureInitialized(ref _back, () => new RenderTexture(MirrorSize.Width, MirrorSize.Height) { Name = "BackCamera" }),
    ];

    /// <summary>Mirror cameras looking back, mirrored like real mirrors; dressing places them per model.</summary>
    private static void MirrorCameras(Transform body)
    {
        var holder = Child(body, "CameraRoot");
        string[] names = ["LeftCamera", "RightCamera", "BackCamera"];
        var textures = MirrorTextures;
        for (int k = 0; k < names.Length; k++)
        {
            var t = Child(holder, names[k]);
            t.LocalPosition = MetaInfo.playerCarCameraList[0, 2 * k];
            t.LocalEulerAngles = MetaInfo.playerCarCameraList[0, 2 * k + 1];
            var camera = t.GameObject.AddComponent<Camera>();
            camera.TargetTexture = textures[k];
            camera.Depth = -1;
            camera.FieldOfView = k == 2 ? 40f : 48f;
            camera.NearClipPlane = 0.2f;
            camera.FarClipPlane = 150f;
            camera.CullingMask = ~(1 << Layers.UI);
            camera.RefreshInterval = MirrorRefreshInterval;
            t.GameObject.AddComponent<MirrorFlipCamera>().flipHorizontal = true;
        }
    }

    /// <summary>
    /// "Effect", the fourth child: "Shield" (a shield with time to spare) and "Shield2" (its last seconds).
    /// Each is a faint dome the HUD switches off, with a glowing ring and rising sparkles that stay.
    /// </summary>
    private static void Shields(Transform body)
    {
        var holder = Child(body, "Effect");
        Shield(holder, "Shield", new Color(0.35f, 0.8f, 1f), 18f);
        Shield(holder, "Shield2", new Color(1f, 0.62f, 0.2f), 34f);
    }

    private static void Shield(Transform holder, string name, Color color, float rate)
    {
        var shield = Child(holder, name);
        shield.GameObject.AddComponent<MeshFilter>().Mesh = ArtKit.Ball(3.1f, Color.White, 6, 14);
        var dome = shield.GameObject.AddComponent<MeshRenderer>();
        dome.Material = new Material(name + "_Dome")
        {
            Color = color.WithAlpha(0.16f), RenderMode = RenderMode.Transparent, TintAll = true, Emission = 0.6f, Lit = false,
        };
        dome.CastShadows = false;
        shield.LocalScale = new Vector3(0.72f, 0.5f, 1f);
        var ring = Child(shield, "Ring");
        ring.LocalScale = new Vector3(1f / 0.72f, 2f, 1f);
        ring.GameObject.AddComponent<MeshFilter>().Mesh = ArtKit.Ring(2.3f, 0.14f, 40, Color.White, Surface.Glow);
        var ringRenderer = ring.GameObject.AddComponent<MeshRenderer>();
        ringRenderer.Material = new Material(name + "_Ring") { Color = color, Lit = false, Emission = 1f };
        ringRenderer.CastShadows = false;
        Sparkles(shield, color, rate);
        shield.GameObject.SetActive(false);
    }

    private static void Sparkles(Transform shield, Color color, float rate)
    {
        var t = Child(shield, "Sparkles");
        t.LocalScale = new Vector3(1f / 0.72f, 2f, 1f);
        var ps = t.GameObject.AddComponent<ParticleSystem>();
        ps.Loop = true;
        ps.Duration = 1f;
        ps.RateOverTime = rate;
        ps.Shape = ParticleShape.Ring;
        ps.ShapeRadius = 2.2f;
        ps.SimulationSpace = SimulationSpace.Local;
        ps.StartSpeed = new MinMax(0.6f, 1.4f);
        ps.StartLifetime = new MinMax(0.7f, 1.2f);
        ps.StartSize = new MinMax(0.06f, 0.12f);
        ps.EndSize = 0.2f;
        ps.StartColor = color;
        ps.EndColor = color.WithAlpha(0f);
        ps.Mesh = ArtKit.Box(Vector3.One, Color.White, Surface.Glow);
        ps.Material = new Material("ShieldSparkle") { Lit = false, Emission = 1f, RenderMode = RenderMode.Transparent };
    }
}
