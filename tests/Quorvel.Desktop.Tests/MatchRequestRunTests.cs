using System.Text.Json.Nodes;

namespace Quorvel.Desktop.Tests;

/// <summary><c>--mode multi</c> without a map does what the lobby's match button does.</summary>
public class MatchRequestRunTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "qv-match-" + Guid.NewGuid().ToString("N"));

    public void Dispose() => Directory.Delete(_dir, true);

    [Fact]
    public void ModeMultiOpensTheLobbyAndAsksTheHostForAMatch()
    {
        var report = Path.Combine(_dir, "r.json");
        var (code, output) = HeadlessRunTests.RunGame("--headless", "--mode", "multi", "--frames", "400", "--report", report,
            "--data-dir", _dir);
        Assert.True(code == 0, output);
        var json = JsonNode.Parse(File.ReadAllText(report))!;
        Assert.Equal("Main", (string)json["scene"]!);
        // GAME_MULTIGAME, kind 26, reaches the host once the lobby is loaded
        var log = File.ReadAllLines(Path.Combine(_dir, "Quorvel.log"));
        Assert.Contains(log, line => line.EndsWith("AdaptSend 26", StringComparison.Ordinal));
    }
}
