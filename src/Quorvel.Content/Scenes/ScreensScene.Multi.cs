/*
 * Adds the multiplayer, toast and leaderboard previews to the shared Previews table from the
 * static constructor. Field initialisers run before that body, so the table already exists, and
 * Register sees these entries too because the constructor finishes before any static method is
 * entered.
 */
using Quorvel.Game;

namespace Quorvel.Content;

internal static partial class ScreensScene
{
    // the race's popups and the host's standings join the previews after the stage's own
    static ScreensScene()
    {
        Previews["MultiSearching"] = () => Show<MultiMatchPopup>(("name1", "Mia"), ("nation1", "de"), ("isWaiting", true));
        Previews["MultiOpponent"] = () => Show<MultiMatchPopup>(("name1", "Mia"), ("nation1", "de"), ("name2", "Oliver417"),
            ("nation2", "gb"), ("mapIndex", 0));
        Previews["MultiCountdown"] = () => { Hud(0, 0, false); Show<MultiStartPopup>(("exit", Nothing)); };
        Previews["HostToast"] = () =>
        {
            // A plain stage view goes up first, so the toast is seen over the game.
            Hud(0, 0, false);
            ToastOverlay.Instance.Show(TextManager.Instance.GetText(TextList.MULTI_REMATCH), 30f);
        };
        Previews["Boards"] = () => Show<BoardPopup>(("title", L("HOST_BOARD_TITLE")), ("rows", new List<(string, string)>
        {
            (L("HOST_BOARD_STAR"), "212"), (L("HOST_BOARD_MULTI"), "14"), (L("HOST_BOARD_CHALLENGE"), "9"),
            (L("HOST_BOARD_ACHIEVEMENTS"), "6 / 20"),
        }));
        Previews["WorldRanks"] = () => WorldBoardPreview(false);
        Previews["WorldBoard"] = () => WorldBoardPreview(true);
    }

    private static string L(string key) => TextManager.Instance.GetLabel(key);
}
