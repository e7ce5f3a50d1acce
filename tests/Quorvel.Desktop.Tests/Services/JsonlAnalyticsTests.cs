/*
 * Checks the analytics writer that appends each event as one JSON line to a file named after the
 * day. The tests use real files: each builds a writer over a temporary folder and a clock held in
 * a field, logs some events, then reads the day's file back and parses it. xUnit creates the class
 * anew for each test, so folder and clock start fresh, and Dispose removes the folder.
 */
using System.Text.Json.Nodes;
using Quorvel.Game;
using P = Quorvel.Game.AnalyticsParameter;

namespace Quorvel.Desktop.Tests;

public class JsonlAnalyticsTests : IDisposable
{
    private readonly ServiceFolder _folder = new();
    /// <summary>
    /// Thirty seconds before midnight, so one added minute lands on the next day. The writer gets a
    /// lambda that reads this field on each call, so changing it also moves the clock of a writer
    /// already built.
    /// </summary>
    private DateTime _now = new(2026, 12, 23, 23, 59, 30);

    public void Dispose() => _folder.Dispose();

    private JsonlAnalytics Analytics(string? folder = null) =>
        new(folder ?? _folder.File(JsonlAnalytics.FolderName), () => _now);

    private string[] Lines(string day) =>
        File.ReadAllLines(_folder.File(Path.Combine(JsonlAnalytics.FolderName, day + ".jsonl")));

    [Fact]
    public void EachEventIsOneLineWithItsParametersInOrderAndTyped()
    {
        var analytics = Analytics();
        analytics.LogEvent("LevelFail",
            [P.Text("car_id", "1"), P.Integer("level_id", 1), P.Double("timePlaying", 1.0)]);
        analytics.LogEvent("RateUs", [P.Text("controller", "say \"hi\"\nnow")]);

        var lines = Lines("2026-12-23");
        Assert.Equal(2, lines.Length);
        var first = JsonNode.Parse(lines[0])!;
        Assert.Equal("LevelFail", (string)first["event"]!);
        // The clock value has no kind, which ToUniversalTime takes as local time; comparing both
        // sides in UTC makes the result independent of the machine's zone.
        Assert.Equal(_now.ToUniversalTime(), DateTime.Parse((string)first["time"]!).ToUniversalTime());
        var parameters = first["params"]!.AsArray();
        // ToJsonString keeps the quotes of a JSON string, so the text "1" and the number 1 stay
        // distinguishable.
        Assert.Equal(["car_id text \"1\"", "level_id int 1", "timePlaying double 1"],
            parameters.Select(p => $"{p!["name"]} {p["type"]} {p["value"]!.ToJsonString()}"));
        Assert.Equal("say \"hi\"\nnow", (string)JsonNode.Parse(lines[1])!["params"]![0]!["value"]!);
    }

    [Fact]
    public void EventsAfterMidnightGoToTheNextDaysFile()
    {
        var analytics = Analytics();
        analytics.LogEvent("a", []);
        _now = _now.AddMinutes(1);
        analytics.LogEvent("b", []);
        Assert.Single(Lines("2026-12-23"));
        Assert.Single(Lines("2026-12-24"));
    }

    [Fact]
    public void ALineCutShortByACrashStaysApartFromTheNextOne()
    {
        var analytics = Analytics();
        analytics.LogEvent("whole", []);
        string file = analytics.FileFor(_now);
        // Half a record without a line end. The next event must start a line of its own, giving
        // three lines: whole, cut and after.
        File.AppendAllText(file, "{\"event\":\"cut");
        analytics.LogEvent("after", []);
        var lines = Lines("2026-12-23");
        Assert.Equal(3, lines.Length);
        Assert.Equal("after", (string)JsonNode.Parse(lines[2])!["event"]!);
    }

    [Fact]
    public void NumbersJsonCannotHoldGoOutAsTheirNames()
    {
        Analytics().LogEvent("odd", [P.Double("value", double.NaN)]);
        Assert.Equal("NaN", (string)JsonNode.Parse(Lines("2026-12-23")[0])!["params"]![0]!["value"]!);
    }

    [Fact]
    public async Task AnUnwritableFolderLosesEventsButNeverTheGame()
    {
        string blocked = _folder.File("blocked");
        // A file already holds this path, so no directory can be made there. An exception from
        // either LogEvent call would fail the test.
        File.WriteAllText(blocked, "a file where the folder should be");
        var analytics = Analytics(blocked);
        analytics.LogEvent("lost", [P.Integer("n", 1)]);
        analytics.LogEvent("lost", [P.Integer("n", 2)]);
        Assert.NotEqual(DependencyStatus.Available, await analytics.CheckDependenciesAsync());
    }

    [Fact]
    public async Task TheDependencyCheckFindsAWritableFolder()
    {
        var analytics = Analytics();
        Assert.Equal(DependencyStatus.Available, await analytics.CheckDependenciesAsync());
        // The check must not leave a probe file behind.
        Assert.Empty(Directory.GetFiles(analytics.Folder));
    }
}
