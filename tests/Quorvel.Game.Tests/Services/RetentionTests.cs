/*
 * Checks the start of the analytics logger: the dependency check, the stored date of the first
 * login, and the event sent when a later start falls on a retention day. StartOn plays such a
 * later start by restarting the game, moving the clock and starting analytics again; the stored
 * date survives the restart. A test has to start once before StartOn, or there is no first date to
 * count from.
 */
using Quorvel.Platform;

namespace Quorvel.Game.Tests;

public class RetentionTests : IDisposable
{
    /// <summary>
    /// Late in the evening on purpose: the day 1 start at 00:05 comes only fifteen minutes later
    /// and must still count as one day.
    /// </summary>
    private readonly ServicesFixture _game = new(now: new DateTime(2025, 3, 3, 23, 50, 0));

    public void Dispose() => _game.Dispose();

    private IEnumerable<string> RetentionEvents => _game.Analytics.Names.Where(n => n.EndsWith("Retention"));

    private void StartOn(DateTime day)
    {
        // Restart first, then move the clock, and start analytics last, because the days are
        // counted during that start.
        _game.NextRun();
        _game.Now = day;
        _game.StartAnalytics();
    }

    [Fact]
    public void TheFirstStartWritesTheDateAndSendsNothing()
    {
        _game.StartAnalytics();
        Assert.Equal(new DateTime(2025, 3, 3).ToString("d"), Prefs.GetString(AnalyticsLogger.FirstLoginKey));
        Assert.Empty(RetentionEvents);
    }

    /// <summary>
    /// Days 2 and 27 expect nothing, so an event belongs to its exact day and is not sent early or
    /// caught up later.
    /// </summary>
    [Theory]
    [InlineData(1, "d1Retention")]
    [InlineData(2, null)]
    [InlineData(7, "d7Retention")]
    [InlineData(14, "d14Retention")]
    [InlineData(27, null)]
    [InlineData(28, "d28Retention")]
    public void AStartOnARetentionDaySendsItsEvent(int days, string? expected)
    {
        _game.StartAnalytics();
        // a few minutes after midnight still counts whole calendar days
        StartOn(new DateTime(2025, 3, 3, 0, 5, 0).AddDays(days));
        Assert.Equal(expected is null ? [] : [expected], RetentionEvents);
    }

    [Fact]
    public void TheRetentionEventCarriesTheDeviceAndTheLastClearedStageIndex()
    {
        _game.Game.Main.ClearStage(3, 2);
        _game.StartAnalytics();
        StartOn(new DateTime(2025, 3, 4, 9, 0, 0));
        var sent = _game.Analytics.Last("d1Retention");
        Assert.Equal("deviceUniqueIdentifier:text level_id:integer", FakeAnalytics.Shape(sent));
        Assert.Equal(2, sent[1].IntegerValue);
    }

    [Fact]
    public void AnUnreadableFirstLoginCostsOnlyTheRetentionEvent()
    {
        // Stands where the first date would be but cannot be parsed. The fetch found below shows
        // that the rest of the start still runs.
        Prefs.SetString(AnalyticsLogger.FirstLoginKey, "yesterday-ish");
        _game.StartAnalytics();
        Assert.Empty(RetentionEvents);
        Assert.Contains("fetch", _game.Remote.Calls);
    }

    [Fact]
    public void WithoutTheSdksDependenciesThereIsNoRetentionAndNoRemoteConfiguration()
    {
        // With this answer the start stops before it writes the first login date or touches the
        // remote service, though logging events keeps working.
        _game.Analytics.Check = Task.FromResult(DependencyStatus.UnavailableMissing);
        _game.Remote.Server["ContinueGamePrice"] = 2000;
        var logger = _game.StartAnalytics();
        Assert.Equal(DependencyStatus.UnavailableMissing, logger.dependencyStatus);
        Assert.False(Prefs.HasKey(AnalyticsLogger.FirstLoginKey));
        Assert.Empty(_game.Remote.Calls);
        Assert.Contains(_game.Log,
            line => line.StartsWith("error: AnalyticsLogger") && line.Contains("UnavailableMissing"));
        // events still go out
        logger.CarImpact(0, 1, "0");
        Assert.Equal(["RateUs"], _game.Analytics.Names);
    }

    [Fact]
    public void TheCheckCompletesOnTheMainThreadInALaterFrame()
    {
        // Keeps the check pending through the frames that StartAnalytics runs, until the test sets
        // the result.
        var check = new TaskCompletionSource<DependencyStatus>();
        _game.Analytics.Check = check.Task;
        var logger = _game.StartAnalytics();
        OtherThread.Run(() => check.SetResult(DependencyStatus.Available));
        // The result is already set, as OtherThread.Run waits for its thread, but the logger keeps
        // its earlier status until the main thread runs a frame.
        Assert.Equal(DependencyStatus.UnavailableOther, logger.dependencyStatus);
        Assert.False(Prefs.HasKey(AnalyticsLogger.FirstLoginKey));
        _game.Engine.Frames(1);
        Assert.Equal(DependencyStatus.Available, logger.dependencyStatus);
        Assert.True(Prefs.HasKey(AnalyticsLogger.FirstLoginKey));
    }
}
