using System.Numerics;
using Quorvel.Game;
using Quorvel.Platform;

namespace Quorvel.Content;

/// <summary>"UI/Popup/BoardPopup": a card with a ribbon title and a few rows of standings.</summary>
internal static class BoardPopupTemplate
{
    public static void Register() => Resources.RegisterTemplate("UI/Popup/BoardPopup", Build);

    public static GameObject Build()
    {
        var (root, _) = LobbyUi.ViewRoot<BoardPopup>("BoardPopup");
        LobbyUi.Dim(root);
        var panel = LobbyUi.Window("imgPopup", root, new Vector2(640, 440), "HOST_BOARD_TITLE", new Vector2(0, -10));
        LobbyUi.Close("btnClose", panel);
        for (int i = 0; i < BoardPopup.RowCount; i++)
        {
            var row = Ui.Image("row" + i, panel, LobbyUi.Common + "panel_inner", new Vector2(560, 72), new Vector2(0, 110 - i * 84)).RectTransform;
            row.GameObject.GetComponent<Image>()!.RaycastTarget = false;
            Ui.Label("lblName", row, "", 28, new Vector2(380, 56), new Vector2(-80, 0), UiPalette.Ink, TextAnchor.MiddleLeft).BestFit = true;
            LobbyUi.Caption("lblValue", row, "0", 34, new Vector2(150, 56), new Vector2(190, 0), UiPalette.YellowEdge).Color = UiPalette.Gold;
        }
        return root.GameObject;
    }
}
