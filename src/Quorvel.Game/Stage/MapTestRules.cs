namespace Quorvel.Game;

/// <summary>
/// A run on a map under test: stage mode's rules, but a clear pays and records nothing, and retry, next
/// and exit stay with the map (retry plays it again, the others go back where the test came from).
/// </summary>
public sealed class MapTestRules : IRunRules
{
    private readonly StageRules _stage = new();

    public GameMode Mode => GameMode.GM_STAGE;

    public int CrashCountMax => _stage.CrashCountMax;

    public float PauseTimeScale => _stage.PauseTimeScale;

    public bool TakesBaysInOrder => _stage.TakesBaysInOrder;

    public bool ThrowsSparks => _stage.ThrowsSparks;

    // a test map's coins belong to no stage
    public bool CreditsCoins => false;

    public float ClockTime => _stage.ClockTime;

    public bool StepClock(StageRun run) => _stage.StepClock(run);

    public int InterstitialKind(int stageNumber) => -1;

    public bool ShowsDirection(StageRun run) => _stage.ShowsDirection(run);

    public string MissionText(StageRun run) => _stage.MissionText(run);

    public void Prepare(StageRun run) => _stage.Prepare(run);

    public void MissionCleared(StageRun run) => _stage.MissionCleared(run);

    public bool IsOver(StageRun run) => _stage.IsOver(run);

    public void EndRun(StageRun run)
    {
        if (run.RemainMissionCount <= 0)
            run.ClearMapTest();
        else if (run.LivesLeft <= 0)
            run.FailStage();
    }

    public void Retry(StageRun run) => run.ReplayStage();

    public void Exit(StageRun run) => run.LeaveMapTest();

    public void Disconnect(StageRun run, GameAction action) => _stage.Disconnect(run, action);
}
