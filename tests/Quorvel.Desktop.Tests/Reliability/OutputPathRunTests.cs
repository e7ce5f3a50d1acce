/*
 * Gives the game output paths and script lines it cannot act on, and checks how the two differ: a
 * bad path on the command line ends it with code 2, while a bad script line is reported and the
 * run still ends with 0. An unwritable path is made by writing a plain file and then naming
 * something below it.
 */
namespace Quorvel.Desktop.Tests;

/// <summary>Command lines and scripts naming what the game cannot write or read: a message, never a crash.</summary>
public class OutputPathRunTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("qv-output-").FullName;

    public void Dispose() => Directory.Delete(_dir, true);

    [Theory]
    [InlineData("--report")]
    [InlineData("--screenshot")]
    public void AnUnwritableOutputIsRefusedBeforeTheRun(string option)
    {
        File.WriteAllText(Path.Combine(_dir, "file"), "");
        var (code, text) = HeadlessRunTests.RunGame("--headless", "--frames", "2", "--scene", "Dev/Blank",
            "--data-dir", Path.Combine(_dir, "data"), option, Path.Combine(_dir, "file", "out"));
        Assert.Equal(2, code);
        Assert.Contains(option, text);
        // .NET stack trace lines begin with this text, so its absence means no exception was
        // dumped.
        Assert.DoesNotContain("   at ", text);
    }

    [Fact]
    public void ABadScriptIsReportedAndTheRunGoesOn()
    {
        File.WriteAllText(Path.Combine(_dir, "file"), "");
        string script = Path.Combine(_dir, "s.txt");
        File.WriteAllText(script, $"""
            1 gamepad-axis 99 0.5
            2 gamepad-button 99 down
            3 gamepad-axis LeftX NaN
            4 report {_dir}/file/r.json
            5 report {_dir}/mid.json
            """);
        string report = Path.Combine(_dir, "end.json");
        var (code, text) = HeadlessRunTests.RunGame("--headless", "--frames", "20", "--data-dir", Path.Combine(_dir, "data"),
            "--script", script, "--report", report);
        Assert.True(code == 0, text);
        Assert.True(File.Exists(Path.Combine(_dir, "mid.json")));
        Assert.True(File.Exists(report));
        Assert.Contains("script line 1", text);
        Assert.Contains("script line 4", text);
    }
}
