using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>The privacy policy in short, with a button that opens the whole text in the browser.</summary>
public sealed class PolicyPopup : ViewBase
{
    private Button? _btnOpen, _btnClose;

    public static string GetViewName() => nameof(PolicyPopup);

    protected override void SetChild()
    {
        _btnOpen = Child<Button>("imgPopup/btnOpen");
        _btnClose = Child<Button>("imgPopup/btnClose");
        Bind(_btnOpen, OnClickOpen);
        Bind(_btnClose, BackKeyAction);
    }

    public override void Initialize(Dictionary<string, object> options) => SetChild();

    public void OnClickOpen() => Application.OpenUrl(MetaInfo.Privacy_Url);

    public override void BackKeyAction()
    {
        Prefs.SetInt(GdprManager.PrivacyPolicyKey, 1);
        UIManager.Instance.Hide(GetViewName(), false);
    }
}
