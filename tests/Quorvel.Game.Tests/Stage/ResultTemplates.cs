using Quorvel.Platform;

namespace Quorvel.Game.Tests;

/// <summary>Stand-ins of the result screens with their widgets bound as the real templates bind them.</summary>
internal static class ResultTemplates
{
    public static void Register()
    {
        Resources.RegisterTemplate("UI/Popup/SuccessScreen", Success);
        Resources.RegisterTemplate("UI/Popup/RevivalScreen", Revival);
        Resources.RegisterTemplate("UI/Popup/FailScreen", Fail);
        Resources.RegisterTemplate("UI/View/StoreScreen", Store);
        Resources.RegisterTemplate("UI/Popup/MessagePopup", () => Widgets.Root<MessagePopup>("MessagePopup"));
    }

    private static GameObject Success()
    {
        var root = Widgets.Root<SuccessScreen>("SuccessScreen");
        var view = root.GetComponent<SuccessScreen>()!;
        view.txtBonus = Widgets.Add<Text>(root, "txtBonus");
        view.txtLevel = Widgets.Add<Text>(root, "txtLevel");
        view.txtTimePlay = Widgets.Add<Text>(root, "txtTimePlay");
        view.txtCoin = Widgets.Add<ScoreText>(root, "txtCoin");
        view.buttonBonus = Widgets.Add(root, "pnButtons/buttonBonus");
        view.pnButtons = Widgets.Add(root, "pnButtons");
        view.TimeIcon = Widgets.Add(root, "TimeIcon");
        view.TotalCoinIcon = Widgets.Add(root, "TotalCoinIcon");
        view.StarImages = [.. Enumerable.Range(0, 3).Select(i => Widgets.Add<Image>(root, "imgStar" + i))];
        return root;
    }

    private static GameObject Revival()
    {
        var root = Widgets.Root<RevivalScreen>("RevivalScreen");
        var view = root.GetComponent<RevivalScreen>()!;
        view.txtGold = Widgets.Add<Text>(root, "txtGold");
        view.txtCurrentGold = Widgets.Add<Text>(root, "txtCurrentGold");
        view.btnReviveGold = Widgets.Add<Button>(root, "btnReviveGold");
        return root;
    }

    private static GameObject Fail()
    {
        var root = Widgets.Root<FailScreen>("FailScreen");
        var view = root.GetComponent<FailScreen>()!;
        view.txtPark = Widgets.Add<Text>(root, "txtPark");
        view.txtLevel = Widgets.Add<Text>(root, "txtLevel");
        return root;
    }

    private static GameObject Store()
    {
        var root = Widgets.Root<StoreScreen>("StoreScreen");
        root.GetComponent<StoreScreen>()!.txtCurrentShield = Widgets.Add<Text>(root, "txtCurrentShield");
        return root;
    }
}
