/*
 * Gives the script parser, the input devices and the state report values they cannot use, and
 * checks that each carries on. Bad script lines become entries in Errors instead of events, bad
 * device values leave the axis at zero, and a failed report write returns false and leaves a log
 * line.
 */
namespace Quorvel.Platform.Tests;

/// <summary>Script lines and reports that would have crashed a run: refused with a message, or logged.</summary>
public class ScriptRobustnessTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so each case gets its own directory and
    /// Dispose removes it.
    /// </summary>
    private readonly string _dir = Directory.CreateTempSubdirectory("quorvel-script-").FullName;

    public void Dispose() => Directory.Delete(_dir, true);

    [Theory]
    [InlineData("1 gamepad-axis 99 0.5")]
    [InlineData("1 gamepad-axis -1 0.5")]
    [InlineData("1 gamepad-button 99 down")]
    [InlineData("1 gamepad-axis LeftX NaN")]
    [InlineData("1 gamepad-axis LeftX Infinity")]
    [InlineData("1 pointer-down NaN 10")]
    [InlineData("1 pointer-down 10 10 -3")]
    [InlineData("1 pointer-up 1e30")]
    public void ALineThatWouldReachOutsideTheDevicesIsRefusedAtParseTime(string line)
    {
        var script = InputScript.Parse(line);
        Assert.Empty(script.Events);
        // The bad line yields one error and no event, so no part of it is applied.
        Assert.Single(script.Errors);
    }

    [Fact]
    public void AReportOrScreenshotLineNamingAnUnwritablePathIsRefusedAtParseTime()
    {
        // A plain file cannot be a parent directory, which makes file/r.json unwritable whatever
        // the user's rights. The screenshot line names an existing directory, so only ok.json
        // remains as an event.
        File.WriteAllText(Path.Combine(_dir, "file"), "");
        var script = InputScript.Parse($"1 report {_dir}/file/r.json\n2 screenshot {_dir}\n3 report {_dir}/ok.json");
        Assert.Equal(2, script.Errors.Count);
        Assert.Single(script.Events);
    }

    [Fact]
    public void AnAxisOutsideTheDeviceOrNotANumberLeavesTheInputAtRest()
    {
        var engine = Helper.NewEngine();
        // The casts make enum values that are not defined, and these calls reach Input without
        // passing the parser's checks.
        Input.SetAxis((GamepadAxis)99, 1f);
        Input.SetButton((GamepadButton)99, true);
        Input.SetAxis(GamepadAxis.LeftX, float.NaN);
        engine.Frame(Helper.Frame);
        Assert.Equal(0f, Input.GetAxis(GamepadAxis.LeftX));
    }

    [Fact]
    public void AReportThatCannotBeWrittenIsLoggedAndANumberThatIsNotOneStillWrites()
    {
        var engine = Helper.NewEngine();
        StateReport.AddSection("odd", () => System.Text.Json.Nodes.JsonValue.Create(float.NaN));
        File.WriteAllText(Path.Combine(_dir, "file"), "");

        Assert.False(StateReport.Write(Path.Combine(_dir, "file", "r.json")));
        Assert.Contains(Debug.Tail(5), l => l.Contains("could not be written", StringComparison.Ordinal));
        Assert.True(StateReport.Write(Path.Combine(_dir, "r.json")));
        // JSON has no number form for NaN, so it is expected as a string.
        Assert.Contains("\"odd\": \"NaN\"", File.ReadAllText(Path.Combine(_dir, "r.json")));
        GC.KeepAlive(engine);
    }
}
