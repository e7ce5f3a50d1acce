using System.Numerics;
using Quorvel.Game;
using Quorvel.Platform;

namespace Quorvel.Content;

internal static partial class SettingsScreenTemplate
{
    // the graphics quality and the 3D scene's render scale, two rows of the DISPLAY page
    private static void GraphicsRows(RectTransform page, SettingsScreen view, float qualityY, float scaleY)
    {
        Keyed(LobbyUi.RowLabel("lblQuality", page, "GRAPHICS QUALITY", new Vector2(-280, qualityY)), "QUALITY_TITLE");
        view.stpQuality = SettingsWidgets.Stepper("stpQuality", page, new Vector2(170, qualityY), 460);
        Keyed(LobbyUi.RowLabel("lblRenderScale", page, "3D RESOLUTION", new Vector2(-280, scaleY)), "QUALITY_RENDER_SCALE");
        view.stpRenderScale = SettingsWidgets.Stepper("stpRenderScale", page, new Vector2(170, scaleY), 460);
    }
}
