/*
 * Builds two popup trees from the LobbyUi blocks and returns their root objects. Each method
 * creates a root with its view component, dims the screen, then adds a card and its contents.
 * WatchAd hands its buttons and coin text to the view through fields, while Reward drops the view
 * reference, so its parts carry only their object names.
 */
using System.Numerics;
using Quorvel.Game;
using Quorvel.Platform;

namespace Quorvel.Content;

/// <summary>"UI/Popup/WatchAdPopup" and "UI/Popup/RewardPopup": small cards over a dimmed screen.</summary>
internal static class LobbyPopupTemplates
{
    private const string Common = LobbyUi.Common;

    public static GameObject WatchAd()
    {
        var (root, view) = LobbyUi.ViewRoot<WatchAdPopup>("WatchAdPopup");
        LobbyUi.Dim(root);
        var panel = LobbyUi.Window("imgPopup", root, new Vector2(600, 420), "WATCH_AD_TITLE", new Vector2(0, 10));
        view.btnClose = LobbyUi.Close("btnClose", panel);
        Ui.Label("lblText", panel, "WATCH_AD_TEXT", 28, new Vector2(520, 44), new Vector2(0, 98), UiPalette.InkSoft)
            .Style = FontStyle.Bold;
        Ui.Image("imgCoins", panel, Common + "coin_pile", new Vector2(112, 96), new Vector2(-80, 12)).RaycastTarget = false;
        // Caption makes white text, so the gold is set afterwards; the GoldDark outline stays.
        // Font size 60 gives a smallest fitted size of 30.
        view.txtCoin = LobbyUi.Caption("txtCoin", panel, "+30", 60, new Vector2(200, 76), new Vector2(70, 10), UiPalette.GoldDark);
        view.txtCoin.Color = UiPalette.Gold;
        // The icon is the smaller of 96 * 0.55 = 52.8 and 52, so 52 wide. That leaves the caption
        // 300 - 52 - 50 = 198 units, shifted 32 to the right to clear the icon.
        view.btnWatch = LobbyUi.IconCaptionButton("btnWatch", panel, Common + "btn_green", "video", "WATCH_AD_WATCH", new Vector2(300, 96),
            new Vector2(0, -118), UiPalette.GreenEdge, 40);
        return root.GameObject;
    }

    public static GameObject Reward()
    {
        var (root, _) = LobbyUi.ViewRoot<RewardPopup>("RewardPopup");
        LobbyUi.Dim(root);
        // A plain panel instead of LobbyUi.Window, so there is no ribbon and no close button;
        // btnYes2 is the one button on this card.
        var popup = Ui.Image("imgPopup", root, Common + "panel", new Vector2(560, 400), new Vector2(0, 20)).RectTransform;
        var burst = Ui.Image("imgBurst", popup, LobbySprites.Main + "floor_glow", new Vector2(420, 220), new Vector2(0, 30));
        burst.RaycastTarget = false;
        burst.Color = UiPalette.GoldLight;
        var title = LobbyUi.Caption("lblTitle", popup, "REWARD_RECEIVED", 40, new Vector2(500, 56), new Vector2(0, 140),
            UiPalette.YellowEdge);
        title.Color = UiPalette.YellowTop;
        Ui.Image("imgGold", popup, Common + "coin_pile", new Vector2(120, 104), new Vector2(-90, 24)).RaycastTarget = false;
        var gold = LobbyUi.Caption("lblGold", popup, "0", 64, new Vector2(240, 80), new Vector2(80, 20), UiPalette.GoldDark);
        gold.Color = UiPalette.Gold;
        Ui.Button("btnYes2", popup, Common + "btn_green", "COMMON_OK", new Vector2(260, 92), new Vector2(0, -122), UiPalette.GreenEdge);
        return root.GameObject;
    }
}
