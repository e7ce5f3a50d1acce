using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Content;

/// <summary>
/// The procedural mesh kit every template builds from: flat-shaded, vertex-coloured low-poly shapes.
/// Each shape comes as a ready <see cref="Mesh"/>, or adds into a <see cref="MeshBuilder"/> to make
/// one mesh of many parts. Sizes are in metres; shapes sit centred on the origin unless said.
/// </summary>
public static partial class ArtKit
{
    public static Mesh Box(Vector3 size, Color color, float surface = Surface.Matte) =>
        Build("Box", b => Box(b, Vector3.Zero, size, color, surface));

    /// <summary>A box with its edges cut at 45° by <paramref name="bevel"/> (kerbs, bumpers, soft crates).</summary>
    public static Mesh RoundedBox(Vector3 size, float bevel, Color color, float surface = Surface.Matte) =>
        Build("RoundedBox", b => RoundedBox(b, Vector3.Zero, size, bevel, color, surface));

    /// <summary>An upright cylinder standing on the origin.</summary>
    public static Mesh Cylinder(float radius, float height, int segments, Color color, float surface = Surface.Matte) =>
        Build("Cylinder", b => Frustum(b, Vector3.Zero, radius, radius, height, segments, color, surface));

    /// <summary>A cone (or truncated cone with <paramref name="topRadius"/>) standing on the origin.</summary>
    public static Mesh Cone(float radius, float height, int segments, Color color, float topRadius = 0f,
        float surface = Surface.Matte) =>
        Build("Cone", b => Frustum(b, Vector3.Zero, radius, topRadius, height, segments, color, surface));

    /// <summary>
    /// A 2D outline in the (z, y) plane pushed out along x to <paramref name="width"/> (side profiles of
    /// barriers and walls). The outline may be concave.
    /// </summary>
    public static Mesh Extrusion(IReadOnlyList<Vector2> outline, float width, Color color, float surface = Surface.Matte) =>
        Build("Extrusion", b => Extrude(b, outline, -width / 2, width / 2, 0f, (_, _) => (color, surface), (color, surface)));

    /// <summary>A flat ring lying on the ground, a little above y = 0.</summary>
    public static Mesh Ring(float radius, float width, int segments, Color color, float surface = Surface.Matte)
    {
        var points = new Vector3[segments];
        for (int i = 0; i < segments; i++)
        {
            float a = MathF.Tau * i / segments;
            points[i] = new Vector3(MathF.Cos(a) * radius, 0.02f, MathF.Sin(a) * radius);
        }
        return Build("Ring", b => Strip(b, points, width, true, color, surface));
    }

    /// <summary>A flat band of <paramref name="width"/> along ground points (painted lines, bay outlines).</summary>
    public static Mesh LineStrip(IReadOnlyList<Vector3> points, float width, bool closed, Color color,
        float surface = Surface.Matte) =>
        Build("LineStrip", b => Strip(b, points, width, closed, color, surface));

    /// <summary>A flat ground quad of <paramref name="size"/> (x, z) whose top is at y = 0, tiling its texture per metre.</summary>
    public static Mesh GroundTile(Vector2 size, Color color, float uvScale = 0.25f)
    {
        var b = new MeshBuilder { PlanarUvScale = uvScale };
        float x = size.X / 2, z = size.Y / 2;
        Quad(b, new(-x, 0, -z), new(-x, 0, z), new(x, 0, z), new(x, 0, -z), Vector3.UnitY, color, Surface.Matte);
        return b.Build("Ground");
    }

    /// <summary>The painted outline of a bay of <paramref name="width"/> × <paramref name="length"/> metres, centred.</summary>
    public static Mesh BayOutline(float width, float length, float lineWidth, Color color)
    {
        float x = width / 2, z = length / 2;
        return LineStrip([new(-x, 0.015f, -z), new(-x, 0.015f, z), new(x, 0.015f, z), new(x, 0.015f, -z)], lineWidth, true, color);
    }

    /// <summary>
    /// A lot tile: asphalt of <paramref name="size"/> with a row of bays painted along its +z edge, each
    /// <paramref name="bayWidth"/> wide and <paramref name="bayDepth"/> deep; paint and asphalt in one mesh.
    /// </summary>
    public static Mesh MarkedGroundTile(Vector2 size, float bayWidth, float bayDepth, Color asphalt, Color paint)
    {
        var b = new MeshBuilder { PlanarUvScale = 0.25f };
        float x = size.X / 2, z = size.Y / 2;
        Quad(b, new(-x, 0, -z), new(-x, 0, z), new(x, 0, z), new(x, 0, -z), Vector3.UnitY, asphalt, Surface.Matte);
        int bays = Math.Max(1, (int)(size.X / bayWidth));
        float start = -bays * bayWidth / 2;
        for (int i = 0; i <= bays; i++)
            Strip(b, [new(start + i * bayWidth, 0.015f, z - bayDepth), new(start + i * bayWidth, 0.015f, z - 0.1f)], 0.12f, false, paint, Surface.Matte);
        Strip(b, [new(start, 0.015f, z - bayDepth), new(-start, 0.015f, z - bayDepth)], 0.12f, false, paint, Surface.Matte);
        return b.Build("MarkedGround");
    }

    /// <summary>A soft dark oval for a multiply material: grey in the middle fading to white at the rim.</summary>
    public static Mesh ShadowBlob(float width, float length, float darkness = 0.55f, int segments = 16)
    {
        var b = new MeshBuilder();
        var centre = new Color(1 - darkness, 1 - darkness, 1 - darkness);
        var mid = Color.Lerp(centre, Color.White, 0.45f);
        for (int i = 0; i < segments; i++)
        {
            Vector3 At(int k, float r) =>
                new(MathF.Cos(MathF.Tau * k / segments) * width / 2 * r, 0.03f, MathF.Sin(MathF.Tau * k / segments) * length / 2 * r);
            Tri(b, new Vector3(0, 0.03f, 0), At(i, 0.6f), At(i + 1, 0.6f), Vector3.UnitY, centre, Surface.Glow);
            Quad(b, At(i, 0.6f), At(i, 1f), At(i + 1, 1f), At(i + 1, 0.6f), Vector3.UnitY, mid, Surface.Glow);
        }
        return GradientBlob(b.Build("Shadow"), centre);
    }

    /// <summary>A low-poly ball (foliage, knobs).</summary>
    public static Mesh Ball(float radius, Color color, int rings = 5, int segments = 8, float surface = Surface.Matte) =>
        Build("Ball", b => Ball(b, Vector3.Zero, radius, rings, segments, color, surface));

    private static Mesh Build(string name, Action<MeshBuilder> add)
    {
        var b = new MeshBuilder();
        add(b);
        return b.Build(name);
    }

    // rim vertices to white, inner ring keeps the mid tone: a soft edge with flat faces
    private static Mesh GradientBlob(Mesh mesh, Color centre)
    {
        for (int i = 0; i < mesh.VertexCount; i++)
        {
            var p = mesh.Vertices[i];
            float r = MathF.Sqrt(p.X * p.X / (mesh.Bounds.Extents.X * mesh.Bounds.Extents.X + 1e-6f)
                                 + p.Z * p.Z / (mesh.Bounds.Extents.Z * mesh.Bounds.Extents.Z + 1e-6f));
            mesh.Colors[i] = Color.Lerp(centre, Color.White, MathF.Pow(Math.Clamp(r, 0f, 1f), 1.6f)) with { A = Surface.Glow };
        }
        mesh.MarkChanged();
        return mesh;
    }
}
