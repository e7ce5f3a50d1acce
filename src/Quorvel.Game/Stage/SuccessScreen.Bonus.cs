/*
 * Picks the video bonus factor for a clear, pays it after a watched video, and handles the buttons
 * that leave the screen. Initialize calls ChooseBonus once the gold values are read, so the label
 * and the later payout use the same factor. RewardBonus hands over to OnBonusVideo through the ads
 * event, and the screen count lives in Prefs between clears.
 */
using Quorvel.Platform;

namespace Quorvel.Game;

public sealed partial class SuccessScreen
{
    /// <summary>×5 after <see cref="GameConfig.NumLevelBonus"/> screens without one, else ×3; counts this screen.</summary>
    private void ChooseBonus()
    {
        // The reset comes before the increment below, so a ×5 screen itself leaves the count at 1,
        // not 0.
        int shown = Prefs.GetInt(ViewVideoBonusKey, 0);
        if (shown >= GameConfig.NumLevelBonus)
        {
            Prefs.SetInt(ViewVideoBonusKey, 0);
            bonusNum = 5;
        }
        else
            bonusNum = 3;
        // With gold going from 100 to 130 and factor 3, this shows +90.
        if (txtBonus is not null)
            txtBonus.Value = "+" + NumberText.Format(bonusNum * (_gold2 - _gold));
        Prefs.SetInt(ViewVideoBonusKey, Prefs.GetInt(ViewVideoBonusKey, 0) + 1);
    }

    /// <summary>The bonus button: a watched video pays the factor times the gold of this clear.</summary>
    public void RewardBonus()
    {
        if (!CanClick())
            return;
        var ads = AdsManager.Instance;
        if (!ads.IsRewardedAvailable())
            return;
        MainManager.Instance.justShowRewardBonus = true;
        ads.onRewardAdsComplete += OnBonusVideo;
        ads.ShowRewarded();
    }

    private void OnBonusVideo(bool watched)
    {
        // Unsubscribes before checking the result, so an unwatched video leaves no handler behind
        // to pay on a later one.
        AdsManager.Instance.onRewardAdsComplete -= OnBonusVideo;
        if (!watched)
            return;
        Prefs.SetInt(ViewVideoBonusKey, 0);
        int amount = bonusNum * (_gold2 - _gold);
        MainManager.Instance.AddRewardGold(amount);
        if (txtCoin is not null)
        {
            txtCoin.Value = amount;
            txtCoin.Play();
        }
        buttonBonus?.SetActive(false);
        AnalyticsLogger.Instance.CompleteReward("level_success", amount);
    }

    public void GoHome() => Leave(_exit);

    public void RePlayLevel() => Leave(_retry);

    public void NextLevel() => Leave(_next);

    private void Leave(LambdaFunc? callback)
    {
        if (!CanClick())
            return;
        callback?.Invoke();
        // Read after the callback, so the buttons stay locked only if a scene load is under way.
        lockButton = SceneLoader.IsSceneLoading;
        AdsManager.Instance.ShowInterstitial();
    }
}
