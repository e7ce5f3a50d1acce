/*
 * Checks what the platform manager does at launch: it gives the ads layer a consent default,
 * starts the ads and schedules reminders. Two fakes record the calls, and StartGlue performs the
 * launch. The last test covers the frame rate display on its own.
 */
using Quorvel.Platform;

namespace Quorvel.Game.Tests;

public class PlatformGlueTests : IDisposable
{
    private readonly ProgressFixture _game = new();
    private readonly ConsentAds _ads = new();
    private readonly Reminders _reminders = new();

    /// <summary>
    /// The fakes must be in place before StartGlue first touches the manager's instance, which is
    /// when it starts to use them.
    /// </summary>
    public PlatformGlueTests()
    {
        GameServices.AdsPlugin = _ads;
        PlatformServiceManager.Notifications = _reminders;
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The consent check comes before the manager is created, because the default it hands to the
    /// ads depends on the result. The two frames let its start-up work run.
    /// </summary>
    private void StartGlue(string country)
    {
        GdprManager.DeviceCountry = () => country;
        GdprManager.Instance.checkGdprOn();
        _ = PlatformServiceManager.Instance;
        _game.Engine.Frames(2);
    }

    [Theory]
    [InlineData("US", true)]
    [InlineData("NL", false)] // consent is still to be asked: nothing personal until the player agrees
    public void AFreshInstallGetsAConsentDefaultAndTheAdsStart(string country, bool granted)
    {
        StartGlue(country);
        Assert.Equal(granted, _ads.Consent);
        Assert.Equal(1, _ads.Initialized);
    }

    [Fact]
    public void AStoredDecisionStaysAsItIs()
    {
        // A value here makes HasConsentDecision true, so the manager must leave it alone; with no
        // decision, "US" would have set it to true.
        _ads.Consent = false;
        StartGlue("US");
        Assert.False(_ads.Consent);
        Assert.Equal(1, _ads.Initialized);
    }

    [Fact]
    public void AgreeingLaterTellsTheAdsLayer()
    {
        StartGlue("NL");
        ConsentFlow.Agree();
        Assert.True(_ads.Consent);
    }

    [Fact]
    public void EveryStartSchedulesTheSixRemindersInOrder()
    {
        StartGlue("US");
        Assert.True(_reminders.Initialized);
        // In hours: 1, 3, 5, 7, 15 and 30 days after the start.
        Assert.Equal([24, 72, 120, 168, 360, 720], _reminders.Sent.Select(s => (int)s.Delay.TotalHours));
        Assert.All(_reminders.Sent, s => Assert.Equal("Quorvel", s.Title));
        // Compares with looked-up labels, so the test holds in any language.
        Assert.Equal(PlatformServiceManager.Reminders.Select(r => TextManager.Instance.GetLabel(r.LabelKey)),
            _reminders.Sent.Select(s => s.Text));
    }

    [Fact]
    public void TheFrameRateLineSettlesOnASteadyFrameTime()
    {
        var fps = FPSDisplayScript.Instance;
        // Feeds 400 equal frames so the averaged time can settle near 1000 / 60, about 16.7 ms.
        for (int i = 0; i < 400; i++)
            fps.Tick(1f / 60f);
        fps.Refresh();
        Assert.Equal(16.7f, fps.msec, 0.05f);
        Assert.Equal(60f, fps.fps, 0.1f);
        Assert.StartsWith("16.7ms (60.0) //worst : 60.0 QLevel : ", fps.text);
        // Four percent of the screen height in whole pixels; multiplying first keeps the integer
        // division from giving zero.
        Assert.Equal(Screen.Height * 4 / 100, fps.fontSize);
    }

    private sealed class ConsentAds : IAdsPlugin
    {
        /// <summary>
        /// Null means no decision yet, which is different from a refusal.
        /// </summary>
        public bool? Consent { get; set; }

        public int Initialized { get; private set; }

        public bool HasConsentDecision() => Consent is not null;

        public void SetUserConsent(bool granted) => Consent = granted;

        public void Initialize() => Initialized++;

        public bool IsRewardedVideoAvailable() => false;

        /// <summary>
        /// Calls back at once with a failure, so no caller is left waiting for a video.
        /// </summary>
        public void ShowRewardedVideo(Action<bool, string> onClosed) => onClosed(false, "");

        public bool IsInterstitialAvailable() => false;

        public void ShowInterstitial(Action onClosed) => onClosed();

        public void HideBanner() { }
    }

    private sealed class Reminders : ILocalNotifications
    {
        public bool Initialized { get; private set; }

        /// <summary>
        /// Keeps the order of the calls, which the reminder test relies on.
        /// </summary>
        public List<(string Title, string Text, TimeSpan Delay)> Sent { get; } = [];

        public void Initialize() => Initialized = true;

        public void SendNotification(string title, string text, TimeSpan delay, string smallIcon, string largeIcon,
            string customData) => Sent.Add((title, text, delay));
    }
}
