using System.Text.Json.Nodes;
using Quorvel.Game;
using Quorvel.Platform;

namespace Quorvel.Desktop;

/// <summary>
/// The desktop's ads plugin and mediation SDK: house ads drawn by the game itself, no network. Ads load
/// after a short delay, a rewarded "video" counts as watched only when its countdown runs out, and with
/// ads switched off rewarded offers stay and grant at once. Time is unscaled: <see cref="Update"/> runs
/// every frame whatever the game's time scale.
/// </summary>
public sealed partial class HouseAds : IAdsPlugin, IAdMediation
{
    /// <summary>The network name the callbacks and revenue events report.</summary>
    public const string Network = "House";

    private const string ConsentKey = "HouseAdsConsent";

    private readonly DesktopServiceSettings _settings;
    private readonly List<Action> _due = [];
    private readonly AdLoad _rewarded = new();
    private readonly AdLoad _interstitial = new();
    private Action? _initialized;
    private bool _isInitialized;
    private bool _initializedRaised;
    private bool? _consent;
    private float _sinceInterstitial = float.PositiveInfinity;

    public HouseAds(DesktopServiceSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        _settings = settings;
    }

    /// <summary>Draws the ads; the log stands in until the UI presenter is set.</summary>
    public IAdPresenter Presenter { get; set; } = new LoggingAdPresenter();

    public bool AdsEnabled => _settings.adsEnabled;

    public bool InterstitialsEnabled => _settings.adsEnabled && _settings.interstitialsEnabled;

    public bool BannerEnabled => _settings.adsEnabled && _settings.bannerEnabled;

    public bool IsInitialized => _isInitialized;

    /// <summary>Late subscribers hear of an initialisation that already happened on the next update.</summary>
    public event Action? Initialized
    {
        add
        {
            _initialized += value;
            if (_initializedRaised && value is not null)
                _due.Add(value);
        }
        remove => _initialized -= value;
    }

    public bool HasConsentDecision() => Prefs.IsOpen ? Prefs.HasKey(ConsentKey) : _consent is not null;

    // house ads track nobody; the decision is only kept for the start-up that asks for it
    public void SetUserConsent(bool granted)
    {
        _consent = granted;
        if (Prefs.IsOpen)
            Prefs.SetInt(ConsentKey, granted ? 1 : 0);
    }

    public void Initialize()
    {
        if (_isInitialized)
            return;
        _isInitialized = true;
        Debug.Log($"HouseAds: started, ads {(AdsEnabled ? "on" : "off")}, interstitials {(InterstitialsEnabled ? "on" : "off")}, banner {(BannerEnabled ? "on" : "off")}");
        StartLoads();
    }

    /// <summary>Switches ads on or off while the game runs; off hides the banner at once.</summary>
    public void SetAdsEnabled(bool enabled)
    {
        _settings.adsEnabled = enabled;
        if (!enabled)
            HideBanner();
        else if (_isInitialized)
            StartLoads();
    }

    /// <summary>Advances loads and the ad on screen by <paramref name="unscaledSeconds"/>; main thread.</summary>
    public void Update(float unscaledSeconds)
    {
        float seconds = float.IsFinite(unscaledSeconds) ? Math.Max(0f, unscaledSeconds) : 0f;
        RunDue();
        if (_isInitialized && !_initializedRaised)
        {
            _initializedRaised = true;
            Invoke(_initialized);
        }
        if (_rewarded.Tick(seconds))
            Debug.Log("HouseAds: rewarded video ready");
        if (_interstitial.Tick(seconds))
            Debug.Log("HouseAds: interstitial ready");
        TickShowing(seconds);
        if (Showing is null)
            _sinceInterstitial += seconds;
    }

    /// <summary>What the house ads show now, for --report.</summary>
    public JsonObject Report() => new()
    {
        ["enabled"] = AdsEnabled,
        ["banner"] = _banners.Values.Any(b => b.IsVisible),
        ["fullScreen"] = Showing?.Kind.ToString(),
        ["remaining"] = Showing is null ? null : MathF.Round(Showing.Remaining, 2),
        ["rewardedReady"] = _rewarded.IsReady,
        ["interstitialReady"] = _interstitial.IsReady,
    };

    private void StartLoads()
    {
        _rewarded.Start(_settings.adLoadSeconds);
        _interstitial.Start(_settings.adLoadSeconds);
    }

    private void RunDue()
    {
        if (_due.Count == 0)
            return;
        var due = _due.ToArray();
        _due.Clear();
        foreach (var action in due)
            Invoke(action);
    }

    private static void Invoke(Action? action)
    {
        try
        {
            action?.Invoke();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Debug.LogException(e, "HouseAds callback");
        }
    }
}
