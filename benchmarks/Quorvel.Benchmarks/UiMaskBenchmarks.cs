using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Benchmarks;

/// <summary>
/// Building a canvas's draw list for two stage-map pages of 30 buttons (five graphics each) sliding half
/// out of their panel, with and without the panel's mask: the cost of clipping against plain drawing.
/// </summary>
internal static class UiMaskBenchmarks
{
    public static Measurement Unmasked() => Measure(masked: false);

    public static Measurement Masked() => Measure(masked: true);

    private static Measurement Measure(bool masked)
    {
        _ = new Engine();
        var canvasRoot = new RectTransform();
        var canvas = new GameObject("Canvas", canvasRoot).AddComponent<Canvas>();
        var panel = Node("panel", canvasRoot, new Vector2(1280, 470), Vector2.Zero);
        if (masked)
            panel.GameObject.AddComponent<RectMask>();
        foreach (float x in new[] { -640f, 640f })
        {
            var page = Node("page", panel, new Vector2(1280, 470), new Vector2(x, 0));
            for (int i = 0; i < 30; i++)
            {
                var button = Node("btn", page, new Vector2(100, 100), new Vector2(-504 + i % 10 * 112, 150 - i / 10 * 150));
                button.GameObject.AddComponent<Image>();
                for (int k = 0; k < 4; k++)
                    Node("part", button, new Vector2(24, 24), new Vector2(-30 + k * 20, -30)).GameObject.AddComponent<Image>();
            }
        }
        var list = new UIDrawList();
        UIDrawList.LayoutAll(new Vector2(1600, 600));
        return Measurement.Of(() => list.Build(canvas), samples: 500);
    }

    private static RectTransform Node(string name, Transform parent, Vector2 size, Vector2 position)
    {
        var rt = new RectTransform();
        _ = new GameObject(name, rt);
        rt.SetParent(parent, false);
        (rt.Size, rt.AnchoredPosition) = (size, position);
        return rt;
    }
}
