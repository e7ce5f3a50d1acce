/*
 * Runs two game processes against one node, waits until both report that the race is on, then
 * kills one. The survivor must log that its opponent left within five seconds, and its final
 * report must show a real match that it won.
 */
using System.Diagnostics;

namespace Quorvel.Online.Tests;

/// <summary>An opponent whose game dies mid-race hands the race to the one left.</summary>
public class OpponentLeftTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("quorvel-left-").FullName;

    public void Dispose() => Directory.Delete(_folder, true);

    [Fact]
    public async Task KillingOneGameMidRaceWinsItForTheOtherWithinFiveSeconds()
    {
        // MatchNode.Patient is not passed, so its 15 second silence limit does not apply here.
        await using var node = await MatchNode.Start();
        using var stays = new GameProcess(_folder, "stays", node.Address, 3600, autopilot: false);
        using var dies = new GameProcess(_folder, "dies", node.Address, 3600, autopilot: false);
        Assert.True(stays.WaitForLine("MatchClient: the race is on", 90), stays.Output);
        Assert.True(dies.WaitForLine("MatchClient: the race is on", 30), dies.Output);
        await Task.Delay(TimeSpan.FromSeconds(2));
        // Started before the kill, so the time spent killing counts towards the five seconds.
        var clock = Stopwatch.StartNew();
        dies.Kill();
        Assert.True(stays.WaitForLine("MatchClient: the opponent left the match", 5), stays.Output);
        Assert.InRange(clock.Elapsed.TotalSeconds, 0, 5);
        var report = stays.Finish(120);
        Assert.True((bool)report["isRealMulti"]!);
        Assert.True((bool?)report["isWin"] == true, stays.Output);
    }
}
