/*
 * Plays one tween sequence over the images found by SetChild and then calls the "exit" callback
 * from the options. Initialize builds the whole sequence up front, number by number, with Finish
 * as its last step.
 */
using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>The countdown before a race: three numbers drop in, each with its beep, then the race starts.</summary>
public sealed class MultiStartPopup : ViewBase
{
    private Image? _imgBg;
    private readonly List<Image> _imgCount = new();
    private LambdaFunc? _exitCallback;
    private Sequence? _countdown;

    public static string GetViewName() => nameof(MultiStartPopup);

    /// <summary>The countdown has ended and the race was started.</summary>
    public bool IsDone { get; private set; }

    protected override void SetChild()
    {
        _imgBg = Child<Image>("imgBg");
        // Initialize can run again, and the images would otherwise be listed twice.
        _imgCount.Clear();
        for (int i = 1; i <= 3; i++)
            if (Child<Image>("imgCount" + i) is { } image)
                _imgCount.Add(image);
    }

    public override void Initialize(Dictionary<string, object> options)
    {
        _exitCallback = ViewOptions.TryGet(options, "exit", out LambdaFunc exit) ? exit : null;
        SetChild();
        // An earlier countdown must not reach its own Finish and call the callback a second time.
        _countdown?.Kill();
        _countdown = Tween.Sequence().SetUpdate(true).SetTarget(this);
        for (int i = 0; i < _imgCount.Count; i++)
            AppendCount(_countdown, _imgCount[i], i < 2 ? "Sounds/SFX/count1" : "Sounds/SFX/count2");
        _countdown.AppendCallback(Finish);
    }

    /// <summary>
    /// Each number takes about a second: 0.4 to shrink from double size into place, 0.4 to stand,
    /// 0.2 to grow and fade.
    /// </summary>
    private static void AppendCount(Sequence sequence, Image image, string sound)
    {
        var t = image.Transform;
        // A zero scale would stay zero when multiplied, and the number would never be seen.
        var size = t.LocalScale == Vector3.Zero ? Vector3.One : t.LocalScale;
        image.Color = Color.White.WithAlpha(0f);
        t.LocalScale = size * 2f;
        sequence.Append(Fade(image, 1f, 0.2f).OnComplete(() => AudioManager.Instance.PlaySFX(sound)));
        sequence.Join(t.TweenScale(size, 0.4f).SetEase(Ease.OutBounce));
        sequence.AppendInterval(0.4f);
        sequence.Append(Fade(image, 0f, 0.2f));
        sequence.Join(t.TweenScale(size * 3f, 0.2f));
    }

    private static Tweener<Color> Fade(Image image, float alpha, float seconds) =>
        Tween.To(() => image.Color, c => image.Color = c, Color.White.WithAlpha(alpha), seconds);

    private void Finish()
    {
        IsDone = true;
        // The popup is hidden before the callback runs; without a callback it just closes.
        UIManager.Instance.Hide(GetViewName(), false);
        _exitCallback?.Invoke();
    }

    // the race cannot be left during the countdown
    public override void BackKeyAction()
    {
    }

    /// <summary>
    /// Stops the sequence from touching destroyed images or reaching Finish.
    /// </summary>
    protected override void OnDestroy() => _countdown?.Kill();
}
