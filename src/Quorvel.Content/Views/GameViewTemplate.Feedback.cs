using Quorvel.Platform;

namespace Quorvel.Content;

internal static partial class GameViewTemplate
{
    // over the controls, under the tutorial pointer; shown only while it fades after a crash
    private static void CrashFlash(RectTransform root)
    {
        var flash = Ui.Image(Ui.Fill("imgCrashFlash", root), StageSprites.EdgeFlash);
        flash.RaycastTarget = false;
        flash.GameObject.SetActive(false);
    }
}
