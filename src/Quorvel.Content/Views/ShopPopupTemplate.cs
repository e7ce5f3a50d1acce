/*
 * Assembles the shop popup as a tree of UI objects. Build creates the root with its ShopPopup
 * component, lays the veil down first so that it stays behind, then adds the panel and passes it
 * to Gold, Tabs and Item, which each fill their own area of it. No fields of ShopPopup are set and
 * no click methods are bound here, so look for lookups by name before renaming a node.
 */
using System.Numerics;
using Quorvel.Game;
using Quorvel.Platform;

namespace Quorvel.Content;

/// <summary>"UI/Popup/ShopPopup": the in-stage shop card: gold, the shield tab, the shield and its buy button.</summary>
internal static class ShopPopupTemplate
{
    public static GameObject Build()
    {
        var root = StageUi.Root<ShopPopup>("ShopPopup");
        StageUi.Dim(root);
        var popup = Ui.Image("imgPopup", root, StageUi.Common + "panel", new Vector2(640, 440), new Vector2(0, -10)).RectTransform;
        var title = Ui.Image("imgTitle", popup, StageUi.Common + "popup_header", new Vector2(640, 84), new Vector2(0, 178)).RectTransform;
        StageUi.Caption("lblTitle", title, "SHOP_TITLE", 44, new Vector2(300, 60), new Vector2(0, 4), UiPalette.BlueEdge);
        Ui.IconButton("btnClose", popup, "close", new Vector2(290, 196), 72);
        Gold(popup);
        Tabs(popup);
        Item(popup);
        return root.GameObject;
    }

    /// <summary>
    /// The purse shares the row at height 100 with the tabs: it covers -290 to -90 across, and the
    /// tab panel starts at -20.
    /// </summary>
    private static void Gold(RectTransform popup)
    {
        var gold = Ui.Image("imgGold", popup, StageUi.Common + "panel_inner", new Vector2(200, 52), new Vector2(-190, 100)).RectTransform;
        StageUi.Picture("imgCoin", gold, StageUi.Common + "coin", new Vector2(38, 38), new Vector2(-72, 0));
        Ui.Label("lblGold", gold, "0", 28, new Vector2(140, 40), new Vector2(18, 0), UiPalette.Ink).Style = FontStyle.Bold;
    }

    private static void Tabs(RectTransform popup)
    {
        var panel = Ui.Node("TogglePanel", popup, new Vector2(300, 56), new Vector2(130, 100));
        var group = panel.GameObject.AddComponent<ToggleGroup>();
        var tab = Ui.Node("Toggle2", panel, new Vector2(170, 54), new Vector2(60, 0));
        Ui.Image(tab, StageUi.Common + "tab_off");
        var toggle = tab.GameObject.AddComponent<Toggle>();
        // Created after tab_off and before the icon and caption, so the lit picture covers the
        // unlit one but leaves the other two visible.
        var on = Ui.Image("imgOn", tab, StageUi.Common + "tab_on", new Vector2(170, 54));
        on.RaycastTarget = false;
        StageUi.Picture("imgIcon", tab, StageUi.Common + "shield", new Vector2(30, 32), new Vector2(-52, 2));
        StageUi.Caption("lblTab", tab, "ITEM_SHIELD", 24, new Vector2(100, 36), new Vector2(16, 2), UiPalette.Ink.WithAlpha(0.6f));
        toggle.Graphic = on;
        toggle.Group = group;
        group.AllowSwitchOff = false; // the only tab stays on once chosen
    }

    /// <summary>
    /// The whole card is the button: btnItem1 carries the Button component, and the shield, texts
    /// and price are its children.
    /// </summary>
    private static void Item(RectTransform popup)
    {
        var panel = Ui.Node("ItemPanel", popup, new Vector2(580, 250), new Vector2(0, -72));
        var buy = Ui.Image("btnItem1", panel, StageUi.Common + "panel_inner", new Vector2(580, 240)).RectTransform;
        buy.GameObject.AddComponent<Button>();
        StageUi.Picture("imgShield", buy, StageUi.Common + "shield", new Vector2(120, 132), new Vector2(-200, 16));
        var text = Ui.Label("lblItemText", buy, "", 24, new Vector2(340, 110), new Vector2(70, 52), UiPalette.Ink, TextAnchor.MiddleLeft);
        text.BestFit = true;
        text.MinFontSize = 14;
        Ui.Label("lblItemCount", buy, "", 24, new Vector2(340, 36), new Vector2(70, -18), UiPalette.InkSoft, TextAnchor.MiddleLeft)
            .Style = FontStyle.Bold;
        var price = Ui.Image("imgPrice", buy, StageUi.Common + "btn_green", new Vector2(240, 80), new Vector2(100, -74)).RectTransform;
        // The green plate looks like a button but is only a picture; with its raycast off, a tap
        // on it goes to the card beneath.
        price.GetComponent<Image>()!.RaycastTarget = false;
        StageUi.Picture("imgCoin", price, StageUi.Common + "coin", new Vector2(40, 40), new Vector2(-66, 3));
        // The price is read once, while the popup is being built, so a later change to the list
        // doesn't reach this label. The list needs at least one entry, or the index throws.
        StageUi.Caption("lblPrice", price, MetaInfo.ItemPriceList[0].ToString(System.Globalization.CultureInfo.InvariantCulture), 36,
            new Vector2(130, 50), new Vector2(20, 3), UiPalette.GreenEdge);
    }
}
