using Quorvel.Platform;

namespace Quorvel.Game.Tests;

/// <summary>
/// The progress fixture with fake outside services plugged in. <see cref="NextRun"/> starts the game again
/// as a new process would: built-in tunables, new managers, the same files and the same services.
/// </summary>
internal sealed class ServicesFixture : IDisposable
{
    private readonly ConfigSnapshot _config = new();
    private readonly string _marker = "-- services test " + Guid.NewGuid().ToString("N");

    public ServicesFixture(DateTime? now = null)
    {
        Game = new ProgressFixture(now);
        Debug.Log(_marker);
        GameServices.Analytics = Analytics;
        GameServices.RemoteConfig = Remote;
        GameServices.AdsPlugin = Ads;
        GameServices.AdMediation = Ads;
        GameServices.AppOpenAds = AppOpen;
    }

    public ProgressFixture Game { get; }

    public FakeAnalytics Analytics { get; } = new();

    public FakeRemoteConfig Remote { get; } = new();

    public FakeAds Ads { get; } = new();

    public FakeAppOpenAds AppOpen { get; } = new();

    public Engine Engine => Game.Engine;

    public DateTime Now { get => Game.Now; set => Game.Now = value; }

    /// <summary>
    /// The analytics logger's start: the dependency check, retention and the fetch, each handed back to the
    /// main thread.
    /// </summary>
    public AnalyticsLogger StartAnalytics()
    {
        _ = Game.Main;
        var logger = AnalyticsLogger.Instance;
        Engine.Frames(4);
        return logger;
    }

    public AdsManager StartAds()
    {
        _ = Game.Main;
        var ads = AdsManager.Instance;
        Engine.Frames(1);
        return ads;
    }

    public void NextRun()
    {
        _config.Restore();
        AppOpenAdManager.Forget();
        Game.Restart();
    }

    /// <summary>The lines this test logged so far.</summary>
    public IEnumerable<string> Log => Debug.Tail(200).SkipWhile(line => line != _marker).Skip(1);

    public bool Logged(string line) => Log.Contains(line);

    public void Dispose()
    {
        _config.Restore();
        Game.Dispose();
    }
}
