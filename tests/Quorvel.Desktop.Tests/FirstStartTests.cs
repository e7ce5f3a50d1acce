/*
 * Starts the real game twice on the same data folder and reads its log after each run. The first
 * run must report no damage and a successful fetch; then the save is broken and a missing remote
 * config named, and both faults must be logged.
 */
using Quorvel.Game;

namespace Quorvel.Desktop.Tests;

/// <summary>What the log says at a first start, and after a save or a fetch really went wrong.</summary>
public class FirstStartTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "qv-first-" + Guid.NewGuid().ToString("N"));

    public void Dispose() => Directory.Delete(_dir, true);

    private string Run(string? remoteConfig = null)
    {
        // A null value takes the variable out of the child's environment, so a setting inherited
        // from the shell can't affect the first start.
        var environment = new Dictionary<string, string?> { [DesktopServiceSettings.RemoteConfigVariable] = remoteConfig };
        var (code, output) = HeadlessRunTests.RunGame(environment, "--headless", "--frames", "240", "--data-dir", _dir);
        Assert.True(code == 0, output);
        return File.ReadAllText(Path.Combine(_dir, "Quorvel.log"));
    }

    [Fact]
    public void AFirstStartWarnsOfNothingButADamagedSaveAndAFailedFetchAreSaid()
    {
        string first = Run();
        Assert.DoesNotContain("damaged", first);
        Assert.DoesNotContain("Fetch encountered an error", first);
        Assert.Contains("Fetch completed successfully", first);

        // Relies on the first run having created the Json folder. The backup is deleted next, so
        // no good copy remains beside the broken save.
        File.WriteAllText(Path.Combine(_dir, "Json", "userInfo.json"), "{ not a save");
        File.Delete(Path.Combine(_dir, "Json", "userInfo.json.bak"));
        string later = Run(remoteConfig: Path.Combine(_dir, "missing-config.json"));
        Assert.Contains("userInfo.json is damaged", later);
        Assert.Contains("Fetch encountered an error", later);
    }
}
