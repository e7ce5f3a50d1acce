namespace Quorvel.Platform;

/// <summary>
/// Tweens one value of type <typeparamref name="T"/> through a getter and a setter: the getter is read
/// once when the tween starts, the setter is called every frame with the eased value.
/// </summary>
/// <remarks>
/// Any property becomes tweenable in one line, which is how widgets get their fades and fills:
/// <code>
/// public static Tweener&lt;float&gt; TweenFade(this Image image, float alpha, float duration) =>
///     Tween.To(() => image.Color.A, a => image.Color = image.Color.WithAlpha(a), alpha, duration)
///         .SetTarget(image);
/// public static Tweener&lt;float&gt; TweenFillAmount(this Image image, float fill, float duration) =>
///     Tween.To(() => image.FillAmount, f => image.FillAmount = f, fill, duration).SetTarget(image);
/// public static Tweener&lt;float&gt; TweenFade(this CanvasGroup group, float alpha, float duration) =>
///     Tween.To(() => group.Alpha, a => group.Alpha = a, alpha, duration).SetTarget(group);
/// </code>
/// Setting the target lets <see cref="Tween.Kill(object, bool)"/> find the tween and kills it silently
/// when the widget is destroyed.
/// </remarks>
public sealed class Tweener<T> : Tween
{
    private readonly Func<T> _getter;
    private readonly Action<T> _setter;
    private readonly Func<T, T, float, T> _lerp;
    private readonly Func<T, T, T>? _add;
    private readonly T _endSetting;
    private T _start = default!, _end = default!, _from = default!;
    private bool _hasFrom;

    /// <param name="getter">Read once, when the tween starts.</param>
    /// <param name="setter">Called every frame with the new value.</param>
    /// <param name="endValue">Where the tween ends (an offset when relative).</param>
    /// <param name="duration">Seconds of one loop.</param>
    /// <param name="lerp">Unclamped interpolation (eases such as Back and Elastic go past 0 and 1).</param>
    /// <param name="add">Addition, for relative tweens; null when the type has none.</param>
    public Tweener(Func<T> getter, Action<T> setter, T endValue, float duration, Func<T, T, float, T> lerp,
        Func<T, T, T>? add = null) : base(duration)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        ArgumentNullException.ThrowIfNull(lerp);
        _getter = getter;
        _setter = setter;
        _lerp = lerp;
        _add = add;
        _endSetting = endValue;
        TweenRunner.Current.Add(this);
    }

    /// <summary>The value the tween started from (valid once it has started).</summary>
    public T StartValue => _start;

    /// <summary>The value it ends at (for a relative tween, valid once it has started).</summary>
    public T EndValue => HasStarted ? _end : _endSetting;

    /// <summary>True when the end value is an offset from the start value.</summary>
    public bool IsRelative { get; private set; }

    /// <summary>Starts from <paramref name="value"/> instead of the current value (applied when the tween starts).</summary>
    public Tweener<T> From(T value)
    {
        _from = value;
        _hasFrom = true;
        return this;
    }

    internal void MakeRelative(bool relative)
    {
        if (relative && _add is null)
            throw new NotSupportedException($"Relative tweens of {typeof(T).Name} need an addition; pass one to the Tweener.");
        IsRelative = relative;
    }

    private protected override void OnStartup()
    {
        _start = _hasFrom ? _from : _getter();
        _end = IsRelative ? _add!(_start, _endSetting) : _endSetting;
    }

    private protected override void Render(float eased) => _setter(_lerp(_start, _end, eased));
}
