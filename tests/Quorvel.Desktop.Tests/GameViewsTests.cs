/*
 * Plays the desktop ad and rating services through the game's real UI views inside an engine
 * stepped by hand. Start writes the settings, installs the services and loads a blank scene; each
 * test then calls the game-side facade, advances frames and looks at the views. The services, time
 * scale and Resources are static, so Dispose resets what a test leaves behind, and the class joins
 * the desktop services collection.
 */
using Quorvel.Content;
using Quorvel.Game;
using Quorvel.Platform;

namespace Quorvel.Desktop.Tests;

/// <summary>The desktop stand-ins drawn with the game's own views, as the executable wires them.</summary>
[Collection(DesktopServicesCollection.Name)]
public class GameViewsTests : IDisposable
{
    private readonly ServiceFolder _folder = new();
    private Engine _engine = null!;

    public void Dispose()
    {
        Time.TimeScale = 1f;
        Resources.Clear();
        _folder.Dispose();
    }

    /// <summary>
    /// The order matters: the settings file must exist before Install, the presenter and view can
    /// only be set on services Install has created, and Attach needs the new engine.
    /// </summary>
    private void Start(string settings)
    {
        File.WriteAllText(_folder.File(DesktopServiceSettings.FileName), settings);
        // Null removes the variable, so a value from the surrounding shell can't mix with the
        // settings just written.
        Environment.SetEnvironmentVariable(DesktopServiceSettings.AdsVariable, null);
        DesktopServices.Install();
        DesktopServices.Ads!.Presenter = new UiAdPresenter();
        DesktopServices.Rating!.View = new UiRatingView();
        Resources.Clear();
        _engine = ServiceFolder.NewEngine();
        ContentCatalog.RegisterAll(_engine.Scenes);
        DesktopServices.Attach(_engine);
        _engine.Scenes.LoadScene("Dev/Blank");
        _engine.Frames(1);
    }

    [Fact]
    public void ARewardedVideoClosedEarlyCountsAsNotWatched()
    {
        Start("""{ "adLoadSeconds": 0.1, "rewardedSeconds": 5 }""");
        var ads = AdsManager.Instance;
        // Lets the 0.1 seconds of ad loading pass before the video is asked for.
        _engine.Frames(12);
        var results = new List<bool>();
        void Done(bool watched)
        {
            // Unsubscribes on the first call, so the handler doesn't stay attached to the ads
            // manager after its one answer.
            ads.onRewardAdsComplete -= Done;
            results.Add(watched);
        }
        ads.onRewardAdsComplete += Done;
        ads.ShowRewarded();
        _engine.Frames(1);
        Assert.True(AdOverlay.Instance.IsShowingFullScreen);
        Assert.True(UIManager.Instance.IsTopView(AdGuard.GetViewName()));
        _engine.Frames(60);
        // Closes the video before its five seconds are over, which must arrive as a single false
        // and take the guard view away with it.
        AdOverlay.Instance.CloseShowing();
        _engine.Frames(1);
        Assert.Equal([false], results);
        Assert.False(AdOverlay.Instance.IsShowingFullScreen);
        Assert.False(UIManager.Instance.IsTopView(AdGuard.GetViewName()));
    }

    [Fact]
    public void TheBannerStripFollowsTheFacade()
    {
        Start("""{ "adLoadSeconds": 0.1, "bannerEnabled": true }""");
        var ads = AdsManager.Instance;
        _engine.Frames(2);
        ads.ShowBanner();
        Assert.True(AdOverlay.Instance.IsShowingBanner);
        // No frame runs between hiding and checking, so the overlay has to follow the facade at
        // once.
        ads.HideBanner();
        Assert.False(AdOverlay.Instance.IsShowingBanner);
    }

    [Theory]
    [InlineData("btnRate", RateChoice.Rated)]
    [InlineData("btnLater", RateChoice.NotNow)]
    [InlineData("btnNever", RateChoice.Never)]
    public void TheRatingQuestionIsAnsweredWithTheButtonPressed(string button, RateChoice choice)
    {
        Start("{}");
        var answers = new List<RateChoice>();
        GameServices.RatingPopup!.ShowRatingPopup(answers.Add);
        var popup = UIManager.Instance.GetView<RatePopup>();
        Assert.NotNull(popup);
        _engine.Frames(1);
        // Invoke runs the listeners directly, so the answer and the closing of the popup are both
        // checked without another frame.
        popup.Transform.Find("imgPopup/" + button)!.GameObject.GetComponent<Button>()!.OnClick.Invoke();
        Assert.Equal([choice], answers);
        Assert.Null(UIManager.Instance.GetView<RatePopup>());
    }
}
