namespace Quorvel.Platform;

/// <summary>
/// A value changing over time: one <see cref="Tweener{T}"/> or a <see cref="Sequence"/> of them. Tweens
/// start playing on their own; the engine advances them once a frame after the late updates, on scaled
/// time unless <see cref="TweenSettings.SetUpdate{T}"/> asks for unscaled time (so they run while the game
/// is paused). A tween captures its start value when it starts (after its delay), so it always starts
/// from where its target stands then. Tweens whose target object is destroyed are killed silently.
/// </summary>
/// <example>
/// <code>
/// transform.TweenScale(new Vector3(1.05f, 1.05f, 1f), 0.05f).SetLoops(2, LoopType.Yoyo);
/// transform.TweenMove(transform.Forward * 3f, 2f).SetRelative().SetEase(Ease.InOutSine);
/// Tween.Float(0f, 100f, 1.5f, v => label = ((int)v).ToString()).SetUpdate(true).OnComplete(Done);
/// Tween.Sequence().Append(a).Join(b).AppendInterval(0.4f).AppendCallback(Beep).SetLoops(-1);
/// Tween.Kill(gameObject); // stops every tween of the object and of its components
/// </code>
/// </example>
public abstract partial class Tween
{
    private const double Epsilon = 1e-6;

    private double _time;
    private double _position;
    private bool _started, _completed, _killed, _paused, _fresh = true;

    internal Action? StartCallback, UpdateCallback, StepCompleteCallback, CompleteCallback, KillCallback;
    internal Func<float, float>? CustomEase;

    private protected Tween(float duration)
    {
        if (!(duration >= 0f) || float.IsInfinity(duration))
            throw new ArgumentOutOfRangeException(nameof(duration), duration, "A tween lasts 0 seconds or more.");
        Duration = duration;
        Ease = DefaultEase;
    }

    /// <summary>The ease of tweens that set none (sequences default to <see cref="Ease.Linear"/>).</summary>
    public static Ease DefaultEase { get; set; } = Ease.OutQuad;

    /// <summary>Seconds of one loop.</summary>
    public float Duration { get; private protected set; }

    /// <summary>Seconds waited before the first loop starts.</summary>
    public float Delay { get; internal set; }

    /// <summary>Number of loops; -1 loops for ever.</summary>
    public int Loops { get; internal set; } = 1;

    public LoopType LoopType { get; internal set; }

    public Ease Ease { get; internal set; }

    /// <summary>True when the tween runs on unscaled time (it keeps going at time scale 0).</summary>
    public bool IsUnscaled { get; internal set; }

    /// <summary>When true (the default) a finished tween is killed; otherwise it can be restarted.</summary>
    public bool AutoKill { get; internal set; } = true;

    /// <summary>What the tween animates, for killing by target; usually a transform or a widget.</summary>
    public object? Target { get; internal set; }

    /// <summary>The sequence that owns this tween, or null for a tween the engine plays itself.</summary>
    public Sequence? Parent { get; internal set; }

    /// <summary>Seconds of all loops together (infinite for endless loops).</summary>
    public double FullDuration => Duration <= 0f ? 0d : Loops < 0 ? double.PositiveInfinity : (double)Duration * Loops;

    /// <summary>False once killed (by hand, by its target or after finishing with <see cref="AutoKill"/>).</summary>
    public bool IsActive => !_killed;

    /// <summary>True while it is alive, started or waiting out its delay, not paused and not finished.</summary>
    public bool IsPlaying => !_killed && !_paused && !_completed && (Parent is null || Parent.IsPlaying);

    public bool IsComplete => _completed;

    /// <summary>True once the delay has passed and the start value is taken.</summary>
    public bool HasStarted => _started;

    /// <summary>Seconds played since the delay ended, over all loops.</summary>
    public float Elapsed => (float)_position;

    /// <summary>Loops played to their end so far.</summary>
    public int CompletedLoops => Duration <= 0f ? (_completed ? Math.Max(Loops, 1) : 0)
        : _completed && Loops > 0 ? Loops : (int)Math.Floor(_position / Duration + Epsilon);

    internal bool IsKilled => _killed;

    /// <summary>Seconds of the whole timeline: the delay and then every loop.</summary>
    internal double Span => Delay + FullDuration;

    internal bool IsTargetDestroyed => Target switch
    {
        Component c => c.IsDestroyed,
        GameObject g => g.IsDestroyed,
        _ => false,
    };

    /// <summary>Takes the start values; called once, when the delay has passed.</summary>
    private protected abstract void OnStartup();

    /// <summary>Shows the tween at <paramref name="eased"/>, the eased progress of the current loop.</summary>
    private protected abstract void Render(float eased);

    /// <summary>A new loop begins (sequences rewind or turn round here).</summary>
    private protected virtual void OnLoopBegin(int loop) { }

    /// <summary>Back to the start values, as before the first loop.</summary>
    private protected virtual void OnRewind() => Render(Shape(0f));

    internal float Shape(float t) => CustomEase?.Invoke(t) ?? Easing.Evaluate(Ease, t);

    /// <summary>One frame of a tween the engine plays (not one inside a sequence).</summary>
    internal void Advance(float unscaledSeconds, float scaledSeconds)
    {
        if (_killed || _paused || _completed)
            return;
        double dt = _fresh ? 0d : IsUnscaled ? unscaledSeconds : scaledSeconds;
        _fresh = false;
        Goto(_time + dt);
        if (_completed && AutoKill && !_killed)
            Kill();
    }

    internal void MarkKilled() => _killed = true;

    private protected void ThrowIfNested(string what)
    {
        if (Parent is not null)
            throw new InvalidOperationException(
                $"Cannot {what} a tween inside a sequence; control the sequence instead.");
    }
}
