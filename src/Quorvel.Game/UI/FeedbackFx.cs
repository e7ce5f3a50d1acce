using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>
/// Short UI effects drawn over a view: a flash, an icon breaking in two, a floating caption, icons flying
/// to a counter. Each builds a few plain images under a layer, runs on unscaled tweens (a popup that freezes
/// the game does not freeze them) and removes what it built; none touches the game's state or clocks.
/// </summary>
public static partial class FeedbackFx
{
    /// <summary>Fades <paramref name="image"/> in to <paramref name="peak"/> at once and out over <paramref name="seconds"/>.</summary>
    public static void Flash(Image image, float peak, float seconds)
    {
        Tween.Kill(image);
        image.GameObject.SetActive(true);
        image.Color = image.Color.WithAlpha(peak);
        Tween.To(() => image.Color.A, a => image.Color = image.Color.WithAlpha(a), 0f, seconds)
            .SetTarget(image).SetEase(Ease.InQuad).SetUpdate(true)
            .OnComplete(() => image.GameObject.SetActive(false));
    }

    /// <summary>A caption drifting from <paramref name="world"/> (canvas space) by <paramref name="drift"/> and fading out.</summary>
    public static Text FloatText(Transform layer, Vector3 world, Vector2 drift, string text, Color color, int size = 34)
    {
        var node = Node("fxText", layer, new Vector2(160, 60), world);
        var label = node.GameObject.AddComponent<Text>();
        (label.Value, label.FontSize, label.Style, label.Color) = (text, size, FontStyle.Bold, color);
        (label.OutlineColor, label.OutlineWidth, label.Wrap, label.RaycastTarget) = (Color.White, 3f, false, false);
        node.TweenMove(world + new Vector3(drift, 0f), 0.9f).SetEase(Ease.OutQuad).SetUpdate(true);
        Tween.To(() => label.Color.A, a => label.Color = label.Color.WithAlpha(a), 0f, 0.45f)
            .SetDelay(0.45f).SetTarget(label).SetUpdate(true).OnComplete(() => GameObject.Destroy(node.GameObject));
        return label;
    }

    /// <summary>A copy of <paramref name="icon"/> splits down the middle; the halves tip apart, drop and fade.</summary>
    public static void BreakApart(Image icon, Transform layer)
    {
        var size = icon.RectTransform.Rect.Size;
        foreach (float side in new[] { -1f, 1f })
        {
            // each half is the whole picture seen through a mask over one side
            var half = Node("fxHalf", layer, new Vector2(size.X / 2f, size.Y), icon.Transform.Position + new Vector3(side * size.X / 4f, 0f, 0f));
            half.GameObject.AddComponent<RectMask>();
            var piece = Node("fxPiece", half, size, icon.Transform.Position);
            var image = piece.GameObject.AddComponent<Image>();
            (image.Sprite, image.Color, image.RaycastTarget) = (icon.Sprite, icon.Color, false);
            var drop = half.Position + new Vector3(side * 26f, -46f, 0f);
            half.TweenMove(drop, 0.7f).SetEase(Ease.InQuad).SetUpdate(true);
            half.TweenLocalRotate(new Vector3(0f, 0f, -side * 35f), 0.7f).SetUpdate(true);
            Tween.To(() => image.Color.A, a => image.Color = image.Color.WithAlpha(a), 0f, 0.35f).SetDelay(0.35f)
                .SetTarget(image).SetUpdate(true).OnComplete(() => GameObject.Destroy(half.GameObject));
        }
    }

    private static RectTransform Node(string name, Transform parent, Vector2 size, Vector3 world)
    {
        var rt = new RectTransform();
        _ = new GameObject(name, rt) { Layer = parent.GameObject.Layer };
        rt.SetParent(parent, false);
        rt.Size = size;
        rt.Position = world;
        return rt;
    }
}
