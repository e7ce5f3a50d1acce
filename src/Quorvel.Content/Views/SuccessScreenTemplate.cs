/*
 * Assembles the screen shown after a cleared stage. Build creates the root with its SuccessScreen
 * component, then adds the veil and the turning glow before anything else so that they stay
 * behind. Header, Stars, Figures and Buttons add the rest from top to bottom, and the parts the
 * view has to change or animate are stored in its fields. The pops are only prepared here; nothing
 * in this class starts them.
 */
using System.Numerics;
using Quorvel.Game;
using Quorvel.Platform;

namespace Quorvel.Content;

/// <summary>
/// "UI/Popup/SuccessScreen": the level on a gold ribbon, three stars in a glow, the time and the gold of
/// the clear popping in one after another, then home, retry, the video bonus and next.
/// </summary>
internal static class SuccessScreenTemplate
{
    public static GameObject Build()
    {
        var root = StageUi.Root<SuccessScreen>("SuccessScreen");
        var view = root.GameObject.GetComponent<SuccessScreen>()!;
        StageUi.Dim(root, 0.58f);
        var glow = StageUi.Picture("imgGlow", root, StageSprites.Result + "glow", new Vector2(420, 420), new Vector2(0, 120),
            UiPalette.GoldLight.WithAlpha(0.8f));
        glow.GameObject.AddComponent<UnscaledSpinner>().DegreesPerSecond = -12f;
        Header(root, view);
        // The list runs left, middle, right, so index 1 is the large upright star.
        view.StarImages = Stars(root);
        Figures(root, view);
        Buttons(root, view);
        return root.GameObject;
    }

    private static void Header(RectTransform root, SuccessScreen view)
    {
        var ribbon = StageUi.Picture("imgRibbon", root, StageSprites.Result + "ribbon_gold", new Vector2(520, 118), new Vector2(0, 262));
        view.txtLevel = StageUi.Caption("txtLevel", ribbon.Transform, "LEVEL 1", 44, new Vector2(360, 60), new Vector2(0, 10),
            UiPalette.YellowEdge);
        StageUi.Caption("lblClear", root, "STAGE_CLEAR", 30, new Vector2(400, 40), new Vector2(0, 196), UiPalette.NavyEdge);
    }

    private static List<Image> Stars(RectTransform root)
    {
        var stars = new List<Image>();
        (Vector2 Position, float Size, float Tilt)[] places = [(new(-124, 92), 104, 14), (new(0, 112), 128, 0), (new(124, 92), 104, -14)];
        foreach (var (position, size, tilt) in places)
        {
            // Both names use the count before the star is added, so slot and star share a number:
            // imgStarSlot0 holds imgStar0.
            var slot = StageUi.Picture("imgStarSlot" + stars.Count, root, StageUi.Common + "star_empty", new Vector2(size), position);
            // The tilt is put on the slot; the filled star is its child and leans with it, lying
            // exactly over the empty one.
            slot.Transform.LocalEulerAngles = new Vector3(0, 0, tilt);
            stars.Add(StageUi.Picture("imgStar" + stars.Count, slot.Transform, StageUi.Common + "star", new Vector2(size)));
        }
        return stars;
    }

    private static void Figures(RectTransform root, SuccessScreen view)
    {
        var card = Ui.Image("imgCard", root, StageUi.Common + "panel", new Vector2(500, 170), new Vector2(0, -62)).RectTransform;
        view.TimeIcon = StageUi.Picture("TimeIcon", card, StageSprites.Result + "icon_clock", new Vector2(58, 58), new Vector2(-150, 36)).GameObject;
        // Pop leaves its target at scale zero with automatic play off, so the icon stays invisible
        // until its animation is played. The time text and the coin icon below are treated the
        // same way, but the coin figure is not.
        StageUi.Pop(view.TimeIcon);
        var time = StageUi.Caption("txtTimePlay", card, "00:00.000", 38, new Vector2(260, 52), new Vector2(40, 36), UiPalette.BlueEdge,
            UiPalette.Ink);
        time.OutlineWidth = 0f;
        view.txtTimePlay = time;
        StageUi.Pop(time.GameObject);
        view.TotalCoinIcon = StageUi.Picture("TotalCoinIcon", card, StageUi.Common + "coin", new Vector2(58, 58), new Vector2(-150, -38)).GameObject;
        StageUi.Pop(view.TotalCoinIcon);
        var coin = StageUi.Caption("txtCoin", card, "0", 44, new Vector2(260, 56), new Vector2(40, -38), UiPalette.GoldDark, UiPalette.Gold);
        // The view keeps this counter rather than the label, so the coin figure is meant to be set
        // through ScoreText, which has "+" as its PreText.
        var counter = coin.GameObject.AddComponent<ScoreText>();
        counter.PreText = "+";
        view.txtCoin = counter;
    }

    private static void Buttons(RectTransform root, SuccessScreen view)
    {
        var buttons = Ui.Node("pnButtons", root, new Vector2(1000, 110), new Vector2(0, -250));
        // Holds the whole row, so the view can show or hide the four buttons together.
        view.pnButtons = buttons.GameObject;
        StageUi.RoundButton("btnHome", buttons, "home", new Vector2(-390, 0), 88, nameof(SuccessScreen.GoHome));
        StageUi.RoundButton("btnRetry", buttons, "retry", new Vector2(-285, 0), 88, nameof(SuccessScreen.RePlayLevel));
        var bonus = StageUi.Bound(Ui.Button("buttonBonus", buttons, StageUi.Common + "btn_yellow", "", new Vector2(290, 96),
            new Vector2(-20, 0), UiPalette.YellowEdge), nameof(SuccessScreen.RewardBonus));
        StageUi.Picture("imgVideo", bonus.Transform, StageUi.Common + "icon_video", new Vector2(52, 52), new Vector2(-100, 4));
        view.txtBonus = StageUi.Caption("txtBonus", bonus.Transform, "+0", 36, new Vector2(150, 50), new Vector2(20, 4), UiPalette.YellowEdge);
        StageUi.Picture("imgCoin", bonus.Transform, StageUi.Common + "coin", new Vector2(40, 40), new Vector2(112, 4));
        // The video icon, amount and coin are children of this button, so switching this object
        // off removes the complete offer and leaves a gap between retry and next; the other
        // buttons have fixed places.
        view.buttonBonus = bonus.GameObject;
        StageUi.Bound(Ui.Button("btnNext", buttons, StageUi.Common + "btn_green", "STAGE_NEXT", new Vector2(230, 96), new Vector2(270, 0),
            UiPalette.GreenEdge), nameof(SuccessScreen.NextLevel));
    }
}
