/*
 * Supplies the interpolation and addition functions whose shapes fit the lerp and add arguments of
 * Tweener. A lerp is called on each render with the eased progress, and an add when the tween
 * starts, to turn a relative end into an absolute one. No lerp here clamps t, because eases may go
 * past 0 and 1.
 */
using System.Numerics;

namespace Quorvel.Platform;

/// <summary>Shared interpolations and additions of the tweenable types (one delegate each, made once).</summary>
internal static class TweenMath
{
    public static readonly Func<float, float, float, float> LerpFloat = static (a, b, t) => a + (b - a) * t;

    public static readonly Func<float, float, float> AddFloat = static (a, b) => a + b;

    /// <summary>
    /// Subtracting in double keeps far-apart ends from overflowing int; halves round away from
    /// zero, so 0 to 5 at t 0.5 gives 3.
    /// </summary>
    public static readonly Func<int, int, float, int> LerpInt =
        static (a, b, t) => (int)Math.Round(a + ((double)b - a) * t, MidpointRounding.AwayFromZero);

    public static readonly Func<int, int, int> AddInt = static (a, b) => a + b;

    public static readonly Func<Vector2, Vector2, float, Vector2> LerpVector2 = static (a, b, t) => a + (b - a) * t;

    public static readonly Func<Vector2, Vector2, Vector2> AddVector2 = static (a, b) => a + b;

    public static readonly Func<Vector3, Vector3, float, Vector3> LerpVector3 = static (a, b, t) => a + (b - a) * t;

    public static readonly Func<Vector3, Vector3, Vector3> AddVector3 = static (a, b) => a + b;

    public static readonly Func<Quaternion, Quaternion, float, Quaternion> Slerp = static (a, b, t) =>
        Quaternion.Normalize(Quaternion.Slerp(a, b, t));

    /// <summary>
    /// The order matters: b * a turns by the start a first and then by the offset b.
    /// </summary>
    public static readonly Func<Quaternion, Quaternion, Quaternion> AddRotation = static (a, b) => b * a;

    public static readonly Func<Color, Color, float, Color> LerpColor = static (a, b, t) => new Color(
        a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);

    public static readonly Func<Color, Color, Color> AddColor =
        static (a, b) => new Color(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);
}
