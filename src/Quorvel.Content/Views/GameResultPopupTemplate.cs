/*
 * Builds one result card that serves several modes by holding a panel for each. Build adds the
 * sections in turn, and some share the same area: the win, lose and challenge panels have the same
 * centre, and the match panel overlaps them. Win, lose and match start inactive, leaving the
 * challenge count and the reward road on show. No references are handed to the view here, so the
 * object names are the link to the parts and must not change on one side alone.
 */
using System.Numerics;
using Quorvel.Game;
using Quorvel.Platform;

namespace Quorvel.Content;

/// <summary>
/// "UI/Popup/GameResultPopup": a card with the result title and the gold; below it either the parkings
/// and the reward road, on which the little car collects a marker per parking, or the two players of a
/// match side by side. Home, retry and share under the card, the video reward below.
/// </summary>
internal static class GameResultPopupTemplate
{
    private const string Common = StageUi.Common;
    private const string Road = ResultRoadSprites.Folder;

    public static GameObject Build()
    {
        var root = StageUi.Root<GameResultPopup>("GameResultPopup");
        StageUi.Dim(root, 0.6f);
        var card = Ui.Image("imgPopup", root, Common + "panel", new Vector2(780, 520), new Vector2(0, 20)).RectTransform;
        // The card is 520 high, so a title centred at 250 straddles its top edge at 260.
        StageUi.Picture("imgTitle", card, GameResultPopup.TitleSprite, new Vector2(360, 96), new Vector2(0, 250));
        Gold(card);
        StagePanels(card);
        Challenge(card);
        RewardRoad(card);
        GameResultMultiPanel.Build(card);
        Buttons(card);
        // This one hangs on the root, not the card. The card's bottom edge is at 20 - 260 = -240
        // and the button's top at -300 + 48 = -252, so it sits 12 units below.
        RewardButton(root);
        return root.GameObject;
    }

    private static void Gold(RectTransform card)
    {
        var pill = Ui.Image("imgGold", card, LobbySprites.Main + "pill", new Vector2(280, 62), new Vector2(0, 170)).RectTransform;
        StageUi.Picture("imgCoin", pill, Common + "coin", new Vector2(52, 52), new Vector2(-108, 1));
        StageUi.Caption("lblGold", pill, "0", 34, new Vector2(190, 46), new Vector2(24, 0), UiPalette.GoldDark, UiPalette.Gold);
    }

    // the stage panels of the shared result layout; the timed modes keep them hidden
    private static void StagePanels(RectTransform card)
    {
        var win = Ui.Node("pnlStage_Win", card, new Vector2(400, 120), new Vector2(0, 80));
        // Counting from 1 matches the names and puts the stars at x = -100, 0 and 100. Each full
        // star is a child of its empty one, so hiding imgStar2 leaves the empty outline in view.
        for (int i = 1; i <= 3; i++)
        {
            var slot = StageUi.Picture("imgBgStar" + i, win, Common + "star_empty", new Vector2(80), new Vector2(-100 + (i - 1) * 100, 0));
            StageUi.Picture("imgStar" + i, slot.Transform, Common + "star", new Vector2(80));
        }
        // The round buttons of this popup pass null where the pause and fail cards pass a method
        // name, so no view operation is named for them here.
        StageUi.RoundButton("btnShare1", win, "share", new Vector2(170, 0), 64, null);
        win.GameObject.SetActive(false);
        var lose = Ui.Node("pnlStage_Lose", card, new Vector2(400, 120), new Vector2(0, 80));
        StageUi.Caption("lblMission", lose, "0 / 0", 40, new Vector2(300, 56), Vector2.Zero, UiPalette.NavyEdge);
        lose.GameObject.SetActive(false);
    }

    private static void Challenge(RectTransform card)
    {
        var panel = Ui.Node("pnlChallenge", card, new Vector2(600, 110), new Vector2(0, 80));
        var caption = StageUi.Caption("lblChallengeCaption", panel, "RESULT_PARKED", 26, new Vector2(260, 34), new Vector2(-110, 0),
            UiPalette.NavyEdge, UiPalette.Ink);
        // Without an outline the caption shows as plain ink text on the light card.
        caption.OutlineWidth = 0f;
        caption.GameObject.AddComponent<LabelCaption>().Key = "RESULT_PARKED";
        var plate = StageUi.Picture("imgChallenge", panel, Common + "btn_blue", new Vector2(120, 84), new Vector2(70, 0));
        StageUi.Caption("lblChallenge", plate.Transform, "0", 46, new Vector2(100, 60), new Vector2(0, 4), UiPalette.BlueEdge);
        StageUi.RoundButton("btnShare2", panel, "share", new Vector2(220, 0), 70, null);
    }

    private static void RewardRoad(RectTransform card)
    {
        var panel = Ui.Node("pnlReward", card, new Vector2(680, 150), new Vector2(0, -40));
        var road = Ui.Node("grdRoad", panel, new Vector2(640, 48), new Vector2(-10, -34));
        // One fixed row of tiles. Nine tiles of 80 make 720 units before any spacing, one tile
        // more than the road's own width of 640.
        var grid = road.GameObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(80, 48);
        grid.Constraint = GridConstraint.FixedRowCount;
        grid.ConstraintCount = 1;
        for (int i = 0; i < 9; i++)
            StageUi.Picture("imgTile" + i, road, Road + "tile", new Vector2(80, 48));
        // the row starts at the car's tail: a marker that has passed the car leaves the row
        var items = Ui.Node("pnlItem", panel, new Vector2(610, 110), new Vector2(25, 10));
        // A zero-sized holder that keeps the two marker templates together, apart from the row's
        // other children.
        var markers = Ui.Node("pnlMarkers", items, Vector2.Zero, Vector2.Zero);
        Marker(markers, "imgMarkerGold", Road + "marker", Common + "coin", "lblGold");
        Marker(markers, "imgMarkerItem", Road + "marker_item", Common + "shield", "lblItem");
        // The car's tail is at -230 - 50 = -280, the same as the row's left edge at 25 - 305 =
        // -280. Move or resize one and the other has to follow. Being added after the row, the car
        // is drawn over the markers.
        var car = StageUi.Picture("imgCar", panel, Road + "car", new Vector2(100, 50), new Vector2(-230, -6));
        // The wheels are children of the car, so they travel with it, and each can still be turned
        // on its own.
        StageUi.Picture("imgTire1", car.Transform, Road + "tire", new Vector2(24, 24), new Vector2(-28, -20));
        StageUi.Picture("imgTire2", car.Transform, Road + "tire", new Vector2(24, 24), new Vector2(30, -20));
    }

    /// <summary>A marker template: its label first, as the road counts on, then its plate and icon.</summary>
    private static void Marker(RectTransform parent, string name, string plate, string icon, string labelName)
    {
        // The label name differs per marker, and lblGold is also the name of the total in the gold
        // pill, so look the label up from the marker and not from the card.
        var marker = Ui.Node(name, parent, new Vector2(64, 64), Vector2.Zero);
        marker.GameObject.AddComponent<CanvasGroup>();
        StageUi.Caption(labelName, marker, "0", 24, new Vector2(64, 28), new Vector2(0, -44), UiPalette.GoldDark);
        StageUi.Picture("imgPlate", marker, plate, new Vector2(64, 64));
        StageUi.Picture("imgIcon", marker, icon, new Vector2(40, 40), new Vector2(0, 2));
    }

    private static void Buttons(RectTransform card)
    {
        var row = Ui.Node("pnlBtns", card, new Vector2(700, 110), new Vector2(0, -200));
        StageUi.RoundButton("btnExit", row, "home", new Vector2(-110, 0), 92, null);
        StageUi.RoundButton("btnRetry", row, "retry", new Vector2(10, 0), 92, null);
        // Continue spans 70 to 270 and next 84 to 176, so the two overlap. Both start inactive,
        // and showing both at once would put one on top of the other.
        var next = Ui.Button("btnContinue", row, Common + "btn_green", "", new Vector2(200, 90), new Vector2(170, 0), UiPalette.GreenEdge);
        StageUi.Caption("lblContinue", next.Transform, "▶", 40, new Vector2(120, 50), Vector2.Zero, UiPalette.GreenEdge);
        next.GameObject.SetActive(false);
        var nextButton = StageUi.RoundButton("btnNext", row, "next", new Vector2(130, 0), 92, null);
        nextButton.GameObject.SetActive(false);
    }

    private static void RewardButton(RectTransform root)
    {
        var panel = Ui.Node("pnlRewardBtn", root, new Vector2(300, 100), new Vector2(0, -300));
        // The picture is the whole button: it has no caption child, and the Button component added
        // below relies on the image to receive clicks.
        var image = Ui.Image("btnVideoReward", panel, "Sprites/02_common/ad_reward/ad_reward_en", new Vector2(280, 96));
        image.GameObject.AddComponent<Button>();
    }
}
