/*
 * Shows a modal-style message with either one OK button or a Yes/No pair, and runs the caller's
 * callback for the answer. Initialize looks up the child widgets, copies the options into fields
 * and then lays the box out from them. Button clicks meet in Click, while the back key takes its
 * own path; both close the popup through UIManager, which keeps it cached, before running the
 * callback.
 */
using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>The generic message box: an OK box or a Yes/No box, each button running its callback.</summary>
public sealed class MessagePopup : ViewBase
{
    private Image? _imgBg, _imgPopup;
    private Text? _lblText;
    private Button? _btnNo, _btnYes, _btnYes2;
    private MessagePopupType _type;
    private string _message = "";
    private bool _midAds;
    private LambdaFunc? _yesCallback, _noCallback, _okCallback;

    public static string GetViewName() => nameof(MessagePopup);

    public MessagePopupType Type => _type;

    public string Message => _message;

    protected override void SetChild()
    {
        _imgBg = Child<Image>("imgBg");
        _imgPopup = Child<Image>("imgPopup");
        _lblText = Child<Text>("imgPopup/lblText");
        _btnNo = Child<Button>("imgPopup/btnNo");
        _btnYes = Child<Button>("imgPopup/btnYes");
        _btnYes2 = Child<Button>("imgPopup/btnYes2");
        Bind(_btnNo, OnClickNo);
        Bind(_btnYes, OnClickYes);
        Bind(_btnYes2, OnClickYes2);
    }

    public override void Initialize(Dictionary<string, object> options)
    {
        // Widgets must be looked up first, because Refrehs skips those still null.
        SetChild();
        // A key missing from the options leaves its field as it was; a new popup given no "type"
        // is an OK box, since that value is 0.
        if (ViewOptions.TryGet(options, "type", out MessagePopupType type))
            _type = type;
        if (ViewOptions.TryGet(options, "msg", out string message))
            _message = message;
        if (ViewOptions.TryGet(options, "ads", out bool ads))
            _midAds = ads;
        if (ViewOptions.TryGet(options, "yes", out LambdaFunc yes))
            _yesCallback = yes;
        if (ViewOptions.TryGet(options, "no", out LambdaFunc no))
            _noCallback = no;
        if (ViewOptions.TryGet(options, "ok", out LambdaFunc ok))
            _okCallback = ok;
        Refrehs();
    }

    /// <summary>Lays the popup out for its type, placement and message.</summary>
    public void Refrehs()
    {
        // With "ads" true the box sits at x = 342 instead of 0; y is 80 either way.
        if (_imgPopup is not null)
            _imgPopup.Transform.LocalPosition = new Vector3(_midAds ? 342f : 0f, 80f, 0f);
        bool yesNo = _type == MessagePopupType.MP_TYPE_YESNO;
        _btnYes?.GameObject.SetActive(yesNo);
        _btnNo?.GameObject.SetActive(yesNo);
        // The OK box has its own button, btnYes2, which runs the "ok" callback rather than "yes".
        _btnYes2?.GameObject.SetActive(_type == MessagePopupType.MP_TYPE_OK);
        if (_lblText is not null)
            _lblText.Value = _message;
    }

    public void OnClickNo() => Click(_btnNo, _noCallback, nameof(OnClickNo));

    public void OnClickYes() => Click(_btnYes, _yesCallback, nameof(OnClickYes));

    public void OnClickYes2() => Click(_btnYes2, _okCallback, nameof(OnClickYes2));

    /// <summary>A Yes/No box answers No, an OK box answers OK; the click sound plays as for a button.</summary>
    public override void BackKeyAction()
    {
        LambdaFunc? callback;
        switch (_type)
        {
            case MessagePopupType.MP_TYPE_YESNO: callback = _noCallback; break;
            case MessagePopupType.MP_TYPE_OK: callback = _okCallback; break;
            // Another type leaves the popup open and silent.
            default: return;
        }
        UIManager.Instance.Hide(GetViewName(), false);
        Utils.PlayClickSound(UIConstants.DefaultButtonSound);
        callback?.Invoke();
    }

    private void Click(Button? button, LambdaFunc? callback, string name)
    {
        if (!CanClick())
            return;
        PlayClick(button?.GameObject);
        // Hiding comes before the callback so that the callback can open another MessagePopup:
        // UIManager.Show returns null while one is still the top view.
        UIManager.Instance.Hide(GetViewName(), false);
        callback?.Invoke();
        Debug.Log(name);
    }
}
