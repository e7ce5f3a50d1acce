/*
 * Builds three of the gallery's cards: filled images with small item icons, a grid of flags, and a
 * mixed card with a faded panel and two popup buttons. Fills draws its part and hands the same
 * card to Items, which passes it on to TweenDemos. TweenDemos finds the bar and the gold label by
 * child name, so both must be on the card before it runs. Grid and Extras stand alone; the Extras
 * buttons lead to OpenPopup.
 */
using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Content;

internal static partial class UIGalleryScene
{
    private static void Fills(RectTransform card)
    {
        Ui.Image("imgBarBg", card, Common + "bar_bg", new Vector2(190, 30), new Vector2(-200, -2));
        // Same size and position as the background and added after it, so the fill lies on top.
        // TweenDemos looks it up as "imgBar"; after a rename the animation is skipped without an
        // error.
        var bar = Ui.Image("imgBar", card, Common + "bar_fill", new Vector2(190, 30), new Vector2(-200, -2));
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Horizontal;
        // Only a starting value, since TweenDemos then drives this amount between 0.1 and 1.
        bar.FillAmount = 0.65f;
        Ui.Label("lblBar", card, "65%", 18, new Vector2(190, 30), new Vector2(-200, -32), Color.White);
        Ui.Image("imgGaugeBg", card, Common + "gauge_bg", new Vector2(76, 76), new Vector2(-50, -10));
        var gauge = Ui.Image("imgGauge", card, Common + "gauge_fill", new Vector2(76, 76), new Vector2(-50, -10));
        gauge.Type = ImageType.Filled;
        gauge.FillAmount = 0.7f;
        Ui.Label("lblGauge", card, "70", 22, new Vector2(60, 30), new Vector2(-50, -10), Color.White).Style = FontStyle.Bold;
        float[] pieces = [1f, 0.55f, 0.2f];
        for (int i = 0; i < pieces.Length; i++)
        {
            // Background and disc share a centre at x = 20, 64 and 108; the 32-wide disc leaves a
            // 4-wide rim of the 40-wide background.
            Ui.Image("imgPieceBg", card, Common + "gauge_bg", new Vector2(40, 40), new Vector2(20 + i * 44, -10));
            var piece = Ui.Image("imgPiece", card, Common + "gauge_disc", new Vector2(32, 32), new Vector2(20 + i * 44, -10));
            piece.Type = ImageType.Filled;
            piece.FillAmount = pieces[i];
            piece.FillOrigin = FillOrigin.RadialTop;
        }
        Items(card);
    }

    private static void Items(RectTransform card)
    {
        // Two full stars, then an empty one, at x = 168, 202 and 236; the step of 34 makes the
        // 40-wide sprites overlap by 6.
        for (int i = 0; i < 3; i++)
            Ui.Image("imgStar", card, Common + (i < 2 ? "star" : "star_empty"), new Vector2(40, 40), new Vector2(168 + i * 34, 6));
        Ui.Image("imgCoin", card, Common + "coin", new Vector2(30, 30), new Vector2(170, -32));
        // Found again by name in TweenDemos, whose count ends on this same text.
        var gold = Ui.Label("lblGold", card, "12,500", 22, new Vector2(90, 30), new Vector2(232, -32), Color.White, TextAnchor.MiddleLeft);
        gold.Style = FontStyle.Bold;
        gold.OutlineColor = UiPalette.GoldDark;
        gold.OutlineWidth = 1.5f;
        var shield = Ui.Image("imgShield", card, Common + "shield", new Vector2(36, 40), new Vector2(275, 6));
        var heart = Ui.Image("imgHeart", card, Common + "heart", new Vector2(32, 29), new Vector2(125, -32));
        TweenDemos(card, shield.Transform, heart.Transform);
    }

    // tweens on unscaled time: the bar fills and drains, the heart beats, the shield rocks, the gold counts
    private static void TweenDemos(RectTransform card, Transform shield, Transform heart)
    {
        // A missing child or component skips the tween. The bar runs from 0.1 to 1 in 1.6 seconds
        // and back, without end.
        if (card.Find("imgBar")?.GameObject.GetComponent<Image>() is { } bar)
            Tween.To(() => bar.FillAmount, v => bar.FillAmount = v, 1f, 1.6f).From(0.1f)
                .SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetUpdate(true).SetTarget(bar);
        heart.TweenScale(1.18f, 0.32f).SetEase(Ease.OutQuad).SetLoops(-1, LoopType.Yoyo).SetUpdate(true);
        shield.TweenLocalRotate(new Vector3(0f, 0f, 12f), 0.8f).From(new Vector3(0f, 0f, -12f))
            .SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetUpdate(true);
        // No SetLoops here, so the count runs once. The invariant culture keeps the comma in
        // "12,500" whatever the machine's locale.
        if (card.Find("lblGold")?.GameObject.GetComponent<Text>() is { } gold)
            Tween.Int(10_000, 12_500, 2f, v => gold.Value = v.ToString("N0", System.Globalization.CultureInfo.InvariantCulture))
                .SetEase(Ease.OutCubic).SetUpdate(true);
    }

    private static void Grid(RectTransform card)
    {
        // Ten cells need 10 × 54 + 9 × 6 = 594 of the 600 width, and two rows need 2 × 36 + 8 = 80
        // of the 92 height, so the 18 flags fit as ten and eight.
        var grid = Ui.Node("grdFlags", card, new Vector2(600, 92), new Vector2(0, -12));
        var layout = grid.GameObject.AddComponent<GridLayoutGroup>();
        layout.CellSize = new Vector2(54, 36);
        layout.Spacing = new Vector2(6, 8);
        layout.StartCorner = 0;
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        // Each code is also the sprite's name under "Sprites/flag/", so a new entry needs a sprite
        // of that name.
        string[] codes = ["kr", "us", "gb", "ca", "cc", "jp", "cn", "tw", "de", "fr", "it", "es", "br", "in", "th", "vn", "tr", "none"];
        foreach (var code in codes)
            Ui.Image("imgFlag_" + code, grid, "Sprites/flag/" + code, layout.CellSize);
    }

    private static void Extras(RectTransform card)
    {
        var faded = Ui.Image("pnlFaded", card, Common + "panel", new Vector2(150, 70), new Vector2(-220, -12)).RectTransform;
        faded.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        // Parented to the panel, not the card, so the panel's CanvasGroup fades the text too.
        Ui.Label("lblFaded", faded, "alpha 0.5", 20, new Vector2(130, 50), default, UiPalette.Ink).Style = FontStyle.Bold;
        Ui.Image("imgWin", card, "Sprites/01_ingame/result/result_text_multi_win", new Vector2(130, 48), new Vector2(-62, -12));
        var ok = Ui.Button("btnOpenOk", card, Common + "btn_blue", "OK BOX", new Vector2(124, 60), new Vector2(90, -12), UiPalette.BlueEdge);
        ok.OnClick.AddListener(() => OpenPopup(Game.MessagePopupType.MP_TYPE_OK));
        var yesNo = Ui.Button("btnOpenYesNo", card, Common + "btn_green", "YES / NO", new Vector2(124, 60), new Vector2(226, -12),
            UiPalette.GreenEdge);
        yesNo.OnClick.AddListener(() => OpenPopup(Game.MessagePopupType.MP_TYPE_YESNO));
    }
}
