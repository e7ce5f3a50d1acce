/*
 * Adds what sets one car style apart from another: taxi sign, roof rails, pickup bed, spoilers and
 * side trims. Build calls StyleExtras last, and it picks parts by the design's Style and flags, so
 * one car can get several of them or none. TaxiSign, Bed and Wing each add one assembly to the
 * shared MeshBuilder, and the simpler parts are added in place. Heights and positions come from
 * the same CarDesign values that shape the body and cabin, so a change to those outlines must be
 * matched here.
 */
using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Content;

internal static partial class CarBody
{
    private static void StyleExtras(MeshBuilder b, CarDesign s, bool far)
    {
        // Half the roof's width after the cabin sides have leaned in. The 0.02 is there because
        // the cabin outline starts that far below BeltHeight: half width 0.9, inset 0.08, lean
        // 0.2, belt 0.9 and height 1.45 give 0.82 - 0.2 × 0.57 = 0.706.
        float roofHalf = s.HalfWidth - s.CabinInset - s.Tumblehome * (s.Height - s.BeltHeight + 0.02f);
        float roofMid = (s.At(s.RoofRear) + s.At(s.RoofFront)) / 2, roofLength = s.At(s.RoofFront) - s.At(s.RoofRear);
        if (s.Style == CarStyle.Taxi)
            TaxiSign(b, new Vector3(0, s.Height, roofMid), far);
        if (s.RoofRails)
            foreach (int side in (ReadOnlySpan<int>)[-1, 1])
                ArtKit.Box(b, new Vector3(side * (roofHalf - 0.1f), s.Height + 0.05f, roofMid), new Vector3(0.05f, 0.05f, roofLength * 0.9f),
                    Palette.TrimDark, Surface.Trim);
        if (s.Style == CarStyle.Pickup)
            Bed(b, s, far);
        // The order of the tests matters: sports cars get a raised wing, or a low deck lip if they
        // have round lamps, and other styles fall through to a strip at the roof's rear edge.
        if (s.Spoiler && s.Style == CarStyle.Sports && !s.RoundLamps)
            Wing(b, s);
        else if (s.Spoiler && s.Style == CarStyle.Sports)
            ArtKit.Box(b, new Vector3(0, s.TailHeight + 0.03f, -s.Length / 2 + 0.12f), new Vector3(s.Width - 0.2f, 0.06f, 0.22f),
                PaintWhite, Surface.Paint);
        else if (s.Spoiler)
            ArtKit.Box(b, new Vector3(0, s.Height - 0.02f, s.At(s.RoofRear) - 0.06f), new Vector3(roofHalf * 2f, 0.05f, 0.2f),
                PaintWhite, Surface.Paint);
        // The trim starts 0.175 m ahead of the wheel's radius, which clears the arch, at most 0.07
        // m wider than the wheel.
        if (s.Style == CarStyle.Sports)
            foreach (int side in (ReadOnlySpan<int>)[-1, 1])
                ArtKit.Box(b, new Vector3(side * (s.HalfWidth + 0.004f), s.BeltHeight - 0.26f, s.RearAxle + s.WheelRadius + 0.4f),
                    new Vector3(0.01f, 0.14f, 0.45f), Palette.TrimDark, Surface.Trim);
    }

    // a plain lit box with a dark band: no lettering, no operator's livery
    private static void TaxiSign(MeshBuilder b, Vector3 roof, bool far)
    {
        ArtKit.Box(b, roof + new Vector3(0, 0.03f, 0), new Vector3(0.5f, 0.06f, 0.22f), Palette.TrimDark, Surface.Trim);
        ArtKit.Box(b, roof + new Vector3(0, 0.15f, 0), new Vector3(0.66f, 0.2f, 0.26f), Palette.White, Surface.Glow);
        for (int i = 0; i < 6; i++)
        {
            // Six blocks 0.055 wide at a 0.11 pitch run from -0.275 to 0.275, leaving equal gaps.
            // Each is 0.01 deeper than the sign, so one block shows on both front and back.
            var centre = roof + new Vector3(-0.275f + i * 0.11f, 0.11f, 0);
            var size = new Vector3(0.055f, 0.05f, 0.27f);
            ReadOnlySpan<Vector3> faces = far ? [Vector3.UnitZ, -Vector3.UnitZ] : [];
            ArtKit.BoxFaces(b, centre, size, faces, Palette.TrimDark, Surface.Trim);
        }
    }

    private static void Bed(MeshBuilder b, CarDesign s, bool far)
    {
        float front = s.At(s.CabinRear) - 0.06f, rear = -s.Length / 2 + 0.1f;
        // The floor is level and its top lies 9 mm above BeltHeight, while the deck slopes from
        // there to TailHeight, so a tail higher than the belt would cover its rear end.
        var centre = new Vector3(0, s.BeltHeight + 0.004f, (front + rear) / 2);
        ArtKit.Box(b, centre, new Vector3(s.Width - 0.22f, 0.01f, front - rear), Palette.TrimDark, Surface.Trim);
        // Ribs land at -0.36, -0.12, 0.12 and 0.36 of HalfWidth, symmetric about the middle.
        for (int i = 1; i < 5; i++)
            Detail(b, centre + new Vector3(-0.6f * s.HalfWidth + i * 0.24f * s.HalfWidth, 0.01f, 0), new Vector3(0.04f, 0.015f, front - rear - 0.05f),
                Vector3.UnitY, Palette.Tyre, Surface.Trim, far);
    }

    private static void Wing(MeshBuilder b, CarDesign s)
    {
        float z = -s.Length / 2 + 0.22f, y = s.TailHeight + 0.2f;
        ArtKit.Box(b, new Vector3(0, y, z), new Vector3(s.Width - 0.3f, 0.04f, 0.3f), PaintWhite, Surface.Paint);
        foreach (int side in (ReadOnlySpan<int>)[-1, 1])
        {
            ArtKit.Box(b, new Vector3(side * (s.HalfWidth - 0.35f), s.TailHeight + 0.1f, z), new Vector3(0.05f, 0.2f, 0.1f), Palette.TrimDark, Surface.Trim);
            // End plates start level with the blade's underside and rise 8 cm above its top.
            ArtKit.Box(b, new Vector3(side * (s.HalfWidth - 0.14f), y + 0.04f, z), new Vector3(0.02f, 0.12f, 0.32f), Palette.TrimDark, Surface.Trim);
        }
    }
}
