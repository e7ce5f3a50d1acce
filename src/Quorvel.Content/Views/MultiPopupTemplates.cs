/*
 * Builds the two popups that lead into a multiplayer match and registers them by path. Register
 * hands over the builder methods themselves, so Match and Start create a fresh tree when they are
 * called. Match places two player panels through Player and adds the search picture to the second,
 * while Start stacks the three countdown pictures. Both draw on sprites that MultiSprites.Register
 * provides.
 */
using System.Numerics;
using Quorvel.Game;
using Quorvel.Platform;

namespace Quorvel.Content;

/// <summary>"UI/Popup/MultiMatchPopup" and "UI/Popup/MultiStartPopup": the opponent search and the countdown.</summary>
internal static class MultiPopupTemplates
{
    public static void Register()
    {
        MultiSprites.Register();
        Resources.RegisterTemplate("UI/Popup/MultiMatchPopup", Match);
        Resources.RegisterTemplate("UI/Popup/MultiStartPopup", Start);
    }

    public static GameObject Match()
    {
        var (root, _) = LobbyUi.ViewRoot<MultiMatchPopup>("MultiMatchPopup");
        LobbyUi.Dim(root, 0.72f);
        Player(root, 1, new Vector2(-300, 40), UiPalette.BlueEdge);
        // Only the opponent's panel is kept, because the searching glass becomes its child and
        // overlaps the lower right corner of the flag.
        var opponent = Player(root, 2, new Vector2(300, 40), UiPalette.RedEdge);
        var search = Ui.Image("imgSearch", opponent, MultiSprites.Folder + "search", new Vector2(96, 96), new Vector2(70, 10));
        search.RaycastTarget = false;
        Ui.Image("imgVs", root, MultiSprites.Folder + "vs", new Vector2(150, 150), new Vector2(0, 40)).RaycastTarget = false;
        Ui.Button("btnExit", root, LobbyUi.Common + "btn_red", "MULTI_CANCEL", new Vector2(260, 88), new Vector2(0, -250), UiPalette.RedEdge);
        return root.GameObject;
    }

    /// <summary>
    /// The side number ends each name, giving imgPanel1, imgFlag1 and lblName1 for the left player
    /// and the same with 2 for the right.
    /// </summary>
    private static RectTransform Player(RectTransform root, int side, Vector2 position, Color edge)
    {
        var panel = Ui.Image("imgPanel" + side, root, LobbyUi.Common + "panel", new Vector2(380, 300), position).RectTransform;
        var flag = Ui.Image("imgFlag" + side, panel, MultiMatchPopup.FlagFolder + "none", new Vector2(192, 128), new Vector2(0, 40));
        flag.RaycastTarget = false;
        LobbyUi.Caption("lblName" + side, panel, "", 36, new Vector2(340, 60), new Vector2(0, -86), edge);
        return panel;
    }

    public static GameObject Start()
    {
        var (root, _) = LobbyUi.ViewRoot<MultiStartPopup>("MultiStartPopup");
        LobbyUi.Dim(root, 0.25f);
        // All three pictures share one size and position, so they are meant to be seen one at a
        // time. The suffix is the order and not the digit: imgCount1 shows the 3.
        for (int i = 1; i <= 3; i++)
            Ui.Image("imgCount" + i, root, MultiSprites.Folder + "count" + i, new Vector2(220, 220), new Vector2(0, 60))
                .RaycastTarget = false;
        return root.GameObject;
    }
}
