namespace Quorvel.Game;

/// <summary>What the game needs of the app-open ads SDK.</summary>
public interface IAppOpenAdSdk
{
    AdRequest BuildDefaultRequest();

    /// <summary>
    /// Loads an app-open ad; <paramref name="onLoaded"/> gets the ad or an error, once, possibly on a thread
    /// of the SDK.
    /// </summary>
    void Load(string adUnitId, AdOrientation orientation, AdRequest request, Action<IAppOpenAd?, AdError?> onLoaded);
}
