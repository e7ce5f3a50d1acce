/*
 * Builds the stage selection window with its scroller and one hidden page that serves as the cell
 * template. Build creates the window and hands the view the scroller, the arrows, the close button
 * and the page text. Cell lays out a full page of stage buttons, and Stage builds a single one
 * with its number, lock and stars. The scroller receives no pages here; the view gets the list and
 * the template separately.
 */
using System.Numerics;
using Quorvel.Game;
using Quorvel.Platform;

namespace Quorvel.Content;

/// <summary>"UI/SelectStageView": a window with a paged grid of 7 × 4 stage buttons, arrows either side and a close button.</summary>
internal static class SelectStageViewTemplate
{
    private const string Common = LobbyUi.Common;
    /// <summary>
    /// Shared by the scroller and the cell, so one page fills the visible area exactly. Changing it
    /// also means checking the grid in Cell.
    /// </summary>
    private static readonly Vector2 _cellSize = new(960, 440);

    public static GameObject Build()
    {
        var (root, view) = LobbyUi.ViewRoot<SelectStageView>("SelectStageView");
        LobbyUi.Dim(root);
        var panel = LobbyUi.Window("imgPanel", root, new Vector2(1120, 600), "SELECT_STAGE_TITLE", new Vector2(0, -18));
        var list = Ui.Node("scroller", panel, _cellSize, new Vector2(0, -14));
        Ui.Image(list, null, Color.Clear); // catches drags between the buttons
        view.scroller = list.GameObject.AddComponent<VirtualList>();
        view.scroller.Snapping = true;
        view.cellTemplate = Cell(root);
        view.buttonPreview = Ui.IconButton("buttonPreview", panel, "back", new Vector2(-515, -14), 84);
        view.buttonNext = Ui.IconButton("buttonNext", panel, "next", new Vector2(515, -14), 84);
        view.buttonClose = LobbyUi.Close("buttonClose", panel);
        view.txtPage = Ui.Label("txtPage", panel, "1 / 11", 22, new Vector2(200, 30), new Vector2(0, -262), UiPalette.InkSoft);
        view.txtPage.Style = FontStyle.Bold;
        return root.GameObject;
    }

    private static LevelCell Cell(RectTransform root)
    {
        var rt = Ui.Node("tplStageCell", root, _cellSize);
        var cell = rt.GameObject.AddComponent<LevelCell>();
        var stages = new StageItem[LevelCell.StageCount];
        for (int i = 0; i < stages.Length; i++)
            stages[i] = Stage(rt, new Vector2(-402 + i % 7 * 134, 160 - i / 7 * 108));
        cell.stages = stages;
        // The template is switched off once it is complete, so that it does not show as a page
        // itself.
        rt.GameObject.SetActive(false);
        return cell;
    }

    private static StageItem Stage(RectTransform cell, Vector2 position)
    {
        var rt = Ui.Node("StageItem", cell, new Vector2(104, 92), position);
        var item = rt.GameObject.AddComponent<StageItem>();
        // The frame and the Button share one node, and the lock and star pictures on top ignore
        // the pointer, so a press on them still reaches the stage.
        item.contentImage = Ui.Image(rt, LobbySprites.Main + "stage_frame_white");
        var button = rt.GameObject.AddComponent<Button>();
        button.DisabledColor = new Color(0.62f, 0.68f, 0.76f, 0.85f);
        item.txtLevel = Ui.Label("txtLevel", rt, "1", 36, new Vector2(90, 46), new Vector2(0, 12), UiPalette.Ink);
        item.txtLevel.Style = FontStyle.Bold;
        var lockIcon = Ui.Image("iconLock", rt, Common + "icon_lock", new Vector2(30, 30), new Vector2(34, 28));
        lockIcon.RaycastTarget = false;
        lockIcon.Color = UiPalette.InkSoft;
        item.iconLock = lockIcon.GameObject;
        var stars = new GameObject[3];
        for (int k = 0; k < 3; k++)
        {
            var at = new Vector2(-26 + k * 26, k == 1 ? -15 : -19);
            Ui.Image("imgSlot" + k, rt, Common + "star_empty", new Vector2(26, 26), at).RaycastTarget = false;
            var star = Ui.Image("imgStar" + k, rt, Common + "star", new Vector2(28, 28), at);
            star.RaycastTarget = false;
            // Only the filled stars are handed to the item. The empty slot stays beneath each, so
            // hiding a star uncovers its slot.
            stars[k] = star.GameObject;
        }
        item.stars = stars;
        return item;
    }
}
