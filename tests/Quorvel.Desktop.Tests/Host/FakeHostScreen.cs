/*
 * Stands in for the real screen in host layer tests by recording each call in lists and
 * properties, which the tests then read. It shows nothing itself.
 */
namespace Quorvel.Desktop.Tests;

/// <summary>A host screen that keeps what it was asked to show.</summary>
internal sealed class FakeHostScreen : IHostScreen
{
    public List<(string Text, float Seconds)> Toasts { get; } = [];

    public List<string> Copied { get; } = [];

    public int BoardsShown { get; private set; }

    public bool HasClipboard { get; set; } = true;

    public void Toast(string text, float seconds) => Toasts.Add((text, seconds));

    /// <summary>
    /// The text is recorded even when HasClipboard is false, so a test can see the attempt as well
    /// as the refusal.
    /// </summary>
    public bool CopyText(string text)
    {
        Copied.Add(text);
        return HasClipboard;
    }

    public IReadOnlyList<BoardStanding>? World { get; private set; }

    public void ShowBoards(LocalBoards boards, IReadOnlyList<BoardStanding>? world)
    {
        BoardsShown++;
        World = world;
    }

    /// <summary>
    /// Replaces the world standings without raising BoardsShown, so a refresh isn't counted as an
    /// opening.
    /// </summary>
    public void RefreshBoards(LocalBoards boards, IReadOnlyList<BoardStanding> world) => World = world;
}
