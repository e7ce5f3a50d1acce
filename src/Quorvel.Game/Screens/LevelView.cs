/*
 * Shows the player's totals over the paged stage list and redraws them all through Refresh.
 * Refresh runs when the view is initialized, when the gold changes and when the ads manager
 * reports on a rewarded video; the last two are heard only between OnEnable and OnDisable. The
 * free-coins button hands OnFreeCoinComplete to the ads manager, which calls it with the outcome,
 * and gold is added only for a finished video. Keys and the wheel turn pages in Update.
 */
using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>
/// The stage map: ten pages of 30 stage buttons with page dots, the gold, star and shield counters, a
/// free-coins video button and the store.
/// </summary>
public sealed class LevelView : ViewBase
{
    public ScrollList? scrollList;

    /// <summary>The free-coins button's icon; it plays its animation while a video is ready.</summary>
    public GameObject? ImageGif;

    public Text? txtCoin, txtStar, txtCurrentShield;

    public Button? btnFreeCoin, btnStore, btnBack;

    /// <summary>Optional: the picture of the car the player drives.</summary>
    public Image? imgCar;

    public static string GetViewName() => nameof(LevelView);

    protected override void OnEnable()
    {
        AdsManager.Instance.onRewardLoadEvent += OnRewardLoaded;
        MainManager.Instance.OnGoldChange += Refresh;
    }

    protected override void OnDisable()
    {
        // A manager that no longer exists is skipped, so disabling the view late does not reach
        // for its Instance.
        if (AdsManager.HasInstance)
            AdsManager.Instance.onRewardLoadEvent -= OnRewardLoaded;
        if (MainManager.HasInstance)
            MainManager.Instance.OnGoldChange -= Refresh;
    }

    protected override void SetChild()
    {
        Bind(btnFreeCoin, OnClickFreeCoin);
        Bind(btnStore, OnClickStore);
        Bind(btnBack, OnClickBack);
    }

    public override void Initialize(Dictionary<string, object> options)
    {
        SetChild();
        // A time scale left changed by whatever ran before would otherwise carry on here.
        Time.TimeScale = 1f;
        Refresh();
    }

    public void Refresh()
    {
        // Without its _item the list is left alone, while the counters below are still filled.
        if (scrollList is { IsDestroyed: false } list && list._item is not null)
            list.Refresh();
        var manager = MainManager.Instance;
        if (txtCurrentShield is not null)
            txtCurrentShield.Value = NumberText.Format(manager.GetItem(0));
        if (txtCoin is not null)
            txtCoin.Value = NumberText.Format(manager.GetUserGold());
        // Three stars per stage make the total: 100 stages would give 300.
        if (txtStar is not null)
            txtStar.Value = NumberText.Format(manager.GetTotalStar()) + " / " + NumberText.Format(MetaInfo.stageCount * 3);
        if (imgCar is not null)
            imgCar.Sprite = GarageScreen.CarIcon(manager.GetCarIndex());
        ShowVideoReady(AdsManager.Instance.IsRewardedAvailable());
    }

    public void FreeCoin() => AdsManager.Instance.ShowRewardedFor(OnFreeCoinComplete);

    public void ShowStore() => UIManager.Instance.Show("StoreScreen", new Dictionary<string, object>());

    public override void BackKeyAction()
    {
        Utils.PlayClickSound(UIConstants.DefaultButtonSound);
        UIManager.Instance.Hide(GetViewName(), false);
    }

    protected override void Update()
    {
        // Input is ignored while another view is on top, so it cannot turn pages underneath. Right
        // wins if both directions arrive in one frame.
        if (!UIManager.Instance.IsTopView(GetViewName()) || scrollList is null)
            return;
        if (Input.GetKeyDown(Key.Right) || Input.ScrollDelta < 0f)
            scrollList.StepPage(1);
        else if (Input.GetKeyDown(Key.Left) || Input.ScrollDelta > 0f)
            scrollList.StepPage(-1);
    }

    private void OnFreeCoinComplete(bool isDone)
    {
        // Removed before the outcome is looked at; a handler left subscribed would pay again for a
        // later video.
        AdsManager.Instance.onRewardAdsComplete -= OnFreeCoinComplete;
        if (isDone)
        {
            Utils.PlayClickSound("Sounds/SFX/cash");
            MainManager.Instance.AddRewardGold(MetaInfo.adsVideoGold);
        }
        Refresh();
        AnalyticsLogger.Instance.CompleteReward("selectstage", MetaInfo.adsVideoGold);
    }

    private void OnRewardLoaded(bool ready) => Refresh();

    private void ShowVideoReady(bool ready)
    {
        if (ImageGif is not { IsDestroyed: false } icon)
            return;
        if (icon.GetComponent<Animation>() is { } animation)
        {
            animation.Enabled = ready;
            // Refresh comes here often, so a running animation is not started again.
            if (ready && !animation.IsPlaying)
                animation.Play();
            else if (!ready)
                icon.Transform.LocalScale = System.Numerics.Vector3.One; // stopped mid-pulse otherwise
        }
        if (icon.GetComponent<Image>() is not { } picture)
            return;
        // Ends the fade of an earlier call, found by the target set below, so that two fades never
        // pull at one colour.
        Tween.Kill(picture);
        float alpha = ready ? 1f : 0.75f;
        Tween.To(() => picture.Color, c => picture.Color = c, picture.Color.WithAlpha(alpha), ready ? 0.5f : 0.2f)
            .SetTarget(picture).SetUpdate(true);
    }

    private void OnClickFreeCoin() => Click(btnFreeCoin, FreeCoin);

    private void OnClickStore() => Click(btnStore, ShowStore);

    /// <summary>
    /// Does not go through Click, because BackKeyAction already plays a sound of its own.
    /// </summary>
    private void OnClickBack()
    {
        if (CanClick())
            BackKeyAction();
    }

    private void Click(Button? button, Action action)
    {
        if (!CanClick())
            return;
        PlayClick(button?.GameObject);
        action();
    }
}
