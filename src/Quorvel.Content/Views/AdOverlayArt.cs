/*
 * Builds the interface trees for two house ads on a canvas the caller owns: a strip along the
 * bottom edge and a panel filling the canvas. Both methods draw from the game's own sprites and
 * captions, and both add the yellow mark through AdMark. Neither runs a timer: the full-screen ad
 * hands its empty countdown text back to the caller, and its close action goes to a component on
 * the button.
 */
using System.Numerics;
using Quorvel.Game;
using Quorvel.Platform;

namespace Quorvel.Content;

/// <summary>The house ads' pictures: the game's own showcase, an "Ad" mark, the countdown and the close button.</summary>
internal static class AdOverlayArt
{
    private const string Cars = "Sprites/00_main/shop/cars_icon/";

    /// <summary>
    /// Anchors and pivot both sit at (0.5, 0), so with a zero offset the strip's bottom edge rests
    /// on the canvas's bottom edge, centred, at whatever size the canvas has.
    /// </summary>
    public static RectTransform Banner(RectTransform canvas)
    {
        var strip = Ui.Node("imgBanner", canvas, new Vector2(320, 50));
        strip.AnchorMin = strip.AnchorMax = new Vector2(0.5f, 0f);
        strip.Pivot = new Vector2(0.5f, 0f);
        strip.AnchoredPosition = Vector2.Zero;
        Ui.Image(strip, StageUi.Common + "white", Color.Black);
        StageUi.Picture("imgCar", strip, Cars + "Car_Taxi1", new Vector2(70, 38), new Vector2(-115, 0));
        StageUi.Caption("lblBanner", strip, "AD_TAGLINE", 18, new Vector2(190, 30), new Vector2(10, 0), UiPalette.NavyEdge);
        AdMark(strip, new Vector2(140, 12), 0.6f);
        return strip;
    }

    public static (RectTransform Panel, Text Countdown) FullScreen(RectTransform canvas, Action close)
    {
        var panel = Ui.Fill("pnlFullScreenAd", canvas);
        Ui.Image(panel, StageUi.Common + "white", Color.FromHex("#1E3A66"));
        StageUi.Picture("imgGlow", panel, StageSprites.Result + "glow", new Vector2(900, 900), new Vector2(0, 20),
            Color.FromHex("#4FA3FF").WithAlpha(0.6f)).GameObject.AddComponent<UnscaledSpinner>().DegreesPerSecond = -10f;
        StageUi.Caption("lblGame", panel, "QUORVEL", 110, new Vector2(800, 130), new Vector2(0, 170), UiPalette.NavyEdge, UiPalette.Gold);
        // The caption is created empty because its text comes from a key plus two numbers, the
        // stage count and the car count, which LabelCaption.Show supplies.
        LabelCaption.Show(StageUi.Caption("lblTagline", panel, "", 34, new Vector2(800, 50), new Vector2(0, 80), UiPalette.NavyEdge),
            "AD_SHOWCASE", MetaInfo.stageCount, MetaInfo.playerCarList.Count);
        string[] cars = ["Car_SUV1", "Ferrari458", "Car_Van1"];
        // Centres the three cars on the panel: i = 0, 1, 2 gives x = -330, 0, 330, leaving 30
        // units between pictures 300 wide.
        for (int i = 0; i < cars.Length; i++)
            StageUi.Picture("imgCar" + i, panel, Cars + cars[i], new Vector2(300, 164), new Vector2(-330 + i * 330, -110));
        AdMark(panel, new Vector2(-590, 330), 1f);
        var pill = Ui.Image("imgCountdown", panel, StageUi.Common + "panel_dark", new Vector2(260, 60), new Vector2(420, 318)).RectTransform;
        var countdown = StageUi.Caption("lblCountdown", pill, "", 28, new Vector2(230, 44), Vector2.Zero, UiPalette.NavyEdge);
        var button = Ui.IconButton("btnClose", panel, "close", new Vector2(590, 318), 72);
        button.GameObject.AddComponent<AdCloseButton>().Close = close;
        return (panel, countdown);
    }

    /// <summary>
    /// Scale multiplies size, font and inner offset but not the position. The font size is
    /// truncated: at 0.6 it is 26 * 0.6 = 15.6, so 15.
    /// </summary>
    private static void AdMark(RectTransform parent, Vector2 position, float scale)
    {
        var mark = Ui.Image("imgAd", parent, StageUi.Common + "btn_yellow", new Vector2(70, 40) * scale, position).RectTransform;
        mark.GetComponent<Image>()!.RaycastTarget = false;
        StageUi.Caption("lblAd", mark, "AD_MARK", (int)(26 * scale), new Vector2(56, 30) * scale, new Vector2(0, 2 * scale), UiPalette.YellowEdge);
    }
}
