using System.Globalization;
using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>The lobby store: buys shields with gold.</summary>
public sealed class StoreScreen : ViewBase
{
    public static string NoGoldTitle => TextManager.Instance.GetLabel("STORE_NO_GOLD_TITLE");
    public static string NoGoldBody => TextManager.Instance.GetLabel("STORE_NO_GOLD_BODY");

    // a view is cloned from its template without callbacks; each opening gives its own
    private LambdaFunc? _exitCallback;

    public Text? txtCurrentShield;

    /// <summary>The player's gold, when the template shows it.</summary>
    public Text? txtGold;

    public static string GetViewName() => nameof(StoreScreen);

    public override void Initialize(Dictionary<string, object> options)
    {
        Refresh();
        _exitCallback = ViewOptions.TryGet(options, "exit", out LambdaFunc exit) ? exit : null;
    }

    public void Refresh()
    {
        var main = MainManager.Instance;
        if (txtCurrentShield is not null)
            LabelCaption.Show(txtCurrentShield, "STORE_OWNED", main.GetItem(0));
        if (txtGold is not null)
            txtGold.Value = NumberText.Format(main.GetUserGold());
    }

    public void BuyShield()
    {
        Utils.PlayClickSound(UIConstants.DefaultButtonSound);
        if (MainManager.Instance.BuyItem(0))
            Refresh();
        else
            ShowNativeMessage(NoGoldTitle, NoGoldBody);
    }

    public void ClosePanel()
    {
        UIManager.Instance.Hide(GetViewName(), false);
        Utils.PlayClickSound(UIConstants.DefaultButtonSound);
        _exitCallback?.Invoke();
    }

    // Esc closes the store as its close button does
    public override void BackKeyAction() => ClosePanel();

    private static void ShowNativeMessage(string title, string body) =>
        PlatformServiceManager.Instance.ShowNativeMessage(title, body);
}
