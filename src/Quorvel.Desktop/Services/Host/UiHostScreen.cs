/*
 * Shows toasts and the boards through the game's own UI and puts text on the system clipboard. The
 * methods work independently; the one piece of state kept is the last text passed to CopyText.
 */
using System.Globalization;
using Quorvel.Content;
using Quorvel.Game;
using Quorvel.Platform.Raylib;

namespace Quorvel.Desktop;

/// <summary>The host's screen drawn with the game's own overlay and views; the clipboard is the window's.</summary>
internal sealed class UiHostScreen : IHostScreen
{
    /// <summary>The last text copied, also when there was no window to take it.</summary>
    public string LastCopied { get; private set; } = "";

    public void Toast(string text, float seconds) => ToastOverlay.Instance.Show(text, seconds);

    public bool CopyText(string text)
    {
        // Kept before the clipboard is tried, so the text can still be read here when the copy
        // returns false.
        LastCopied = text;
        if (SystemClipboard.TrySetText(text))
            return true;
        Quorvel.Platform.Debug.Log("DesktopHost: no window owns a clipboard; not copied: " + text);
        return false;
    }

    /// <summary>
    /// Shows the local figures, with the achievements as unlocked out of the total.
    /// </summary>
    public void ShowBoards(LocalBoards boards)
    {
        var text = TextManager.Instance;
        var rows = new List<(string, string)>
        {
            (text.GetLabel("HOST_BOARD_STAR"), Number(boards.Best(LEADERBOARD.STAR))),
            (text.GetLabel("HOST_BOARD_MULTI"), Number(boards.Best(LEADERBOARD.MULTI))),
            (text.GetLabel("HOST_BOARD_CHALLENGE"), Number(boards.Best(LEADERBOARD.CHALLENGE))),
            (text.GetLabel("HOST_BOARD_ACHIEVEMENTS"), $"{boards.Unlocked} / {LocalBoards.AchievementCount}"),
        };
        // The options travel as plain objects under string keys, so the compiler does not notice
        // when a key or the row type stops matching what the popup reads.
        UIManager.Instance.Show(BoardPopup.GetViewName(), new Dictionary<string, object>
        {
            ["title"] = text.GetLabel("HOST_BOARD_TITLE"), ["rows"] = rows,
        });
    }

    private static string Number(int value) => NumberText.Format(value);
}
