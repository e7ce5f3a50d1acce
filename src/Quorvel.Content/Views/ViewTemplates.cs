using Quorvel.Platform;

namespace Quorvel.Content;

/// <summary>Registers the view templates built in code under "UI/", "UI/Popup/" and "UI/View/".</summary>
public static class ViewTemplates
{
    public static void Register()
    {
        LobbySprites.Register();
        CarPortraitSprites.Register();
        Resources.RegisterTemplate("UI/UIRoot", UIRootTemplate.Build);
        Resources.RegisterTemplate("UI/Popup/MessagePopup", MessagePopupTemplate.Build);
        RegisterLobby();
    }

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
        Resources.RegisterTemplate(Quorvel.Game.GarageShowroom.FallbackTemplate, GarageShowroomTemplate.Build);
        Resources.RegisterTemplate(GarageLobbyTemplate.Path, GarageLobbyTemplate.Build);
    }
}
