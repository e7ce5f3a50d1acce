/*
 * Assembles the lobby's store page. Build creates the root with its StoreScreen component, paints
 * the backdrop, header and back button, then stores in the view the two texts that Wallet and
 * ShieldCard return. Those fields are how the view reaches its changing figures, while clicks are
 * bound by method name to ClosePanel and BuyShield.
 */
using System.Globalization;
using System.Numerics;
using Quorvel.Game;
using Quorvel.Platform;

namespace Quorvel.Content;

/// <summary>"UI/View/StoreScreen": the lobby's store page: the player's gold, the shield card with its price and count.</summary>
internal static class StoreScreenTemplate
{
    public static GameObject Build()
    {
        var root = StageUi.Root<StoreScreen>("StoreScreen");
        // Root has just added this component, so the lookup can't come back empty.
        var view = root.GameObject.GetComponent<StoreScreen>()!;
        Ui.Image(Ui.Fill("imgBg", root), StageUi.Common + "white", Color.FromHex("#2B4C7E"));
        StageUi.Picture("imgTopGlow", root, StageUi.Common + "white", new Vector2(ReferenceCanvas.Width, 300), new Vector2(0, 210), Color.FromHex("#3C6AA8"));
        var header = Ui.Image("imgHeader", root, StageUi.Common + "popup_header", new Vector2(520, 90), new Vector2(0, 290)).RectTransform;
        StageUi.Caption("lblTitle", header, "SHOP_TITLE", 50, new Vector2(300, 64), new Vector2(0, 4), UiPalette.BlueEdge);
        StageUi.RoundButton("btnClose", root, "back", new Vector2(-570, 290), 84, nameof(StoreScreen.ClosePanel));
        view.txtGold = Wallet(root);
        view.txtCurrentShield = ShieldCard(root);
        return root.GameObject;
    }

    private static Text Wallet(RectTransform root)
    {
        var wallet = Ui.Image("imgGold", root, StageUi.Common + "panel_dark", new Vector2(250, 66), new Vector2(490, 290)).RectTransform;
        StageUi.Picture("imgCoin", wallet, StageUi.Common + "coin", new Vector2(46, 46), new Vector2(-90, 0));
        return StageUi.Caption("txtGold", wallet, "0", 32, new Vector2(170, 46), new Vector2(20, 0), UiPalette.NavyEdge);
    }

    private static Text ShieldCard(RectTransform root)
    {
        var card = Ui.Image("imgShieldCard", root, StageUi.Common + "panel", new Vector2(460, 470), new Vector2(0, -40)).RectTransform;
        // Shares its centre (0, 90) with the shield and is added before it, so the glow turns
        // behind the shield.
        StageUi.Picture("imgShine", card, StageSprites.Result + "glow", new Vector2(300, 300), new Vector2(0, 90),
            UiPalette.BlueTop.WithAlpha(0.5f)).GameObject.AddComponent<UnscaledSpinner>().DegreesPerSecond = -10f;
        StageUi.Picture("imgShield", card, StageUi.Common + "shield", new Vector2(150, 164), new Vector2(0, 90));
        // Caption always sets an outline of size / 12, here about 3.3; this name is coloured text
        // on a light card, so the outline is set back to zero afterwards.
        StageUi.Caption("lblName", card, "ITEM_SHIELD", 40, new Vector2(300, 52), new Vector2(0, -20), UiPalette.BlueEdge, UiPalette.BlueBottom)
            .OutlineWidth = 0f;
        var about = Ui.Label("lblAbout", card, "STORE_SHIELD_ABOUT", 24, new Vector2(400, 36), new Vector2(0, -62), UiPalette.InkSoft);
        about.Style = FontStyle.Bold;
        var owned = Ui.Label("txtCurrentShield", card, "Owned : 0", 26, new Vector2(300, 36), new Vector2(0, -100), UiPalette.Ink);
        owned.Style = FontStyle.Bold;
        // The button's own caption is empty because the coin and price are added as its children.
        // Using nameof makes a renamed BuyShield a compile error here rather than a dead button.
        var buy = StageUi.Bound(Ui.Button("btnBuy", card, StageUi.Common + "btn_green", "", new Vector2(280, 96), new Vector2(0, -176),
            UiPalette.GreenEdge), nameof(StoreScreen.BuyShield));
        StageUi.Picture("imgCoin", buy.Transform, StageUi.Common + "coin", new Vector2(48, 48), new Vector2(-74, 4));
        // The price is formatted once, during the build, from the first entry of the list, which
        // therefore must not be empty.
        StageUi.Caption("lblPrice", buy.Transform, NumberText.Format(MetaInfo.ItemPriceList[0]), 40,
            new Vector2(160, 56), new Vector2(26, 4), UiPalette.GreenEdge);
        return owned;
    }
}
