/*
 * Starts the real executable on data folders that have no name, are blocked by a file, are in use,
 * are read-only or are full, and checks the exit code and the printed text. A full disk costs only
 * the saves and the run still ends with 0; the other cases end with 2 and a message. The two disk
 * tests depend on SmallDisk being able to mount a volume; where it cannot, they print the reason
 * and return, which counts as a pass.
 */
using System.Diagnostics;
using Xunit.Abstractions;

namespace Quorvel.Desktop.Tests;

/// <summary>A data folder the game cannot use, or one another copy already uses, stops it with one message and exit 2.</summary>
public class DataFolderTests(ITestOutputHelper output) : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("qv-folder-").FullName;

    public void Dispose() => Directory.Delete(_dir, true);

    /// <summary>
    /// "file" is a plain file where a folder is expected, and "file/below" is a path whose parent
    /// is that file.
    /// </summary>
    [Theory]
    [InlineData("file", "cannot be used")]
    [InlineData("", "names no folder")]
    [InlineData("file/below", "cannot be used")]
    public void AnUnusableFolderGivesOneMessageAndExitCode2(string folder, string message)
    {
        File.WriteAllText(Path.Combine(_dir, "file"), "not a folder");
        // The empty name is passed on as it is, because Path.Combine(_dir, "") would give _dir, a
        // usable folder.
        string path = folder.Length == 0 ? "" : Path.Combine(_dir, folder);
        var (code, text) = HeadlessRunTests.RunGame("--headless", "--frames", "2", "--scene", "Dev/Blank", "--data-dir", path);
        Assert.Equal(2, code);
        Assert.Contains(message, text);
        Assert.DoesNotContain("   at ", text); // no stack trace
    }

    [Fact]
    public void ASecondCopyOnTheSameFolderSaysSoAndWritesNothing()
    {
        var exe = Path.Combine(AppContext.BaseDirectory, "Quorvel");
        var start = new ProcessStartInfo(exe) { RedirectStandardOutput = true, RedirectStandardError = true };
        // The high frame count keeps the first copy running while the second is tried; the finally
        // block ends it.
        foreach (var a in new[] { "--headless", "--frames", "100000", "--scene", "Dev/Blank", "--data-dir", _dir })
            start.ArgumentList.Add(a);
        using var first = Process.Start(start)!;
        try
        {
            // The log file is the sign that the first copy is at work in the folder; starting the
            // second any sooner would be a race between them.
            WaitFor(() => File.Exists(Path.Combine(_dir, "Quorvel.log")));
            string prefs = Path.Combine(_dir, "prefs.json");
            // Null stands for "no such file", so the later comparison also notices a prefs file
            // that the second copy creates.
            var before = File.Exists(prefs) ? File.ReadAllText(prefs) : null;
            var (code, text) = HeadlessRunTests.RunGame("--headless", "--frames", "30", "--data-dir", _dir);
            Assert.Equal(2, code);
            Assert.Contains("Another copy of Quorvel is using the data folder", text);
            Assert.Equal(before, File.Exists(prefs) ? File.ReadAllText(prefs) : null);
        }
        finally
        {
            // The process must be gone before Dispose deletes the folder it works in.
            first.Kill(true);
            first.WaitForExit();
        }
    }

    [Fact]
    public void AReadOnlyDiskGivesOneMessageAndExitCode2()
    {
        using var disk = SmallDisk.TryMount(64, out string? why);
        if (disk is null)
        {
            output.WriteLine("skipped: " + why);
            return;
        }
        // The remount has to succeed, or the game would be tried on a writable disk.
        Assert.Equal(0, Process.Start("mount", ["-o", "remount,ro", disk.Path]).WaitForExitAndCode());
        var (code, text) = HeadlessRunTests.RunGame("--headless", "--frames", "2", "--scene", "Dev/Blank", "--data-dir", disk.Path);
        Assert.Equal(2, code);
        Assert.Contains("cannot be used", text);
    }

    [Fact]
    public void AFullDiskDoesNotStopTheGame()
    {
        using var disk = SmallDisk.TryMount(128, out string? why);
        if (disk is null)
        {
            output.WriteLine("skipped: " + why);
            return;
        }
        // Filled before the start, so the game meets a full disk from its first write.
        disk.Fill();
        var (code, text) = HeadlessRunTests.RunGame("--headless", "--frames", "240", "--data-dir", disk.Path);
        Assert.True(code == 0, text);
        Assert.Contains("Saves could not be written", text);
    }

    /// <summary>
    /// Returns after 30 seconds even if the condition never held; it does not fail by itself, so
    /// the caller's assertions decide.
    /// </summary>
    private static void WaitFor(Func<bool> condition)
    {
        var clock = Stopwatch.StartNew();
        while (!condition() && clock.Elapsed < TimeSpan.FromSeconds(30))
            Thread.Sleep(20);
    }
}

internal static class ProcessExtensions
{
    public static int WaitForExitAndCode(this Process process)
    {
        // Reading ExitCode of a process that is still running throws, so the wait comes first.
        process.WaitForExit();
        return process.ExitCode;
    }
}
