/*
 * Builds the promotion canvas in code and hands its pieces to one UIMoregames component, which
 * holds the background, the app buttons and the three command buttons. Build makes the backdrop
 * first, since everything else is parented to it; AppButton and Corner then return finished pieces
 * for the screen's fields. What a press means is carried by the type set on each MoreButton.
 */
using System.Numerics;
using Quorvel.Game;
using Quorvel.Platform;

namespace Quorvel.Content;

/// <summary>
/// The promotion scene: the downloaded background, twelve app buttons in the grid <see cref="UIMoregames"/>
/// lays out, and the close, more and start buttons. Until the images arrive each piece shows a plain stand-in.
/// </summary>
internal static class PromotionScene
{
    public static void Build()
    {
        var canvas = ConsentScenes.Backdrop("MoreCanvas");
        var screen = canvas.GameObject.AddComponent<UIMoregames>();
        screen.imgBg = Ui.Image(Ui.Fill("imgBg", canvas), null, Color.FromHex("#2B4C7E"));
        LobbyUi.Caption("lblTitle", canvas, "MORE_TITLE", 44, new Vector2(600, 64),
            new Vector2(0, 310), UiPalette.NavyEdge);
        var grid = Ui.Node("moreBtns", canvas, new Vector2(1040, 400), new Vector2(0, 10));
        // ToArray builds the buttons at once and in index order, so position i in moreBtns is the
        // object named "btnMore" + i.
        screen.moreBtns = Enumerable.Range(0, MoreManager.IconCount).Select(i => AppButton(grid, i)).ToArray();
        // Close carries the same START type as the start button, so a MoreButton cannot tell the
        // two apart by type.
        screen.imgClose = Corner("imgClose", canvas, new Vector2(580, 300), 72, MOREBUTTON_TYPE.START);
        screen.imgMore = Corner("imgMore", canvas, new Vector2(-180, -290), 90, MOREBUTTON_TYPE.MORE, new Vector2(280, 90));
        screen.imgStart = Corner("imgStart", canvas, new Vector2(180, -290), 90, MOREBUTTON_TYPE.START, new Vector2(280, 90));
    }

    private static MoreButton AppButton(Transform grid, int index)
    {
        var rt = Ui.Node("btnMore" + index, grid, new Vector2(140, 140));
        var button = rt.GameObject.AddComponent<MoreButton>();
        button.type = MOREBUTTON_TYPE.GAME;
        button.imgShadow = Ui.Image(Ui.Node("imgShadow", rt, new Vector2(140, 140)), LobbyUi.Common + "btn_round");
        button.imgIcon = Ui.Image("imgIcon", rt, null, new Vector2(112, 112), Vector2.Zero, Color.White.WithAlpha(0.25f));
        // Icon and tick let pointer hits through, leaving the shadow image below as the button's
        // target.
        button.imgIcon.RaycastTarget = false;
        button.imgGotIt = Ui.Image("imgGotIt", rt, LobbyUi.Common + "icon_check", new Vector2(56, 56), new Vector2(44, -44));
        button.imgGotIt.RaycastTarget = false;
        button.imgGotIt.GameObject.SetActive(false);
        rt.GameObject.AddComponent<Button>();
        return button;
    }

    /// <summary>
    /// Without a box the button is a square of the given size; with one, size is ignored, so the 90
    /// passed for more and start has no effect.
    /// </summary>
    private static Image Corner(string name, Transform canvas, Vector2 position, float size, MOREBUTTON_TYPE type, Vector2? box = null)
    {
        var image = Ui.Image(name, canvas, LobbyUi.Common + (type == MOREBUTTON_TYPE.MORE ? "btn_blue" : "btn_green"),
            box ?? new Vector2(size), position);
        image.GameObject.AddComponent<Button>();
        image.GameObject.AddComponent<MoreButton>().type = type;
        return image;
    }
}
