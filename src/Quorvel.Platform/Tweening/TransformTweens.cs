using System.Numerics;

namespace Quorvel.Platform;

/// <summary>
/// Tweens of a transform's position, rotation and scale. Each targets the transform, so
/// <c>Tween.Kill(gameObject)</c> stops them and destroying the object kills them silently.
/// Make a move relative with <c>.SetRelative()</c>: <c>t.TweenMove(t.Forward * 2f, 1f).SetRelative()</c>.
/// </summary>
public static class TransformTweens
{
    /// <summary>Moves the world position to <paramref name="to"/>.</summary>
    public static Tweener<Vector3> TweenMove(this Transform t, Vector3 to, float duration) =>
        Tween.To(() => t.Position, v => t.Position = v, to, duration).SetTarget(t);

    public static Tweener<Vector3> TweenLocalMove(this Transform t, Vector3 to, float duration) =>
        Tween.To(() => t.LocalPosition, v => t.LocalPosition = v, to, duration).SetTarget(t);

    public static Tweener<float> TweenMoveX(this Transform t, float to, float duration) =>
        Tween.To(() => t.Position.X, x => t.Position = t.Position with { X = x }, to, duration).SetTarget(t);

    public static Tweener<float> TweenMoveY(this Transform t, float to, float duration) =>
        Tween.To(() => t.Position.Y, y => t.Position = t.Position with { Y = y }, to, duration).SetTarget(t);

    public static Tweener<float> TweenMoveZ(this Transform t, float to, float duration) =>
        Tween.To(() => t.Position.Z, z => t.Position = t.Position with { Z = z }, to, duration).SetTarget(t);

    public static Tweener<float> TweenLocalMoveX(this Transform t, float to, float duration) =>
        Tween.To(() => t.LocalPosition.X, x => t.LocalPosition = t.LocalPosition with { X = x }, to, duration)
            .SetTarget(t);

    public static Tweener<float> TweenLocalMoveY(this Transform t, float to, float duration) =>
        Tween.To(() => t.LocalPosition.Y, y => t.LocalPosition = t.LocalPosition with { Y = y }, to, duration)
            .SetTarget(t);

    public static Tweener<float> TweenLocalMoveZ(this Transform t, float to, float duration) =>
        Tween.To(() => t.LocalPosition.Z, z => t.LocalPosition = t.LocalPosition with { Z = z }, to, duration)
            .SetTarget(t);

    public static Tweener<Vector3> TweenScale(this Transform t, Vector3 to, float duration) =>
        Tween.To(() => t.LocalScale, v => t.LocalScale = v, to, duration).SetTarget(t);

    /// <summary>Scales evenly on all three axes.</summary>
    public static Tweener<Vector3> TweenScale(this Transform t, float to, float duration) =>
        t.TweenScale(new Vector3(to), duration);

    /// <summary>Turns the world rotation to Euler <paramref name="to"/> degrees (or by them, for the Add modes).</summary>
    public static Tweener<Vector3> TweenRotate(this Transform t, Vector3 to, float duration,
        RotateMode mode = RotateMode.Fast) =>
        Rotation(t, to, duration, mode, world: true);

    /// <summary>Turns the local rotation; <see cref="RotateMode.LocalAxisAdd"/> spins about the object's own axes.</summary>
    public static Tweener<Vector3> TweenLocalRotate(this Transform t, Vector3 to, float duration,
        RotateMode mode = RotateMode.Fast) =>
        Rotation(t, to, duration, mode, world: false);

    /// <summary>Turns the world rotation to <paramref name="to"/> the shortest way.</summary>
    public static Tweener<Quaternion> TweenRotate(this Transform t, Quaternion to, float duration) =>
        Tween.To(() => t.Rotation, q => t.Rotation = q, to, duration).SetTarget(t);

    /// <summary>
    /// Moves the world position along a path that starts where the object stands when the tween starts
    /// and passes through <paramref name="waypoints"/>, at even speed. The tween runs its progress 0–1.
    /// </summary>
    public static Tweener<float> TweenPath(this Transform t, IReadOnlyList<Vector3> waypoints, float duration,
        PathType type = PathType.CatmullRom, int resolution = 10) =>
        PathTween(t, waypoints, duration, type, resolution, local: false);

    public static Tweener<float> TweenLocalPath(this Transform t, IReadOnlyList<Vector3> waypoints, float duration,
        PathType type = PathType.CatmullRom, int resolution = 10) =>
        PathTween(t, waypoints, duration, type, resolution, local: true);

    /// <summary>Kills the tweens of this component (for a transform: its moves, turns and scales).</summary>
    public static int KillTweens(this Component component, bool complete = false) => Tween.Kill(component, complete);

    /// <summary>Kills the tweens of this object and of all its components.</summary>
    public static int KillTweens(this GameObject gameObject, bool complete = false) => Tween.Kill(gameObject, complete);

    private static Tweener<Vector3> Rotation(Transform t, Vector3 to, float duration, RotateMode mode, bool world)
    {
        if (mode == RotateMode.FastBeyond360)
            return world
                ? Tween.To(() => t.EulerAngles, v => t.EulerAngles = v, to, duration).SetTarget(t)
                : Tween.To(() => t.LocalEulerAngles, v => t.LocalEulerAngles = v, to, duration).SetTarget(t);
        // the getter runs once, at the start: remember the rotation there and tween from it
        var from = Quaternion.Identity;
        var target = Angles.ToQuaternion(to);
        Func<Vector3> start = () =>
        {
            from = world ? t.Rotation : t.LocalRotation;
            return Vector3.Zero;
        };
        Action<Vector3> set = mode switch
        {
            RotateMode.Fast => v => Apply(t, world, Quaternion.Slerp(from, target, v.X)),
            RotateMode.WorldAxisAdd => v => Apply(t, world, Angles.ToQuaternion(v) * from),
            _ => v => Apply(t, world, from * Angles.ToQuaternion(v)),
        };
        var end = mode == RotateMode.Fast ? Vector3.One : to;
        return Tween.To(start, set, end, duration).SetTarget(t);
    }

    private static void Apply(Transform t, bool world, Quaternion rotation)
    {
        if (world)
            t.Rotation = rotation;
        else
            t.LocalRotation = rotation;
    }

    private static Tweener<float> PathTween(Transform t, IReadOnlyList<Vector3> waypoints, float duration,
        PathType type, int resolution, bool local)
    {
        ArgumentNullException.ThrowIfNull(waypoints);
        if (waypoints.Count == 0)
            throw new ArgumentException("A path tween needs at least one waypoint.", nameof(waypoints));
        var points = waypoints.ToArray();
        CatmullRomPath? path = null;
        Func<float> start = () =>
        {
            path = new CatmullRomPath([local ? t.LocalPosition : t.Position, .. points], resolution, type);
            return 0f;
        };
        Action<float> set = f =>
        {
            if (local)
                t.LocalPosition = path!.Evaluate(f);
            else
                t.Position = path!.Evaluate(f);
        };
        return Tween.To(start, set, 1f, duration).SetTarget(t);
    }
}
