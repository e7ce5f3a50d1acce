using System.Numerics;
using Quorvel.Game;
using Quorvel.Platform;

namespace Quorvel.Content;

/// <summary>
/// "Dev/UIGallery": every widget kind on one screen, a message popup of each type, one line in each of
/// the 16 languages and a mirrored raw image of a render texture. Its two "open" buttons show a real
/// popup through the view manager, for scripted checks.
/// </summary>
internal static partial class UIGalleryScene
{
    public const string Path = "Dev/UIGallery";

    private static Text? _status
    {
        get => Engine.Current.Services.Get<Status>()?.Label;
        set => Engine.Current.Services.Set(value is null ? null : new Status(value));
    }

    public static void Build()
    {
        UIManager.Instance.Cleanse();
        var root = UIManager.Instance.uiRootTransform ?? throw new InvalidOperationException("UI/UIRoot is not registered.");
        var page = Ui.Fill("pnlGallery", root);
        Ui.Image(page, null, Color.FromHex("#2B4C7E"));
        Ui.Image(Ui.Node("imgTopGlow", page, new Vector2(ReferenceCanvas.Width, 360), new Vector2(0, 180)), null, Color.FromHex("#3C6AA8"))
            .RaycastTarget = false;
        BuildWidgets(page);
        BuildLanguages(page);
        BuildPreviews(page);
        BuildMirror(page);
        _status = Ui.Label("lblStatus", page, "Ready", 20, new Vector2(600, 26), new Vector2(320, -139), Color.White);
    }

    private static void Report(string what)
    {
        Debug.Log("UIGallery: " + what);
        if (_status is { IsDestroyed: false })
            _status.Value = what;
    }

    /// <summary>A rounded section card with a caption at its top left.</summary>
    private static RectTransform Section(string name, Transform parent, string caption, Vector2 size, Vector2 position)
    {
        var card = Ui.Image(name, parent, "Sprites/02_common/panel_dark", size, position).RectTransform;
        var label = Ui.Label("lblCaption", card, caption, 18, new Vector2(size.X - 32, 24), new Vector2(0, size.Y / 2 - 20),
            Color.White.WithAlpha(0.75f), TextAnchor.MiddleLeft);
        label.Style = FontStyle.Bold;
        label.Wrap = false;
        label.BestFit = true;
        return card;
    }

    private static void OpenPopup(MessagePopupType type)
    {
        var options = new Dictionary<string, object>
        {
            ["type"] = type,
            ["msg"] = type == MessagePopupType.MP_TYPE_YESNO ? "Leave the stage? Your progress will be lost." : "Not enough gold!",
            ["yes"] = new LambdaFunc(() => Report("Yes pressed")),
            ["no"] = new LambdaFunc(() => Report("No pressed")),
            ["ok"] = new LambdaFunc(() => Report("OK pressed")),
        };
        UIManager.Instance.Show<MessagePopup>(options);
    }

    private sealed record Status(Text Label);
}
