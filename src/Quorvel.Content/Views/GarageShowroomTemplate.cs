/*
 * Builds the showroom as four static meshes, floor, walls, turntable and props, and hangs them
 * under one root object. Each mesh method fills its own MeshBuilder with coloured shapes and
 * returns the built mesh, which Part turns into a child of the root. Horizontal positions are
 * measured from the car's spot and baked into the vertices, while heights start at 0 whatever the
 * spot's own height. The root must therefore stay at the origin for the hall to surround the car.
 */
using System.Numerics;
using Quorvel.Game;
using Quorvel.Platform;

namespace Quorvel.Content;

/// <summary>
/// "Prefabs/Garage/Showroom": the lobby's own showroom for when no garage map is packaged. A tiled hall
/// with navy walls and light strips, a turntable under the car's spot, tyre stacks, tool chests and cones.
/// </summary>
internal static class GarageShowroomTemplate
{
    /// <summary>
    /// Half is the distance from the car's spot to a wall's centre line, so the hall measures 30 ×
    /// 30.
    /// </summary>
    private const float Half = 15f, WallHeight = 11f;
    private static readonly Vector3 _spot = GarageScreen.CarSpot;
    private static readonly Color Wall = Color.FromHex("#2A3E5C"), WallLight = Color.FromHex("#3A5478");
    private static readonly Color Strip = Color.FromHex("#9FE3FF"), Accent = Color.FromHex("#FFC93C");

    public static GameObject Build()
    {
        var root = new GameObject("Showroom");
        Part(root, "Floor", Floor(), true);
        Part(root, "Walls", Walls(), true);
        Part(root, "Turntable", Turntable(), true);
        Part(root, "Props", Props(), true);
        return root;
    }

    private static Mesh Floor()
    {
        var b = new MeshBuilder();
        const float tile = 3f;
        // Ten tiles of 3 cover exactly 2 × Half, from -15 to 15 around the spot; a change to Half
        // or to the tile size needs a new count here.
        for (int i = 0; i < 10; i++)
            for (int j = 0; j < 10; j++)
            {
                float x = _spot.X - Half + i * tile, z = _spot.Z - Half + j * tile;
                var color = (i + j) % 2 == 0 ? Color.FromHex("#7E8896") : Color.FromHex("#6C7684");
                // In this corner order the cross product of the first two edges points up, in
                // agreement with the normal passed.
                ArtKit.Quad(b, new(x, 0, z), new(x, 0, z + tile), new(x + tile, 0, z + tile), new(x + tile, 0, z), Vector3.UnitY, color,
                    Surface.Matte);
            }
        return b.Build("ShowroomFloor");
    }

    private static Mesh Walls()
    {
        var b = new MeshBuilder();
        // Boxes are placed by their centre, so half the wall height puts the walls on the floor.
        var c = new Vector3(_spot.X, WallHeight / 2, _spot.Z);
        ArtKit.Box(b, c + new Vector3(0, 0, -Half), new Vector3(Half * 2, WallHeight, 0.4f), Wall);
        ArtKit.Box(b, c + new Vector3(0, 0, Half), new Vector3(Half * 2, WallHeight, 0.4f), Wall);
        ArtKit.Box(b, c + new Vector3(-Half, 0, 0), new Vector3(0.4f, WallHeight, Half * 2), Wall);
        ArtKit.Box(b, c + new Vector3(Half, 0, 0), new Vector3(0.4f, WallHeight, Half * 2), Wall);
        (Vector3 Normal, Vector3 Along)[] faces =
            [(Vector3.UnitZ, Vector3.UnitX), (-Vector3.UnitZ, Vector3.UnitX), (Vector3.UnitX, Vector3.UnitZ), (-Vector3.UnitX, Vector3.UnitZ)];
        // The normal points into the hall, so each face lies on the opposite side of the spot:
        // UnitZ gives the wall at -Z.
        foreach (var (normal, along) in faces)
        {
            // The walls are 0.4 thick, so their inner faces are at 14.8; trim centred at 14.75 and
            // 0.12 deep runs from 14.69 to 14.81, its back just sunk into the wall and its front
            // 0.11 proud.
            var face = new Vector3(_spot.X, 0, _spot.Z) - normal * (Half - 0.25f);
            // Abs keeps the size positive for the two negative normals; the height is still 0 and
            // is added for each box.
            var size = along * (Half * 2 - 1) + Vector3.Abs(normal) * 0.12f;
            ArtKit.Box(b, face + Vector3.UnitY * 4.6f, size + Vector3.UnitY * 0.16f, Strip, Surface.Glow);
            ArtKit.Box(b, face + Vector3.UnitY * 0.5f, size + Vector3.UnitY * 1f, Accent);
            // Five pillars at -12, -6, 0, 6 and 12 along the wall. At 0.3 deep they stand 0.2 out
            // of it, further than strip and band, and so cover both where they cross.
            for (int k = -2; k <= 2; k++)
                ArtKit.Box(b, face + along * (k * 6f) + Vector3.UnitY * (WallHeight / 2), Vector3.Abs(normal) * 0.3f + along * 1.2f
                    + Vector3.UnitY * WallHeight, WallLight);
        }
        return b.Build("ShowroomWalls");
    }

    private static Mesh Turntable()
    {
        var b = new MeshBuilder();
        var centre = new Vector3(_spot.X, 0, _spot.Z);
        // Three discs stacked without gaps: the base up to 0.12, the glowing one up to 0.15, the
        // top up to 0.16. The top's radius is 0.17 smaller than the glow's, which leaves a lit
        // ring around it; a new height must be carried into the discs above.
        ArtKit.Frustum(b, centre, 3.7f, 3.6f, 0.12f, 40, Color.FromHex("#C4CCD8"));
        ArtKit.Frustum(b, centre + new Vector3(0, 0.12f, 0), 3.62f, 3.62f, 0.03f, 40, Strip, Surface.Glow);
        ArtKit.Frustum(b, centre + new Vector3(0, 0.15f, 0), 3.45f, 3.45f, 0.01f, 40, Color.FromHex("#AEB8C6"));
        return b.Build("ShowroomTurntable");
    }

    private static Mesh Props()
    {
        var b = new MeshBuilder();
        var s = new Vector3(_spot.X, 0, _spot.Z);
        // Each stack has four tyres 0.34 high at steps of 0.36, so a gap of 0.02 separates them
        // and the stack ends at 1.42.
        foreach (var at in new[] { new Vector3(-9, 0, -11), new Vector3(-11, 0, -8), new Vector3(9.5f, 0, -11.5f) })
            for (int k = 0; k < 4; k++)
                ArtKit.Frustum(b, s + at + new Vector3(0, k * 0.36f, 0), 0.6f, 0.6f, 0.34f, 14, Color.FromHex("#22262C"), Surface.Trim);
        (Vector3 At, Vector3 Size)[] chests = [(new(-4, 0.7f, -13.6f), new(2.4f, 1.4f, 1f)), (new(-1, 0.55f, -13.7f), new(2.2f, 1.1f, 0.8f))];
        foreach (var (at, size) in chests)
        {
            ArtKit.Box(b, s + at, size, Palette.Red);
            // Centred on the chest's +Z face, 0.25 below its top, so half of the handle's 0.04
            // depth sticks out. For the first chest that is a height of 0.7 + 0.7 - 0.25 = 1.15.
            var handle = s + at + new Vector3(0, size.Y / 2 - 0.25f, size.Z / 2);
            ArtKit.Box(b, handle, new Vector3(size.X - 0.3f, 0.06f, 0.04f), Color.FromHex("#DDE2EA"), Surface.Gloss);
        }
        // The cones reuse one shared mesh, copied in at each place. The class is written
        // Content.Props because plain Props means the method here.
        foreach (var at in new[] { new Vector3(6, 0, -9), new Vector3(7.5f, 0, -8), new Vector3(9, 0, -7), new Vector3(-7, 0, 6) })
            b.Append(Content.Props.ConeMesh, Matrix4x4.CreateTranslation(s + at), Color.White);
        return b.Build("ShowroomProps");
    }

    /// <summary>
    /// SetParent with false keeps the part's local placement, so the part follows the root instead
    /// of holding its world position.
    /// </summary>
    private static void Part(GameObject root, string name, Mesh mesh, bool isStatic) =>
        Content.Props.Make(name, mesh, isStatic).Transform.SetParent(root.Transform, false);
}
