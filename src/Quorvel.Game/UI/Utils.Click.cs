using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Game;

public static partial class Utils
{
    private static readonly Vector3 _pressedScale = new(1.05f, 1.05f, 1f);

    /// <summary>
    /// The pulse of a pressed button: out to 105% and back in 0.1 s. A tap during a pulse starts it
    /// again from full size instead of growing on top of it. Runs on real time, so buttons answer on a
    /// paused screen too.
    /// </summary>
    public static void PlayClickAction(GameObject? target)
    {
        if (target is null || target.IsDestroyed)
            return;
        Tween.Kill(target);
        target.Transform.LocalScale = Vector3.One;
        target.Transform.TweenScale(_pressedScale, 0.05f).SetLoops(2, LoopType.Yoyo).SetUpdate(true);
    }

    /// <summary>Plays the sound at resource path <paramref name="clip"/> once, centred, at once.</summary>
    public static void PlayClickSound(string clip) => AudioManager.Instance.PlaySFX(clip, 0f, 0f, false);
}
