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
            Hud(0, 0, false);
            ToastOverlay.Instance.Show(TextManager.Instance.GetText(TextList.MULTI_REMATCH), 30f);
        };
        Previews["Boards"] = () => Show<BoardPopup>(("title", "LEADERBOARDS"), ("rows", new List<(string, string)>
        {
            ("Stars collected", "212"), ("Races won", "14"), ("Challenge parkings", "9"), ("Achievements unlocked", "6 / 20"),
        }));
        Previews["WorldRanks"] = () => WorldBoardPreview(false);
        Previews["WorldBoard"] = () => WorldBoardPreview(true);
    }
}
