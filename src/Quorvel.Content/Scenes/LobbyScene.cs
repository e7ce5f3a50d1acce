using Quorvel.Game;
using Quorvel.Platform;

namespace Quorvel.Content;

/// <summary>
/// "Dev/Lobby": the garage lobby over its showroom, then every lobby screen and popup one after the
/// other, <see cref="LobbyTour.StepFrames"/> frames each (N skips ahead). A player record without any
/// cleared stage is given 45 cleared stages first, so the stage lists have stars to show.
/// </summary>
internal static class LobbyScene
{
    public const string Path = "Dev/Lobby";

    public static void Build(Scene scene)
    {
        if (Resources.Load<GameObject>(CarBuilder.TemplateFolder + MetaInfo.playerCarList[0]) is null)
            CarBuilder.RegisterTemplates();
        ArtMaterials.Register();
        RenderSettings.Reset();
        if (Resources.Load<GameObject>(GarageLobbyTemplate.Path) is { } lobby)
            GameObject.Instantiate(lobby);
        UIManager.Instance.Cleanse();
        SeedProgress();
        new GameObject("LobbyTour").AddComponent<LobbyTour>();
    }

    private static void SeedProgress()
    {
        var manager = MainManager.Instance;
        if (manager.GetStarList().Count > 0)
            return;
        Debug.Log("Dev/Lobby: a fresh record; 45 stages are cleared to fill the stage lists");
        for (int stage = 1; stage <= 45; stage++)
            manager.ClearStage(stage, 1 + (stage * 7 + stage / 4) % 3);
        Prefs.SetInt(SelectStageView.FirstSelectStageKey, 1);
        Prefs.Save();
    }
}
