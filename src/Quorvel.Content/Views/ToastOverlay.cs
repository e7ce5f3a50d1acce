using System.Numerics;
using Quorvel.Game;
using Quorvel.Platform;

namespace Quorvel.Content;

/// <summary>
/// The host's short notes to the player: a dark pill low on the screen, above every view, that fades out
/// by itself. A new note replaces the one showing. Runs on real time, so a paused game still shows it.
/// </summary>
public sealed class ToastOverlay : SceneSingleton<ToastOverlay>
{
    /// <summary>Above the views and the ads.</summary>
    public const int SortingOrder = 1100;

    private const float FadeSeconds = 0.3f, MaxFrameSeconds = 0.1f;

    private RectTransform? _root, _pill;
    private CanvasGroup? _group;
    private Text? _label;
    private float _left;

    /// <summary>The note showing now; "" when none.</summary>
    public string Showing => _pill is { GameObject.ActiveSelf: true } && _label is not null ? _label.Value : "";

    public override void Initialize()
    {
        if (_root is { IsDestroyed: false })
            return;
        _root = Ui.Node("ToastCanvas", Transform, ReferenceCanvas.Size);
        _root.GameObject.Layer = Layers.UI;
        _root.GameObject.AddComponent<Canvas>().SortingOrder = SortingOrder;
        _root.GameObject.AddComponent<CanvasScaler>().ReferenceResolution = ReferenceCanvas.Size;
        _pill = Ui.Image("imgToast", _root, "Sprites/02_common/panel_dark", new Vector2(720, 76), new Vector2(0, -250)).RectTransform;
        _pill.GameObject.GetComponent<Image>()!.RaycastTarget = false;
        _group = _pill.GameObject.AddComponent<CanvasGroup>();
        _group.BlocksRaycasts = false;
        _label = Ui.Label("lblToast", _pill, "", 28, new Vector2(680, 60), Vector2.Zero, Color.White);
        _label.BestFit = true;
        _label.MinFontSize = 16;
        _pill.GameObject.SetActive(false);
    }

    /// <summary>Shows <paramref name="text"/> for <paramref name="seconds"/>.</summary>
    public void Show(string text, float seconds)
    {
        if (_pill is null || _label is null)
            return;
        _label.Value = text;
        _left = Math.Max(seconds, FadeSeconds);
        _pill.GameObject.SetActive(true);
        if (_group is not null)
            _group.Alpha = 1f;
    }

    protected override void Update()
    {
        if (_pill is not { GameObject.ActiveSelf: true } || _group is null)
            return;
        // a long stalled frame (a scene load) must not swallow the note before it was seen
        _left -= Math.Min(Time.UnscaledDeltaTime, MaxFrameSeconds);
        _group.Alpha = Math.Clamp(_left / FadeSeconds, 0f, 1f);
        if (_left <= 0f)
            _pill.GameObject.SetActive(false);
    }
}
