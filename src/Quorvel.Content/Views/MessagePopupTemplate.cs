/*
 * Builds the message popup's object tree and returns its root, with the MessagePopup component
 * already attached. Build lays a dark cover over the screen, then a card holding the badge, an
 * empty message label and three buttons. The component gets no references here, so the parts are
 * identified by their object names alone.
 */
using System.Numerics;
using Quorvel.Game;
using Quorvel.Platform;

namespace Quorvel.Content;

/// <summary>"UI/Popup/MessagePopup": a dimmed screen, a rounded card with a badge, the message and its buttons.</summary>
internal static class MessagePopupTemplate
{
    public static GameObject Build()
    {
        var root = Ui.Fill("MessagePopup", null);
        root.GameObject.Layer = Layers.UI;
        root.GameObject.AddComponent<MessagePopup>();
        Ui.Image(Ui.Fill("imgBg", root), null, new Color(0.04f, 0.07f, 0.12f, 0.62f));
        var popup = Ui.Image("imgPopup", root, "Sprites/02_common/panel", new Vector2(660, 380), new Vector2(0, 80)).RectTransform;
        Badge(popup);
        var text = Ui.Label("lblText", popup, "", 34, new Vector2(580, 180), new Vector2(0, 42));
        // Long messages shrink from 34 down to 18 to fit the 580 by 180 box.
        text.BestFit = true;
        text.MinFontSize = 18;
        text.LineSpacing = 1.1f;
        // The No and Yes buttons leave a gap of 32 between them, while the OK button spans -140 to
        // 140 and overlaps both. They work as alternatives, either the pair or the single one, and
        // Build makes no choice between them.
        Ui.Button("btnNo", popup, "Sprites/02_common/btn_red", "COMMON_NO", new Vector2(236, 92), new Vector2(-134, -112), UiPalette.RedEdge);
        Ui.Button("btnYes", popup, "Sprites/02_common/btn_green", "COMMON_YES", new Vector2(236, 92), new Vector2(134, -112), UiPalette.GreenEdge);
        Ui.Button("btnYes2", popup, "Sprites/02_common/btn_green", "COMMON_OK", new Vector2(280, 92), new Vector2(0, -112), UiPalette.GreenEdge);
        return root.GameObject;
    }

    private static void Badge(RectTransform popup)
    {
        // The card is 380 high, so y = 190 centres the badge on its top edge; a new card height
        // needs a new offset here.
        var badge = Ui.Node("imgBadge", popup, new Vector2(96, 96), new Vector2(0, 190));
        Ui.Image(badge, "Sprites/02_common/btn_round").RaycastTarget = false;
        Ui.Image("imgIcon", badge, "Sprites/02_common/icon_info", new Vector2(52, 52), new Vector2(0, 4)).RaycastTarget = false;
    }
}
