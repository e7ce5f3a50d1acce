/*
 * Fills the leaderboard popup with invented standings and, on request, opens the first world list
 * by pressing its row.
 */
using Quorvel.Game;
using Quorvel.Platform;

namespace Quorvel.Content;

internal static partial class ScreensScene
{
    /// <summary>"WorldRanks": the standings with the match server's places; "WorldBoard": opened on the first world board.</summary>
    private static void WorldBoardPreview(bool open)
    {
        // For i = 1 this gives Driver1037 with 891 points; scores fall by 9 a line, so the list is
        // already in rank order.
        var lines = Enumerable.Range(1, BoardPopup.WorldLineCount)
            .Select(i => $"{i}. Driver{1000 + i * 37} ({PlayerProfile.Nations[i % 29].ToUpperInvariant()})  {900 - i * 9}").ToList();
        var popup = Show<BoardPopup>(("title", "LEADERBOARDS"), ("rows", new List<(string, string)>
        {
            ("Stars collected", "212  #48"), ("Races won", "14  #1,203"), ("Challenge parkings", "9  not ranked"), ("Achievements unlocked", "6 / 20"),
        }), ("world", new List<WorldBoard?> { new("WORLD TOP 20 · Stars collected", lines), null, null, null }));
        // Row 0 is the one pressed because only the first world entry is not null.
        if (open)
            popup?.Transform.Find("imgPopup/row0")?.GameObject.GetComponent<Button>()?.OnClick.Invoke();
    }
}
