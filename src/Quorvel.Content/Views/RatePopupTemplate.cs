/*
 * Builds the rating popup's tree and ties its three answers to RatePopup's click methods by name.
 * RatePopup looks a clicked control up as "imgPopup/" plus the method name with "OnClick" turned
 * into "btn", so the names of the card and its controls must follow those methods.
 */
using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Content;

/// <summary>"UI/Popup/RatePopup": five stars, a question, and Rate, Later and Never.</summary>
internal static class RatePopupTemplate
{
    public static GameObject Build()
    {
        var root = StageUi.Root<RatePopup>("RatePopup");
        StageUi.Dim(root);
        var card = Ui.Image("imgPopup", root, StageUi.Common + "panel", new Vector2(600, 380), new Vector2(0, 0)).RectTransform;
        // Centres run from -160 to 160 in steps of 80, and the second and fourth stars sit 10
        // higher.
        for (int i = 0; i < 5; i++)
            StageUi.Picture("imgStar" + i, card, StageUi.Common + "star", new Vector2(72, 72), new Vector2(-160 + i * 80, 118 + (i % 2) * 10));
        StageUi.Caption("lblTitle", card, "RATE_TITLE", 40, new Vector2(520, 56), new Vector2(0, 36), UiPalette.BlueEdge,
            UiPalette.BlueBottom).OutlineWidth = 0f;
        Ui.Label("lblText", card, "RATE_TEXT", 24, new Vector2(520, 40), new Vector2(0, -12),
            UiPalette.InkSoft).Style = FontStyle.Bold;
        StageUi.Bound(Ui.Button("btnRate", card, StageUi.Common + "btn_green", "RATE_RATE", new Vector2(230, 88), new Vector2(-130, -100),
            UiPalette.GreenEdge), nameof(RatePopup.OnClickRate));
        StageUi.Bound(Ui.Button("btnLater", card, StageUi.Common + "btn_gray", "RATE_LATER", new Vector2(230, 88), new Vector2(130, -100),
            UiPalette.GrayEdge), nameof(RatePopup.OnClickLater));
        var never = Ui.Label("btnNever", card, "RATE_NEVER", 22, new Vector2(260, 34), new Vector2(0, -166), UiPalette.InkSoft);
        // A plain label serves as the button here, so it has to accept the pointer itself.
        never.RaycastTarget = true;
        StageUi.Bound(never.GameObject.AddComponent<Button>(), nameof(RatePopup.OnClickNever));
        return root.GameObject;
    }
}
