/*
 * Fixes the name, parameter order and parameter types of the events the game sends to analytics.
 * AnalyticsLogger's operations are kept in a table by name, and the theory runs each one and
 * compares its event with a shape text of name:type pairs. Other tests check the values
 * themselves, the time stamp, and that events are dropped when no SDK is set. The fake SDK of
 * ServicesFixture collects what is sent.
 */
namespace Quorvel.Game.Tests;

public class AnalyticsEventTests : IDisposable
{
    /// <summary>
    /// Attribute arguments must be constants, so InlineData can't hold these calls; it names a key
    /// and the theory looks the call up here. A new operation needs an entry here and a shape line
    /// below.
    /// </summary>
    private static readonly Dictionary<string, Action<AnalyticsLogger>> _operations = new()
    {
        ["LevelStart"] = l => l.LevelStart(7, 2, "1"),
        ["LevelRestart"] = l => l.LevelRestart(7, 2, "1"),
        ["LevelSuccess"] = l => l.LevelSuccess(7, 2, 41.5f, 3, "1", 10520),
        ["LevelFail"] = l => l.LevelFail(7, 2, 12.25f, "crash", "1"),
        ["BuyCar"] = l => l.BuyCar(12, 4),
        ["ReviveGold"] = l => l.ReviveGold(7, 12, 3000),
        ["ReviveVideo"] = l => l.ReviveVideo(7, 12),
        ["ChangeController"] = l => l.ChangeController(),
        ["ClaimAdsRewardMission"] = l => l.ClaimAdsRewardMission(1000, 2),
        ["CompleteReward"] = l => l.CompleteReward("fail_screen", 300),
        ["CarImpact"] = l => l.CarImpact(2, 7, "0"),
    };

    private readonly ServicesFixture _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void TheTimeStampCountsHundredNanosecondTicksSince1970Utc()
    {
        // One second after the epoch is 10,000,000 ticks of 100 nanoseconds.
        Assert.Equal(10_000_000, AnalyticsEvent.TimeStampOf(new DateTime(1970, 1, 1, 0, 0, 1, DateTimeKind.Utc)));
        // the game's clock is local time; the stamp is the same instant in UTC
        var instant = new DateTime(1970, 1, 1, 0, 0, 1, DateTimeKind.Utc);
        GameClock.Now = () => instant.ToLocalTime();
        Assert.Equal(10_000_000, AnalyticsEvent.TimeStamp().IntegerValue);
        Assert.Equal("timeStamp", AnalyticsEvent.TimeStamp().Name);
    }

    /// <summary>
    /// The arguments are the key in the table, the event name expected, and the parameters in
    /// order. Key and name are separate because they differ for CarImpact, which is sent as RateUs.
    /// The types matter too: the car is text in LevelSuccess and LevelFail but an integer in
    /// LevelStart.
    /// </summary>
    [Theory]
    [InlineData("LevelStart", "LevelStart",
        "deviceUniqueIdentifier:text timeStamp:integer car_id:integer controller:text level_id:integer")]
    [InlineData("LevelRestart", "LevelRestart",
        "deviceUniqueIdentifier:text timeStamp:integer car_id:integer controller:text level_id:integer")]
    [InlineData("LevelSuccess", "LevelSuccess", "deviceUniqueIdentifier:text timeStamp:integer gold:integer " +
        "controller:text stageStar:integer timePlaying:double car:text level_id:integer")]
    [InlineData("LevelFail", "LevelFail", "deviceUniqueIdentifier:text timeStamp:integer car_id:text " +
        "timePlaying:double controller:text level_id:integer")]
    [InlineData("BuyCar", "BuyCar",
        "deviceUniqueIdentifier:text timeStamp:integer car:integer maxLevel:integer currentCash:integer")]
    [InlineData("ReviveGold", "ReviveGold", "deviceUniqueIdentifier:text timeStamp:integer level_id:integer " +
        "goldPrice:integer maxLevel:integer currentCash:integer")]
    [InlineData("ReviveVideo", "ReviveVideo",
        "deviceUniqueIdentifier:text timeStamp:integer level_id:integer maxLevel:integer currentCash:integer")]
    [InlineData("ChangeController", "ChangeController",
        "deviceUniqueIdentifier:text timeStamp:integer control_id:integer currentCash:integer")]
    [InlineData("ClaimAdsRewardMission", "ClaimAdsRewardMission",
        "deviceUniqueIdentifier:text timeStamp:integer count:integer gold:integer")]
    [InlineData("CompleteReward", "CompleteReward",
        "deviceUniqueIdentifier:text timeStamp:integer rewardType:text gold:integer currentCash:integer")]
    [InlineData("CarImpact", "RateUs",
        "deviceUniqueIdentifier:text timeStamp:integer car_index:integer level_id:integer controller:text")]
    public void EachOperationSendsOneEventWithItsParametersInOrder(string operation, string name, string shape)
    {
        _operations[operation](AnalyticsLogger.Instance);
        // Single also fails when an operation sends a second event.
        var sent = Assert.Single(_game.Analytics.Events);
        Assert.Equal(name, sent.Name);
        Assert.Equal(shape, FakeAnalytics.Shape(sent.Parameters));
    }

    [Fact]
    public void OnlyTheCrashGoesOutAsRateUs()
    {
        foreach (var operation in _operations)
            operation.Value(AnalyticsLogger.Instance);
        // Comparing with a one-item list proves that RateUs was sent exactly once in the whole
        // run.
        Assert.Equal(["RateUs"], _game.Analytics.Names.Where(n => n == "RateUs"));
        // Equal totals show that the operations send one event each, with none lost.
        Assert.Equal(_operations.Count, _game.Analytics.Events.Count);
    }

    [Fact]
    public void ParametersCarryThePlayersValuesAtTheMoment()
    {
        var main = _game.Game.Main;
        main.SetControlType(1);
        // Leaves 9750, as a new player in this fixture has 10,000 gold.
        main.AddGold(-250);
        var logger = AnalyticsLogger.Instance;
        logger.LevelSuccess(7, 2, 41.3f, 3, "1", main.GetUserGold());
        logger.LevelFail(8, 11, 12.25f, "crash", "1");
        logger.ChangeController();

        var success = _game.Analytics.Last("LevelSuccess");
        // Values are read by position, following the order in the shapes above: 0 is the device
        // identifier, 2 the gold, 5 the playing time and 6 the car.
        Assert.Equal(main.uuid, success[0].TextValue);
        Assert.Equal(9750, success[2].IntegerValue);
        Assert.Equal(41.3, success[5].DoubleValue); // the float's decimal reading, not 41.29999923706055
        Assert.Equal("2", success[6].TextValue);
        // The car number 11 is the second argument of LevelFail, after the level, and arrives as
        // text.
        Assert.Equal("11", _game.Analytics.Last("LevelFail")[2].TextValue);
        var change = _game.Analytics.Last("ChangeController");
        Assert.Equal(1, change[2].IntegerValue);
        // ChangeController is given no gold amount; the logger reads the player's balance when the
        // event is sent.
        Assert.Equal(9750, change[3].IntegerValue);
    }

    [Fact]
    public void TheRatingChoiceIsSentByName()
    {
        AnalyticsEvent.PopupRate(RateChoice.NotNow);
        var sent = _game.Analytics.Last("popup_rate");
        Assert.Equal("timeStamp:integer result:text", FakeAnalytics.Shape(sent));
        // The choice travels as the enum member's name, so renaming a member changes the data
        // sent.
        Assert.Equal("NotNow", sent[1].TextValue);
    }

    [Fact]
    public void WithoutAnSdkEventsAreDroppedAndTheGameGoesOn()
    {
        GameServices.Analytics = null;
        // Must return without throwing although there is nowhere to send the event.
        AnalyticsLogger.Instance.CarImpact(0, 1, "0");
        Assert.Empty(_game.Analytics.Events);
    }
}
