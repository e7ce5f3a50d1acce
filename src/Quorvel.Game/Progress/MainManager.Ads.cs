namespace Quorvel.Game;

public sealed partial class MainManager
{
    /// <summary>
    /// Adds the interstitial points of a scene change out of a run (0: stages up to 20, 1: later stages,
    /// 2: challenge, −1: multi) and requests an interstitial when they reach the threshold.
    /// </summary>
    /// <returns>True when an interstitial was requested, so the scene change waits for it.</returns>
    public bool SetFullAds(int pointType)
    {
        // no interstitials until the stage the next review request waits for has a star
        if (IsReviewPending() && !HasReviewStageStar())
            return false;
        if (pointType < 0 || pointType >= MetaInfo.adsFullAddPointList.Count)
            return false;
        adsFullPoint += MetaInfo.adsFullAddPointList[pointType];
        if (adsFullPoint < MetaInfo.adsFullShowPoint)
            return false;
        adsFullPoint = 0;
        AdaptManager.Instance.SendFullAd();
        return true;
    }

    /// <summary>Index 0: the current screen offers its video reward; 1: the host has a video ready.</summary>
    public void SetVideoAds(bool isReady, int index)
    {
        if (index == 0)
            adsVideoReady1 = isReady;
        else if (index == 1)
            adsVideoReady2 = isReady;
    }

    public bool GetReadyVideoAds() => adsVideoReady1 && adsVideoReady2;

    /// <summary>Asks the host for the rewarded video when both sides are ready.</summary>
    public bool ShowVideoAds()
    {
        if (!GetReadyVideoAds())
            return false;
        adsVideoReady1 = false;
        AdaptManager.Instance.SendRewardAd();
        return true;
    }

    /// <summary>True when the stage the next review request waits for has a star.</summary>
    public bool GetCanReviewPopup() => IsReviewPending() && HasReviewStageStar();

    /// <summary>An accepted request counts twice, so none follows; a declined one waits for the next stage.</summary>
    public void SetReview(bool isOk)
    {
        _userInfo.reviewCount += isOk ? 2 : 1;
        Save();
    }

    private bool IsReviewPending() => _userInfo.reviewCount < MetaInfo.ReviewStageList.Count;

    // the stage the next review request waits for has a star
    private bool HasReviewStageStar()
    {
        int stageIndex = MetaInfo.ReviewStageList[_userInfo.reviewCount];
        return stageIndex < _userInfo.starList.Count && _userInfo.starList[stageIndex] > 0;
    }
}
