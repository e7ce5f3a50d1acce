/*
 * Shows a title and an amount of gold taken from an options dictionary, and closes on its one
 * button. The amount is only displayed here, not added to any balance. The button and the back key
 * share OnClickYes2, so both run the same callback.
 */
using System.Globalization;
using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>Confirms gold the host platform has already granted and saved.</summary>
public sealed class RewardPopup : ViewBase
{
    public Image? imgBg, imgPopup, imgGold;
    public Text? lblTitle, lblGold;
    public Button? btnYes2;
    public LambdaFunc? okCallback;

    public static string GetViewName() => nameof(RewardPopup);

    protected override void SetChild()
    {
        imgBg = Child<Image>("imgBg");
        imgPopup = Child<Image>("imgPopup");
        lblTitle = Child<Text>("imgPopup/lblTitle");
        btnYes2 = Child<Button>("imgPopup/btnYes2");
        imgGold = Child<Image>("imgPopup/imgGold");
        lblGold = Child<Text>("imgPopup/lblGold");
        Bind(btnYes2, OnClickYes2);
    }

    public override void Initialize(Dictionary<string, object> options)
    {
        // Must come first: the labels tested below are filled by this lookup.
        SetChild();
        if (ViewOptions.TryGet(options, "title", out string title) && lblTitle is not null)
            lblTitle.Value = title;
        if (ViewOptions.TryGet(options, "gold", out int gold) && lblGold is not null)
            lblGold.Value = NumberText.Format(gold);
        // Assigned even when the option is missing, so a callback from an earlier showing cannot
        // run again.
        okCallback = ViewOptions.TryGet(options, "ok", out LambdaFunc ok) ? ok : null;
    }

    public void OnClickYes2()
    {
        if (!CanClick())
            return;
        PlayClick(btnYes2?.GameObject);
        UIManager.Instance.Hide(GetViewName(), false);
        okCallback?.Invoke();
        Debug.Log("OnClickYes2");
    }

    public override void BackKeyAction() => OnClickYes2();
}
