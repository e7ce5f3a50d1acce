/*
 * Starts the consent manager, cross-promotion, frame-rate display and platform glue, and forwards
 * the other start-up steps to the wrapped services. IntroView is tied to the managers by
 * delegates, so it reads their state at the moment it asks. StartCrossPromotion passes on the
 * country held by the consent manager and the stored promotion address, so both should be in place
 * before it runs.
 */
using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>
/// Start-up of the consent manager, the cross-promotion manager, the frame-rate line and the platform
/// glue. Every other manager comes from <c>others</c>.
/// </summary>
public sealed class PlatformStartupServices(IStartupServices? others = null) : IStartupServices
{
    private readonly IStartupServices _others = others ?? new AbsentStartupServices();

    /// <summary>The promotion description's address (a file or https), or empty when the promotion is off.</summary>
    public static string PromotionAddress
    {
        get => Engine.Current.Services.GetOrCreate<Setup>().PromotionAddress;
        set => Engine.Current.Services.GetOrCreate<Setup>().PromotionAddress = value ?? "";
    }

    public bool StartConsent()
    {
        var gdpr = GdprManager.Instance;
        // The address lookup runs only when no country code is known, the check is on and an
        // address is set; otherwise checkGdprOn takes over.
        if (gdpr.isNoCountryCode && gdpr.getGdprCheckOn() && GdprManager.CheckAddress.Length > 0)
            gdpr.checkIp(GdprManager.CheckAddress);
        else
            gdpr.checkGdprOn();
        IntroView.IsConsentPending = () => GdprManager.HasInstance
            && (GdprManager.Instance.isGdprIpChecking || GdprManager.Instance.isGdprPopOn);
        return true;
    }

    public bool StartCrossPromotion()
    {
        var more = MoreManager.Instance;
        IntroView.CanShowMore = () => MoreManager.Instance.isMoreViewOk();
        if (PromotionAddress.Length > 0)
        {
            string country = GdprManager.HasInstance ? GdprManager.Instance.getCountry() : "";
            // The fields are positional, so an empty country is sent as "none" to keep its slot
            // filled.
            more.NativeMoreSet(string.Join('|', "AOS_PACKAGE", "png", country.Length == 0 ? "none" : country,
                MainManager.Instance.packageName, PromotionAddress, "0", "0"));
        }
        return true;
    }

    public bool StartFrameRateDisplay()
    {
        _ = FPSDisplayScript.Instance;
        return true;
    }

    public bool StartPlatformGlue()
    {
        PlatformServiceManager.Instance.Init();
        return true;
    }

    public bool StartSocialSdk() => _others.StartSocialSdk();

    public bool StartAds() => _others.StartAds();

    public bool StartAnalytics() => _others.StartAnalytics();

    public bool ShowLoadingView() => _others.ShowLoadingView();

    /// <summary>
    /// Held in the engine's services rather than in a static field; a shallow clone is enough
    /// because the only state is a string.
    /// </summary>
    private sealed class Setup : IInheritedState
    {
        public string PromotionAddress { get; set; } = "";

        public object CopyForNewEngine() => MemberwiseClone();
    }
}
