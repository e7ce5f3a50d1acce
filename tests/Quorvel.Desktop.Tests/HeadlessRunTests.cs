/*
 * Launches the built game as a separate process and judges it by exit code, console output and the
 * files it leaves. RunGame does the launching and is shared with other test classes; one overload
 * adds environment variables. Runs write into a fresh temporary folder that Dispose deletes.
 */
using System.Diagnostics;
using System.Text.Json.Nodes;

namespace Quorvel.Desktop.Tests;

/// <summary>Runs the real executable headless, as every outside check does.</summary>
public class HeadlessRunTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "qv-run-" + Guid.NewGuid().ToString("N"));

    public void Dispose() => Directory.Delete(_dir, true);

    internal static (int Code, string Output) RunGame(params string[] args) => RunGame(new Dictionary<string, string?>(), args);

    /// <summary>The game with <paramref name="environment"/> over this process's environment.</summary>
    internal static (int Code, string Output) RunGame(IReadOnlyDictionary<string, string?> environment, params string[] args)
    {
        // The executable is expected next to the test assembly, and only Windows gives it an
        // extension.
        var exe = Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "Quorvel.exe" : "Quorvel");
        var start = new ProcessStartInfo(exe) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args)
            start.ArgumentList.Add(a);
        foreach (var (name, value) in environment)
            start.Environment[name] = value;
        using var process = Process.Start(start)!;
        // Both pipes are drained at the same time. Reading one to its end first could hang,
        // because the game would block once the other pipe's buffer was full.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEnd();
        // Waits up to two minutes, then ends the game together with any processes it started.
        if (!process.WaitForExit(120_000))
            process.Kill(true);
        // Result waits for the rest of standard output. The error text is appended after it, so
        // the two aren't in the order they were written.
        return (process.ExitCode, output.Result + errors);
    }

    [Fact]
    public void HeadlessFramesWriteTheReportAndTheLog()
    {
        var report = Path.Combine(_dir, "r.json");
        var (code, output) = RunGame("--headless", "--frames", "120", "--report", report, "--data-dir", _dir);
        Assert.True(code == 0, output);
        var json = JsonNode.Parse(File.ReadAllText(report))!;
        Assert.Equal(120, (int)json["frame"]!);
        Assert.Equal("Intro", (string)json["scene"]!);
        Assert.True(File.Exists(Path.Combine(_dir, "Quorvel.log")));
    }

    [Fact]
    public void BadArgumentsExitWithUsage()
    {
        var (code, output) = RunGame("--frames", "x");
        Assert.Equal(2, code);
        Assert.Contains("Quorvel [--data-dir DIR]", output);
        // These arguments are well formed but name an unknown scene, and that must give the same
        // exit code 2 as a parse error.
        Assert.Equal(2, RunGame("--headless", "--scene", "Nowhere", "--data-dir", _dir).Code);
    }

    /// <summary>
    /// 2147483647 is the largest int, so it parses as a number and has to be refused by the range
    /// check.
    /// </summary>
    [Theory]
    [InlineData("stage", "301", "Stage 301 is not packaged")]
    [InlineData("stage", "2147483647", "Stage 2147483647 is not packaged")]
    [InlineData("multi", "51", "Multi map 51 is not packaged")]
    public void AStageOutsideTheLadderIsRefusedBeforeAnythingIsSaved(string mode, string stage, string message)
    {
        // Made here because a refused run isn't relied on to create the folder, and Dispose would
        // throw if it were missing.
        Directory.CreateDirectory(_dir);
        var (code, output) = RunGame("--headless", "--stage", stage, "--mode", mode, "--frames", "60", "--data-dir", _dir);
        Assert.Equal(2, code);
        Assert.Contains(message, output);
        Assert.False(File.Exists(Path.Combine(_dir, "Json", "userInfo.json")));
    }
}
