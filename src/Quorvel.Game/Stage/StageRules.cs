namespace Quorvel.Game;

/// <summary>Stage mode: bays in map order, two lives, stars for the lives left and the star pick-up.</summary>
public sealed class StageRules : IRunRules
{
    public GameMode Mode => GameMode.GM_STAGE;

    public int CrashCountMax => MetaInfo.stageCrashCountMax;

    public float PauseTimeScale => 0f;

    public bool TakesBaysInOrder => true;

    public bool ThrowsSparks => true;

    public bool CreditsCoins => true;

    // later stages count more towards an interstitial
    public float ClockTime => 0f;

    public bool StepClock(StageRun run) => false;

    public int InterstitialKind(int stageNumber) => stageNumber > 20 ? 1 : 0;

    public bool ShowsDirection(StageRun run) => !run.IsOnParkingArea;

    public string MissionText(StageRun run) => run.ParkedText;

    public void Prepare(StageRun run)
    {
    }

    public void MissionCleared(StageRun run)
    {
    }

    public bool IsOver(StageRun run) => false;

    /// <summary>A clear with no bays left, a fail with no lives left; a run ended otherwise shows nothing.</summary>
    public void EndRun(StageRun run)
    {
        if (run.RemainMissionCount <= 0)
            run.ClearStage();
        else if (run.LivesLeft <= 0)
            run.FailStage();
        var main = MainManager.Instance;
        main.CheckAchievement(0);
        main.CheckLeaderboard(0);
    }

    public void Retry(StageRun run) => run.ReplayStage();

    public void Exit(StageRun run) => run.ChangeToMain(null);

    public void Disconnect(StageRun run, GameAction action) => run.PauseIfOnTop();
}
