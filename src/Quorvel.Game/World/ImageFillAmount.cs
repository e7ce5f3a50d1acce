using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>A ring that drains over five seconds of real time, paused game or not.</summary>
public sealed class ImageFillAmount : Component
{
    public const float DrainSeconds = 5f;

    [NonSerialized] private Tween? _drain;

    protected override void Start()
    {
        if (GetComponent<Image>() is not { } image)
            return;
        _drain = Tween.To(() => image.FillAmount, v => image.FillAmount = v, 0f, DrainSeconds)
            .SetUpdate(true).SetTarget(image);
    }

    protected override void OnDestroy() => _drain?.Kill();
}
