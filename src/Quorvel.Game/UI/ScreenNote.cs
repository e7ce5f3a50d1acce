using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>
/// A short note at the top of the screen, above every view, that goes away by itself (a save that failed,
/// a reminder that came due). It never takes a tap, so it can tell the player something in the middle of
/// a drive.
/// </summary>
public sealed class ScreenNote : SceneSingleton<ScreenNote>
{
    public const int SortingOrder = 1100;
    private const float ShowSeconds = 4f;

    private RectTransform? _root;
    private Text? _text;
    private float _hideAt;

    /// <summary>The text shown, or null when nothing is up.</summary>
    public string? Showing => _root is { GameObject.ActiveSelf: true } ? _text?.Value : null;

    /// <summary>Shows <paramref name="text"/> for a few seconds.</summary>
    public static void Show(string text) => Instance.Open(text);

    public override void Initialize()
    {
        var canvas = Node("ScreenNoteCanvas", Transform, ReferenceCanvas.Size);
        canvas.GameObject.Layer = Layers.UI;
        canvas.GameObject.AddComponent<Canvas>().SortingOrder = SortingOrder;
        canvas.GameObject.AddComponent<CanvasScaler>().ReferenceResolution = ReferenceCanvas.Size;
        _root = Node("imgToast", canvas, new Vector2(760, 72), new Vector2(0, ReferenceCanvas.Height / 2 - 70));
        var panel = _root.GameObject.AddComponent<Image>();
        panel.Sprite = Resources.Load<Sprite>("Sprites/02_common/panel");
        panel.Color = new Color(0.1f, 0.1f, 0.12f, 0.85f);
        if (panel.Sprite is { } sprite && sprite.Border != default)
            panel.Type = ImageType.Sliced; // rounded corners, not a stretched oval
        panel.RaycastTarget = false;
        _text = Node("lblToast", _root, new Vector2(720, 60)).GameObject.AddComponent<Text>();
        _text.FontSize = 28;
        _text.Color = Color.White;
        _text.Alignment = TextAnchor.MiddleCenter;
        _text.BestFit = true;
        _text.RaycastTarget = false;
        _root.GameObject.SetActive(false);
    }

    protected override void Update()
    {
        if (_root is { GameObject.ActiveSelf: true } && Time.UnscaledTime >= _hideAt)
            _root.GameObject.SetActive(false);
    }

    private void Open(string text)
    {
        if (_root is null || _text is null)
            return;
        _text.Value = text;
        _hideAt = Time.UnscaledTime + ShowSeconds;
        _root.GameObject.SetActive(true);
    }

    private static RectTransform Node(string name, Transform parent, Vector2 size, Vector2 position = default)
    {
        var rt = new RectTransform();
        _ = new GameObject(name, rt);
        rt.SetParent(parent, false);
        rt.Size = size;
        rt.AnchoredPosition = position;
        return rt;
    }
}
