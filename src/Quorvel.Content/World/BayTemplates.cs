/*
 * Builds the goals a car must reach and registers them under the mission folder, the turntable
 * also under the object folder. Each goal pairs a trigger box with a component that marks its
 * kind: ParkingArea for bays and the turntable, CrossObject for the checkpoint. The painted shapes
 * are meshes made once on first use and shared by later goals through the static fields. Trigger
 * and paint sizes are tied together, so change them as a set.
 */
using System.Numerics;
using Quorvel.Game;
using Quorvel.Platform;
using static System.Threading.LazyInitializer;

namespace Quorvel.Content;

/// <summary>
/// The goals: parking bays (a trigger painted with a yellow outline that turns green, the direction
/// marker as first child), the turntable and the drive-through checkpoint. A bay's forward is +z: a
/// directional bay wants the car facing that way. The trigger is the outline's inner area, 3.0 × 6.0,
/// roomy enough for the longest and widest car of the garage.
/// </summary>
internal static class BayTemplates
{
    /// <summary>
    /// Width, height and length; BuildOutline derives the painted frame from X and Z, so the paint
    /// follows a change made here.
    /// </summary>
    public static readonly Vector3 TriggerSize = new(3.0f, 2.0f, 6.0f);
    public const float OutlineWidth = 0.16f;
    public const float TurntableRadius = 3.6f;

    /// <summary>
    /// Filled by EnsureInitialized on first need; goals share these meshes, so altering one in
    /// place would alter every goal that shows it.
    /// </summary>
    private static Mesh? _outline, _arrow, _disc, _arch;

    public static void Register(string missionFolder, string objectFolder)
    {
        Resources.RegisterTemplate(missionFolder + "ParkingArea", () => Bay("ParkingArea", isDirection: true));
        Resources.RegisterTemplate(missionFolder + "ParkingArea_Free", () => Bay("ParkingArea_Free", isDirection: false));
        Resources.RegisterTemplate(missionFolder + "ParkingArea_Turn", Turntable);
        Resources.RegisterTemplate(objectFolder + "ParkingArea_Turn", Turntable);
        Resources.RegisterTemplate(missionFolder + "CheckPoint", CheckPoint);
    }

    public static GameObject Bay(string name, bool isDirection)
    {
        var root = WorldParts.Empty(name);
        // Centred at half its height so the trigger starts at the ground.
        WorldParts.Box(root, new Vector3(0, TriggerSize.Y / 2, 0), TriggerSize, trigger: true);
        var area = root.AddComponent<ParkingArea>();
        area.IsDirection = isDirection;
        area.IsRotate = false;
        var line = Resources.Load<Material>(ParkingArea.NormalMaterialPath);
        // Must stay ahead of the outline, or the marker is no longer the first child. The arrow
        // mesh spans about z -1.4 to 0.3 along its path, so the 0.6 shift brings it near the bay's
        // middle. Bays without a direction get it too.
        WorldParts.Attach(root, WorldParts.Visual("Direction", EnsureInitialized(ref _arrow, BuildArrow), false, line), new Vector3(0, 0, 0.6f));
        WorldParts.Attach(root, WorldParts.Visual("Outline", EnsureInitialized(ref _outline, BuildOutline), false, line));
        // Runs after both parts are attached, so it reaches both; flat paint should cast no
        // shadow.
        foreach (var child in root.GetComponentsInChildren<MeshRenderer>())
            child.CastShadows = false;
        return root;
    }

    public static GameObject Turntable()
    {
        var root = WorldParts.Visual("ParkingArea_Turn", EnsureInitialized(ref _disc, BuildDisc), false);
        root.GetComponent<MeshRenderer>()!.CastShadows = false;
        // The square's sides lie 2.8 from the centre, inside the 3.6 disc, while its corners, at
        // about 3.96, reach just past the rim.
        WorldParts.Box(root, new Vector3(0, 1f, 0), new Vector3(5.6f, 2f, 5.6f), trigger: true);
        var area = root.AddComponent<ParkingArea>();
        area.IsDirection = false;
        area.IsRotate = true;
        return root;
    }

    /// <summary>An arch over a 6 m lane along z; driving through its trigger clears the goal.</summary>
    public static GameObject CheckPoint()
    {
        var root = WorldParts.Visual("CheckPoint", EnsureInitialized(ref _arch, BuildArch), false);
        foreach (float x in (ReadOnlySpan<float>)[-3.3f, 3.3f])
            WorldParts.Box(root, new Vector3(x, 1.6f, 0), new Vector3(0.3f, 3.2f, 0.3f));
        // The trigger sits on a child of its own with CrossObject, apart from the solid post boxes
        // on the root. Its 6.2 width fits the 6.3 gap between the posts.
        var cross = WorldParts.Empty("Cross", root);
        WorldParts.Box(cross, new Vector3(0, 1f, 0), new Vector3(6.2f, 2f, 0.8f), trigger: true);
        cross.AddComponent<CrossObject>();
        return root;
    }

    private static Mesh BuildOutline()
    {
        // The strip's centre line is moved out by half its width on each side: 3.16 less 0.16
        // leaves a clear inner width of 3.0, the trigger's own.
        float w = TriggerSize.X + OutlineWidth, l = TriggerSize.Z + OutlineWidth;
        var b = new MeshBuilder();
        ArtKit.Strip(b, WorldParts.Rectangle(w, l), OutlineWidth, true, Color.White, Surface.Matte);
        // corner brackets, a touch wider, so the bay reads from far away
        foreach (var (sx, sz) in new[] { (-1, -1), (-1, 1), (1, 1), (1, -1) })
        {
            // The signs pull both arms back toward the middle: corner (1, 1) is at x 1.58, z 3.08,
            // with arms ending at z 1.88 and x 0.78.
            var corner = new Vector3(sx * w / 2, 0.024f, sz * l / 2);
            ArtKit.Strip(b, [corner - new Vector3(0, 0, sz * 1.2f), corner, corner - new Vector3(sx * 0.8f, 0, 0)], 0.3f, false, Color.White, Surface.Matte);
        }
        return b.Build("BayOutline");
    }

    // a chevron pointing +z
    private static Mesh BuildArrow()
    {
        var b = new MeshBuilder();
        ArtKit.Strip(b, [new(-0.7f, 0.022f, -0.5f), new(0, 0.022f, 0.3f), new(0.7f, 0.022f, -0.5f)], 0.28f, false, Color.White, Surface.Matte);
        ArtKit.Strip(b, [new(-0.7f, 0.022f, -1.4f), new(0, 0.022f, -0.6f), new(0.7f, 0.022f, -1.4f)], 0.28f, false, Color.White, Surface.Matte);
        return b.Build("BayArrow");
    }

    private static Mesh BuildDisc()
    {
        var b = new MeshBuilder();
        const int n = 32;
        var rim = new Vector3[n];
        for (int i = 0; i < n; i++)
            rim[i] = new Vector3(MathF.Cos(MathF.Tau * i / n) * TurntableRadius, 0.015f, MathF.Sin(MathF.Tau * i / n) * TurntableRadius);
        ArtKit.Fan(b, rim, Vector3.UnitY, Palette.ConcreteDark, Surface.Matte);
        // Scaling by 0.97 puts the line at radius 3.49, so its 0.22 width ends almost on the rim.
        // Y is set again because scaling shrinks it too, and 0.02 keeps the line above the disc at
        // 0.015.
        ArtKit.Strip(b, rim.Select(p => (p * 0.97f) with { Y = 0.02f }).ToArray(), 0.22f, true, Palette.LineYellow, Surface.Glow);
        for (int k = 0; k < 4; k++)
        {
            // Four chevrons a quarter turn apart, tips outward, all turned a further 0.4 radians.
            var q = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Tau * k / 4 + 0.4f);
            Vector3 R(float x, float z) => Vector3.Transform(new Vector3(x, 0.022f, z), q);
            ArtKit.Strip(b, [R(2.2f, -0.9f), R(2.6f, 0f), R(2.2f, 0.9f)], 0.2f, false, Palette.LinePaint, Surface.Matte);
        }
        return b.Build("Turntable");
    }

    private static Mesh BuildArch()
    {
        var b = new MeshBuilder();
        foreach (float x in (ReadOnlySpan<float>)[-3.3f, 3.3f])
            ArtKit.RoundedBox(b, new Vector3(x, 1.6f, 0), new Vector3(0.3f, 3.2f, 0.3f), 0.04f, Palette.White);
        // Twelve boxes of 0.525 fill the 6.3 between the posts; adding the row to the index shifts
        // the colours by one, which makes a chequerboard.
        for (int i = 0; i < 12; i++)
            for (int row = 0; row < 2; row++)
                ArtKit.Box(b, new Vector3(-3.15f + 0.525f * (i + 0.5f), 3.0f + row * 0.25f, 0), new Vector3(0.525f, 0.25f, 0.08f),
                    (i + row) % 2 == 0 ? Palette.TrimDark : Palette.White);
        // Bars 0.25 wide stand every 0.5, from x -2.75 to 2.75, so bare ground shows between them.
        for (int i = 0; i < 12; i++)
            ArtKit.Strip(b, [new(-3.0f + i * 0.5f + 0.25f, 0.014f, -0.3f), new(-3.0f + i * 0.5f + 0.25f, 0.014f, 0.3f)], 0.25f, false,
                i % 2 == 0 ? Palette.LinePaint : Palette.TrimDark, Surface.Matte);
        return b.Build("CheckPointArch");
    }
}
