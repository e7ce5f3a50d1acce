/*
 * Plays one race between two games that are connected to different server nodes, with Redis as the
 * link between the nodes. The two reports are then compared as halves of a single match. Without
 * redis-server the test writes a note and passes without racing.
 */
using Xunit.Abstractions;

namespace Quorvel.Online.Tests;

/// <summary>Two server nodes on one Redis: a game on each is matched with the other and they race.</summary>
public class TwoNodeRaceTests(ITestOutputHelper output) : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("quorvel-nodes-").FullName;

    public void Dispose() => Directory.Delete(_folder, true);

    [Fact]
    public async Task GamesOnDifferentNodesRaceOneMatch()
    {
        using var redis = RedisProcess.TryStart();
        if (redis is null)
        {
            output.WriteLine("redis-server is not installed (apt-get install redis-server); the two-node race was not run");
            return;
        }
        // Declaration order matters: disposal runs backwards, so the games end first, then the
        // nodes, and Redis last.
        await using var first = await MatchNode.Start(["--redis", redis.Address, .. MatchNode.Patient]);
        await using var second = await MatchNode.Start(["--redis", redis.Address, .. MatchNode.Patient]);
        using var fast = new GameProcess(_folder, "fast", first.Address, OnlineRaceTests.Frames, autopilot: true);
        using var idle = new GameProcess(_folder, "idle", second.Address, OnlineRaceTests.Frames, autopilot: false);
        var fastReport = fast.Finish(180);
        // Both games run at the same time, so the second needs only a short extra wait.
        var idleReport = idle.Finish(60);
        Assert.True((bool?)fastReport["isWin"] == true, "the autopilot did not park first\n" + fast.Output);
        RaceReports.AssertOneMatch(fastReport, idleReport);
    }
}
