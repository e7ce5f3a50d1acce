namespace Quorvel.Game;

/// <summary>
/// The view manager's part of start-up: clears the views and shows the small loading view. Every other
/// manager comes from <c>others</c> (absent until its subsystem lands).
/// </summary>
public sealed class ViewStartupServices(IStartupServices? others = null) : IStartupServices
{
    private readonly IStartupServices _others = others ?? new AbsentStartupServices();

    public bool ShowLoadingView()
    {
        UIManager.Instance.Cleanse();
        UIManager.Instance.Show(LoadingSmallScreen.GetViewName(), new Dictionary<string, object>());
        return true;
    }

    public bool StartConsent() => _others.StartConsent();

    public bool StartCrossPromotion() => _others.StartCrossPromotion();

    public bool StartFrameRateDisplay() => _others.StartFrameRateDisplay();

    public bool StartSocialSdk() => _others.StartSocialSdk();

    public bool StartAds() => _others.StartAds();

    public bool StartPlatformGlue() => _others.StartPlatformGlue();

    public bool StartAnalytics() => _others.StartAnalytics();
}
