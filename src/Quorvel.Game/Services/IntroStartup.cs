namespace Quorvel.Game;

/// <summary>What the intro starts before the lobby: the progress manager, its services, the daily missions.</summary>
public static class IntroStartup
{
    public static void Run()
    {
        MainManager.Instance.InitComponent();
        GameServices.Start(s => s.ShowLoadingView(), "view manager");
        DailyMissionController.Instance.Init();
        GameServices.Start(s => s.StartAnalytics(), "analytics logger");
    }
}
