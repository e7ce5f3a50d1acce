using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Game;

public static partial class FeedbackFx
{
    /// <summary>
    /// <paramref name="count"/> copies of <paramref name="sprite"/> burst out around <paramref name="from"/> and
    /// fly one after another to <paramref name="to"/> (canvas space); <paramref name="arrived"/> runs as each lands.
    /// </summary>
    public static void FlyIcons(Transform layer, Sprite? sprite, Vector3 from, Vector3 to, int count, float size,
        Action? arrived = null)
    {
        for (int i = 0; i < count; i++)
        {
            var node = Node("fxFly", layer, new Vector2(size), from);
            var image = node.GameObject.AddComponent<Image>();
            (image.Sprite, image.RaycastTarget, image.PreserveAspect) = (sprite, false, true);
            var burst = from + Spread(i, count, size * 1.4f);
            node.LocalScale = new Vector3(0.4f);
            Tween.Sequence().SetTarget(node).SetUpdate(true)
                .Append(node.TweenMove(burst, 0.22f).SetEase(Ease.OutQuad))
                .Join(node.TweenScale(1.1f, 0.22f))
                .AppendInterval(0.05f * i)
                .Append(node.TweenMove(to, 0.5f).SetEase(Ease.InQuad))
                .Join(node.TweenScale(0.6f, 0.5f))
                .AppendCallback(() =>
                {
                    arrived?.Invoke();
                    GameObject.Destroy(node.GameObject);
                });
        }
    }

    /// <summary>A little bounce of a counter that has just been paid into.</summary>
    public static void Bump(Transform counter)
    {
        var rest = RestScale.Of(counter);
        Tween.Kill(counter);
        counter.LocalScale = rest;
        counter.TweenScale(rest * 1.25f, 0.08f).SetLoops(2, LoopType.Yoyo).SetTarget(counter).SetUpdate(true);
    }

    /// <summary>Canvas-space point of a world position on <paramref name="layer"/>'s canvas, through <paramref name="camera"/>.</summary>
    public static Vector3? OnCanvas(Transform layer, Camera? camera, Vector3 world)
    {
        if (camera is null || layer.GameObject.GetComponentInParent<Canvas>() is not { } canvas)
            return null;
        var root = canvas;
        while (!root.IsRootCanvas && root.Transform.Parent?.GameObject.GetComponentInParent<Canvas>() is { } outer)
            root = outer;
        var screen = camera.WorldToScreenPoint(world);
        if (screen.Z <= 0f)
            return null; // behind the camera
        var point = root.ScreenToCanvas(new Vector2(screen.X, screen.Y));
        return new Vector3(point, layer.Position.Z);
    }

    // evenly round a circle, turned a little per icon so a row of them does not look drilled
    private static Vector3 Spread(int i, int count, float radius)
    {
        float angle = MathF.Tau * i / Math.Max(count, 1) + 0.6f;
        return new Vector3(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius, 0f);
    }
}
