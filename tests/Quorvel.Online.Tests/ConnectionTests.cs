/*
 * Drives two match connections through a queue, a race, a rematch and a server restart against a
 * node hosted in the test process. Each Watched collects the news its connection raises in a
 * queue, and the test thread polls that queue until the awaited kind turns up or time runs out.
 * The steps build on each other: the restart part relies on the port chosen at the beginning.
 */
using System.Collections.Concurrent;
using Quorvel.Desktop;
using Quorvel.Match;

namespace Quorvel.Online.Tests;

/// <summary>The game's connection against a real server: a room, a relayed window, and a server that goes away and comes back.</summary>
public class ConnectionTests
{
    private const string Window =
        "{\"length\":2,\"carIndex\":1,\"gameClearFrame\":-1,\"gameOverFrame\":-1,\"listPosition\":[{\"x\":12.5,\"y\":0,\"z\":-3}],"
        + "\"listEulerAngles\":[{\"x\":0,\"y\":1800,\"z\":0}]}";

    private sealed class Watched(string address, string device) : IAsyncDisposable
    {
        public readonly SignalRMatchConnection Connection = new(address);
        public readonly ConcurrentQueue<MatchNews> News = new();

        public async Task Start()
        {
            // Subscribed before the connection starts, so news raised during start-up is not
            // missed.
            Connection.Received += News.Enqueue;
            await Connection.StartAsync(device, CancellationToken.None);
            Assert.True(WaitFor(() => Connection.State == MatchServerState.Online, 10), "never online");
        }

        public MatchNews Next(MatchNewsKind kind, double seconds = 10)
        {
            Assert.True(WaitFor(() => News.Any(n => n.Kind == kind), seconds), $"no {kind}: {string.Join(", ", News.Select(n => n.Kind))}");
            // News is never removed, so this returns the earliest of its kind, even one that was
            // already seen. Waiting for a second one needs a count instead.
            return News.First(n => n.Kind == kind);
        }

        public ValueTask DisposeAsync() => Connection.DisposeAsync();
    }

    private static bool WaitFor(Func<bool> done, double seconds) => SpinWait.SpinUntil(done, TimeSpan.FromSeconds(seconds));

    [Fact]
    public async Task TwoConnectionsRaceAndComeBackAfterTheServerRestarts()
    {
        // Chosen up front because the node started after the restart must listen where the
        // connections already point.
        int port = MatchNode.FreePort();
        var node = await MatchNode.StartOn(port);
        await using var mia = new Watched(node.Address, "device-mia-0001");
        await using var oli = new Watched(node.Address, "device-oli-0002");
        await mia.Start();
        await oli.Start();
        await mia.Connection.JoinQueueAsync(new MatchPlayer("Mia", "kr"));
        await oli.Connection.JoinQueueAsync(new MatchPlayer("Oliver", "gb"));
        var start = mia.Next(MatchNewsKind.Started);
        Assert.Equal((new MatchPlayer("Mia", "kr"), new MatchPlayer("Oliver", "gb")), (start.Me, start.Opponent));
        Assert.Equal(start.Map, oli.Next(MatchNewsKind.Started).Map);
        Assert.InRange(start.Map, 1, MatchLimits.MultiStageCount);

        await mia.Connection.SendGhostAsync(Window);
        Assert.Equal(Window, oli.Next(MatchNewsKind.Ghost).Window);
        Assert.DoesNotContain(mia.News, n => n.Kind == MatchNewsKind.Ghost); // relayed to the opponent only

        await mia.Connection.RematchAsync();
        oli.Next(MatchNewsKind.Rematch);
        await oli.Connection.StartRematchAsync();
        // Next would return the first race's Started at once, so two of them are counted.
        Assert.True(WaitFor(() => mia.News.Count(n => n.Kind == MatchNewsKind.Started) == 2, 10), "no second race");
        await oli.Connection.SendGhostAsync(Window); // the new race keeps its room
        // Mia had no Ghost news in the first race, so this one can only come from the new race.
        mia.Next(MatchNewsKind.Ghost);

        // Stopped by hand in mid-race, as the loss of the server is the next thing tested.
        await node.DisposeAsync();
        mia.Next(MatchNewsKind.Lost); // the race is lost with the server
        Assert.NotEqual(MatchServerState.Online, mia.Connection.State);
        await using var again = await MatchNode.StartOn(port);
        Assert.True(WaitFor(() => mia.Connection.State == MatchServerState.Online, 30), "not online again");
        await mia.Connection.SubmitScoreAsync(MatchBoard.STAR, 42, new MatchPlayer("Mia", "kr"));
        var board = await mia.Connection.QueryBoardAsync(MatchBoard.STAR);
        // Rank 1 and a single top entry hold only if the board has no other score.
        Assert.Equal((1, 42L), (board!.Rank, board.Score));
        Assert.Equal("Mia", Assert.Single(board.Top).Name);
    }
}
