namespace Quorvel.Online.Tests;

/// <summary>Two game processes race a whole match on a real server over loopback sockets.</summary>
public class OnlineRaceTests : IDisposable
{
    public const int Frames = 4800; // the wait, the countdown and a whole race on the wall clock
    private readonly string _folder = Directory.CreateTempSubdirectory("quorvel-online-").FullName;

    public void Dispose() => Directory.Delete(_folder, true);

    [Fact]
    public async Task TheCarThatParksWinsAndEachGhostFollowsTheOtherCar()
    {
        await using var node = await MatchNode.Start(MatchNode.Patient);
        using var fast = new GameProcess(_folder, "fast", node.Address, Frames, autopilot: true);
        using var idle = new GameProcess(_folder, "idle", node.Address, Frames, autopilot: false);
        var fastReport = fast.Finish(180);
        var idleReport = idle.Finish(60);
        Assert.True(fast.Output.Contains("MatchClient: a race on map", StringComparison.Ordinal), fast.Output);
        Assert.True((bool?)fastReport["isWin"] == true, "the autopilot did not park first\n" + fast.Output);
        RaceReports.AssertOneMatch(fastReport, idleReport);
    }
}
