/*
 * Shows the daily reward cards and claims today's. OnEnable takes today's date and paints the
 * cards from the saved progress; UpdateState then sets the button's text, state and look from
 * IsClaimable. OnClaimReward checks the date again, records the claim through PersistenData,
 * refreshes the button and lastly plays the claim effects on the card just claimed.
 */
using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>The row of seven daily login rewards: today's can be claimed once per calendar day.</summary>
public sealed partial class DailyRewardScreen : ViewBase
{
    public static string ClaimText => TextManager.Instance.GetLabel("DAILY_CLAIM_NOW");
    public static string WaitText => TextManager.Instance.GetLabel("DAILY_WAIT");

    public Text? txtCountDown;
    public Button? buttonClaim, buttonClose;

    /// <summary>One picture per day; their number is the length of the row.</summary>
    public Image[] dailyRewardItems = [];

    /// <summary>
    /// The day IsClaimable compares with the last claim; it is a snapshot, renewed on enabling and
    /// on each claim attempt.
    /// </summary>
    public DateTime dateTime;
    public Color dayActive = new(255 / 255f, 142 / 255f, 1 / 255f, 1f);
    public Color dayInActive = new(0f, 0f, 0f, 128 / 255f);

    public static string GetViewName() => nameof(DailyRewardScreen);

    /// <summary>True when the reward of today can be claimed.</summary>
    public bool IsClaimable => dateTime > PersistenData.DailyRewardDay;

    protected override void OnEnable()
    {
        Debug.Log("Last claim:" + Prefs.GetString(PersistenData.DailyRewardDayKey, ""));
        dateTime = GameClock.Today;
        int progress = PersistenData.DailyRewardProgress;
        for (int i = 0; i < dailyRewardItems.Length; i++)
        {
            // With progress 2, cards 0 and 1 are ticked, card 2 has the active colour and the
            // others are dimmed.
            dailyRewardItems[i].Color = i == progress ? dayActive : dayInActive;
            dailyRewardItems[i].Transform.Find("imgCheck")?.GameObject.SetActive(i < progress);
        }
        UpdateState();
    }

    protected override void SetChild()
    {
        Bind(buttonClaim, OnClaimReward);
        Bind(buttonClose, BackKeyAction);
    }

    public override void Initialize(Dictionary<string, object> options) => SetChild();

    public void OnClaimReward()
    {
        // The view may have stayed open past midnight, so the date is read again before the check.
        dateTime = GameClock.Today;
        // The comparison is strict: a last claim dated today, or later after the clock was set
        // back, is refused.
        if (!IsClaimable)
        {
            UpdateState();
            return;
        }
        // Read before ClaimReward, which may move the progress on; ShowClaim needs the index of
        // the card just claimed.
        int claimed = PersistenData.DailyRewardProgress;
        // The row length is passed as at least 1, even when no cards are set.
        PersistenData.ClaimReward(Math.Max(dailyRewardItems.Length, 1));
        Utils.PlayClickSound("Sounds/SFX/cash");
        Utils.PlayClickAction(buttonClaim?.GameObject);
        UpdateState();
        ShowClaim(claimed);
    }

    public override void BackKeyAction()
    {
        Utils.PlayClickSound(UIConstants.DefaultButtonSound);
        UIManager.Instance.Hide(GetViewName(), false);
    }

    private void UpdateState()
    {
        bool claimable = IsClaimable;
        if (txtCountDown is not null)
            txtCountDown.Value = claimable ? ClaimText : WaitText;
        if (buttonClaim is not null)
            buttonClaim.Interactable = claimable;
        // Runs for both states, since it also puts back the claim picture and outline.
        GreyButton(claimable);
    }
}
