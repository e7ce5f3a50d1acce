/*
 * Builds the popup that offers to continue a failed run for gold or a video, or to give up. Build
 * lays out the card and ribbon, then Countdown, Wallet and Buttons each fill one part of the card.
 * The gold texts and the gold button go into fields of the view, while clicks reach RevivalScreen
 * through method names. The countdown is a component of its own and is not passed to the view.
 */
using System.Numerics;
using Quorvel.Game;
using Quorvel.Platform;

namespace Quorvel.Content;

/// <summary>
/// "UI/Popup/RevivalScreen": a red ribbon, a five-second ring counting down, a continue for gold (price
/// and the player's gold shown) and one for a video, and "REVIVE_NO_THANKS".
/// </summary>
internal static class RevivalScreenTemplate
{
    public static GameObject Build()
    {
        var root = StageUi.Root<RevivalScreen>("RevivalScreen");
        // StageUi.Root returns only the transform, so the component has to be fetched from its
        // object before the fields can be filled.
        var view = root.GameObject.GetComponent<RevivalScreen>()!;
        StageUi.Dim(root, 0.66f);
        var card = Ui.Image("imgCard", root, StageUi.Common + "panel", new Vector2(600, 430), new Vector2(0, -10)).RectTransform;
        // The card's top edge is at 215, so a ribbon centred on 212 straddles it. The title is the
        // ribbon's child and moves with it.
        var ribbon = StageUi.Picture("imgRibbon", card, StageSprites.Result + "ribbon_red", new Vector2(500, 114), new Vector2(0, 212));
        StageUi.Caption("lblTitle", ribbon.Transform, "REVIVE_TITLE", 42, new Vector2(340, 56), new Vector2(0, 10), UiPalette.RedEdge);
        Countdown(card);
        view.txtCurrentGold = Wallet(card);
        Buttons(card, view);
        return root.GameObject;
    }

    private static void Countdown(RectTransform card)
    {
        var clock = Ui.Node("objCountdown", card, new Vector2(160, 160), new Vector2(0, 60));
        StageUi.Picture("imgRingBg", clock, StageSprites.Result + "countdown_bg", new Vector2(160, 160));
        // The ring must be a Filled image for only part of it to be drawn. It lies exactly over
        // the background ring of the same size, which shows wherever the fill is missing.
        var ring = Ui.Image(Ui.Node("imgRing", clock, new Vector2(160, 160)), StageSprites.Result + "countdown_ring", null, ImageType.Filled);
        ring.FillOrigin = FillOrigin.RadialTop;
        ring.RaycastTarget = false;
        var label = StageUi.Caption("lblCount", clock, "5", 76, new Vector2(120, 100), new Vector2(0, 2), UiPalette.NavyEdge);
        // Ring and Label are assigned after AddComponent returns, so they are still unset while
        // the component is being added.
        var countdown = clock.GameObject.AddComponent<CountdownRing>();
        countdown.Ring = ring;
        countdown.Label = label;
    }

    private static Text Wallet(RectTransform card)
    {
        var wallet = Ui.Image("imgWallet", card, StageUi.Common + "panel_inner", new Vector2(210, 50), new Vector2(0, -52)).RectTransform;
        StageUi.Picture("imgCoin", wallet, StageUi.Common + "coin", new Vector2(36, 36), new Vector2(-76, 0));
        var gold = Ui.Label("txtCurrentGold", wallet, "0", 28, new Vector2(140, 40), new Vector2(16, 0), UiPalette.Ink);
        gold.Style = FontStyle.Bold;
        return gold;
    }

    private static void Buttons(RectTransform card, RevivalScreen view)
    {
        // Using nameof makes a renamed handler follow along or fail to compile, although the
        // binding itself is by name. The two buttons span -260 to -10 and 10 to 260, leaving 20
        // between them.
        var gold = StageUi.Bound(Ui.Button("btnReviveGold", card, StageUi.Common + "btn_yellow", "", new Vector2(250, 96),
            new Vector2(-135, -132), UiPalette.YellowEdge), nameof(RevivalScreen.ReviveGold));
        StageUi.Picture("imgCoin", gold.Transform, StageUi.Common + "coin", new Vector2(46, 46), new Vector2(-78, 4));
        view.txtGold = StageUi.Caption("txtGold", gold.Transform, "3000", 38, new Vector2(150, 52), new Vector2(22, 4), UiPalette.YellowEdge);
        view.btnReviveGold = gold;
        var video = StageUi.Bound(Ui.Button("btnReviveVideo", card, StageUi.Common + "btn_green", "", new Vector2(250, 96),
            new Vector2(135, -132), UiPalette.GreenEdge), nameof(RevivalScreen.ReviveVideo));
        StageUi.Picture("imgVideo", video.Transform, StageUi.Common + "icon_video", new Vector2(50, 50), new Vector2(-74, 4));
        StageUi.Caption("lblFree", video.Transform, "LOBBY_FREE", 38, new Vector2(130, 52), new Vector2(28, 4), UiPalette.GreenEdge);
        // Centred on -250, the text lies below the card's bottom edge at -215, over the dimmed
        // background, hence the white. It is a label made clickable by accepting the pointer and
        // carrying a Button.
        var skip = Ui.Label("btnNoThanks", card, "REVIVE_NO_THANKS", 26, new Vector2(220, 44), new Vector2(0, -250), Color.White);
        skip.RaycastTarget = true;
        skip.Style = FontStyle.Bold;
        skip.GameObject.AddComponent<Button>();
        StageUi.Bound(skip.GameObject.GetComponent<Button>()!, nameof(RevivalScreen.LevelFail));
    }
}
