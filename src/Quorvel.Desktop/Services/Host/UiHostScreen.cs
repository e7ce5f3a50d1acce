using Quorvel.Content;
using Quorvel.Game;
using Quorvel.Platform.Raylib;

namespace Quorvel.Desktop;

/// <summary>The host's screen drawn with the game's own overlay and views; the clipboard is the window's.</summary>
internal sealed partial class UiHostScreen : IHostScreen
{
    /// <summary>The last text copied, also when there was no window to take it.</summary>
    public string LastCopied { get; private set; } = "";

    public void Toast(string text, float seconds) => ToastOverlay.Instance.Show(text, seconds);

    public bool CopyText(string text)
    {
        LastCopied = text;
        if (SystemClipboard.TrySetText(text))
            return true;
        Quorvel.Platform.Debug.Log("DesktopHost: no window owns a clipboard; not copied: " + text);
        return false;
    }

    public void ShowBoards(LocalBoards boards, IReadOnlyList<BoardStanding>? world) =>
        UIManager.Instance.Show(BoardPopup.GetViewName(), BoardOptions(boards, world));

    public void RefreshBoards(LocalBoards boards, IReadOnlyList<BoardStanding> world)
    {
        if (UIManager.Instance.GetView<BoardPopup>() is { GameObject.ActiveSelf: true } popup)
            popup.Initialize(BoardOptions(boards, world));
    }
}
