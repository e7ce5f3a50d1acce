using System.Numerics;

namespace Quorvel.Platform.Raylib;

/// <summary>
/// The sun's rectangle fitted to the ground a camera sees within the shadow distance, so that the map's
/// texels go to what is on screen rather than to a fixed square round a point ahead. Seen along the
/// sun, a caster falls on the same spot of the map as its shadow, so covering the seen ground covers
/// every shadow on it. Each half size moves up a ladder of steps and the centre in steps of an eighth
/// of it, so the rectangle stays put (and the still layer cached) while the camera creeps.
/// </summary>
internal static class ShadowFit
{
    // room for receivers standing above the ground (cars' sides, kerbs) at the edges of the view
    private const float Margin = 2.5f;
    // four sizes to each doubling
    private const float StepsPerDoubling = 4f;
    // the smallest half size: a camera close over the ground keeps a few metres round it
    private const float Smallest = 4f;
    private const int Across = 9, Down = 5;

    /// <summary>The fitted rectangle's centre (the sun's view: right, up, along the rays) and half sizes.</summary>
    public readonly record struct Area(Vector3 Centre, Vector2 Half);

    /// <summary>
    /// The rectangle over the ground at height 0 that <paramref name="viewProjection"/> (row vectors, clip
    /// depth −1..1) shows within <paramref name="distance"/> of <paramref name="eye"/>, in the sun's view
    /// turned by <paramref name="toSun"/> (world to the sun's axes). Null when the view cannot be inverted.
    /// </summary>
    public static Area? Over(in Matrix4x4 viewProjection, Vector3 eye, float distance, in Matrix4x4 toSun)
    {
        if (!Matrix4x4.Invert(viewProjection, out var toWorld))
            return null;
        // rays through a grid over the view: where the distance cuts the view, its arc bulges past the corners
        Span<Vector3> seen = stackalloc Vector3[2 * Across * Down];
        int count = 0;
        for (int ray = 0; ray < Across * Down; ray++)
        {
            float x = ray % Across * 2f / (Across - 1) - 1f, y = ray / Across * 2f / (Down - 1) - 1f;
            var near = Unproject(new Vector3(x, y, -1f), toWorld);
            var far = Unproject(new Vector3(x, y, 1f), toWorld);
            count += GroundSeen(eye, near, far, distance, seen[count..]);
        }
        Vector3 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (var point in seen[..count])
        {
            var p = Vector3.Transform(point, toSun);
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        var half = (max - min) * 0.5f;
        var mid = (min + max) * 0.5f;
        var (cx, rx) = Fit(mid.X, half.X);
        var (cy, ry) = Fit(mid.Y, half.Y);
        return new Area(new Vector3(cx, cy, Snap(mid.Z, MathF.Max(rx, ry) * 0.5f)), new Vector2(rx, ry));
    }

    // the centre snaps to an eighth of the size, so it may sit a sixteenth off: the size leaves room for it
    private static (float Centre, float Half) Fit(float mid, float half)
    {
        float size = Quantise(MathF.Max(half + Margin, Smallest) * 16f / 15f);
        return (Snap(mid, size / 8f), size);
    }

    // the far end of a ray where it meets the ground within the distance, else its end there
    // and the ground below it
    private static int GroundSeen(Vector3 eye, Vector3 near, Vector3 far, float distance, Span<Vector3> into)
    {
        var direction = Vector3.Normalize(far - near);
        if (direction.Y < -1e-4f)
        {
            var ground = near + direction * (-near.Y / direction.Y);
            if (near.Y >= 0f && Vector3.Distance(eye, ground) <= distance)
            {
                into[0] = ground;
                return 1;
            }
        }
        var end = near + direction * MathF.Min(MathF.Max(distance - Vector3.Distance(eye, near), 0f), Vector3.Distance(near, far));
        into[0] = end;
        into[1] = end with { Y = 0f };
        return 2;
    }

    private static Vector3 Unproject(Vector3 ndc, in Matrix4x4 toWorld)
    {
        var p = Vector4.Transform(new Vector4(ndc, 1f), toWorld);
        return new Vector3(p.X, p.Y, p.Z) / p.W;
    }

    internal static float Quantise(float radius) =>
        MathF.Pow(2f, MathF.Ceiling(MathF.Log2(radius) * StepsPerDoubling) / StepsPerDoubling);

    private static float Snap(float value, float step) => MathF.Round(value / step) * step;
}
