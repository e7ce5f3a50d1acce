/*
 * Builds one sprite atlas for the driving controls and publishes each picture in it as a Sprite
 * resource under its atlas name. Register pairs a name and size with a drawing method, then hands
 * Resources a delegate per name that fetches from that atlas. DrivingControls looks the pictures
 * up by the same strings, so Register has to run before the controls are built. The Gears table
 * ties lamp names, gate letters and lever positions together by index.
 */
using System.Numerics;
using Quorvel.Platform;
using static Quorvel.Content.Shapes;

namespace Quorvel.Content;

/// <summary>
/// The driving controls, under "Sprites/01_ingame/drive/": a steering wheel with a grip rim and a
/// horn hub, a gear gate with P/R/N/D and a lamp per gear, a knob, and two pedals at rest and pressed.
/// </summary>
internal static partial class DrivingSprites
{
    public const string Folder = "Sprites/01_ingame/drive/";

    /// <summary>Where the gear letters and their lamps sit across the lever, canvas units from its centre.</summary>
    public const float LetterX = -30f;

    private static readonly Color Rim = Color.FromHex("#262B33"), RimLight = Color.FromHex("#4B5461");
    private static readonly Color Spoke = Color.FromHex("#3A424E"), Chrome = Color.FromHex("#DDE3EA");

    /// <summary>
    /// Order runs from the bottom of the lever to the top and must match GearButton's _listGear,
    /// which DrivingControls reads with the same index. Gate puts entry i at y = 150 - (-96 + 64i),
    /// so D lands at 246 and P at 54. The letter is also the end of the lamp's sprite name.
    /// </summary>
    public static readonly (string Letter, Color Lamp)[] Gears =
    [
        ("D", Color.FromHex("#58E06C")), ("N", Color.FromHex("#FFD24A")), ("R", Color.FromHex("#FF9A3C")),
        ("P", Color.FromHex("#FF5B57")),
    ];

    private static SpriteAtlas? _atlas;

    public static void Register()
    {
        var atlas = new SpriteAtlas { Density = 2f };
        // The size sets the coordinates the drawing method works in. Wheel and Gate hard-code
        // their centres as half of it (130 of 260, 70 and 150 of 140 by 300), so a new size needs
        // new numbers there, while Pedal and Cockpit read the canvas size.
        atlas.Add(Folder + "wheel", new(260, 260), Wheel);
        atlas.Add(Folder + "gear_gate", new(140, 300), Gate);
        atlas.Add(Folder + "gear_knob", new(92, 64), Knob);
        foreach (var (letter, lamp) in Gears)
            atlas.Add(Folder + "gear_lamp_" + letter, new(56, 56), c => Lamp(c, letter, lamp));
        atlas.Add(Folder + "pedal_accel", new(116, 210), c => Pedal(c, false, false));
        atlas.Add(Folder + "pedal_accel_on", new(116, 210), c => Pedal(c, false, true));
        atlas.Add(Folder + "pedal_brake", new(156, 160), c => Pedal(c, true, false));
        atlas.Add(Folder + "pedal_brake_on", new(156, 160), c => Pedal(c, true, true));
        atlas.Add(Folder + "mirror", new(64, 48), Mirror, new Vector4(20, 20, 20, 20));
        atlas.Add(Folder + "cockpit", new(640, 360), Cockpit);
        // Runs after the last Add, because a sprite added later would get no resource entry.
        foreach (var name in atlas.Names)
        {
            var path = name;
            Resources.Register<Sprite>(path, () => atlas.Get(path)!);
        }
        _atlas = atlas;
    }

    /// <summary>The atlas of the last registration.</summary>
    public static SpriteAtlas? Atlas => _atlas;

    private static void Wheel(ISpriteCanvas c)
    {
        var o = V(130, 130);
        c.Circle(o + V(0, 6), 112, SpritePaint.Outline(UiPalette.Shadow, 34) with { Blur = 8 });
        // Right, left and down, since y grows downwards. Spokes run from 30 to 100 units out and
        // are drawn first, so the rim and the hub cover their ends.
        foreach (float angle in new[] { 0f, 180f, 90f })
            SpokeAt(c, o, angle);
        c.Circle(o, 110, SpritePaint.Outline(Rim, 34));
        c.Circle(o + V(0, -3), 118, SpritePaint.Outline(RimLight.WithAlpha(0.9f), 4));
        c.Circle(o + V(0, 3), 101, SpritePaint.Outline(Color.Black.WithAlpha(0.35f), 3));
        for (int i = 0; i < 28; i++) // finger grips round the rim
        {
            float a = MathF.Tau * i / 28f;
            var p = o + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 110;
            c.Circle(p, 3.2f, SpritePaint.Fill(Color.White.WithAlpha(0.07f)));
        }
        c.RoundRect(R(118, 2, 24, 30), 7, SpritePaint.Fill(UiPalette.YellowEdge));
        c.RoundRect(R(119, 3, 22, 26), 6, SpritePaint.Fill(SpriteGradient.Vertical(3, 29, UiPalette.YellowTop, UiPalette.YellowBottom)));
        Hub(c, o);
    }

    private static void SpokeAt(ISpriteCanvas c, Vector2 o, float degrees)
    {
        float a = degrees * MathF.PI / 180f;
        var along = new Vector2(MathF.Cos(a), MathF.Sin(a));
        var across = new Vector2(-along.Y, along.X);
        // Maps a distance along the spoke and an offset across it to canvas coordinates. At 90
        // degrees P(100, -15) gives (145, 230) for a centre of 130.
        Vector2 P(float l, float w) => o + along * l + across * w;
        var path = SpritePath.Polygon(P(30, -26), P(100, -15), P(100, 15), P(30, 26));
        c.Path(path, SpritePaint.Fill(Spoke));
        c.Path(SpritePath.Polygon(P(34, -22), P(98, -12), P(98, -6), P(34, -12)), SpritePaint.Fill(Color.White.WithAlpha(0.12f)));
    }

    private static void Hub(ISpriteCanvas c, Vector2 o)
    {
        c.Circle(o + V(0, 3), 50, SpritePaint.Shadow(UiPalette.Shadow, 6));
        c.Circle(o, 48, SpritePaint.Fill(Rim));
        c.Circle(o, 44, SpritePaint.Fill(SpriteGradient.Vertical(o.Y - 44, o.Y + 44, RimLight, Spoke)));
        c.Circle(o, 36, SpritePaint.Outline(Color.White.WithAlpha(0.14f), 2));
        // a horn: a small trumpet
        var horn = SpritePath.Polygon(o + V(-20, -7), o + V(-6, -7), o + V(14, -19), o + V(14, 19), o + V(-6, 7), o + V(-20, 7));
        c.Path(horn, SpritePaint.Fill(Chrome.WithAlpha(0.85f)));
        Line(c, Chrome.WithAlpha(0.6f), 3.5f, o + V(20, -11), o + V(25, -16));
        Line(c, Chrome.WithAlpha(0.6f), 3.5f, o + V(21, 0), o + V(28, 0));
        Line(c, Chrome.WithAlpha(0.6f), 3.5f, o + V(20, 11), o + V(25, 16));
    }

    private static void Mirror(ISpriteCanvas c)
    {
        c.RoundRect(R(2, 3, 60, 44), 16, SpritePaint.Shadow(UiPalette.Shadow, 4));
        c.RoundRect(R(2, 2, 60, 44), 16, SpritePaint.Outline(Rim, 8));
        c.RoundRect(R(4, 3, 56, 40), 14, SpritePaint.Outline(RimLight, 2));
    }
}
