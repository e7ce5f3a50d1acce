using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>
/// The privacy policy in short, with a button that opens the whole text in the browser. Where consent is
/// asked it also shows, and switches, the player's choice.
/// </summary>
public sealed class PolicyPopup : ViewBase
{
    private Button? _btnOpen, _btnClose, _btnConsent;
    private Text? _lblConsent;

    public static string GetViewName() => nameof(PolicyPopup);

    protected override void SetChild()
    {
        _btnOpen = Child<Button>("imgPopup/btnOpen");
        _btnClose = Child<Button>("imgPopup/btnClose");
        _btnConsent = Child<Button>("imgPopup/btnConsent");
        _lblConsent = Child<Text>("imgPopup/btnConsent/lblConsent");
        Bind(_btnOpen, OnClickOpen);
        Bind(_btnClose, BackKeyAction);
        Bind(_btnConsent, OnClickConsent);
    }

    public override void Initialize(Dictionary<string, object> options)
    {
        SetChild();
        Refresh();
    }

    public void OnClickOpen() => Application.OpenUrl(MetaInfo.Privacy_Url);

    /// <summary>Takes the agreement back, or gives it.</summary>
    public void OnClickConsent()
    {
        if (GdprManager.MayProcessData())
            ConsentFlow.Withdraw();
        else
            ConsentFlow.Agree();
        Refresh();
    }

    public override void BackKeyAction()
    {
        Prefs.SetInt(GdprManager.PrivacyPolicyKey, 1);
        UIManager.Instance.Hide(GetViewName(), false);
    }

    private void Refresh()
    {
        bool asked = GdprManager.HasInstance && GdprManager.Instance.isEu;
        _btnConsent?.GameObject.SetActive(asked);
        // without the consent row the open button moves up under the text
        if (_btnOpen?.Transform is RectTransform open)
            open.AnchoredPosition = new System.Numerics.Vector2(0f, asked ? -180f : -150f);
        if (_lblConsent is not null)
            _lblConsent.Value = TextManager.Instance.GetLabel(GdprManager.MayProcessData() ? "POLICY_CONSENT_ON" : "POLICY_CONSENT_OFF");
    }
}
