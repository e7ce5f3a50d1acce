namespace Quorvel.Game.Tests;

/// <summary>
/// A screen offering a video the way every caller does: check, subscribe, show, unsubscribe in the handler.
/// </summary>
internal sealed class RewardCaller(AdsManager ads)
{
    public int Granted { get; private set; }

    public List<bool> Results { get; } = [];

    public bool Offer()
    {
        if (!ads.IsRewardedAvailable())
            return false;
        ads.onRewardAdsComplete += OnRewardAdsComplete;
        ads.ShowRewarded();
        return true;
    }

    private void OnRewardAdsComplete(bool isDone)
    {
        ads.onRewardAdsComplete -= OnRewardAdsComplete;
        Results.Add(isDone);
        if (!isDone)
            return;
        MainManager.Instance.AddGold(MetaInfo.adsVideoGold);
        Granted++;
    }
}
