/*
 * Shows that a remote price is stored by one start of the game and applied by the next. StartGame
 * runs a whole start and shutdown within the test process, while the folder keeps the files
 * between the two runs.
 */
using Quorvel.Game;
using Quorvel.Platform;

namespace Quorvel.Desktop.Tests;

/// <summary>Two starts of the game with the desktop services: what the first fetches, the second uses.</summary>
[Collection(DesktopServicesCollection.Name)]
public class RemoteConfigRunTests : IDisposable
{
    private readonly ServiceFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private void StartGame()
    {
        Environment.SetEnvironmentVariable(DesktopServiceSettings.RemoteConfigVariable, null);
        DesktopServices.Install();
        var engine = ServiceFolder.NewEngine();
        DesktopServices.Attach(engine);
        MainManager.Instance.InitComponent();
        AnalyticsLogger.Instance.Init();
        string start = "-- start " + Guid.NewGuid().ToString("N");
        Debug.Log(start);
        // The unique start line separates this run's log from the previous one's; without it the
        // second start could stop waiting on the first start's "Remote data loaded".
        ServiceFolder.FramesUntil(engine, () =>
            Debug.Tail(100).SkipWhile(l => l != start).Any(l => l.StartsWith("Remote data loaded")));
        DesktopServices.Close();
        engine.Quit();
    }

    [Fact]
    public void AFetchedPriceAppliesFromTheNextStart()
    {
        File.WriteAllText(_folder.File(RemoteConfigSource.DefaultFileName), """{ "ContinueGamePrice": 2000 }""");
        StartGame();
        // The first start keeps 3000 although it has fetched 2000, which so far is only on disk.
        Assert.Equal(3000, GameConfig.ContinueGamePrice);
        Assert.True(File.Exists(_folder.File(DesktopRemoteConfig.ActiveFileName)));

        _folder.RestoreTunables();
        StartGame();
        Assert.Equal(2000, GameConfig.ContinueGamePrice);
        Assert.Equal(10000, GameConfig.InitCoinAmount);
        Assert.True(Prefs.HasKey(AnalyticsLogger.FirstLoginKey));
    }
}
