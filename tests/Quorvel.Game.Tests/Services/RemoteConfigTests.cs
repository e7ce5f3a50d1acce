/*
 * Checks how remote values reach the static tunables of GameConfig. A start passes the current
 * tunables as defaults, fetches, reads the keys and only then activates what it fetched, so a
 * server value takes effect one start later. Tests that expect a remote value therefore call
 * StartAnalytics, NextRun and StartAnalytics again. NextRun puts the built-in tunables back but
 * keeps the same fake service, whose active values carry over.
 */
namespace Quorvel.Game.Tests;

public class RemoteConfigTests : IDisposable
{
    private readonly ServicesFixture _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void TheDefaultsAreTheCurrentTunablesInTheirOrder()
    {
        // Changed before the start to show that the defaults are taken from GameConfig at that
        // moment and not from constants.
        GameConfig.ContinueGamePrice = 2500;
        _game.StartAnalytics();
        Assert.Equal(["NumLevelRate", "DurationBetweenAds", "garageWatchAdCoinPrize", "ContinueGamePrice",
            "NumLevelBonus", "num_level_two_inter", "AllowRate"], _game.Remote.Defaults!.Keys);
        Assert.Equal(2500, _game.Remote.Defaults["ContinueGamePrice"]);
        Assert.Equal(["defaults", "fetch"], _game.Remote.Calls.Take(2));
    }

    [Fact]
    public void ValuesFetchedNowReachTheGameAtTheNextStart()
    {
        _game.Remote.Server["ContinueGamePrice"] = 2000;
        _game.Remote.Server["DurationBetweenAds"] = 45;
        _game.StartAnalytics();
        // Nothing is active in the first run, so the reads fall back to the defaults, which equal
        // the built-in values.
        Assert.Equal(3000, GameConfig.ContinueGamePrice);
        Assert.Equal(20, GameConfig.DurationBetweenAds);
        // every key was read before the fetched values were activated
        var calls = _game.Remote.Calls;
        Assert.Equal("activate", calls[^1]);
        // An exact count: reading one more or one fewer key at the start means changing it.
        Assert.Equal(9, calls.Count(c => c.StartsWith("get ")));

        // The first run left 2000 and 45 active. The 1500 set here is fetched during this start
        // but activated after the reads, so the price becomes 2000.
        _game.NextRun();
        _game.Remote.Server["ContinueGamePrice"] = 1500;
        _game.StartAnalytics();
        Assert.Equal(2000, GameConfig.ContinueGamePrice);
        Assert.Equal(45, GameConfig.DurationBetweenAds);
        Assert.True(_game.Logged("DurationBetweenAds:45"));
    }

    /// <summary>
    /// The same number goes to two tunables with different built-in values, so a refusal shows as
    /// 3000 and 3 together. 2147483648 is one above the int maximum, and 0 is accepted, so the
    /// lower bound is inclusive.
    /// </summary>
    [Theory]
    [InlineData(4294967297L, 3000, 3)] // 2^32 + 1 is refused, not cut to 1
    [InlineData(2147483648L, 3000, 3)]
    [InlineData(-1L, 3000, 3)]
    [InlineData(-100000L, 3000, 3)] // a negative price would pay the player for a revival
    [InlineData(2000L, 2000, 2000)]
    [InlineData(0L, 0, 0)]
    public void AValueOutsideItsRangeIsRefusedAndTheCurrentOneStays(long remote, int price, int twoInter)
    {
        _game.Remote.Server["ContinueGamePrice"] = remote;
        _game.Remote.Server["num_level_two_inter"] = remote;
        _game.StartAnalytics();
        _game.NextRun();
        _game.StartAnalytics();
        Assert.Equal(price, GameConfig.ContinueGamePrice);
        Assert.Equal(twoInter, GameConfig.NumLevelTwoInter);
    }

    [Fact]
    public void AConfigurationWithoutInitCoinAmountKeepsTheStartingGold()
    {
        // InitCoinAmount is neither on the server nor among the defaults, so the fake answers 0
        // from the Static source. Taking that 0 as a setting would start new players without gold.
        _game.Remote.Server["ContinueGamePrice"] = 2000;
        _game.StartAnalytics();
        _game.NextRun();
        _game.StartAnalytics();
        Assert.Equal(2000, GameConfig.ContinueGamePrice);
        Assert.Equal(10000, GameConfig.InitCoinAmount);
        Assert.Equal(10000, new UserInfo().gold);
    }

    [Fact]
    public void AnInitCoinAmountTheConfigurationHoldsIsUsed()
    {
        _game.Remote.Server["InitCoinAmount"] = 500;
        _game.StartAnalytics();
        _game.NextRun();
        _game.StartAnalytics();
        Assert.Equal(500, GameConfig.InitCoinAmount);
    }

    public static TheoryData<string, string> FailedFetches => new()
    {
        { "cancelled", "Fetch canceled." },
        { "faulted", "Fetch encountered an error." },
    };

    [Theory]
    [MemberData(nameof(FailedFetches))]
    public void AFailedFetchLeavesTheTunablesAndActivatesNothing(string outcome, string line)
    {
        // This run leaves 2000 active, yet the price stays 3000 after the failed fetch below: the
        // keys are read only once a fetch has succeeded.
        _game.Remote.Server["ContinueGamePrice"] = 2000;
        _game.StartAnalytics();
        _game.NextRun();
        // Task.FromCanceled demands a token that is already cancelled, hence the true.
        _game.Remote.FetchOutcome = () => outcome == "cancelled"
            ? Task.FromCanceled(new CancellationToken(true))
            : Task.FromException(new IOException("offline"));
        _game.Remote.Info = new(LastFetchStatus.Failure, FetchFailureReason.Error, default, default);
        // The first run has already logged an activate, so only the calls after this point are
        // searched.
        int calls = _game.Remote.Calls.Count;
        _game.StartAnalytics();
        Assert.True(_game.Logged(line));
        Assert.True(_game.Logged("Fetch failed for unknown reason"));
        Assert.Equal(3000, GameConfig.ContinueGamePrice);
        Assert.DoesNotContain("activate", _game.Remote.Calls.Skip(calls));
    }

    [Fact]
    public void AThrottledFetchSaysUntilWhen()
    {
        var until = new DateTime(2025, 3, 3, 12, 0, 0);
        // The task itself completes normally, so the throttling can be seen only in Info; a
        // finished task is not proof of a successful fetch.
        _game.Remote.FetchOutcome = () => Task.CompletedTask;
        _game.Remote.Info = new(LastFetchStatus.Failure, FetchFailureReason.Throttled, until, default);
        _game.StartAnalytics();
        Assert.True(_game.Logged("Fetch throttled until " + until));
        Assert.DoesNotContain("activate", _game.Remote.Calls);
    }

    [Fact]
    public void WithoutANetworkEveryTunableKeepsItsBuiltInValue()
    {
        _game.Remote.FetchOutcome = () => Task.FromException(new HttpRequestException("no route"));
        var before = AnalyticsLogger.RemoteDefaults();
        _game.StartAnalytics();
        Assert.Equal(before, AnalyticsLogger.RemoteDefaults());
        Assert.Equal(10000, GameConfig.InitCoinAmount);
    }
}
