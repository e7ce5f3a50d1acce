namespace Quorvel.Desktop;

/// <summary>What the desktop host layer shows the player and where its copies go.</summary>
internal interface IHostScreen
{
    void Toast(string text, float seconds);

    /// <summary>Puts <paramref name="text"/> on the clipboard; false when there is none.</summary>
    bool CopyText(string text);

    void ShowBoards(LocalBoards boards);
}
