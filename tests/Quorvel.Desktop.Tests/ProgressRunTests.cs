/*
 * Starts the game twice on one data folder and compares the two reports and the files left behind.
 * Between the runs the test edits the save itself, so the second report shows that the file was
 * read and not made anew. The test only picks the folder's name; the game has to create it.
 */
using System.Text.Json.Nodes;

namespace Quorvel.Desktop.Tests;

/// <summary>Two runs of the real executable on one data folder: the second finds what the first left.</summary>
public class ProgressRunTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "qv-progress-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Throws if the game never created the folder.
    /// </summary>
    public void Dispose() => Directory.Delete(_dir, true);

    private JsonNode Run(string report)
    {
        string path = Path.Combine(_dir, report);
        var (code, output) = HeadlessRunTests.RunGame(
            "--headless", "--frames", "60", "--data-dir", _dir, "--report", path);
        Assert.True(code == 0, output);
        return JsonNode.Parse(File.ReadAllText(path))!;
    }

    [Fact]
    public void TheFirstRunCreatesTheDeviceIdAndProgressAndTheSecondKeepsThem()
    {
        string uuidFile = Path.Combine(_dir, "Json", "uuid");
        string progressFile = Path.Combine(_dir, "Json", "userInfo.json");
        var first = Run("first.json");
        string id = File.ReadAllText(uuidFile);
        // Twelve upper-case hex digits, the second of them odd: an id starting "A3" matches, one
        // starting "A2" does not.
        Assert.Matches("^[0-9A-F][13579BDF][0-9A-F]{10}$", id);
        Assert.Equal(10000, (int)first["player"]!["gold"]!);
        Assert.Equal(0, (int)first["player"]!["carIndex"]!);

        // progress the player made in between
        var progress = JsonNode.Parse(File.ReadAllText(progressFile))!;
        // Differs from the starting 10000, so a fresh save could not pass the check below.
        progress["gold"] = 4321;
        progress["starList"] = new JsonArray(3, 2);
        File.WriteAllText(progressFile, progress.ToJsonString());

        var second = Run("second.json");
        Assert.Equal(id, File.ReadAllText(uuidFile));
        Assert.Equal(4321, (int)second["player"]!["gold"]!);
        Assert.Equal([3, 2], second["player"]!["starList"]!.AsArray().Select(n => (int)n!));
        // The edit left itemList alone, so it must still hold its single 3.
        Assert.Equal([3], second["player"]!["itemList"]!.AsArray().Select(n => (int)n!));
        Assert.Contains(second["log"]!.AsArray(), line => ((string)line!).Contains("0|" + id));
    }
}
