/*
 * Builds a small canvas with a dark panel and a centred label, and removes it after five seconds.
 * Show creates the whole tree under one root object that carries this component; Update counts
 * down and destroys that root. Every call to Show makes a separate toast with its own countdown,
 * so two shown close together occupy the same place.
 */
using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>A reminder shown for a few seconds at the top of the screen; it stays across scene changes.</summary>
public sealed class NotificationToast : Component
{
    public const float Seconds = 5f;

    private float _left = Seconds;

    /// <summary>The text on show, for reports and tests.</summary>
    public string Text { get; private set; } = "";

    public static NotificationToast Show(string text)
    {
        var root = new GameObject("NotificationToast", new RectTransform()) { Layer = Layers.UI };
        GameObject.DontDestroyOnLoad(root);
        root.AddComponent<Canvas>().SortingOrder = 900;
        root.AddComponent<CanvasScaler>();
        var toast = root.AddComponent<NotificationToast>();
        toast.Text = text;
        var panel = Node("imgToast", root.Transform, new Vector2(760, 84), new Vector2(0, 290));
        panel.GameObject.AddComponent<Image>().Color = new Color(0.07f, 0.1f, 0.16f, 0.9f);
        var label = Node("lblToast", panel, new Vector2(720, 70), Vector2.Zero).GameObject.AddComponent<Text>();
        label.Value = text;
        label.FontSize = 30;
        label.Color = Color.White;
        label.Alignment = TextAnchor.MiddleCenter;
        // Long texts may shrink from size 30 down to 14 to fit the 720 by 70 label.
        label.BestFit = true;
        label.MinFontSize = 14;
        return toast;
    }

    protected override void Update()
    {
        // Unscaled time keeps the countdown running while the game's time scale is zero.
        _left -= Time.UnscaledDeltaTime;
        if (_left <= 0f)
            GameObject.Destroy(GameObject);
    }

    private static RectTransform Node(string name, Transform parent, Vector2 size, Vector2 position)
    {
        var rt = new RectTransform();
        _ = new GameObject(name, rt) { Layer = Layers.UI };
        rt.SetParent(parent, false);
        rt.Size = size;
        rt.AnchoredPosition = position;
        return rt;
    }
}
