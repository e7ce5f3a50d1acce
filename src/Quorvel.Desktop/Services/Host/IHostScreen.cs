namespace Quorvel.Desktop;

/// <summary>What the desktop host layer shows the player and where its copies go.</summary>
internal interface IHostScreen
{
    void Toast(string text, float seconds);

    /// <summary>Puts <paramref name="text"/> on the clipboard; false when there is none.</summary>
    bool CopyText(string text);

    /// <summary>Shows the local standings, with the match server's boards beside them when <paramref name="world"/> has some.</summary>
    void ShowBoards(LocalBoards boards, IReadOnlyList<BoardStanding>? world);

    /// <summary>Shows the standings again if they are still open: the server's boards came in.</summary>
    void RefreshBoards(LocalBoards boards, IReadOnlyList<BoardStanding> world);
}
