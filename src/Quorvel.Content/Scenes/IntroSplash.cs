/*
 * Builds the intro's backdrop as a canvas of its own: a plain sky, a slowly turning glow, a car
 * picture and the title, added from back to front. GameScenes calls it just before it adds the
 * intro's entry component.
 */
using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Content;

/// <summary>The intro's backdrop while the managers start: the game's name over a soft sky, on its own canvas.</summary>
internal static class IntroSplash
{
    public static void Build()
    {
        var canvas = Ui.Node("IntroSplash", null, ReferenceCanvas.Size);
        canvas.GameObject.Layer = Layers.UI;
        // The order of -1 keeps the splash beneath canvases that use order 0 or higher.
        canvas.GameObject.AddComponent<Canvas>().SortingOrder = -1;
        canvas.GameObject.AddComponent<CanvasScaler>();
        Ui.Image(Ui.Fill("imgSky", canvas), null, Color.FromHex("#2B4C7E"));
        // At 8 degrees a second the glow takes 45 seconds for a full turn.
        StageUi.Picture("imgGlow", canvas, StageSprites.Result + "glow", new Vector2(800, 800), new Vector2(0, 30),
            Color.FromHex("#4FA3FF").WithAlpha(0.5f)).GameObject.AddComponent<UnscaledSpinner>().DegreesPerSecond = -8f;
        StageUi.Picture("imgCar", canvas, "Sprites/00_main/shop/cars_icon/Car_Taxi1", new Vector2(320, 175), new Vector2(0, 90));
        StageUi.Caption("lblName", canvas, "QUORVEL", 120, new Vector2(800, 140), new Vector2(0, -80), UiPalette.NavyEdge, UiPalette.Gold);
    }
}
