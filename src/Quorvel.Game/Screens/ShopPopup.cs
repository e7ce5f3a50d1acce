/*
 * Sells item 0 for gold inside a stage. Initialize looks up the child controls, sets the toggle,
 * takes the exit callback and calls Refresh, which redraws the gold and the item panel from
 * MainManager. A purchase attempt also ends in Refresh, so the labels follow the stored amounts
 * instead of being counted here. The close button and the back key both hide the view and invoke
 * the exit callback.
 */
using System.Globalization;
using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>The in-stage shop: buys shields with gold while the stage waits frozen behind it.</summary>
public sealed class ShopPopup : ViewBase
{
    private Text? _lblGold, _lblItemText, _lblItemCount;
    private Transform? _togglePanel;
    private Toggle? _toggle2;
    private GameObject? _itemPanel, _imgGold;
    private Button? _btnItem1, _btnClose;
    // a view is cloned from its template without callbacks; each opening gives its own
    private LambdaFunc? _exitCallback;

    public static string GetViewName() => nameof(ShopPopup);

    protected override void SetChild()
    {
        Child<Image>("imgBg");
        Child<Image>("imgPopup/imgTitle");
        _btnClose = Child<Button>("imgPopup/btnClose");
        _imgGold = Child<Transform>("imgPopup/imgGold")?.GameObject;
        _lblGold = Child<Text>("imgPopup/imgGold/lblGold");
        _togglePanel = Child<Transform>("imgPopup/TogglePanel");
        _toggle2 = Child<Toggle>("imgPopup/TogglePanel/Toggle2");
        _itemPanel = Child<Transform>("imgPopup/ItemPanel")?.GameObject;
        _btnItem1 = Child<Button>("imgPopup/ItemPanel/btnItem1");
        _lblItemText = Child<Text>("imgPopup/ItemPanel/btnItem1/lblItemText");
        _lblItemCount = Child<Text>("imgPopup/ItemPanel/btnItem1/lblItemCount");
        Bind(_btnClose, OnClickClose);
        Bind(_btnItem1, OnClickItem1);
        if (_toggle2 is not null)
        {
            // SetChild runs at each Initialize, so the old listeners go first; otherwise one
            // toggle change would call OnClickToggle once per opening.
            _toggle2.OnValueChanged.RemoveAllListeners();
            _toggle2.OnValueChanged.AddListener(OnClickToggle);
        }
    }

    public override void Initialize(Dictionary<string, object> options)
    {
        SetChild();
        if (ViewOptions.TryGet(options, "isItem", out bool isItem))
            _toggle2?.SetIsOnWithoutNotify(isItem);
        // An opening without an "exit" option clears the callback of the previous one.
        _exitCallback = ViewOptions.TryGet(options, "exit", out LambdaFunc exit) ? exit : null;
        Refresh();
    }

    public void Refresh()
    {
        var main = MainManager.Instance;
        if (_lblGold is not null)
            _lblGold.Value = NumberText.Format(main.GetUserGold());
        // Hidden first and shown again only while the toggle is on; with it off, the method stops
        // here and the item labels keep their old text.
        _itemPanel?.SetActive(false);
        if (_toggle2 is not { IsOn: true })
            return;
        _itemPanel?.SetActive(true);
        var text = TextManager.Instance;
        if (_lblItemText is not null)
            _lblItemText.Value = text.GetText(TextList.ITEM_INFO) + "\n" + text.GetText(TextList.ITEM_INFO2);
        if (_lblItemCount is not null)
            _lblItemCount.Value = text.GetText(TextList.ITEM_COUNT) + " : " + NumberText.Format(main.GetItem(0));
    }

    public void OnClickItem1()
    {
        if (!CanClick())
            return;
        PlayClick(_btnItem1?.GameObject);
        if (!MainManager.Instance.BuyItem(0))
            ShakeGold(); // nothing is bought; the gold shakes to say why
        Refresh();
        Debug.Log(nameof(OnClickItem1));
    }

    public void OnClickToggle(bool isOn)
    {
        // Turning the toggle off does nothing here; the panel stays as it is until the next
        // Refresh.
        if (!isOn || !CanClick())
            return;
        PlayClick(_toggle2?.GameObject);
        Refresh();
    }

    public void OnClickClose()
    {
        if (!CanClick())
            return;
        PlayClick(_btnClose?.GameObject);
        // The callback runs before the view is hidden; BackKeyAction does it the other way round
        // and has no CanClick check.
        _exitCallback?.Invoke();
        UIManager.Instance.Hide(GetViewName(), false);
        Debug.Log(nameof(OnClickClose));
    }

    public override void BackKeyAction()
    {
        UIManager.Instance.Hide(GetViewName(), false);
        Utils.PlayClickSound(UIConstants.DefaultButtonSound);
        _exitCallback?.Invoke();
    }

    private void ShakeGold()
    {
        if (_imgGold is null)
            return;
        var t = _imgGold.Transform;
        // A shake still running is completed first, which brings the icon back to its start;
        // otherwise the new one would begin from a shifted X and the icon would drift.
        Tween.Kill(t, true);
        // Four yoyo loops of 0.05 s move 8 units out and back twice, 0.2 s in all, ending at the
        // starting X. SetUpdate(true) keeps the tween running while the stage's time is frozen.
        t.TweenLocalMoveX(t.LocalPosition.X + 8f, 0.05f).SetLoops(4, LoopType.Yoyo).SetUpdate(true);
    }
}
