using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>Windmill blades: one turn about their own z axis every 1.5 seconds, for ever.</summary>
public sealed class WindmillRotation : Component, IDecorativeMotion
{
    public const float TurnSeconds = 1.5f;

    [NonSerialized] private Tween? _spin;

    protected override void Start() =>
        _spin = Transform.TweenLocalRotate(new Vector3(0, 0, 360), TurnSeconds, RotateMode.LocalAxisAdd)
            .SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart);

    // switched off (a still showroom), the blades stop where they are and turn on from there when on again
    protected override void OnDisable() => _spin?.Pause();

    protected override void OnEnable() => _spin?.Play();

    protected override void OnDestroy() => _spin?.Kill();
}
