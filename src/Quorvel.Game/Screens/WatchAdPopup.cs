/*
 * Offers gold for watching a rewarded video. Initialize shows the amount and takes the exit
 * callback; the watch button hands OnRewardComplete to AdsManager, which calls it with the
 * outcome. Both outcomes go on to ClosePopup, but only a completed video pays.
 */
using System.Globalization;
using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>Offers a fixed amount of gold for a rewarded video (the garage opens it when gold is short).</summary>
public sealed class WatchAdPopup : ViewBase
{
    public Text? txtCoin;
    public Button? btnWatch, btnClose;
    public LambdaFunc exitCallback = Nothing;

    public static string GetViewName() => nameof(WatchAdPopup);

    protected override void SetChild()
    {
        Bind(btnWatch, ShowReward);
        Bind(btnClose, ClosePopup);
    }

    public override void Initialize(Dictionary<string, object> options)
    {
        SetChild();
        if (txtCoin is not null)
            txtCoin.Value = "+" + NumberText.Format(MetaInfo.adsVideoGold);
        // Without an "exit" option the empty Nothing is used, so exitCallback can be called
        // without a null check.
        exitCallback = ViewOptions.TryGet(options, "exit", out LambdaFunc exit) ? exit : Nothing;
    }

    /// <summary>Shows a rewarded video when one is ready; nothing at all otherwise.</summary>
    public void ShowReward() => AdsManager.Instance.ShowRewardedFor(OnRewardComplete);

    public void OnRewardComplete(bool isDone)
    {
        // The handler takes itself off the event, so the result of a later video doesn't reach
        // this popup.
        AdsManager.Instance.onRewardAdsComplete -= OnRewardComplete;
        if (isDone)
        {
            Utils.PlayClickSound("Sounds/SFX/cash");
            // The same MetaInfo value as in txtCoin, so the player gets the amount that was shown.
            MainManager.Instance.AddRewardGold(MetaInfo.adsVideoGold);
        }
        ClosePopup();
    }

    public void ClosePopup()
    {
        if (!CanClick())
            return;
        Utils.PlayClickSound(UIConstants.DefaultButtonSound);
        exitCallback();
        UIManager.Instance.Hide(GetViewName(), false);
        Debug.Log("OnClickClose");
    }

    public override void BackKeyAction()
    {
        // The back key hides first and then runs the callback, without the CanClick check that
        // ClosePopup makes.
        UIManager.Instance.Hide(GetViewName(), false);
        Utils.PlayClickSound(UIConstants.DefaultButtonSound);
        exitCallback();
    }

    private static void Nothing() { }
}
