/*
 * Runs the desktop host layer in an engine with a fake match server and a fake screen, and checks
 * what the player would see. Requests leave through AdaptManager to the host set in GameServices,
 * and answers come back when _host.Deliver runs at the end of a frame, so tests step the engine
 * before they look at a popup. The host, the resources and the preferences are static state, so
 * the class joins a test collection, whose tests do not run in parallel with each other.
 */
using Quorvel.Content;
using Quorvel.Game;
using Quorvel.Platform;

namespace Quorvel.Desktop.Tests;

/// <summary>The host layer with a match server: the match popup, the settings' state and the boards follow the server.</summary>
[Collection(DesktopServicesCollection.Name)]
public class OnlineHostTests : IDisposable
{
    private readonly ServiceFolder _folder = new();
    private readonly FakeHostScreen _screen = new();
    private readonly FakeMatchConnection _server = new();
    private readonly DesktopHostLayer _host;
    private readonly Engine _engine;

    public OnlineHostTests()
    {
        Resources.Clear();
        _engine = ServiceFolder.NewEngine();
        ContentCatalog.RegisterAll(_engine.Scenes);
        _host = new DesktopHostLayer(_folder.Path, _screen);
        _host.UseMatchConnection(_server);
        GameServices.Host = _host;
        _engine.Hooks.Add(FramePhase.EndOfFrame, _host.Deliver);
        _engine.Scenes.LoadScene("Dev/Blank");
        _ = MainManager.Instance;
        _engine.Frames(1);
        // The name and nation stored here are the ones expected in the server calls, as in "queue
        // Mia kr" and "score MULTI 12 Mia".
        Prefs.SetString(MainManager.PlayerNameKey, "Mia");
        Prefs.SetString(MainManager.PlayerNationKey, "kr");
    }

    public void Dispose()
    {
        // The host was built on the folder's path, so it is closed before the folder is disposed.
        _host.Close();
        Resources.Clear();
        _folder.Dispose();
    }

    [Fact]
    public void APairingOnTheServerStopsTheFallbackAndItsStartFillsThePopup()
    {
        Assert.Equal(OnlineStatus.Online, _host.OnlineStatus);
        AdaptManager.Instance.SendMultiplay();
        _engine.Frames(1);
        var popup = UIManager.Instance.GetView<MultiMatchPopup>()!;
        Assert.Equal(OnlineStatus.Waiting, _host.OnlineStatus);
        // The connection's own "start" call is counted too, so the wait is for two calls.
        Assert.Contains("queue Mia kr", _server.WaitForCalls(2));

        _server.Tell(new MatchNews(MatchNewsKind.Paired));
        _engine.Frames(1);
        // A pairing alone keeps the popup waiting; the opponent and map arrive with Started.
        Assert.True(popup.isWaiting);
        _server.Tell(new MatchNews(MatchNewsKind.Started)
        {
            Me = new MatchPlayer("Mia", "kr"), Opponent = new MatchPlayer("Oliver417", "gb"), Map = 12,
        });
        _engine.Frames(1);
        Assert.Equal(("Oliver417", "gb", 12), (popup.name2, popup.nation2, popup.mapIndex));
        Assert.True(MainManager.Instance.multiPlaying);
        Assert.Equal(OnlineStatus.Online, _host.OnlineStatus);
    }

    /// <summary>
    /// A count of 0 leaves the number out of the line, and an offline server hides the count even
    /// when it is 3.
    /// </summary>
    [Theory]
    [InlineData(true, 3, "Online · 3 waiting")]
    [InlineData(true, 0, "Online")]
    [InlineData(false, 3, "Offline")]
    public void TheSettingsLineShowsHowManyPlayersWait(bool online, int waiting, string shown)
    {
        _server.Become(online ? MatchServerState.Online : MatchServerState.Offline);
        _server.PlayersWaiting = waiting;
        Assert.Equal(shown, OnlineStatusLabel.Current());
    }

    [Fact]
    public void NobodyPairedInTimeMeansAFakeOpponentAndTheQueueIsLeft()
    {
        AdaptManager.Instance.SendMultiplay();
        _engine.Frames(1);
        var popup = UIManager.Instance.GetView<MultiMatchPopup>()!;
        // Allows up to 960 frames of 1/60 s, 16 seconds of game time, and stops as soon as the
        // popup has a name.
        for (int i = 0; i < 60 * 16 && popup.name2.Length == 0; i++)
            _engine.Frame(1f / 60f);
        Assert.NotEqual("", popup.name2);
        // No server chose a map for this opponent, so the index is -1, where a real start supplies
        // one such as 12.
        Assert.Equal(-1, popup.mapIndex);
        // The filter removes the "start" call, whose text holds a device id, so the remaining
        // calls can be compared exactly and in order.
        Assert.Equal(["queue Mia kr", "exit"], _server.WaitForCalls(2, c => !c.StartsWith("start", StringComparison.Ordinal)));
        Assert.Equal(OnlineStatus.Online, _host.OnlineStatus);

        _server.Tell(new MatchNews(MatchNewsKind.Paired)); // a pairing that comes too late changes nothing
        _engine.Frames(1);
        Assert.False(popup.isWaiting);
    }

    [Fact]
    public void ScoresGoToTheServerAndItsBoardsJoinTheLocalOnes()
    {
        AdaptManager.Instance.SendLeaderboardRecode((int)LEADERBOARD.MULTI, 12);
        Assert.Contains("score MULTI 12 Mia", _server.WaitForCalls(2));
        // The score is kept on the local board as well as sent.
        Assert.Equal(12, _host.Boards.Best(LEADERBOARD.MULTI));

        AdaptManager.Instance.SendLeaderboards();
        Assert.Equal(1, _screen.BoardsShown);
        Assert.Null(_screen.World); // the local standings do not wait for the server's
        // Waits at least five seconds in all if no answer comes. Each round also runs a frame, and
        // with it Deliver.
        for (int i = 0; i < 1000 && _screen.World is null; i++)
        {
            Thread.Sleep(5); // the answer comes from the outbox's own task
            _engine.Frames(1);
        }
        Assert.Equal(3, _screen.World!.Count);
        var options = UiHostScreen.BoardOptions(_host.Boards, _screen.World);
        var world = (List<WorldBoard?>)options["world"];
        Assert.Equal(["1. Ace (KR)  99"], world[1]!.Lines);
        Assert.Null(world[3]); // achievements have no world board
        // The 3 comes from the BoardStanding that the fake connection returns.
        Assert.EndsWith("#3", ((List<(string, string)>)options["rows"])[1].Item2);

        var popup = (BoardPopup)UIManager.Instance.Show(BoardPopup.GetViewName(), options)!;
        Button Row(int i) => popup.Transform.Find($"imgPopup/row{i}")!.GameObject.GetComponent<Button>()!;
        // A row with no world board behind it has nothing to open, so its button is disabled.
        Assert.False(Row(3).Interactable);
        Row(1).OnClick.Invoke();
        Assert.Same(world[1], popup.ShownWorld);
        Assert.False(popup.Transform.Find("imgPopup/row0")!.GameObject.ActiveSelf);
        popup.BackKeyAction(); // back to the rows, the popup stays
        Assert.Null(popup.ShownWorld);
        Assert.True(popup.Transform.Find("imgPopup/row3")!.GameObject.ActiveSelf);
        Assert.True(UIManager.Instance.IsTopView(BoardPopup.GetViewName()));
    }
}
