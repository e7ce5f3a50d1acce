/*
 * Builds the daily reward calendar and the screen for a reward just granted. Both methods create
 * the view component through LobbyUi.ViewRoot and then fill its public fields with the parts they
 * make, so a new part that the view needs must be assigned here too. Day builds one calendar card
 * from the reward table in PersistenData, and Line builds the gold-coloured amounts of the bonus
 * screen.
 */
using System.Numerics;
using Quorvel.Game;
using Quorvel.Platform;

namespace Quorvel.Content;

/// <summary>
/// "UI/DailyRewardScreen" (the row of seven day cards and the claim button) and
/// "UI/DailyRewardBonusScreen" (a reward just granted, with the offer to double it).
/// </summary>
internal static class DailyRewardTemplates
{
    private const string Common = LobbyUi.Common;
    /// <summary>
    /// The card positions are worked out for seven: 150 apart starting at -450, so the fourth falls
    /// on 0 and the last on 450. Another count needs a new start or spacing to stay centred.
    /// </summary>
    private const int Days = 7;

    public static GameObject Calendar()
    {
        var (root, view) = LobbyUi.ViewRoot<DailyRewardScreen>("DailyRewardScreen");
        LobbyUi.Dim(root);
        var panel = LobbyUi.Window("imgPanel", root, new Vector2(1120, 540), "DAILY_TITLE", new Vector2(0, -10));
        view.buttonClose = LobbyUi.Close("buttonClose", panel);
        Ui.Label("lblHint", panel, "DAILY_HINT", 22, new Vector2(900, 34),
            new Vector2(0, 182), UiPalette.InkSoft).Style = FontStyle.Bold;
        // ToArray runs the lazy query once. Without it, each pass over the sequence would call Day
        // again and add another set of cards to the panel.
        view.dailyRewardItems = Enumerable.Range(0, Days).Select(d => Day(panel, d, new Vector2(-450 + d * 150, 14))).ToArray();
        var claim = Ui.Button("buttonClaim", panel, Common + "btn_green", "", new Vector2(330, 96), new Vector2(0, -190),
            UiPalette.GreenEdge);
        claim.DisabledColor = new Color(0.55f, 0.6f, 0.68f, 1f);
        // The claim button is made without a caption of its own; this child label carries its
        // text, starting with ClaimText, and the view keeps a reference so it can change it.
        view.txtCountDown = LobbyUi.Caption("txtCountDown", claim.Transform, DailyRewardScreen.ClaimText, 36, new Vector2(290, 56),
            new Vector2(0, 4), UiPalette.GreenEdge);
        view.buttonClaim = claim;
        return root.GameObject;
    }

    /// <summary>
    /// The day counts from 0 for the reward lookup and from 1 for the player: day 0 becomes imgDay1
    /// and is captioned with 1.
    /// </summary>
    private static Image Day(RectTransform panel, int day, Vector2 position)
    {
        var card = Ui.Image("imgDay" + (day + 1), panel, LobbySprites.Main + "card_white", new Vector2(136, 220), position);
        card.RaycastTarget = false;
        var rt = card.RectTransform;
        LabelCaption.Show(LobbyUi.Caption("lblDay", rt, "", 26, new Vector2(120, 34), new Vector2(0, 80), UiPalette.NavyEdge),
            "DAILY_DAY", day + 1);
        // The shield amount chooses the layout. With shields, a small coin at -26 and a shield at
        // 28 share the width; with none, a larger coin pile takes the centre.
        var (gold, shield) = PersistenData.RewardOf(day);
        Ui.Image("imgCoin", rt, Common + (shield > 0 ? "coin" : "coin_pile"), shield > 0 ? new Vector2(52, 52) : new Vector2(84, 72),
            new Vector2(shield > 0 ? -26 : 0, 12)).RaycastTarget = false;
        if (shield > 0)
            Ui.Image("imgShield", rt, Common + "shield", new Vector2(50, 54), new Vector2(28, 14)).RaycastTarget = false;
        // Gold 50 with shield 1 reads "50 + 1"; with shield 0 it is just "50".
        string amount = gold + (shield > 0 ? " + " + shield : "");
        LobbyUi.Caption("lblAmount", rt, amount, 26, new Vector2(120, 34), new Vector2(0, -52), UiPalette.NavyEdge);
        // The tick icon is a child of this badge, so switching the badge off hides both. It is
        // created active on each card.
        var check = Ui.Image("imgCheck", rt, LobbySprites.Main + "btn_round_green", new Vector2(46, 46), new Vector2(44, -86));
        check.RaycastTarget = false;
        Ui.Image("imgIcon", check.RectTransform, Common + "icon_check", new Vector2(30, 30), new Vector2(0, 2)).RaycastTarget = false;
        return card;
    }

    public static GameObject Bonus()
    {
        var (root, view) = LobbyUi.ViewRoot<DailyRewardBonusScreen>("DailyRewardBonusScreen");
        LobbyUi.Dim(root);
        var panel = LobbyUi.Window("imgPanel", root, new Vector2(640, 460), "DAILY_GIFT", new Vector2(0, 0));
        var glow = Ui.Image("imgGlow", panel, LobbySprites.Main + "floor_glow", new Vector2(520, 240), new Vector2(0, 40));
        glow.RaycastTarget = false;
        glow.Color = UiPalette.GoldLight;
        Ui.Image("imgGold", panel, Common + "coin_pile", new Vector2(100, 86), new Vector2(-150, 86)).RaycastTarget = false;
        view.txtGold = Line("txtGold", panel, "+ 0 gold", new Vector2(40, 86));
        // Icon and amount share one parent, and the view receives that parent, so the whole shield
        // line can be shown or hidden with a single call.
        var shieldItem = Ui.Node("ShieldItem", panel, new Vector2(520, 90), new Vector2(0, -10));
        Ui.Image("imgShield", shieldItem, Common + "shield", new Vector2(74, 80), new Vector2(-150, 0)).RaycastTarget = false;
        view.txtShield = Line("txtShield", shieldItem, "+ 0 Shield", new Vector2(40, 0));
        view.ShieldItem = shieldItem.GameObject;
        view.btnReceive = Ui.Button("btnReceive", panel, Common + "btn_blue", "DAILY_CLAIM", new Vector2(230, 92), new Vector2(-135, -150),
            UiPalette.BlueEdge);
        var bonus = LobbyUi.IconCaptionButton("btnBonus", panel, Common + "btn_green", "video", "× 2", new Vector2(230, 92),
            new Vector2(135, -150), UiPalette.GreenEdge, 40);
        // This field takes the GameObject, while btnReceive above takes the Button itself.
        view.btnBonus = bonus.GameObject;
        return root.GameObject;
    }

    /// <summary>
    /// The fill colour is set after Caption returns, so the text ends up Gold whatever Caption
    /// chose.
    /// </summary>
    private static Text Line(string name, Transform parent, string value, Vector2 position)
    {
        var label = LobbyUi.Caption(name, parent, value, 44, new Vector2(320, 64), position, UiPalette.GoldDark, TextAnchor.MiddleLeft);
        label.Color = UiPalette.Gold;
        return label;
    }
}
