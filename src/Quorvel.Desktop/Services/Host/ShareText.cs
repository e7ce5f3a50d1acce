using System.Globalization;
using Quorvel.Game;

namespace Quorvel.Desktop;

/// <summary>What sharing puts on the clipboard: the stage just played and its stars, else an invitation.</summary>
internal static class ShareText
{
    public static string Current()
    {
        var text = TextManager.Instance;
        if (UIManager.Instance.GetView<GameView>() is { Mode: GameMode.GM_STAGE } view)
        {
            int stage = view.GetCurrentStage();
            int stars = MainManager.Instance.GetStageStar(stage);
            if (stars > 0)
                return string.Format(CultureInfo.InvariantCulture, text.GetLabel("HOST_SHARE_STAGE"), stage, stars);
        }
        return text.GetLabel("HOST_SHARE_GAME");
    }
}
