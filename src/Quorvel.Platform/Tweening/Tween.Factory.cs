using System.Numerics;

namespace Quorvel.Platform;

public abstract partial class Tween
{
    /// <summary>Tweens a float through <paramref name="getter"/> and <paramref name="setter"/>.</summary>
    public static Tweener<float> To(Func<float> getter, Action<float> setter, float endValue, float duration) =>
        new(getter, setter, endValue, duration, TweenMath.LerpFloat, TweenMath.AddFloat);

    /// <summary>Tweens an int (rounded to the nearest whole number each frame).</summary>
    public static Tweener<int> To(Func<int> getter, Action<int> setter, int endValue, float duration) =>
        new(getter, setter, endValue, duration, TweenMath.LerpInt, TweenMath.AddInt);

    public static Tweener<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration) =>
        new(getter, setter, endValue, duration, TweenMath.LerpVector2, TweenMath.AddVector2);

    public static Tweener<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration) =>
        new(getter, setter, endValue, duration, TweenMath.LerpVector3, TweenMath.AddVector3);

    /// <summary>Tweens a rotation the shortest way (relative: the end is turned on by the start).</summary>
    public static Tweener<Quaternion> To(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion endValue,
        float duration) =>
        new(getter, setter, endValue, duration, TweenMath.Slerp, TweenMath.AddRotation);

    /// <summary>Tweens a colour, each channel on its own.</summary>
    public static Tweener<Color> To(Func<Color> getter, Action<Color> setter, Color endValue, float duration) =>
        new(getter, setter, endValue, duration, TweenMath.LerpColor, TweenMath.AddColor);

    /// <summary>A number from <paramref name="from"/> to <paramref name="to"/>, handed to <paramref name="onValue"/> each frame.</summary>
    public static Tweener<float> Float(float from, float to, float duration, Action<float> onValue) =>
        new Tweener<float>(static () => 0f, onValue, to, duration, TweenMath.LerpFloat, TweenMath.AddFloat).From(from);

    /// <summary>A whole number counting from <paramref name="from"/> to <paramref name="to"/> (counters, scores).</summary>
    public static Tweener<int> Int(int from, int to, float duration, Action<int> onValue) =>
        new Tweener<int>(static () => 0, onValue, to, duration, TweenMath.LerpInt, TweenMath.AddInt).From(from);

    /// <summary>A new, empty sequence; fill it in the frame you make it.</summary>
    public static Sequence Sequence() => new();

    /// <summary>Runs <paramref name="callback"/> after <paramref name="seconds"/> (scaled time unless set otherwise).</summary>
    public static Sequence DelayedCall(float seconds, Action callback) =>
        new Sequence().AppendInterval(seconds).AppendCallback(callback);
}
