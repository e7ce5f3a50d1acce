/*
 * Adds the smaller parts at the nose, tail and sides of a car body: lamps, bumpers, plates, sills
 * and mirrors. Build runs Lamps and then Trim on the MeshBuilder that already holds the lower
 * body, and both place their parts from the CarDesign's measurements, with +z towards the nose.
 * End parts sink partly into the body and stand a few centimetres proud, so they show without the
 * body being cut. Small boxes go through Detail, which thins them for the far mesh, while boxes
 * sent straight to ArtKit.Box are the same at both distances.
 */
using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Content;

internal static partial class CarBody
{
    private static void Lamps(MeshBuilder b, CarDesign s, bool far)
    {
        float zf = s.Length / 2, zr = -s.Length / 2, hw = s.HalfWidth;
        float lampY = s.NoseHeight - 0.15f;
        foreach (int side in (ReadOnlySpan<int>)[-1, 1])
        {
            // A round lamp is already a single flat face, so the far mesh saves on segments
            // instead of going through Detail.
            if (s.RoundLamps)
                Disc(b, new Vector3(side * (hw - 0.3f), lampY, zf + 0.015f), 0.1f, Palette.HeadLamp, Surface.Glow, far ? 6 : 10);
            else
                Detail(b, new Vector3(side * (hw - 0.3f), lampY, zf - 0.01f), new Vector3(0.38f, 0.12f, 0.06f), Vector3.UnitZ,
                    Palette.HeadLamp, Surface.Glow, far);
            // Its inner edge overlaps a box head lamp by 4 cm, so its front face is kept 1 cm
            // further back (zf + 0.01 against zf + 0.02) and the two never share a plane.
            Detail(b, new Vector3(side * (hw - 0.1f), lampY - 0.02f, zf - 0.02f), new Vector3(0.1f, 0.07f, 0.06f), Vector3.UnitZ,
                Palette.Indicator, Surface.Glow, far);
            bool tall = s.Style is CarStyle.Suv or CarStyle.Van or CarStyle.Pickup;
            var tail = tall ? new Vector3(0.14f, 0.34f, 0.06f) : new Vector3(0.4f, 0.13f, 0.06f);
            // Both shapes hang about 0.1 m below TailHeight, where the body's sloped rear edge
            // begins: a tall lamp spans 0.45 to 0.11 m below it, a wide one 0.225 to 0.095 m.
            float tailY = s.TailHeight - (tall ? 0.28f : 0.16f);
            Detail(b, new Vector3(side * (hw - (tall ? 0.1f : 0.26f)), tailY, zr + 0.01f), tail, -Vector3.UnitZ, Palette.TailLamp, Surface.Glow, far);
        }
    }

    private static void Trim(MeshBuilder b, CarDesign s, bool far)
    {
        float zf = s.Length / 2, zr = -s.Length / 2, hw = s.HalfWidth, c = s.Clearance;
        bool rugged = s.Style is CarStyle.Suv or CarStyle.Pickup;
        var bumper = rugged ? Palette.TrimDark : Palette.Chrome;
        ArtKit.Box(b, new Vector3(0, c + 0.05f, zf - 0.05f), new Vector3(s.Width - 0.12f, 0.1f, 0.16f), Palette.TrimDark, Surface.Trim);
        ArtKit.Box(b, new Vector3(0, c + 0.05f, zr + 0.05f), new Vector3(s.Width - 0.12f, 0.1f, 0.16f), Palette.TrimDark, Surface.Trim);
        Detail(b, new Vector3(0, s.NoseHeight - 0.2f, zf + 0.005f), new Vector3(s.Width * 0.4f, 0.1f, 0.05f), Vector3.UnitZ,
            Palette.TrimDark, Surface.Trim, far);
        Detail(b, new Vector3(0, c + 0.17f, zf + 0.025f), new Vector3(0.44f, 0.11f, 0.04f), Vector3.UnitZ, Palette.Plate, Surface.Trim, far);
        Detail(b, new Vector3(0, s.TailHeight - 0.42f, zr - 0.01f), new Vector3(0.44f, 0.11f, 0.04f), -Vector3.UnitZ, Palette.Plate, Surface.Trim, far);
        if (rugged)
        {
            ArtKit.Box(b, new Vector3(0, c + 0.16f, zf + 0.02f), new Vector3(s.Width * 0.9f, 0.08f, 0.08f), bumper, Surface.Trim);
            ArtKit.Box(b, new Vector3(0, c + 0.16f, zr - 0.02f), new Vector3(s.Width * 0.9f, 0.08f, 0.08f), bumper, Surface.Trim);
        }
        // Length left between the wheel arches. ArchRadius never exceeds WheelRadius + 0.07, so
        // the sill cannot reach into a notch: axles at 1.3 and -1.3 with a 0.3 radius leave 2.6 -
        // 0.74 = 1.86 m. Gaps of 0.1 m or less get no sill.
        float sill = s.FrontAxle - s.RearAxle - 2f * (s.WheelRadius + 0.07f);
        if (sill > 0.1f)
            ArtKit.Box(b, new Vector3(0, c + 0.04f, (s.FrontAxle + s.RearAxle) / 2), new Vector3(s.Width + 0.01f, 0.08f, sill),
                Palette.TrimDark, Surface.Trim);
        foreach (int side in (ReadOnlySpan<int>)[-1, 1])
        {
            var mirror = new Vector3(side * (hw + 0.02f), s.BeltHeight + 0.08f, s.At(s.CabinFront) - 0.15f);
            ArtKit.Box(b, mirror, new Vector3(0.14f, 0.1f, 0.08f), PaintWhite, Surface.Paint);
            // The housing is 0.08 deep, so an offset of -0.045 lays the 0.01 thick glass exactly
            // on its rear face.
            Detail(b, mirror + new Vector3(0, 0, -0.045f), new Vector3(0.11f, 0.07f, 0.01f), -Vector3.UnitZ, Palette.Chrome, Surface.Gloss, far);
        }
    }

    /// <summary>A small box on the body; from afar only its faces towards <paramref name="facing"/> and the sky.</summary>
    private static void Detail(MeshBuilder b, Vector3 centre, Vector3 size, Vector3 facing, Color color, float surface, bool far)
    {
        if (!far)
        {
            ArtKit.Box(b, centre, size, color, surface);
            return;
        }
        ArtKit.BoxFaces(b, centre, size, [facing, Vector3.UnitY], color, surface);
    }

    /// <summary>A flat disc facing +z (round lamps).</summary>
    private static void Disc(MeshBuilder b, Vector3 centre, float radius, Color color, float surface, int segments)
    {
        var points = new Vector3[segments];
        // The first point is not repeated at the end: six segments give 0° to 300° in steps of
        // 60°.
        for (int i = 0; i < segments; i++)
        {
            float a = MathF.Tau * i / segments;
            points[i] = centre + new Vector3(MathF.Cos(a) * radius, MathF.Sin(a) * radius, 0);
        }
        ArtKit.Fan(b, points, Vector3.UnitZ, color, surface);
    }
}
