/*
 * Checks that the consent wrapper passes events to the analytics behind it only while the player's
 * data may be processed. One test walks through asking, agreeing and withdrawing; the other starts
 * the game where nothing is asked and logs at once.
 */
namespace Quorvel.Game.Tests;

public class ConsentedAnalyticsTests : IDisposable
{
    private readonly ProgressFixture _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void NoEventGoesOutBeforeAgreementWhereItIsAskedAndEveryOneAfter()
    {
        GdprManager.DeviceCountry = () => "IT";
        var sdk = new FakeAnalytics();
        var gated = new ConsentedAnalytics(sdk);
        gated.LogEvent("before_check", []);
        GdprManager.Instance.checkGdprOn();
        gated.LogEvent("while_asked", []);
        ConsentFlow.Agree();
        gated.LogEvent("after_agreeing", []);
        ConsentFlow.Withdraw();
        gated.LogEvent("after_withdrawing", []);
        // Blocked events are dropped, not queued: agreeing does not bring the two earlier ones
        // back.
        Assert.Equal(["after_agreeing"], sdk.Names);
    }

    [Fact]
    public void AGameStartedWhereNoAgreementIsAskedLogsFromItsFirstEvent()
    {
        GdprManager.DeviceCountry = () => "US";
        var sdk = new FakeAnalytics();
        GameServices.Analytics = new ConsentedAnalytics(sdk);
        GameServices.Startup = new PlatformStartupServices();
        _ = _game.Main; // start-up settles the check before anything is logged
        AnalyticsLogger.Instance.LevelStart(1, 0, "0");
        Assert.Contains("LevelStart", sdk.Names);
    }
}
