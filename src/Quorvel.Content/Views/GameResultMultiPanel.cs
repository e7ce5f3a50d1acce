/*
 * Adds the match panel to the result card: two player slots side by side with "VS" between them.
 * Player builds a slot and puts its index into the names of the parts, so code can address either
 * side by number, and it returns the slot so that Build can add the reward to the first. The panel
 * is left inactive, so it appears only once something switches it on.
 */
using System.Numerics;
using Quorvel.Game;
using Quorvel.Platform;

namespace Quorvel.Content;

/// <summary>The match side of the result card: the player and the opponent on two cards, each with a stamp, a flag and a name.</summary>
internal static class GameResultMultiPanel
{
    private const string Common = StageUi.Common;

    public static void Build(RectTransform card)
    {
        var panel = Ui.Node("pnlMulti", card, new Vector2(700, 300), new Vector2(0, 60));
        var me = Player(panel, 1, new Vector2(-180, 0), UiPalette.BlueTop);
        // Only the first slot has a reward pill. At y = -112 it lies below the name, whose box
        // ends at -73.
        var reward = Ui.Image("imgReward1", me, LobbySprites.Main + "pill", new Vector2(150, 48), new Vector2(0, -112)).RectTransform;
        StageUi.Picture("imgCoin", reward, Common + "coin", new Vector2(40, 40), new Vector2(-48, 1));
        StageUi.Caption("lblReward1", reward, "+30", 28, new Vector2(90, 38), new Vector2(18, 0), UiPalette.GoldDark, UiPalette.Gold);
        Player(panel, 2, new Vector2(180, 0), UiPalette.RedTop);
        // The text is also given a label key, so "VS" is not the only source of the caption.
        StageUi.Caption("lblVs", panel, "VS", 52, new Vector2(100, 64), new Vector2(0, 10), UiPalette.NavyEdge, UiPalette.YellowTop)
            .GameObject.AddComponent<LabelCaption>().Key = "RESULT_VS";
        panel.GameObject.SetActive(false);
    }

    private static RectTransform Player(RectTransform panel, int index, Vector2 position, Color tint)
    {
        var slot = Ui.Image("imgPanel" + index, panel, Common + "panel_inner", new Vector2(280, 290), position).RectTransform;
        StageUi.Picture("imgBand", slot, Common + "white", new Vector2(240, 8), new Vector2(0, 132), tint);
        StageUi.Picture("imgResult" + index, slot, GameResultPopup.WinSprite, new Vector2(200, 74), new Vector2(0, 88));
        StageUi.Picture("imgFlag" + index, slot, GameResultPopup.FlagFolder + "none", new Vector2(96, 64), new Vector2(0, 10));
        // With the outline width at 0 the name is drawn as plain ink on the light slot, and the
        // edge colour passed to Caption does not show.
        StageUi.Caption("lblName" + index, slot, "", 30, new Vector2(250, 42), new Vector2(0, -52), UiPalette.NavyEdge, UiPalette.Ink)
            .OutlineWidth = 0f;
        return slot;
    }
}
