/*
 * Checks the --map option at two levels: the parser alone, in process, and the game started
 * through HeadlessRunTests.RunGame, judged by its exit code, its printed output and its JSON
 * report. Each test case gets a fresh temp folder that holds the map, the report and the game's
 * data, and Dispose deletes it afterwards.
 */
using System.Text.Json.Nodes;

namespace Quorvel.Desktop.Tests;

/// <summary>--map: a level-map file from outside the package played as a stage run.</summary>
public class MapRunTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("qv-map-").FullName;

    public void Dispose() => Directory.Delete(_dir, true);

    [Fact]
    public void ParsesTheMapOption()
    {
        var line = CommandLine.Parse(["--map", "Levels/mine.json", "--headless"], out var error);
        Assert.Null(error);
        Assert.Equal("Levels/mine.json", line.Map);
        CommandLine.Parse(["--map"], out error);
        Assert.Contains("--map needs a value", error);
    }

    [Fact]
    public void ASavedMapPlaysAsAStageRunOnTheCommandLine()
    {
        string map = Path.Combine(_dir, "five.json");
        // A bundled map is copied out of the build output, so --map gets an absolute path to a
        // file that is known to be playable.
        File.Copy(Path.Combine(AppContext.BaseDirectory, "Resources", "Json", "mapData", "5.json"), map);
        var report = Path.Combine(_dir, "r.json");
        var (code, output) = HeadlessRunTests.RunGame("--headless", "--map", map, "--frames", "300", "--report", report,
            "--data-dir", _dir);
        Assert.True(code == 0, output);
        var stage = JsonNode.Parse(File.ReadAllText(report))!["stage"]!;
        Assert.Equal("GM_STAGE", (string)stage["mode"]!);
        // The content is that of map 5, yet a map given by path is reported as stage 0.
        Assert.Equal(0, (int)stage["stageNumber"]!);
        Assert.Equal(2, (int)stage["remainMissionCountMax"]!);
    }

    [Theory]
    [InlineData("missing.json", null, "no such file")]
    [InlineData("broken.json", "{ \"InGamePlayer\": [", "not JSON")]
    [InlineData("empty.json", "{}", "no player start")]
    public void AMapThatCannotBePlayedIsAMessageAndExitTwo(string name, string? text, string reason)
    {
        string map = Path.Combine(_dir, name);
        // A null text leaves the file unwritten, which makes the "no such file" case.
        if (text is not null)
            File.WriteAllText(map, text);
        var (code, output) = HeadlessRunTests.RunGame("--headless", "--map", map, "--data-dir", _dir);
        Assert.Equal(2, code);
        Assert.Contains("Cannot play the map", output);
        Assert.Contains(reason, output);
    }
}
