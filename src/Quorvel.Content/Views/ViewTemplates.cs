/*
 * Ties the path of each screen, popup and the UI root to the method that builds it. Register is
 * the entry point: it runs the sprite registrations, then the root and message popup, then the
 * three private groups, and last two classes that register themselves. Builders are handed over as
 * method references and are not called here.
 */
using Quorvel.Platform;

namespace Quorvel.Content;

/// <summary>Registers the view templates built in code under "UI/", "UI/Popup/" and "UI/View/".</summary>
public static class ViewTemplates
{
    public static void Register()
    {
        // Sprite sets go in ahead of the templates because builders name pictures by path:
        // TutorialPopupTemplate, for one, asks for sprites under StageSprites.Hud.
        StageSprites.Register();
        LobbySprites.Register();
        CarPortraitSprites.Register();
        ResultRoadSprites.Register();
        Resources.RegisterTemplate("UI/UIRoot", UIRootTemplate.Build);
        Resources.RegisterTemplate("UI/Popup/MessagePopup", MessagePopupTemplate.Build);
        RegisterStage();
        RegisterScreens();
        RegisterLobby();
        // No path is passed to these two, so their keys have to be looked up in the classes
        // themselves.
        MultiPopupTemplates.Register();
        BoardPopupTemplate.Register();
    }

    /// <summary>
    /// Keys are plain strings, so a path here must match the one used to load the view, letter for
    /// letter.
    /// </summary>
    private static void RegisterStage()
    {
        Resources.RegisterTemplate("UI/View/GameView", GameViewTemplate.Build);
        Resources.RegisterTemplate("UI/Popup/TutorialPopup", TutorialPopupTemplate.Build);
        Resources.RegisterTemplate("UI/Popup/SuccessScreen", SuccessScreenTemplate.Build);
        Resources.RegisterTemplate("UI/Popup/RevivalScreen", RevivalScreenTemplate.Build);
        Resources.RegisterTemplate("UI/Popup/FailScreen", FailScreenTemplate.Build);
        Resources.RegisterTemplate("UI/Popup/ShopPopup", ShopPopupTemplate.Build);
        Resources.RegisterTemplate("UI/Popup/GamePauseScreen", GamePauseScreenTemplate.Build);
        Resources.RegisterTemplate("UI/Popup/GameResultPopup", GameResultPopupTemplate.Build);
    }

    private static void RegisterScreens()
    {
        Resources.RegisterTemplate("UI/View/StoreScreen", StoreScreenTemplate.Build);
        Resources.RegisterTemplate("UI/View/LoadingSmallScreen", LoadingTemplates.BuildSmall);
        Resources.RegisterTemplate("UI/View/LoadingScreen", LoadingTemplates.BuildFull);
        Resources.RegisterTemplate("UI/View/IntroView", IntroViewTemplate.Build);
        Resources.RegisterTemplate("UI/Popup/RatePopup", RatePopupTemplate.Build);
        Resources.RegisterTemplate("UI/Popup/AdGuard", AdGuard.Build);
        Resources.RegisterTemplate("UI/Popup/GdprPopup", ConsentTemplates.Gdpr);
        Resources.RegisterTemplate("UI/Popup/PolicyPopup", ConsentTemplates.Policy);
    }

    /// <summary>
    /// Most of these keys sit straight under "UI/", without "View/" or "Popup/"; the folder is part
    /// of the key.
    /// </summary>
    private static void RegisterLobby()
    {
        Resources.RegisterTemplate("UI/GarageScreen", GarageScreenTemplate.Build);
        Resources.RegisterTemplate("UI/LevelView", LevelViewTemplate.Build);
        Resources.RegisterTemplate("UI/SelectStageView", SelectStageViewTemplate.Build);
        Resources.RegisterTemplate("UI/SettingsScreen", SettingsScreenTemplate.Build);
        Resources.RegisterTemplate("UI/MissionScreen", MissionScreenTemplate.Build);
        Resources.RegisterTemplate("UI/DailyRewardScreen", DailyRewardTemplates.Calendar);
        Resources.RegisterTemplate("UI/Popup/DailyRewardBonusScreen", DailyRewardTemplates.Bonus);
        Resources.RegisterTemplate("UI/Popup/WatchAdPopup", LobbyPopupTemplates.WatchAd);
        Resources.RegisterTemplate("UI/Popup/RewardPopup", LobbyPopupTemplates.Reward);
        // This key and the next are read from the classes that own them, so a change there carries
        // over to the registration.
        Resources.RegisterTemplate(Quorvel.Game.GarageShowroom.FallbackTemplate, GarageShowroomTemplate.Build);
        Resources.RegisterTemplate(GarageLobbyTemplate.Path, GarageLobbyTemplate.Build);
    }
}
