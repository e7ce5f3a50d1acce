namespace Quorvel.Game;

/// <summary>Start-up while none of the later managers exists: every member reports its manager absent.</summary>
public sealed class AbsentStartupServices : IStartupServices
{
    public bool StartConsent() => false;

    public bool StartCrossPromotion() => false;

    public bool StartFrameRateDisplay() => false;

    public bool StartSocialSdk() => false;

    public bool StartAds() => false;

    public bool StartPlatformGlue() => false;

    public bool StartAnalytics() => false;

    public bool ShowLoadingView() => false;
}
