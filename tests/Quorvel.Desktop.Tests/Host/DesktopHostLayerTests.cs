/*
 * Drives DesktopHostLayer from the game's side, mostly through AdaptManager, and checks what
 * reaches the fake screen, the browser hook and the data folder. Requests go in at once, but
 * replies to the game wait in a queue that Deliver empties; the constructor hooks Deliver to the
 * end of each frame. A test therefore sends, checks PendingReplies, runs a frame and looks at the
 * result. A second layer or LocalBoards on the same folder plays the part of a restart.
 */
using Quorvel.Content;
using Quorvel.Game;
using Quorvel.Platform;

namespace Quorvel.Desktop.Tests;

[Collection(DesktopServicesCollection.Name)]
public class DesktopHostLayerTests : IDisposable
{
    private readonly ServiceFolder _folder = new();
    private readonly FakeHostScreen _screen = new();
    private readonly DesktopHostLayer _host;
    private readonly Engine _engine;

    /// <summary>
    /// The host is set and hooked before the first scene loads, so requests made from then on reach
    /// it.
    /// </summary>
    public DesktopHostLayerTests()
    {
        Resources.Clear();
        _engine = ServiceFolder.NewEngine();
        ContentCatalog.RegisterAll(_engine.Scenes);
        _host = new DesktopHostLayer(_folder.Path, _screen);
        GameServices.Host = _host;
        _engine.Hooks.Add(FramePhase.EndOfFrame, _host.Deliver);
        _engine.Scenes.LoadScene("Dev/Blank");
        _engine.Frames(1);
    }

    public void Dispose()
    {
        Resources.Clear();
        _folder.Dispose();
    }

    [Fact]
    public void AskingForAMatchOpensTheRoomBetweenFramesWithThePlayersIdentity()
    {
        _ = MainManager.Instance; // its start-up talks to the host first
        _engine.Frames(1);
        // The host's messages put a bar between their fields, as in "0|device", so a bar in the
        // name has to be gone by the time it arrives; the nation arrives in lower case.
        Prefs.SetString(MainManager.PlayerNameKey, "Mia|Bad");
        Prefs.SetString(MainManager.PlayerNationKey, "KR");
        AdaptManager.Instance.SendMultiplay();
        // The reply is only queued here, and the popup must not appear before the frame's end
        // delivers it.
        Assert.Equal(1, _host.PendingReplies);
        Assert.Null(UIManager.Instance.GetView<MultiMatchPopup>());
        _engine.Frames(1);
        var popup = UIManager.Instance.GetView<MultiMatchPopup>();
        Assert.NotNull(popup);
        Assert.Equal(("MiaBad", "kr"), (popup.name1, popup.nation1));
        Assert.Equal(0, _host.PendingReplies); // and no opponent follows: the popup falls back on its own
    }

    /// <summary>
    /// Only http and https pass; an address without a scheme is refused, not completed.
    /// </summary>
    [Theory]
    [InlineData("https://www.youtube.com/", true)]
    [InlineData("http://example.org/a?b=c", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("ftp://example.org/", false)]
    [InlineData("www.example.org", false)]
    public void OnlyWebPagesOpen(string url, bool opens)
    {
        var opened = new List<string>();
        Application.OpenUrl = opened.Add;
        Assert.Equal(opens, DesktopHostLayer.OpenWebPage(url));
        // Checks the hook besides the return value, so a refused address can't be opened anyway.
        Assert.Equal(opens ? 1 : 0, opened.Count);
    }

    [Fact]
    public void SocialLinksAndReviewsOpenInTheBrowser()
    {
        var opened = new List<string>();
        Application.OpenUrl = opened.Add;
        AdaptManager.Instance.SendYoutube();
        AdaptManager.Instance.SendReview("com.example.other game");
        // The space in the id has to arrive as %20.
        Assert.Equal([DesktopHostLayer.YoutubePage, DesktopHostLayer.StorePage + "com.example.other%20game"], opened);
    }

    [Fact]
    public void StandingsKeepTheBestAndSurviveARestart()
    {
        var bridge = AdaptManager.Instance;
        bridge.SendLeaderboardRecode((int)LEADERBOARD.MULTI, 12);
        // The lower 5 must not replace the 12; the unknown board 99 and the negative score must
        // leave no trace in the standings.
        bridge.SendLeaderboardRecode((int)LEADERBOARD.MULTI, 5);
        bridge.SendLeaderboardRecode(99, 1000);
        bridge.SendLeaderboardRecode((int)LEADERBOARD.STAR, -3);
        bridge.SendAchievementRecode((int)ACHIEVEMENT.CHAL25, 100);
        bridge.SendAchievementRecode(3, 40);
        // Reads from the same folder with a new object, so only what the host has written to disk
        // can be found.
        var again = new LocalBoards(_folder.Path);
        Assert.Equal((12, 0), (again.Best(LEADERBOARD.MULTI), again.Best(LEADERBOARD.STAR)));
        // Only the achievement sent with 100 counts as unlocked; the one at 40 keeps its progress.
        Assert.Equal(1, again.Unlocked);
        Assert.Equal(40, again.Progress((ACHIEVEMENT)3));
        bridge.SendLeaderboards();
        bridge.SendAchivements();
        Assert.Equal(2, _screen.BoardsShown);
    }

    [Fact]
    public void TheCloudCopyIsKeptAndOfferedAtTheNextStart()
    {
        // The message is a number, a bar and the save as JSON. The second layer gets nothing from
        // the first but the folder.
        _host.Send("AdaptSendString", "11|{\"saveCount\":40,\"gold\":77}");
        var next = new DesktopHostLayer(_folder.Path, _screen);
        next.Send("AdaptSendString", "0|device");
        Assert.Equal(1, next.PendingReplies);
        GameServices.Host = next;
        // Called by hand, since the engine's frame hook still belongs to the first layer.
        next.Deliver();
        Assert.Equal(77, MainManager.Instance.GetUserGold());
    }

    [Fact]
    public void ToastsAndSharingReachThePlayer()
    {
        AdaptManager.Instance.SendToastMessage("long");
        AdaptManager.Instance.SendToastQuickMessage("short");
        Assert.Equal([("long", 3.5f), ("short", 2f)], _screen.Toasts);
        // Emptied so that Assert.Single below counts the toast from sharing alone.
        _screen.Toasts.Clear();
        AdaptManager.Instance.SendShare();
        Assert.Equal(TextManager.Instance.GetLabel("HOST_SHARE_GAME"), Assert.Single(_screen.Copied));
        Assert.Equal(TextManager.Instance.GetLabel("HOST_SHARE_COPIED"), Assert.Single(_screen.Toasts).Text);
        // CopyText now returns false, so the toast count must stay at one: no claim of a copy that
        // failed.
        _screen.HasClipboard = false;
        AdaptManager.Instance.SendShare();
        Assert.Single(_screen.Toasts);
    }
}
