namespace Quorvel.Game.Tests;

/// <summary>An app-open ads SDK whose loads finish when the test says so.</summary>
internal sealed class FakeAppOpenAds : IAppOpenAdSdk
{
    public List<Action<IAppOpenAd?, AdError?>> Loads { get; } = [];

    public List<string> LoadUnits { get; } = [];

    public AdRequest BuildDefaultRequest() => AdRequest.Default;

    public void Load(
        string adUnitId, AdOrientation orientation, AdRequest request, Action<IAppOpenAd?, AdError?> onLoaded)
    {
        LoadUnits.Add($"{adUnitId} {orientation}");
        Loads.Add(onLoaded);
    }
}
