/*
 * Launches the game executable from the test's output folder as a child process and gathers both
 * its output streams in one queue. Tests wait for a given line in that queue while the game runs,
 * then call Finish to let it end and read the race from its JSON report. The data folder and
 * report are named after the game, so two games can share a folder.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text.Json.Nodes;

namespace Quorvel.Online.Tests;

/// <summary>One headless game in multi mode on a match server, its output watched line by line.</summary>
internal sealed class GameProcess : IDisposable
{
    private readonly Process _process;
    private readonly ConcurrentQueue<string> _lines = new();

    public GameProcess(string folder, string name, string server, int frames, bool autopilot)
    {
        DataDir = Path.Combine(folder, name);
        ReportPath = Path.Combine(folder, name + ".json");
        var exe = Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "Quorvel.exe" : "Quorvel");
        var start = new ProcessStartInfo(exe) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { "--headless", "--mode", "multi", "--frames", frames.ToString(), "--report", ReportPath, "--data-dir", DataDir })
            start.ArgumentList.Add(a);
        if (autopilot)
            start.ArgumentList.Add("--autopilot");
        start.Environment["QUORVEL_MATCH_SERVER"] = server;
        start.Environment["QUORVEL_ADS"] = "off";
        _process = Process.Start(start)!;
        _process.OutputDataReceived += (_, e) => Keep(e.Data);
        _process.ErrorDataReceived += (_, e) => Keep(e.Data);
        // Both streams are read continuously; a full pipe that nobody empties would block the
        // game.
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    public string DataDir { get; }

    public string ReportPath { get; }

    public string Output => string.Join('\n', _lines);

    /// <summary>True once a line holding <paramref name="text"/> was written, waiting up to <paramref name="seconds"/>.</summary>
    public bool WaitForLine(string text, double seconds) =>
        SpinWait.SpinUntil(() => _lines.Any(l => l.Contains(text, StringComparison.Ordinal)), TimeSpan.FromSeconds(seconds));

    public void Kill() => _process.Kill(true);

    /// <summary>The "multi" section of the report written at exit.</summary>
    public JsonNode Finish(double seconds)
    {
        if (!_process.WaitForExit(TimeSpan.FromSeconds(seconds)))
            _process.Kill(true);
        // The wait with a time limit can return before the last output events have run. This one
        // also waits for the end of both streams, so Output is complete for the messages below.
        _process.WaitForExit();
        Assert.True(_process.ExitCode == 0, Output);
        return JsonNode.Parse(File.ReadAllText(ReportPath))!["multi"] ?? throw new Xunit.Sdk.XunitException("no race in the report\n" + Output);
    }

    private void Keep(string? line)
    {
        // A null line marks the end of a stream and is not output.
        if (line is not null)
            _lines.Enqueue(line);
    }

    public void Dispose()
    {
        // A test that fails before Finish leaves the game running, so it is ended here with its
        // child processes.
        if (!_process.HasExited)
            _process.Kill(true);
        _process.Dispose();
    }
}
