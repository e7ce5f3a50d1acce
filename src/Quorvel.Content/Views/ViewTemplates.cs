using Quorvel.Platform;

namespace Quorvel.Content;

/// <summary>Registers the view templates built in code under "UI/", "UI/Popup/" and "UI/View/".</summary>
public static class ViewTemplates
{
    public static void Register()
    {
        StageSprites.Register();
        Resources.RegisterTemplate("UI/UIRoot", UIRootTemplate.Build);
        Resources.RegisterTemplate("UI/Popup/MessagePopup", MessagePopupTemplate.Build);
        RegisterStage();
        RegisterScreens();
    }

    private static void RegisterStage()
    {
        Resources.RegisterTemplate("UI/View/GameView", GameViewTemplate.Build);
        Resources.RegisterTemplate("UI/Popup/TutorialPopup", TutorialPopupTemplate.Build);
        Resources.RegisterTemplate("UI/Popup/SuccessScreen", SuccessScreenTemplate.Build);
        Resources.RegisterTemplate("UI/Popup/RevivalScreen", RevivalScreenTemplate.Build);
        Resources.RegisterTemplate("UI/Popup/FailScreen", FailScreenTemplate.Build);
        Resources.RegisterTemplate("UI/Popup/ShopPopup", ShopPopupTemplate.Build);
        Resources.RegisterTemplate("UI/Popup/GamePauseScreen", GamePauseScreenTemplate.Build);
    }

    private static void RegisterScreens()
    {
        Resources.RegisterTemplate("UI/View/StoreScreen", StoreScreenTemplate.Build);
        Resources.RegisterTemplate("UI/View/LoadingSmallScreen", LoadingTemplates.BuildSmall);
        Resources.RegisterTemplate("UI/View/LoadingScreen", LoadingTemplates.BuildFull);
        Resources.RegisterTemplate("UI/View/IntroView", IntroViewTemplate.Build);
        Resources.RegisterTemplate("UI/Popup/RatePopup", RatePopupTemplate.Build);
        Resources.RegisterTemplate("UI/Popup/AdGuard", AdGuard.Build);
    }
}
