using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Content;

/// <summary>
/// Builds the body mesh of a car from its <see cref="CarDesign"/>: a side profile with wheel arches pushed
/// out to the full width, a narrower leaning cabin on top, then glass, lamps, bumpers and the extras of
/// its style. Paint faces are white with <see cref="Surface.Paint"/> so the material colour paints them.
/// </summary>
internal static partial class CarBody
{
    private static readonly Color PaintWhite = Color.White;

    /// <summary>
    /// The body of <paramref name="spec"/>. <paramref name="far"/> builds its stand-in for a distance: the same
    /// outline, paint, glass and lamps, with coarser wheel arches, and the small boxes on the body (lamps,
    /// plates, grille, mirror glass, sign bands, bed ribs) reduced to the one face that shows.
    /// </summary>
    public static Mesh Build(CarDesign spec, bool far = false)
    {
        var b = new MeshBuilder();
        LowerBody(b, spec, far ? 3 : 7);
        var cabin = Cabin(b, spec);
        SideWindows(b, spec, cabin);
        Lamps(b, spec, far);
        Trim(b, spec, far);
        StyleExtras(b, spec, far);
        return b.Build(spec.Name + (far ? "_Body_Far" : "_Body"));
    }

    private static void LowerBody(MeshBuilder b, CarDesign s, int archSteps)
    {
        var points = new List<Vector2>();
        var styles = new List<(Color, float)>();
        void Add(float z, float y, Color color, float surface)
        {
            points.Add(new Vector2(z, y));
            styles.Add((color, surface));
        }
        float zf = s.Length / 2, zr = -s.Length / 2, c = s.Clearance;
        // corners round off, but never so far that the outline runs into a wheel arch
        float round = MathF.Min(0.14f, (s.TailHeight - c) * 0.25f);
        float rearRound = Math.Clamp(ArchFoot(s, s.RearAxle, -1) - zr - 0.03f, 0.02f, round);
        float frontRound = Math.Clamp(zf - ArchFoot(s, s.FrontAxle, 1) - 0.03f, 0.02f, round);
        Add(zr, c + rearRound, PaintWhite, Surface.Paint);
        Add(zr + rearRound, c, Palette.TrimDark, Surface.Trim);
        Arch(s, s.RearAxle, archSteps, Add);
        Arch(s, s.FrontAxle, archSteps, Add);
        Add(zf - frontRound, c, PaintWhite, Surface.Paint);
        Add(zf, c + frontRound, PaintWhite, Surface.Paint);
        Add(zf, s.NoseHeight - 0.1f, PaintWhite, Surface.Paint);
        Add(zf - 0.1f, s.NoseHeight, PaintWhite, Surface.Paint);
        Add(s.At(s.CabinFront), s.BeltHeight, PaintWhite, Surface.Paint);
        Add(s.At(s.CabinRear), s.BeltHeight, PaintWhite, Surface.Paint);
        Add(zr + 0.08f, s.TailHeight, PaintWhite, Surface.Paint);
        Add(zr, s.TailHeight - 0.1f, PaintWhite, Surface.Paint);
        ArtKit.Extrude(b, points, -s.HalfWidth, s.HalfWidth, 0.04f, (i, _) => styles[i], (PaintWhite, Surface.Paint));
    }

    private static float ArchFoot(CarDesign s, float axle, int side)
    {
        float ra = ArchRadius(s, axle);
        float sin0 = Math.Clamp((s.Clearance - s.WheelRadius) / ra, -0.95f, 0.95f);
        return axle + side * ra * MathF.Cos(MathF.Asin(sin0));
    }

    // a little clearance round the tyre, but the notch must stay under the bonnet and deck of low cars
    private static float ArchRadius(CarDesign s, float axle) =>
        MathF.Max(s.WheelRadius + 0.02f, MathF.Min(s.WheelRadius + 0.07f, TopAt(s, axle) - 0.08f - s.WheelRadius));

    /// <summary>Height of the body's upper outline (bonnet, belt, deck) at <paramref name="z"/>.</summary>
    private static float TopAt(CarDesign s, float z)
    {
        float front = s.At(s.CabinFront), rear = s.At(s.CabinRear);
        if (z >= front)
            return float.Lerp(s.BeltHeight, s.NoseHeight, Math.Clamp((z - front) / (s.Length / 2 - 0.1f - front), 0f, 1f));
        if (z <= rear)
            return float.Lerp(s.BeltHeight, s.TailHeight, Math.Clamp((rear - z) / (rear + s.Length / 2 - 0.08f), 0f, 1f));
        return s.BeltHeight;
    }

    // the notch over one wheel, drawn from the rear foot over the top to the front foot
    private static void Arch(CarDesign s, float axle, int steps, Action<float, float, Color, float> add)
    {
        float r = s.WheelRadius, ra = ArchRadius(s, axle);
        float sin0 = Math.Clamp((s.Clearance - r) / ra, -0.95f, 0.95f);
        float t0 = MathF.Asin(sin0), from = MathF.PI - t0;
        for (int k = 0; k <= steps; k++)
        {
            float t = from + (t0 - from) * k / steps;
            var color = k == steps ? Palette.TrimDark : Palette.TyreArch;
            add(axle + MathF.Cos(t) * ra, r + MathF.Sin(t) * ra, color, Surface.Trim);
        }
    }

    /// <summary>The cabin outline (z, y) and its sides; returns the outline for the windows.</summary>
    private static Vector2[] Cabin(MeshBuilder b, CarDesign s)
    {
        float baseY = s.BeltHeight - 0.02f;
        Vector2[] outline =
        [
            new(s.At(s.CabinRear), baseY), new(s.At(s.RoofRear), s.Height),
            new(s.At(s.RoofFront), s.Height), new(s.At(s.CabinFront), baseY),
        ];
        var roof = s.RoofPaint is { } r ? (r, Surface.Gloss) : (PaintWhite, Surface.Paint);
        (Color, float) Edge(int i, Vector2 _) => i switch
        {
            0 => (Palette.Glass, Surface.Gloss),
            1 => roof,
            2 => (Palette.Glass, Surface.Gloss),
            _ => (PaintWhite, Surface.Paint),
        };
        float inset = s.CabinInset;
        ArtKit.Extrude(b, outline, -s.HalfWidth + inset, s.HalfWidth - inset, s.Tumblehome, Edge, (PaintWhite, Surface.Paint));
        return outline;
    }
}
