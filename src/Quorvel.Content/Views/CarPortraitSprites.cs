/*
 * Renders a small still picture of each player car in software and registers it as a sprite under
 * the car icon folder. Register queues one drawing callback per model in an atlas; Draw then asks
 * Faces for shaded triangles projected onto the viewing plane, fits them to the canvas and paints
 * them from far to near. Faces takes its meshes from Parts, the body plus four wheels, and its
 * colours from Shade. View and light directions are fixed, so the pictures differ only by the
 * car's design.
 */
using System.Numerics;
using Quorvel.Game;
using Quorvel.Platform;

namespace Quorvel.Content;

/// <summary>
/// The garage's and the stage map's car pictures, "Sprites/00_main/shop/cars_icon/" + model: each of the
/// player's cars drawn from its own 3D model, seen from the front right as in the showroom, flat-shaded
/// face by face with the nearer faces painted over the farther ones. They replace the side views drawn
/// by hand, so a picture always matches the car on show.
/// </summary>
internal static class CarPortraitSprites
{
    public const string Folder = GarageScreen.CarIconFolder;
    private static readonly Vector2 _size = new(256, 140);
    /// <summary>
    /// This and the light direction point away from the car, towards the viewer and the lamp. Both
    /// are unit length because their dot products are used directly as cosines.
    /// </summary>
    private static readonly Vector3 _toViewer = Vector3.Normalize(new Vector3(0.62f, 0.4f, 0.8f));
    private static readonly Vector3 _toLight = Vector3.Normalize(new Vector3(0.35f, 0.9f, 0.45f));

    /// <summary>
    /// One visible triangle: its corners in model units on the viewing plane, Y up and not yet
    /// scaled, and its centre's distance along the view direction, larger being farther away.
    /// </summary>
    private readonly record struct Face(Vector2 A, Vector2 B, Vector2 C, float Depth, Color Color);

    public static void Register()
    {
        var atlas = new SpriteAtlas { Density = 2f };
        // A model in the player's list without a design in CarCatalog is skipped and gets no
        // sprite here.
        foreach (var model in MetaInfo.playerCarList)
            if (CarCatalog.Find(model) is { } spec)
                atlas.Add(Folder + model, _size, c => Draw(c, spec));
        foreach (var name in atlas.Names)
        {
            var path = name;
            Resources.Register<Sprite>(path, () => atlas.Get(path)!);
        }
    }

    private static void Draw(ISpriteCanvas c, CarDesign spec)
    {
        var faces = Faces(spec);
        if (faces.Count == 0)
            return;
        var (min, max) = Extent(faces);
        // The smaller ratio keeps the proportions and fits both ways. The usable area is 240 by
        // 118: a car 4 wide and 1.5 high gives 60 and about 78.7, so 60 is used.
        float scale = MathF.Min((_size.X - 16) / (max.X - min.X), (_size.Y - 22) / (max.Y - min.Y));
        var centre = (min + max) / 2;
        // Y is negated because model space grows upwards and the canvas downwards. The car is
        // centred at 66 rather than 70, which leaves more room below it for the shadow.
        Vector2 ToCanvas(Vector2 p) => new(_size.X / 2 + (p.X - centre.X) * scale, (_size.Y - 8) / 2 - (p.Y - centre.Y) * scale);
        c.RoundRect(new Rect(44, _size.Y - 30, _size.X - 88, 14), 7, SpritePaint.Shadow(UiPalette.Shadow.WithAlpha(0.22f), 8));
        // There is no depth buffer, so paint order alone decides what hides what. The sort is
        // stable: faces of equal depth keep the order in which Parts and the mesh gave them.
        foreach (var face in faces.OrderByDescending(f => f.Depth))
        {
            var path = SpritePath.Polygon(ToCanvas(face.A), ToCanvas(face.B), ToCanvas(face.C));
            c.Path(path, SpritePaint.Fill(face.Color));
            c.Path(path, SpritePaint.Outline(face.Color, 0.7f)); // closes the hairlines between faces
        }
    }

    private static List<Face> Faces(CarDesign spec)
    {
        var forward = -_toViewer;
        // Right and up are built from the view direction and world up. A view straight down would
        // make this cross product zero and the normalised result unusable, so keep _toViewer off
        // the vertical.
        var right = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, forward));
        var up = Vector3.Cross(forward, right);
        var faces = new List<Face>();
        foreach (var (mesh, place, paint) in Parts(spec))
        {
            var v = mesh.Vertices;
            var t = mesh.Triangles;
            for (int i = 0; i < t.Length; i += 3)
            {
                // The first corner's normal and colour stand for the whole triangle, which gives
                // the flat look. TransformNormal ignores the translation that places a wheel.
                var normal = Vector3.Normalize(Vector3.TransformNormal(mesh.Normals[t[i]], place));
                if (Vector3.Dot(normal, forward) >= 0f)
                    continue; // faces away
                var a = Vector3.Transform(v[t[i]], place);
                var b = Vector3.Transform(v[t[i + 1]], place);
                var d = Vector3.Transform(v[t[i + 2]], place);
                Vector2 Flat(Vector3 p) => new(Vector3.Dot(p, right), Vector3.Dot(p, up));
                float depth = Vector3.Dot((a + b + d) / 3f, forward);
                faces.Add(new Face(Flat(a), Flat(b), Flat(d), depth, Shade(mesh.Colors[t[i]], paint, normal)));
            }
        }
        return faces;
    }

    private static IEnumerable<(Mesh Mesh, Matrix4x4 Place, Color Paint)> Parts(CarDesign spec)
    {
        yield return (CarBuilder.BodyMesh(spec), Matrix4x4.Identity, spec.Paint);
        // Half a wheel width out from x lies HalfWidth + 0.03, so the tyre stands slightly proud
        // of the body instead of coinciding with its side.
        float x = spec.HalfWidth - spec.WheelWidth / 2 + 0.03f;
        var wheel = WheelMesh.Get(spec.WheelRadius, spec.WheelWidth);
        foreach (var z in new[] { spec.FrontAxle, spec.RearAxle })
            foreach (var side in new[] { -x, x })
                yield return (wheel, Matrix4x4.CreateTranslation(side, spec.WheelRadius, z), Color.White);
    }

    // the vertex alpha says how the renderer shades it: painted surfaces take the car's colour, lamps glow
    private static Color Shade(Color vertex, Color paint, Vector3 normal)
    {
        // Alpha is a surface code here, not transparency, so each return sets it to 1. The 0.01
        // margins absorb rounding in the stored value.
        float surface = vertex.A;
        var colour = surface >= Surface.Paint - 0.01f ? vertex * paint : vertex;
        if (surface <= Surface.Glow + 0.01f)
            return colour.WithAlpha(1f);
        // Light runs from 0.58 on faces turned from the lamp to 1 on those facing it; a cosine of
        // 0.5 gives 0.79. The highlight below can raise it to 1.12, hence the clamp on each
        // channel.
        float light = 0.58f + 0.42f * MathF.Max(0f, Vector3.Dot(normal, _toLight));
        if (surface is > Surface.Trim + 0.01f and < Surface.Matte - 0.01f)
            light += 0.12f * MathF.Pow(MathF.Max(0f, Vector3.Dot(normal, Vector3.Normalize(_toLight + _toViewer))), 8f);
        return new Color(MathF.Min(colour.R * light, 1f), MathF.Min(colour.G * light, 1f), MathF.Min(colour.B * light, 1f), 1f);
    }

    private static (Vector2 Min, Vector2 Max) Extent(List<Face> faces)
    {
        // The bounds start inverted so that the first point replaces both. An empty list would
        // return them inverted, which is why Draw leaves before calling this.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var f in faces)
            foreach (var p in new[] { f.A, f.B, f.C })
                (min, max) = (Vector2.Min(min, p), Vector2.Max(max, p));
        return (min, max);
    }
}
