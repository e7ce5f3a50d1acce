/*
 * Builds the widget tree of the garage lobby and wires it to the GarageScreen component. Build
 * gets the root and the view from LobbyUi.ViewRoot, then runs TopBar, CarBrowser and BottomBar,
 * which add nodes under that root and store the widgets in the view's fields. Some helpers return
 * their widget for the caller to store, and FreeCoins and BuyButton also fill one label field
 * themselves. No click handler is attached here, so the fields are how other code reaches the
 * widgets.
 */
using System.Numerics;
using Quorvel.Game;
using Quorvel.Platform;

namespace Quorvel.Content;

/// <summary>
/// "UI/GarageScreen": the lobby over the 3D showroom. Counters at the top left, missions, daily reward
/// and settings at the top right, arrows either side of the car, its name, and play or buy below it.
/// </summary>
internal static class GarageScreenTemplate
{
    private const string Common = LobbyUi.Common;

    public static GameObject Build()
    {
        var (root, view) = LobbyUi.ViewRoot<GarageScreen>("GarageScreen");
        TopBar(root, view);
        CarBrowser(root, view);
        BottomBar(root, view);
        return root.GameObject;
    }

    private static void TopBar(RectTransform root, GarageScreen view)
    {
        view.txtCoin = LobbyUi.Counter("pnlGold", root, Common + "coin", new Vector2(-480, 318), 260, "10,000");
        // The plus hangs on the node that holds the counter's text, so the counter has to exist
        // first and its text must have a parent.
        var store = Ui.IconButton("btnStore", view.txtCoin.Transform.Parent!, "plus", new Vector2(112, 0), 50);
        // Replaces the picture IconButton gave the button; this relies on the Image being on the
        // same object as the Button.
        store.GameObject.GetComponent<Image>()!.Sprite = Ui.Sprite(LobbySprites.Main + "btn_round_green");
        view.btnStore = store;
        view.txtStar = LobbyUi.Counter("pnlStar", root, Common + "star", new Vector2(-210, 318), 230, "0 / 900");
        var title = LobbyUi.Caption("lblLogo", root, "QUORVEL", 54, new Vector2(360, 70), new Vector2(40, 312), UiPalette.BlueEdge);
        // Caption is given the outline colour only, so the yellow fill and the outline width are
        // set on the finished text.
        title.Color = UiPalette.YellowTop;
        title.OutlineWidth = 4f;
        view.btnMission = LobbyUi.LabelledIcon("btnMission", root, "mission", "LOBBY_MISSIONS", new Vector2(366, 306));
        view.btnDaily = LobbyUi.LabelledIcon("btnDaily", root, "gift", "LOBBY_DAILY", new Vector2(482, 306));
        view.btnSetting = LobbyUi.LabelledIcon("btnSetting", root, "settings", "SETTINGS_TITLE", new Vector2(590, 306), 80);
        view.btnBoards = LobbyUi.LabelledIcon("btnBoards", root, "trophy", "HOST_BOARD_BUTTON", new Vector2(252, 306));
        view.btnFreeCoin = FreeCoins(root, view);
    }

    /// <summary>
    /// The button's own caption stays empty because its face has two rows: the word at y 20, and
    /// the coin with the amount at y -14. The amount label goes straight into the view, while the
    /// button is returned for TopBar to store.
    /// </summary>
    private static Button FreeCoins(RectTransform root, GarageScreen view)
    {
        var button = Ui.Button("btnFreeCoin", root, Common + "btn_green", "", new Vector2(220, 96), new Vector2(-520, 160),
            UiPalette.GreenEdge);
        var badge = Ui.Image("imgVideo", button.Transform, Common + "btn_round", new Vector2(64, 64), new Vector2(-66, 6));
        // Badge, icon and coin ignore the pointer, which leaves presses to the button picture
        // beneath them.
        badge.RaycastTarget = false;
        Ui.Image("imgIcon", badge.RectTransform, Common + "icon_video", new Vector2(38, 38), new Vector2(0, 2)).RaycastTarget = false;
        LobbyUi.Caption("lblFree", button.Transform, "LOBBY_FREE", 24, new Vector2(120, 28), new Vector2(34, 20), UiPalette.GreenEdge);
        Ui.Image("imgCoin", button.Transform, Common + "coin", new Vector2(28, 28), new Vector2(-6, -14)).RaycastTarget = false;
        view.txtBonusAds = LobbyUi.Caption("txtBonusAds", button.Transform, "+1,000", 26, new Vector2(96, 32), new Vector2(52, -14),
            UiPalette.GreenEdge);
        return button;
    }

    private static void CarBrowser(RectTransform root, GarageScreen view)
    {
        view.btnPreview = Ui.IconButton("btnPreview", root, "back", new Vector2(-360, 30), 110);
        view.btnNext = Ui.IconButton("btnNext", root, "next", new Vector2(360, 30), 110);
        // Parented to the arrows, so the arrows must be built first, and hiding an arrow hides its
        // car picture as well.
        view.imgPreviewCar = Neighbour("imgPreviewCar", view.btnPreview.Transform);
        view.imgNextCar = Neighbour("imgNextCar", view.btnNext.Transform);
        var plate = Ui.Image("pnlCarName", root, LobbySprites.Main + "pill", new Vector2(360, 64), new Vector2(0, -138)).RectTransform;
        plate.GameObject.GetComponent<Image>()!.RaycastTarget = false;
        view.txtCarName = LobbyUi.Caption("txtCarName", plate, "CAR_NAME_1", 34, new Vector2(300, 48), new Vector2(0, 2),
            UiPalette.NavyEdge);
        view.txtCarCount = LobbyUi.Caption("txtCarCount", root, "1 / 18", 20, new Vector2(120, 26), new Vector2(0, -182),
            UiPalette.NavyEdge);
        var inUse = Ui.Image("objInUse", root, Common + "tab_on", new Vector2(150, 44), new Vector2(0, -92)).RectTransform;
        inUse.GameObject.GetComponent<Image>()!.RaycastTarget = false;
        Ui.Image("imgCheck", inUse, Common + "icon_check", new Vector2(30, 30), new Vector2(-48, 2)).RaycastTarget = false;
        LobbyUi.Caption("lblInUse", inUse, "LOBBY_IN_USE", 22, new Vector2(90, 30), new Vector2(14, 2), UiPalette.YellowEdge);
        // The view gets the whole tab as one object, so picture, tick and caption switch on and
        // off together.
        view.objInUse = inUse.GameObject;
    }

    /// <summary>A small picture of the car an arrow leads to, under the arrow.</summary>
    private static Image Neighbour(string name, Transform arrow)
    {
        // The plate's top edge is at -92 + 35 = -57 and the 110 arrow ends at -55, which leaves a
        // gap of 2.
        var plate = Ui.Image("imgPlate", arrow, LobbySprites.Main + "pill", new Vector2(124, 70), new Vector2(0, -92));
        plate.RaycastTarget = false;
        // Built without a sprite, for the view to supply; PreserveAspect then fits a picture of
        // another shape into 112 × 62 without stretching it. The car image is returned, not the
        // plate, so hiding the result leaves the plate visible.
        var car = Ui.Image(name, plate.RectTransform, null, new Vector2(112, 62), new Vector2(0, 2));
        car.PreserveAspect = true;
        car.RaycastTarget = false;
        return car;
    }

    private static void BottomBar(RectTransform root, GarageScreen view)
    {
        // Play and buy share one size and one place, and both are left active here, with buy drawn
        // on top. The view therefore holds each as a Button and as a GameObject, so that one of
        // the two can be switched off; move or resize them together.
        view.btnPlay = LobbyUi.IconCaptionButton("btnPlay", root, Common + "btn_green", "play", "LOBBY_PLAY", new Vector2(320, 112),
            new Vector2(0, -252), UiPalette.GreenEdge, 52);
        view.playButton = view.btnPlay.GameObject;
        view.btnBuy = BuyButton(root, view);
        view.buyButton = view.btnBuy.GameObject;
        view.btnStages = LobbyUi.IconCaptionButton("btnStages", root, Common + "btn_blue", "grid", "LOBBY_STAGES", new Vector2(240, 92),
            new Vector2(-500, -272), UiPalette.BlueEdge, 32);
        ModeButtons(root, view);
    }

    // the timed modes, stacked at the bottom right; their captions come from the label table
    private static void ModeButtons(RectTransform root, GarageScreen view)
    {
        // The two 84-high buttons are centred 94 apart, which leaves 10 between them.
        view.btnChallenge = LobbyUi.IconCaptionButton("btnChallenge", root, Common + "btn_yellow", "stopwatch", "LOBBY_CHALLENGE",
            new Vector2(260, 84), new Vector2(500, -196), UiPalette.YellowEdge, 28);
        view.btnMulti = LobbyUi.IconCaptionButton("btnMulti", root, Common + "btn_red", "race", "LOBBY_MULTIPLAYER",
            new Vector2(260, 84), new Vector2(500, -290), UiPalette.RedEdge, 28);
        Keyed(view.btnChallenge, "LOBBY_CHALLENGE");
        Keyed(view.btnMulti, "LOBBY_MULTIPLAYER");
    }

    /// <summary>
    /// Takes the first Text found under the button and puts a LabelCaption with the key on that
    /// same object. A button without a Text would fail here with a null reference, so call it only
    /// once the caption exists.
    /// </summary>
    private static void Keyed(Button button, string key) =>
        button.GameObject.GetComponentInChildren<Text>()!.GameObject.AddComponent<LabelCaption>().Key = key;

    /// <summary>
    /// Like the free coins button, this has an empty caption of its own and two rows built by hand,
    /// the word above and coin with price below. It stores the price label in the view and returns
    /// the button.
    /// </summary>
    private static Button BuyButton(RectTransform root, GarageScreen view)
    {
        var button = Ui.Button("btnBuy", root, Common + "btn_yellow", "", new Vector2(320, 112), new Vector2(0, -252),
            UiPalette.YellowEdge);
        LobbyUi.Caption("lblBuy", button.Transform, "LOBBY_BUY", 30, new Vector2(200, 34), new Vector2(0, 22), UiPalette.YellowEdge);
        Ui.Image("imgCoin", button.Transform, Common + "coin", new Vector2(38, 38), new Vector2(-86, -18)).RaycastTarget = false;
        view.txtCarPrice = LobbyUi.Caption("txtCarPrice", button.Transform, "35,000", 36, new Vector2(190, 42), new Vector2(22, -18),
            UiPalette.YellowEdge);
        return button;
    }
}
