using System.Numerics;

namespace Quorvel.Game;

/// <summary>An oriented rectangle on the ground: centre (x, z), half extents along its own x and z, and its yaw.</summary>
public readonly record struct Rect2(Vector2 Centre, Vector2 Half, float Yaw)
{
    /// <summary>The point in the rectangle's own frame (x right, z forward).</summary>
    public Vector2 ToLocal(Vector2 p)
    {
        var d = p - Centre;
        float s = MathF.Sin(Yaw * MathF.PI / 180f), c = MathF.Cos(Yaw * MathF.PI / 180f);
        // a turn of yaw carries local (x, z) to (x c + z s, −x s + z c); this is its inverse
        return new Vector2(d.X * c - d.Y * s, d.X * s + d.Y * c);
    }

    public bool Contains(Vector2 p, float inset = 0f)
    {
        var l = ToLocal(p);
        return MathF.Abs(l.X) <= Half.X - inset && MathF.Abs(l.Y) <= Half.Y - inset;
    }

    /// <summary>True when the two rectangles share any ground (separating axes).</summary>
    public static bool Overlaps(Rect2 a, Rect2 b)
    {
        foreach (var axis in new[] { Heading.Forward(a.Yaw), Heading.Forward(a.Yaw + 90f), Heading.Forward(b.Yaw), Heading.Forward(b.Yaw + 90f) })
            if (a.Gap(axis) + b.Gap(axis) < MathF.Abs(Vector2.Dot(a.Centre - b.Centre, axis)))
                return false;
        return true;
    }

    private float Gap(Vector2 axis) =>
        MathF.Abs(Vector2.Dot(Heading.Forward(Yaw + 90f), axis)) * Half.X + MathF.Abs(Vector2.Dot(Heading.Forward(Yaw), axis)) * Half.Y;

    /// <summary>The rectangle's forward (+z) direction on the ground.</summary>
    public Vector2 Forward => Heading.Forward(Yaw);

    /// <summary>A world point of the rectangle's frame.</summary>
    public Vector2 ToWorld(Vector2 local)
    {
        float s = MathF.Sin(Yaw * MathF.PI / 180f), c = MathF.Cos(Yaw * MathF.PI / 180f);
        return Centre + new Vector2(local.X * c + local.Y * s, -local.X * s + local.Y * c);
    }
}

/// <summary>Headings on the ground: yaw in degrees, positive turning +z towards +x.</summary>
public static class Heading
{
    public static Vector2 Forward(float yawDegrees)
    {
        float a = yawDegrees * MathF.PI / 180f;
        return new Vector2(MathF.Sin(a), MathF.Cos(a));
    }
}
