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
            // a row opens its world board when the match server has one; the popup enables it then
            var open = row.GameObject.AddComponent<Button>();
            open.DisabledColor = Color.White;
            open.Interactable = false;
            Ui.Label("lblName", row, "", 28, new Vector2(380, 56), new Vector2(-80, 0), UiPalette.Ink, TextAnchor.MiddleLeft).BestFit = true;
            var value = LobbyUi.Caption("lblValue", row, "0", 34, new Vector2(150, 56), new Vector2(190, 0), UiPalette.YellowEdge);
            value.Color = UiPalette.Gold;
            value.BestFit = true; // a world place may follow the score
        }
        WorldPage(panel);
        return root.GameObject;
    }

    // a board's best twenty in two columns of ten, shown in place of the rows
    private static void WorldPage(RectTransform panel)
    {
        var page = Ui.Node("pnlWorld", panel, new Vector2(580, 340), new Vector2(0, -30));
        Ui.Label("lblTitle", page, "", 26, new Vector2(560, 36), new Vector2(0, 150), UiPalette.Ink).Style = FontStyle.Bold;
        for (int i = 0; i < BoardPopup.WorldLineCount; i++)
        {
            var position = new Vector2(i < 10 ? -145 : 145, 110 - (i % 10) * 29);
            var line = Ui.Label("line" + i, page, "", 19, new Vector2(280, 28), position, UiPalette.Ink, TextAnchor.MiddleLeft);
            line.Wrap = false;
            line.BestFit = true;
        }
        page.GameObject.SetActive(false);
    }
}
