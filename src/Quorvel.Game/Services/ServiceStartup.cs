namespace Quorvel.Game;

/// <summary>
/// Start-up with the ads facade and the analytics logger of this folder; every other manager comes from
/// <c>others</c> (absent until its subsystem lands).
/// </summary>
public sealed class ServiceStartup(IStartupServices? others = null) : IStartupServices
{
    private readonly IStartupServices _others = others ?? new AbsentStartupServices();

    public bool StartAds()
    {
        AdsManager.Instance.Init();
        return true;
    }

    public bool StartAnalytics()
    {
        AnalyticsLogger.Instance.Init();
        return true;
    }

    public bool StartConsent() => _others.StartConsent();

    public bool StartCrossPromotion() => _others.StartCrossPromotion();

    public bool StartFrameRateDisplay() => _others.StartFrameRateDisplay();

    public bool StartSocialSdk() => _others.StartSocialSdk();

    public bool StartPlatformGlue() => _others.StartPlatformGlue();

    public bool ShowLoadingView() => _others.ShowLoadingView();
}
