using Quorvel.Game;
using Quorvel.Platform;

namespace Quorvel.Content;

/// <summary>
/// "Dev/SaveDrill": four actions that each change several saved things at once, taken in turn and each
/// only while it is still to do (collect the first daily mission, claim the daily reward, buy car 1, clear
/// stage 1 with three stars), then quit. Killed part way and started again, it finishes the rest, so a
/// crash drill can compare the saves with those of one whole run.
/// </summary>
internal sealed class SaveDrill : Component
{
    public const string Path = "Dev/SaveDrill";
    private const int DailyDays = 7;
    private const int DrillCar = 1;
    private const int DrillStage = 1;

    public static void Register(SceneManager scenes) =>
        scenes.Register(Path, _ => new GameObject("SaveDrill").AddComponent<SaveDrill>());

    protected override void Start()
    {
        var main = MainManager.Instance;
        var missions = DailyMissionController.Instance;
        Step("collect", () => missions.CollectPrize(0));
        Step("claim", () => PersistenData.ClaimReward(DailyDays));
        Step("buy", () => main.BuyCar(DrillCar));
        Step("clear", () => ClearStage(main, missions));
        Application.Quit();
    }

    private static void Step(string name, Func<bool> action) =>
        Debug.Log($"SaveDrill: {name} {(action() ? "done" : "already done")}");

    // as a run's clear does it: the stars and gold, then the missions the success screen counts, saved as one
    private static bool ClearStage(MainManager main, DailyMissionController missions)
    {
        if (main.GetStageStar(DrillStage) > 0)
            return false;
        using var together = MainManager.SaveTogether();
        main.ClearStage(DrillStage, 3);
        missions.AddMissionProgress(MissionType.Pass3Stars, 1);
        missions.AddMissionProgress(MissionType.Star, 3);
        missions.AddMissionProgress(MissionType.Park, 1);
        return true;
    }
}
