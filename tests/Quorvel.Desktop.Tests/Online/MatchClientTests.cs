/*
 * Tests MatchClient against a FakeMatchConnection, without an engine or a network. News raised
 * with Tell becomes replies when Deliver runs, and each reply is kept as text: the message kind's
 * number and its fields, joined with '|'. Queue brings the client to the paired phase and leaves
 * "13" at the front of _replies, which later expectations include. Calls towards the server go
 * through a background outbox, so they are read with WaitForCalls.
 */
using Quorvel.Game;

namespace Quorvel.Desktop.Tests;

/// <summary>The server's news becomes the game's messages only in the phase it belongs to, and only when it is sound.</summary>
public class MatchClientTests
{
    /// <summary>
    /// A window the client accepts; reply 16 must carry this text unchanged.
    /// </summary>
    private const string Window =
        "{\"length\":3,\"carIndex\":0,\"gameClearFrame\":-1,\"gameOverFrame\":-1,\"listPosition\":[{\"x\":10,\"y\":0,\"z\":5}],"
        + "\"listEulerAngles\":[{\"x\":0,\"y\":900,\"z\":0}]}";

    private readonly FakeMatchConnection _server = new();
    private readonly MatchClient _client;
    private readonly List<string> _replies = [];

    public MatchClientTests() => _client = new MatchClient(_server);

    /// <summary>
    /// The defaults make a start that is accepted, so a test needs to name only the value it
    /// changes.
    /// </summary>
    private static MatchNews Start(string name = "Rival", string nation = "es", int map = 7) =>
        new(MatchNewsKind.Started) { Me = new MatchPlayer("Me", "kr"), Opponent = new MatchPlayer(name, nation), Map = map };

    /// <summary>
    /// Appends to _replies, which nothing clears, so an expectation covers the whole test up to
    /// that point.
    /// </summary>
    private void Deliver() =>
        _client.Deliver((entry, kind, fields) => _replies.Add(string.Join('|', fields.Prepend(((int)kind).ToString()))));

    private void Queue()
    {
        _client.Join(new MatchPlayer("Me", "kr"));
        _server.Tell(new MatchNews(MatchNewsKind.Paired));
        Deliver();
    }

    [Fact]
    public void AWholeMatchBecomesTheGamesMessagesInOrder()
    {
        Queue();
        _server.Tell(Start());
        _server.Tell(new MatchNews(MatchNewsKind.Ghost) { Window = Window });
        _server.Tell(new MatchNews(MatchNewsKind.Rematch));
        _server.Tell(Start(map: 31)); // the rematch's race
        _server.Tell(new MatchNews(MatchNewsKind.OpponentLeft));
        _server.Tell(new MatchNews(MatchNewsKind.Ghost) { Window = Window }); // after the room closed
        Deliver();

        // Seven pieces of news give six replies, as the last ghost yields none. Reply 15 lists the
        // player's nation and name, then the opponent's nation and name, then the map.
        Assert.Equal(["13", "15|kr|Me|es|Rival|7", "16|" + Window, "17", "15|kr|Me|es|Rival|31", "19"], _replies);
        Assert.Equal(MatchPhase.Idle, _client.Phase);
    }

    [Fact]
    public void NewsOfNoMatchIsIgnored()
    {
        // Join was not called, so even a well-formed start produces no reply.
        _server.Tell(new MatchNews(MatchNewsKind.Paired));
        _server.Tell(Start());
        _server.Tell(new MatchNews(MatchNewsKind.OpponentLeft));
        _server.Tell(new MatchNews(MatchNewsKind.Lost));
        Deliver();
        Assert.Empty(_replies);
    }

    /// <summary>
    /// Each row spoils one value of an acceptable start: a name that is empty, holds the '|'
    /// separator, holds markup or is 19 characters long; a nation that is unknown or in upper case;
    /// a map number of 0 or 51.
    /// </summary>
    [Theory]
    [InlineData("", "es", 7)]
    [InlineData("Ri|val", "es", 7)]
    [InlineData("Rival<script>", "es", 7)]
    [InlineData("AVeryLongNameIndeed", "es", 7)]
    [InlineData("Rival", "xx", 7)]
    [InlineData("Rival", "ES", 7)]
    [InlineData("Rival", "es", 0)]
    [InlineData("Rival", "es", 51)]
    public void AStartNoFairServerSendsIsDropped(string name, string nation, int map)
    {
        Queue();
        _server.Tell(Start(name, nation, map));
        Deliver();
        Assert.Equal(["13"], _replies);
        // The bad start costs only itself: the pairing stands and the client can still take a
        // sound start.
        Assert.Equal(MatchPhase.Paired, _client.Phase);
    }

    /// <summary>
    /// The rows are an empty text, a text that is not JSON, a coordinate of 1e39 (a float ends near
    /// 3.4e38), a negative length, and one position with no matching angle.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not json")]
    [InlineData("{\"length\":0,\"listPosition\":[{\"x\":1e39,\"y\":0,\"z\":0}],\"listEulerAngles\":[{\"x\":0,\"y\":0,\"z\":0}]}")]
    [InlineData("{\"length\":-4,\"listPosition\":[],\"listEulerAngles\":[]}")]
    [InlineData("{\"length\":0,\"listPosition\":[{\"x\":1,\"y\":0,\"z\":0}],\"listEulerAngles\":[]}")]
    public void AGhostWindowNoRaceSendsIsDropped(string window)
    {
        Queue();
        _server.Tell(Start());
        _server.Tell(new MatchNews(MatchNewsKind.Ghost) { Window = window });
        // Padding the same text with 5000 spaces must not get it through either, so only replies
        // 13 and 15 remain.
        _server.Tell(new MatchNews(MatchNewsKind.Ghost) { Window = window + new string(' ', 5000) });
        Deliver();
        Assert.Equal(2, _replies.Count);
    }

    [Fact]
    public void AFloodWaitsInABoundedInbox()
    {
        Queue();
        _server.Tell(Start());
        for (int i = 0; i < MatchClient.InboxCapacity * 3; i++)
            _server.Tell(new MatchNews(MatchNewsKind.Ghost) { Window = Window });
        Deliver();
        // No Deliver ran during the flood, so the inbox could not empty. Queue had already
        // produced one reply, and at most one full inbox follows it, hence InboxCapacity + 1; the
        // lower limit of 2 stands for "13" and the start.
        Assert.InRange(_replies.Count, 2, MatchClient.InboxCapacity + 1);
        _server.Tell(new MatchNews(MatchNewsKind.Rematch)); // the next frame takes news again
        Deliver();
        Assert.Equal("17", _replies[^1]);
    }

    [Fact]
    public void ALostConnectionLosesARaceButNotAPlaceInTheQueue()
    {
        _client.Join(new MatchPlayer("Me", "kr"));
        _server.Tell(new MatchNews(MatchNewsKind.Lost));
        _server.Become(MatchServerState.Connecting);
        _server.Become(MatchServerState.Online);
        Deliver();
        Assert.Empty(_replies);
        // While the player is only queued, Lost gives the game no message, and the return to
        // Online repeats the queue request without a new Join.
        Assert.Equal(["queue Me kr", "queue Me kr"], _server.WaitForCalls(2));

        _server.Tell(new MatchNews(MatchNewsKind.Paired));
        _server.Tell(Start());
        _server.Tell(new MatchNews(MatchNewsKind.Lost));
        Deliver();
        // With a race started, the same Lost news does reach the game, as reply 18.
        Assert.Equal(["13", "15|kr|Me|es|Rival|7", "18"], _replies);
    }

    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 1)] // a lost connection: the queue is joined again once it is back
    public void ARoomClosedBeforeItsRaceGoesBackToTheQueue(bool opponentLeft, int queueCalls)
    {
        Queue();
        _server.Tell(new MatchNews(opponentLeft ? MatchNewsKind.OpponentLeft : MatchNewsKind.Lost));
        Deliver();
        Assert.Equal(["13"], _replies);
        Assert.Equal(MatchPhase.Queued, _client.Phase);
        // When the opponent leaves, the client asks for the queue again at once, making two calls
        // with the one from Join. After Lost the test never reports the server back online, so
        // only Join's call exists.
        Assert.Equal(Enumerable.Repeat("queue Me kr", queueCalls), _server.WaitForCalls(queueCalls));
        _server.Tell(new MatchNews(MatchNewsKind.Paired));
        _server.Tell(Start());
        Deliver();
        // The second "13" is the new pairing; the closed room itself gave the game no message.
        Assert.Equal(["13", "13", "15|kr|Me|es|Rival|7"], _replies);
    }

    [Fact]
    public void TheGamesSendsReachTheServerInOrderAndOnlyForARace()
    {
        // The result tells whether the kind is one the client takes, not whether anything was
        // sent: these two return true and leave no call, while TOAST returns false.
        Assert.True(_client.Send(SENDTYPE.GAME_CROSSDATA, "early")); // no race: nobody hears it
        Assert.True(_client.Send(SENDTYPE.GAME_EXIT, "")); // no match: nothing to leave
        Assert.False(_client.Send(SENDTYPE.TOAST, "hello"));
        Queue();
        _server.Tell(Start());
        Deliver();
        _client.Send(SENDTYPE.GAME_CROSSDATA, "w1");
        _client.Send(SENDTYPE.GAME_CROSSDATA, "w2");
        _client.Send(SENDTYPE.GAME_REMATCH, "");
        _client.Send(SENDTYPE.GAME_START_REMATCH, "");
        _client.Send(SENDTYPE.GAME_EXIT, "");
        _client.Send(SENDTYPE.GAME_EXIT, "");
        _client.Submit((int)LEADERBOARD.MULTI, 12, new MatchPlayer("Me", "kr"));
        _client.Submit(9, 12, new MatchPlayer("Me", "kr"));

        // Absent from the list are the two early sends, the second exit, because the match was
        // already left, and the score for board 9, which is dropped without an exception.
        Assert.Equal(["queue Me kr", "ghost w1", "ghost w2", "rematch", "start-rematch", "exit", "score MULTI 12 Me"],
            _server.WaitForCalls(7));
    }
}
