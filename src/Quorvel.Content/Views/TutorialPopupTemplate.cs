using System.Numerics;
using Quorvel.Game;
using Quorvel.Platform;

namespace Quorvel.Content;

/// <summary>"UI/Popup/TutorialPopup": a light veil, the guide line, the arrows, the wheel picture and the hand.</summary>
internal static class TutorialPopupTemplate
{
    public static GameObject Build()
    {
        var root = StageUi.Root<TutorialPopup>("TutorialPopup");
        StageUi.Dim(root, 0.18f);
        var pill = Ui.Image("imgGuide", root, StageUi.Common + "panel_dark", new Vector2(560, 72), new Vector2(0, 300)).RectTransform;
        StageUi.Caption("lblGuide", root, "", 34, new Vector2(520, 56), new Vector2(0, 302), UiPalette.NavyEdge);
        pill.GetComponent<Image>()!.RaycastTarget = false;
        StageUi.Picture("imgSideArrow", root, StageSprites.Hud + "side_arrow", new Vector2(320, 72));
        StageUi.Picture("imgHandle", root, DrivingSprites.Folder + "wheel", new Vector2(250, 250)); // the HUD's own wheel
        StageUi.Picture("imgSteeringArrow", root, StageSprites.Hud + "steering_arrow", new Vector2(240, 112));
        var hand = StageUi.Picture("imgHand", root, StageUi.Common + "hand", new Vector2(84, 100));
        hand.RectTransform.Pivot = new Vector2(0.38f, 0.9f); // the fingertip is where the hand stands
        return root.GameObject;
    }
}
