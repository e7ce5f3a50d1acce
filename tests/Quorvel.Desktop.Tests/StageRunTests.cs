using System.Text.Json.Nodes;

namespace Quorvel.Desktop.Tests;

/// <summary>
/// Stage 1 played headless with keys, as a player would: the fly-over is closed with Esc, the tutorial
/// plays out, and the car creeps in drive (no pedal) towards the bay, so the braking frame has about a
/// second of slack either way.
/// </summary>
public class StageRunTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "qv-stage-" + Guid.NewGuid().ToString("N"));

    public StageRunTests() => Directory.CreateDirectory(_dir);

    public void Dispose() => Directory.Delete(_dir, true);

    [Fact]
    public void StageOneDrivenIntoTheBayIsClearedWithThreeStars()
    {
        var end = Drive("clear",
            "90 key-down Escape", "92 key-up Escape", // the fly-over; the camera lesson follows
            "2320 key-down S", "2340 key-down 1", "2342 key-up 1", // stopped in the bay, then park
            "2600 quit");
        var stage = end["stage"]!;
        Assert.Equal("GP_GAMEEND", (string)stage["phase"]!);
        Assert.Equal(0, (int)stage["remainMissionCount"]!);
        Assert.True((bool)stage["isGetStar"]!);
        Assert.Equal("SuccessScreen", (string)end["views"]![0]!);
        var player = end["player"]!;
        Assert.True((int)player["gold"]! > 10000, "the clear pays gold");
        Assert.Equal([3], player["starList"]!.AsArray().Select(s => (int)s!));
        var saved = JsonNode.Parse(File.ReadAllText(Path.Combine(_dir, "Json", "userInfo.json")))!;
        Assert.Equal([3], saved["starList"]!.AsArray().Select(s => (int)s!));
    }

    [Fact]
    public void TwoCrashesGiveTheRevivalCountdownThenTheFailScreen()
    {
        var end = Drive("fail",
            "90 key-down Escape", "92 key-up Escape",
            "560 key-down W", "900 key-up W", // into the wall behind the bay
            "900 key-down 2", "902 key-up 2", "930 key-down W", "1050 key-up W", // back off
            "1050 key-down 4", "1052 key-up 4", "1080 key-down W", "1300 key-up W", // and into it again
            "1300 report revival.json",
            "2200 quit");
        var revival = JsonNode.Parse(File.ReadAllText(Path.Combine(_dir, "revival.json")))!;
        Assert.Equal("RevivalScreen", (string)revival["views"]![0]!);
        Assert.Equal(2, (int)revival["stage"]!["crashCount"]!);
        Assert.Equal("GP_GAMEEND", (string)end["stage"]!["phase"]!);
        Assert.Equal("FailScreen", (string)end["views"]![0]!);
        Assert.Empty(end["player"]!["starList"]!.AsArray());
    }

    private JsonNode Drive(string name, params string[] lines)
    {
        var script = Path.Combine(_dir, name + ".txt");
        File.WriteAllLines(script, lines.Select(l => l.Replace(" report ", " report " + _dir + Path.DirectorySeparatorChar, StringComparison.Ordinal)));
        var report = Path.Combine(_dir, name + ".json");
        var (code, output) = HeadlessRunTests.RunGame("--headless", "--stage", "1", "--script", script, "--report", report,
            "--data-dir", _dir);
        Assert.True(code == 0, output);
        return JsonNode.Parse(File.ReadAllText(report))!;
    }
}
