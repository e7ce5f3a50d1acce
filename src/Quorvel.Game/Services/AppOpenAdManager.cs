using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>
/// Owns the app-open ad shown when the game comes back to the foreground: one load at a time, an ad
/// usable for four hours, then shown once and replaced.
/// </summary>
public sealed partial class AppOpenAdManager
{
    /// <summary>The app-open ads SDK's ad unit.</summary>
    public const string AD_UNIT_ID = "ca-app-pub-4817205936410587/6023918475";

    /// <summary>How long a loaded ad may wait before it is too old to show.</summary>
    public static readonly TimeSpan MaxAdAge = TimeSpan.FromHours(4.0);

    /// <summary>The ad ready to show.</summary>
    public IAppOpenAd? ad;

    /// <summary>An app-open ad is on screen.</summary>
    public bool isShowingAd;

    /// <summary>When <see cref="ad"/> finished loading (UTC).</summary>
    public DateTime loadTime;

    private bool _isLoading;

    private AppOpenAdManager() => MainThread.Attach();

    public static AppOpenAdManager Instance => Engine.Current.Services.GetOrAdd(static () => new AppOpenAdManager());

    /// <summary>An ad is loaded and younger than <see cref="MaxAdAge"/>.</summary>
    public bool IsAdAvailable => ad is not null && UtcNow() - loadTime < MaxAdAge;

    /// <summary>Drops the instance, so the next run (a test) starts without an ad.</summary>
    internal static void Forget() => Engine.Current.Services.Set<AppOpenAdManager>(null);

    public void LoadAd()
    {
        if (_isLoading)
            return;
        if (GameServices.AppOpenAds is not { } sdk)
        {
            Debug.Log(string.Format("Failed to load the ad. (reason: {0})", "no app-open ads SDK"));
            return;
        }
        _isLoading = true;
        var request = sdk.BuildDefaultRequest();
        sdk.Load(AD_UNIT_ID, AdOrientation.LandscapeLeft, request,
            (loaded, error) => MainThread.Post(() => OnLoaded(loaded, error)));
    }

    private void OnLoaded(IAppOpenAd? loaded, AdError? error)
    {
        _isLoading = false;
        if (!ReferenceEquals(Engine.Current.Services.Get<AppOpenAdManager>(), this))
            return; // a load of an earlier run
        if (error is not null || loaded is null)
        {
            Debug.Log(string.Format("Failed to load the ad. (reason: {0})", error?.Message ?? "no ad"));
            return;
        }
        Debug.Log("Load Open ads success............");
        ad = loaded;
        loadTime = UtcNow();
    }

    public void ShowAdIfAvailable()
    {
        if (!IsAdAvailable || isShowingAd)
            return;
        var showing = ad!;
        showing.Dismissed += () => MainThread.Post(() => HandleAdDismissed(showing));
        showing.FailedToPresent += error => MainThread.Post(() => HandleAdFailedToPresent(showing, error));
        showing.Presented += () => MainThread.Post(() => HandleAdPresented(showing));
        showing.ImpressionRecorded += () => MainThread.Post(HandleAdImpressionRecorded);
        showing.Paid += value => MainThread.Post(() => HandleAdPaid(value));
        showing.Show();
    }

    private static DateTime UtcNow() => GameClock.Now().ToUniversalTime();
}
