/*
 * Builds the maker's card and returns its root: a white fill over the screen and, centred on it, a
 * panel that carries the car picture and the name. Both hang on imgIcon, so moving or scaling that
 * node moves the whole card.
 */
using System.Numerics;
using Quorvel.Game;
using Quorvel.Platform;

namespace Quorvel.Content;

/// <summary>"UI/View/IntroView": the maker's card, a white screen with the game's mark, which fades to black.</summary>
internal static class IntroViewTemplate
{
    public static GameObject Build()
    {
        var root = StageUi.Root<IntroView>("IntroView");
        var bg = Ui.Image(Ui.Fill("imgBg", root), null, Color.White);
        var icon = Ui.Node("imgIcon", bg.Transform, new Vector2(420, 300), new Vector2(0, 20));
        Ui.Image(icon, StageUi.Common + "panel_dark", Color.White);
        StageUi.Picture("imgCar", icon, "Sprites/00_main/shop/cars_icon/Car_Taxi1", new Vector2(260, 142), new Vector2(0, 40));
        StageUi.Caption("lblName", icon, "QUORVEL", 64, new Vector2(380, 80), new Vector2(0, -90), UiPalette.NavyEdge, UiPalette.Gold);
        return root.GameObject;
    }
}
