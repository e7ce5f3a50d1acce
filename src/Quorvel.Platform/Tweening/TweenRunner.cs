namespace Quorvel.Platform;

/// <summary>
/// Plays the tweens of one engine once a frame, in the Tweens phase after the late updates. A new engine
/// (tests make one per test) gets a fresh runner; tweens of the old one are dropped with it.
/// </summary>
internal sealed class TweenRunner
{
    private static readonly Predicate<Tween> _isGone = static t => t.IsKilled || t.Parent is not null;

    private readonly List<Tween> _tweens = new();

    internal TweenRunner(Engine engine)
    {
        engine.Hooks.Add(FramePhase.Tweens, Update);
    }

    public static TweenRunner Current => Engine.Current.Tweens;

    /// <summary>Every tween added and not yet swept away (killed ones go at the end of the frame).</summary>
    public IReadOnlyList<Tween> Tweens => _tweens;

    public void Add(Tween tween) => _tweens.Add(tween);

    private void Update()
    {
        float unscaled = Time.UnscaledDeltaTime, scaled = Time.FrameDeltaTime;
        // tweens made by callbacks during this pass are appended and start in it
        for (int i = 0; i < _tweens.Count; i++)
        {
            var tween = _tweens[i];
            if (tween.IsKilled || tween.Parent is not null)
                continue;
            if (tween.IsTargetDestroyed)
            {
                tween.MarkKilled();
                continue;
            }
            Step(tween, unscaled, scaled);
        }
        _tweens.RemoveAll(_isGone);
    }

    private static void Step(Tween tween, float unscaled, float scaled)
    {
        try
        {
            tween.Advance(unscaled, scaled);
        }
        catch (Exception e)
        {
            tween.MarkKilled();
            Debug.LogException(e, $"tween of {Describe(tween.Target)}");
        }
    }

    private static string Describe(object? target) => target switch
    {
        null => "nothing",
        Component c => c.DescribeForLog(),
        GameObject g => g.Name,
        _ => target.GetType().Name,
    };
}
