using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Benchmarks;

internal static class TweenBenchmarks
{
    /// <summary>One frame of 1,000 running tweens: transform moves, scales, float tweens and sequences.</summary>
    public static Measurement ThousandTweens()
    {
        var engine = new Engine();
        float sink = 0f;
        for (int i = 0; i < 1000; i++)
        {
            var t = new GameObject($"o{i}").Transform;
            switch (i % 4)
            {
                case 0:
                    t.TweenLocalMove(new Vector3(i, 0, 1), 2f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
                    break;
                case 1:
                    t.TweenScale(1.05f, 0.05f).SetLoops(-1, LoopType.Yoyo).SetUpdate(true);
                    break;
                case 2:
                    Tween.Float(0f, 1f, 1.5f, v => sink += v).SetLoops(-1);
                    break;
                default:
                    Tween.Sequence()
                        .Append(t.TweenLocalMove(Vector3.UnitZ, 0.5f).SetRelative())
                        .AppendInterval(0.25f)
                        .Append(t.TweenLocalMove(-Vector3.UnitZ, 0.5f).SetRelative())
                        .SetLoops(-1);
                    break;
            }
        }
        // long warm-up: the first tiers of the JIT box enum tests, which is not what the game runs
        return Measurement.Of(() => engine.Frame(1f / 60f), warmup: 3000, timings: engine.Timings);
    }
}
