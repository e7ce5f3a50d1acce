/*
 * Builds two groups of the stage HUD under the root: the info panel with lives and a mission
 * count, and the button column with the shield button and its timer row. InfoPanel and Buttons are
 * separate entries run by Build; InfoPanel goes through LifeSlot, Buttons through ShieldButton and
 * ShieldTimer. Nothing is returned or stored, so the named nodes are the whole result. Within a
 * parent, later nodes draw over earlier ones, which is why backgrounds come first.
 */
using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Content;

internal static partial class GameViewTemplate
{
    private static void InfoPanel(RectTransform root)
    {
        var info = Ui.Node("pnlParkingInfo", root, new Vector2(272, 84), new Vector2(-444, 295));
        Ui.Image(Ui.Fill("imgInfoBg1", info), StageSprites.Hud + "info_bg").RaycastTarget = false;
        // Covers the same area as imgInfoBg1 and starts inactive; being built before the lives and
        // the count, it stays behind them once switched on.
        var timed = Ui.Image(Ui.Fill("imgInfoBg2", info), StageSprites.Hud + "info_bg_timed");
        timed.RaycastTarget = false;
        timed.GameObject.SetActive(false);
        var lives = Ui.Node("pnlLife", info, new Vector2(140, 56), new Vector2(-62, 0));
        // Slots 40 wide at a pitch of 44 reach from -64 to 64, inside the 140 of pnlLife.
        LifeSlot(lives, "Life1", new Vector2(-44, 0), "heart");
        LifeSlot(lives, "Life2", new Vector2(0, 0), "heart");
        LifeSlot(lives, "Star", new Vector2(44, 2), "star");
        StageUi.Picture("imgDivider", info, StageUi.Common + "white", new Vector2(2, 52), new Vector2(14, 0),
            Color.White.WithAlpha(0.22f));
        StageUi.Picture("imgMission", info, StageSprites.Hud + "parking_sign", new Vector2(46, 46), new Vector2(44, 0));
        var count = StageUi.Caption("lblMission", info, "", 30, new Vector2(72, 44), new Vector2(96, 0), UiPalette.NavyEdge);
        count.Alignment = TextAnchor.MiddleCenter;
    }

    // the empty outline stays where a life was lost; the filled icon on top shows a life still there
    private static void LifeSlot(RectTransform parent, string name, Vector2 position, string icon)
    {
        var slot = StageUi.Picture(name, parent, StageUi.Common + icon + "_empty", new Vector2(40, 40), position);
        // A child of the outline, named for example "imgLife1" under "Life1"; hide this child to
        // show a lost life, since hiding the slot removes the outline too.
        StageUi.Picture("img" + name, slot.Transform, StageUi.Common + icon, new Vector2(40, 40));
    }

    private static void Buttons(RectTransform root)
    {
        var buttons = Ui.Node("pnlBtns", root, new Vector2(96, 300), new Vector2(-585, 212));
        StageUi.RoundButton("btnPause", buttons, "pause", new Vector2(0, 0), 80, null);
        ShieldButton(buttons);
        StageUi.RoundButton("btnCamera", buttons, "camera", new Vector2(0, -200), 80, null);
        ShieldTimer(buttons);
    }

    private static void ShieldButton(RectTransform buttons)
    {
        // Buttons 80 high sit at a pitch of 100 (0, -100, -200), so 20 stays free between
        // neighbours.
        var rt = Ui.Node("btnItem", buttons, new Vector2(80, 80), new Vector2(0, -100));
        Ui.Image(rt, StageUi.Common + "btn_round");
        rt.GameObject.AddComponent<Button>();
        StageUi.Picture("imgIcon", rt, StageUi.Common + "shield", new Vector2(46, 50), new Vector2(0, 3));
        StageUi.Picture("imgBadge", rt, StageSprites.Hud + "count_badge", new Vector2(34, 34), new Vector2(29, 27));
        StageUi.Caption("lblItem", rt, "0", 20, new Vector2(30, 26), new Vector2(29, 28), UiPalette.RedEdge);
    }

    // one piece per shield use of 15 s: a disc that empties as the seconds run, the running one numbered
    private static void ShieldTimer(RectTransform buttons)
    {
        // The width is the sum of the grid: 3 × 60 for pieces, 2 × 6 for gaps and 6 + 6 padding
        // give 204. A fourth piece needs a wider panel.
        var panel = Ui.Node("pnlItemTimer", buttons, new Vector2(204, 68), new Vector2(152, 0));
        var grid = panel.GameObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(60, 60);
        grid.Spacing = new Vector2(6, 0);
        grid.Padding = new RectOffset(6, 6, 2, 2);
        grid.Constraint = GridConstraint.FixedRowCount;
        grid.ConstraintCount = 1;
        grid.ChildAlignment = TextAnchor.MiddleLeft;
        for (int i = 0; i < 3; i++)
        {
            var piece = Ui.Node("Timer" + (i + 1), panel, new Vector2(60, 60));
            // FillMethod and FillOrigin only act on an image of type Filled.
            var disc = Ui.Image(piece, StageSprites.Hud + "shield_disc", null, ImageType.Filled);
            disc.FillMethod = FillMethod.Radial360;
            disc.FillOrigin = 2;
            disc.RaycastTarget = false;
            StageUi.Picture("imgRing", piece, StageSprites.Hud + "shield_ring", new Vector2(60, 60));
            StageUi.Caption("lblTime", piece, "", 30, new Vector2(52, 36), new Vector2(0, 0), UiPalette.BlueEdge);
        }
        panel.GameObject.SetActive(false);
    }
}
