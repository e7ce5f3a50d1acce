using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>
/// The ads facade every screen calls: rewarded videos, interstitials and the banner through the ads
/// plugin and the mediation SDK, and the app-open ad when the game comes back to the foreground.
/// </summary>
public sealed partial class AdsManager : SceneSingleton<AdsManager>
{
    /// <summary>The mediation SDK's ad unit of the banner.</summary>
    public const string BannerAdUnitId = "5e0b7c39d2a4f816";

    /// <summary>The screens that offer videos refresh on it; the facade itself never raises it.</summary>
#pragma warning disable CS0067 // subscribed by screens, raised by no one
    public event Action<bool>? onRewardLoadEvent;
#pragma warning restore CS0067

    /// <summary>Raised once when a rewarded video closes: true when it was watched to the end.</summary>
    public event Action<bool>? onRewardAdsComplete;

    /// <summary>Raised when a rewarded video starts.</summary>
    public event Action? onAdsShow;

    /// <summary>Raised after <see cref="onRewardAdsComplete"/> when a rewarded video closes.</summary>
    public event Action? onAdsClose;

    /// <summary>A full-screen ad this facade started is on screen.</summary>
    public bool isShowAds;

    /// <summary>When the time gate last opened; the minimum value means never.</summary>
    public DateTime lastAdTime = DateTime.MinValue;

    /// <summary>Names the mediation platform in "ad_impression".</summary>
    public static string AdPlatform
    {
        get => Engine.Current.Services.GetOrCreate<PlatformName>().Name;
        set => Engine.Current.Services.GetOrCreate<PlatformName>().Name = value;
    }

    private IAdMediation? _mediation;
    private bool _reportedNoPlugin;

    /// <summary>Does nothing: the call creates the facade.</summary>
    public void Init() { }

    protected override void Awake() => MainThread.Attach();

    protected override void Start()
    {
        AppOpenAdManager.Instance.LoadAd();
        Debug.Log("AdsManager: starting the ad mediation layer");
        lastAdTime = DateTime.MinValue;
        _mediation = GameServices.AdMediation;
        if (_mediation is null)
        {
            Debug.Log("AdsManager: no ad mediation SDK; no banner and no revenue events");
            return;
        }
        _mediation.InterstitialRevenuePaid += OnAdRevenuePaidEvent;
        _mediation.RewardedRevenuePaid += OnAdRevenuePaidEvent;
        _mediation.BannerRevenuePaid += OnAdRevenuePaidEvent;
        _mediation.MRecRevenuePaid += OnAdRevenuePaidEvent;
        _mediation.Initialized += OnMediationInitialized;
    }

    protected override void OnDestroy()
    {
        if (_mediation is null)
            return;
        _mediation.InterstitialRevenuePaid -= OnAdRevenuePaidEvent;
        _mediation.RewardedRevenuePaid -= OnAdRevenuePaidEvent;
        _mediation.BannerRevenuePaid -= OnAdRevenuePaidEvent;
        _mediation.MRecRevenuePaid -= OnAdRevenuePaidEvent;
        _mediation.Initialized -= OnMediationInitialized;
        _mediation = null;
    }

    private void OnMediationInitialized() => MainThread.Run(() =>
    {
        if (IsDestroyed || _mediation is null)
            return;
        Debug.Log("AdsManager: ad mediation SDK initialised; banner created");
        _mediation.CreateBanner(BannerAdUnitId, BannerPosition.BottomCenter);
        _mediation.SetBannerWidth(BannerAdUnitId, 320);
        _mediation.SetBannerBackgroundColor(BannerAdUnitId, Color.Black);
    });

    /// <summary>Shows the bottom banner; it stays hidden until the mediation SDK has created it.</summary>
    public void ShowBanner() => GameServices.AdMediation?.ShowBanner(BannerAdUnitId);

    public void HideBanner() => Plugin()?.HideBanner();

    public void MuteGameSound() => onAdsShow?.Invoke();

    public void OnInterstitialAdOpen() => onAdsShow?.Invoke();

    public void OpenGameSound() => onAdsClose?.Invoke();

    public void OnInterstitialAdClosed() => onAdsClose?.Invoke();

    /// <summary>The game went to the background (true) or came back (false).</summary>
    public void OnApplicationPause(bool paused)
    {
        if (paused || isShowAds)
            return;
        Debug.Log("Calling show open ads........");
        AppOpenAdManager.Instance.ShowAdIfAvailable();
    }

    private IAdsPlugin? Plugin()
    {
        var plugin = GameServices.AdsPlugin;
        if (plugin is null && !_reportedNoPlugin)
            Debug.Log("AdsManager: no ads plugin; no videos, interstitials or banner");
        _reportedNoPlugin |= plugin is null;
        return plugin;
    }

    private sealed class PlatformName : IInheritedState
    {
        public string Name { get; set; } = "quorvel-house";

        public object CopyForNewEngine() => MemberwiseClone();
    }
}
