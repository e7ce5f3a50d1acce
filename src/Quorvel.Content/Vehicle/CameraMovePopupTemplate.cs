using System.Numerics;
using Quorvel.Game;
using Quorvel.Platform;

namespace Quorvel.Content;

/// <summary>
/// "UI/Popup/CameraMovePopup": cinema bars over the fly-over, a comment line and a round start button in
/// the lower bar, and the glide point "CameraTarget". The whole screen takes the taps so the driving
/// controls below stay untouched.
/// </summary>
internal static class CameraMovePopupTemplate
{
    public const string Path = "UI/Popup/CameraMovePopup";

    private static readonly Color Bar = new(0.03f, 0.05f, 0.09f, 0.78f);

    public static GameObject Build()
    {
        var root = Ui.Fill("CameraMovePopup", null);
        root.GameObject.Layer = Layers.UI;
        root.GameObject.AddComponent<CameraMovePopup>();
        var bg = Ui.Fill("imgBg", root);
        Ui.Image(bg, null, Color.White.WithAlpha(0f));
        CinemaBar("imgBarTop", bg, 1f);
        CinemaBar("imgBarBottom", bg, 0f);
        var comment = Ui.Label("lblComment", bg, "HINT_PARK_BAYS", 34, new Vector2(760, 60), new Vector2(-120, -318),
            Color.White, TextAnchor.MiddleLeft);
        comment.Style = FontStyle.Bold;
        comment.BestFit = true;
        Ui.IconButton("btnClose", bg, "play", new Vector2(520, -300), 104);
        var target = new GameObject("CameraTarget");
        target.Transform.SetParent(root, false);
        return root.GameObject;
    }

    private static void CinemaBar(string name, RectTransform parent, float anchorY)
    {
        var bar = Ui.Node(name, parent, new Vector2(0, 84));
        bar.AnchorMin = new Vector2(0, anchorY);
        bar.AnchorMax = new Vector2(1, anchorY);
        bar.Pivot = new Vector2(0.5f, anchorY);
        bar.SizeDelta = new Vector2(0, 84);
        bar.AnchoredPosition = Vector2.Zero;
        Ui.Image(bar, null, Bar).RaycastTarget = false;
    }
}
