/*
 * Shows the gold and shield amounts given in the options and, after a completed rewarded video,
 * grants the same amounts once more. Initialize reads the amounts and sets the video button from
 * the current ad state; while the view is enabled, onRewardLoadEvent keeps that button in step.
 * The receive button only closes the view, because nothing is granted on that path.
 */
using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>Shows gold and shields just granted, and offers to double them for a rewarded video.</summary>
public sealed class DailyRewardBonusScreen : ViewBase
{
    public Text? txtGold, txtShield;
    public GameObject? ShieldItem;

    /// <summary>The object of the video button.</summary>
    public GameObject? btnBonus;
    public Button? btnReceive;
    public int gold, shield;

    public static string GetViewName() => nameof(DailyRewardBonusScreen);

    private Button? BonusButtonWidget => btnBonus?.GetComponent<Button>();

    protected override void OnEnable() => AdsManager.Instance.onRewardLoadEvent += OnRewardLoaded;

    protected override void OnDisable()
    {
        // Instance is touched only while a manager exists, as this can also run during teardown.
        if (AdsManager.HasInstance)
            AdsManager.Instance.onRewardLoadEvent -= OnRewardLoaded;
    }

    protected override void SetChild()
    {
        Bind(btnReceive, ReciveButton);
        Bind(BonusButtonWidget, BonusButton);
    }

    public override void Initialize(Dictionary<string, object> options)
    {
        SetChild();
        // A missing amount counts as 0.
        gold = ViewOptions.TryGet(options, "gold", out int g) ? g : 0;
        shield = ViewOptions.TryGet(options, "shield", out int s) ? s : 0;
        // The event tells only of later changes, so the state at opening is asked for directly.
        OnRewardLoaded(AdsManager.Instance.IsRewardedAvailable());
        if (txtGold is not null)
            LabelCaption.Show(txtGold, "DAILY_PLUS_GOLD", gold);
        if (txtShield is not null)
            LabelCaption.Show(txtShield, "DAILY_PLUS_SHIELD", shield);
        ShieldItem?.SetActive(shield > 0);
    }

    public void ReciveButton()
    {
        Utils.PlayClickSound(UIConstants.DefaultButtonSound);
        UIManager.Instance.Hide(GetViewName(), false);
    }

    public void BonusButton() => AdsManager.Instance.ShowRewardedFor(OnVideoComplete);

    private void OnVideoComplete(bool isDone)
    {
        // Detached before the result is looked at, so a cancelled video leaves no handler behind
        // to grant on a later one.
        AdsManager.Instance.onRewardAdsComplete -= OnVideoComplete;
        if (!isDone)
            return;
        Utils.PlayClickSound("Sounds/SFX/cash");
        var manager = MainManager.Instance;
        // Adds the shown amount once, while the message names the doubled total: with gold 50 and
        // shield 1, this adds 50 and 1 and the text says 100 and 2.
        if (shield > 0)
            manager.AddItem(0, shield);
        manager.AddRewardGold(gold);
        var text = TextManager.Instance;
        string body = shield > 0
            ? text.FormatLabel("DAILY_GOT_BOTH", gold * 2, shield * 2)
            : text.FormatLabel("DAILY_GOT_GOLD", gold * 2);
        PlatformServiceManager.Instance.ShowNativeMessage(text.GetLabel("DAILY_CONGRATS"), body);
        UIManager.Instance.Hide(GetViewName(), false);
        AnalyticsLogger.Instance.CompleteReward("dailyReward", gold);
    }

    private void OnRewardLoaded(bool ready)
    {
        if (BonusButtonWidget is { } button)
            button.Interactable = ready;
    }
}
