/*
 * Builds the two loading views in code, each as a new object tree whose root object is returned to
 * the caller. Both builders get their root from StageUi.Root, with the view component as its type
 * argument, then add a screen-filling image and put the visible parts after it. Spinner is the
 * shared step that adds the turning wheel to the pill or straight to the root.
 */
using System.Numerics;
using Quorvel.Game;
using Quorvel.Platform;

namespace Quorvel.Content;

/// <summary>"UI/View/LoadingSmallScreen" and "UI/View/LoadingScreen": a spinning wheel and a caption, small or full screen.</summary>
internal static class LoadingTemplates
{
    /// <summary>A pill in the lower right; the transparent cover keeps taps off the scene that is going away.</summary>
    public static GameObject BuildSmall()
    {
        var root = StageUi.Root<LoadingSmallScreen>("LoadingSmallScreen");
        Ui.Image(Ui.Fill("imgBlock", root), null, Color.White.WithAlpha(0f));
        var pill = Ui.Image("imgPill", root, StageUi.Common + "panel_dark", new Vector2(250, 72), new Vector2(490, -300)).RectTransform;
        Spinner(pill, new Vector2(-80, 0), 48);
        StageUi.Caption("lblLoading", pill, "LOADING_SHORT", 26, new Vector2(150, 40), new Vector2(24, 0), UiPalette.NavyEdge);
        return root.GameObject;
    }

    /// <summary>
    /// The cover here is opaque, so the old scene is hidden as well as blocked.
    /// </summary>
    public static GameObject BuildFull()
    {
        var root = StageUi.Root<LoadingScreen>("LoadingScreen");
        Ui.Image(Ui.Fill("imgBg", root), null, Color.FromHex("#2B4C7E"));
        // At 8 degrees a second one turn of the glow takes 45 seconds; the sign only sets the
        // direction.
        StageUi.Picture("imgGlow", root, StageSprites.Result + "glow", new Vector2(700, 700), new Vector2(0, 40),
            Color.FromHex("#3C6AA8")).GameObject.AddComponent<UnscaledSpinner>().DegreesPerSecond = -8f;
        StageUi.Picture("imgCar", root, "Sprites/00_main/shop/cars_icon/Car_Taxi1", new Vector2(300, 164), new Vector2(0, 60));
        Spinner(root, new Vector2(-110, -150), 64);
        StageUi.Caption("lblLoading", root, "LOADING_LONG", 40, new Vector2(300, 56), new Vector2(40, -150), UiPalette.NavyEdge);
        return root.GameObject;
    }

    /// <summary>
    /// One size fills both axes, so the wheel stays square, and it turns at the component's default
    /// speed because DegreesPerSecond is not set.
    /// </summary>
    private static void Spinner(RectTransform parent, Vector2 position, float size)
    {
        var wheel = StageUi.Picture("imgSpinner", parent, StageSprites.Hud + "spinner", new Vector2(size), position);
        wheel.GameObject.AddComponent<UnscaledSpinner>();
    }
}
