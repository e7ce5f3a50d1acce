/*
 * Builds the object tree of the daily mission screen and hands the view the parts it needs. Build
 * makes the root with its MissionScreen component and the window, then has Row fill one panel per
 * mission and Bonus place the video button below them. The finished rows, the bonus amount and
 * both buttons are stored in fields of the view, and the caller receives only the root object.
 * Nothing here reads mission data.
 */
using System.Numerics;
using Quorvel.Game;
using Quorvel.Platform;

namespace Quorvel.Content;

/// <summary>"UI/MissionScreen": three mission rows and the video bonus under them.</summary>
internal static class MissionScreenTemplate
{
    private const string Common = LobbyUi.Common;

    public static GameObject Build()
    {
        var (root, view) = LobbyUi.ViewRoot<MissionScreen>("MissionScreen");
        LobbyUi.Dim(root);
        var panel = LobbyUi.Window("imgPanel", root, new Vector2(1000, 600), "MISSIONS_TITLE", new Vector2(0, -16));
        view.buttonClose = LobbyUi.Close("buttonClose", panel);
        // Row centres step down by 132 from 160, so three rows stand at 160, 28 and -104. With a
        // height of 116 the third ends at -162, 14 above the top of the bonus button at -176; a
        // fourth row would overlap it.
        view.items = Enumerable.Range(0, DailyMissionController.MissionCount)
            .Select(i => Row(panel, new Vector2(0, 160 - i * 132))).ToArray();
        Bonus(panel, view);
        return root.GameObject;
    }

    private static DailyMissionRow Row(RectTransform panel, Vector2 position)
    {
        var rt = Ui.Image("pnlMission", panel, Common + "panel_inner", new Vector2(920, 116), position).RectTransform;
        var row = rt.GameObject.AddComponent<DailyMissionRow>();
        var badge = Ui.Image("imgBadge", rt, Common + "btn_round", new Vector2(84, 84), new Vector2(-400, 0));
        badge.RaycastTarget = false;
        row.imgMission = Ui.Image("imgMission", badge.RectTransform, Common + "coin", new Vector2(50, 50), new Vector2(0, 3));
        row.imgMission.RaycastTarget = false;
        row.imgMission.PreserveAspect = true;
        row.missionDesc = Ui.Label("missionDesc", rt, "", 28, new Vector2(440, 50), new Vector2(-100, 16), UiPalette.Ink,
            TextAnchor.MiddleLeft);
        row.missionDesc.Style = FontStyle.Bold;
        // A long description shrinks from 28 down to 16 on its single line instead of wrapping
        // into the reward below it.
        row.missionDesc.BestFit = true;
        row.missionDesc.MinFontSize = 16;
        row.missionDesc.Wrap = false;
        Ui.Image("imgCoin", rt, Common + "coin", new Vector2(30, 30), new Vector2(-302, -26)).RaycastTarget = false;
        row.missionReward = LobbyUi.Caption("missionReward", rt, "+0", 26, new Vector2(200, 34), new Vector2(-192, -26),
            UiPalette.GoldDark, TextAnchor.MiddleLeft);
        // Assigned after Caption returns, so this gold is the colour that stays, whatever Caption
        // chose for the letters.
        row.missionReward.Color = UiPalette.Gold;
        row.buttonMission = Ui.Button("buttonMission", rt, Common + "btn_green", "", new Vector2(250, 84), new Vector2(315, 0),
            UiPalette.GreenEdge);
        row.buttonMission.DisabledColor = new Color(0.55f, 0.6f, 0.68f, 1f);
        row.missionProgress = LobbyUi.Caption("missionProgress", row.buttonMission.Transform, "0/0", 28, new Vector2(220, 50),
            new Vector2(0, 4), UiPalette.NavyEdge.WithAlpha(0.8f));
        return row;
    }

    private static void Bonus(RectTransform panel, MissionScreen view)
    {
        // The button's own caption is empty because its contents are separate children, laid out
        // left to right at -150, -54, 40 and 126. The amount, 140 wide, ends at 196, inside the
        // half width of 210.
        var button = Ui.Button("buttonRewardAds", panel, Common + "btn_yellow", "", new Vector2(420, 96), new Vector2(0, -224),
            UiPalette.YellowEdge);
        Ui.Image("imgVideo", button.Transform, Common + "icon_video", new Vector2(48, 48), new Vector2(-150, 4)).RaycastTarget = false;
        LobbyUi.Caption("lblBonus", button.Transform, "MISSION_BONUS", 30, new Vector2(130, 40), new Vector2(-54, 4), UiPalette.YellowEdge);
        Ui.Image("imgCoin", button.Transform, Common + "coin", new Vector2(36, 36), new Vector2(40, 4)).RaycastTarget = false;
        view.txtGoldMission = LobbyUi.Caption("txtGoldMission", button.Transform, "+1,000", 32, new Vector2(140, 42),
            new Vector2(126, 4), UiPalette.YellowEdge);
        view.buttonRewardAds = button;
    }
}
