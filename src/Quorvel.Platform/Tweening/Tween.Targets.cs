namespace Quorvel.Platform;

public abstract partial class Tween
{
    /// <summary>Tweens the engine plays now (sequences count once; their children are not listed).</summary>
    public static int ActiveCount
    {
        get
        {
            int count = 0;
            foreach (var tween in TweenRunner.Current.Tweens)
                if (tween.IsActive && tween.Parent is null)
                    count++;
            return count;
        }
    }

    /// <summary>
    /// Kills every tween whose target is <paramref name="target"/>; a scene object also takes the tweens
    /// of its components (its transform, its widgets). Returns how many were killed.
    /// </summary>
    public static int Kill(object target, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        int killed = 0;
        var tweens = TweenRunner.Current.Tweens;
        for (int i = 0; i < tweens.Count; i++)
        {
            var tween = tweens[i];
            if (!tween.IsActive || tween.Parent is not null || !Belongs(tween.Target, target))
                continue;
            tween.Kill(complete);
            killed++;
        }
        return killed;
    }

    /// <summary>Kills every tween the engine plays.</summary>
    public static int KillAll(bool complete = false)
    {
        int killed = 0;
        var tweens = TweenRunner.Current.Tweens;
        for (int i = 0; i < tweens.Count; i++)
        {
            if (!tweens[i].IsActive || tweens[i].Parent is not null)
                continue;
            tweens[i].Kill(complete);
            killed++;
        }
        return killed;
    }

    /// <summary>True when some playing tween has <paramref name="target"/> (or one of its components) as target.</summary>
    public static bool IsTweening(object target)
    {
        ArgumentNullException.ThrowIfNull(target);
        foreach (var tween in TweenRunner.Current.Tweens)
            if (tween.IsPlaying && tween.Parent is null && Belongs(tween.Target, target))
                return true;
        return false;
    }

    private static bool Belongs(object? tweenTarget, object target) =>
        tweenTarget is not null && (ReferenceEquals(tweenTarget, target)
                                    || target is GameObject go && tweenTarget is Component c && !c.IsDestroyed
                                    && c.GameObject == go);
}
