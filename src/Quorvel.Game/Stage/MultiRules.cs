using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>
/// Multi mode: a race to the bay against a ghost, one life, no pause of time and no interstitials.
/// The ghost, the clock and the match result are not part of this build yet.
/// </summary>
public sealed class MultiRules : IRunRules
{
    public GameMode Mode => GameMode.GM_MULTI;

    public int CrashCountMax => MetaInfo.multiCrashCountMax;

    // the opponent's car goes on, so time does too
    public float PauseTimeScale => 1f;

    public bool TakesBaysInOrder => true;

    public bool ThrowsSparks => false;

    public bool CreditsCoins => false;

    public float ClockTime => MetaInfo.multiGameTime;

    public bool StepClock(StageRun run) => false;

    public int InterstitialKind(int stageNumber) => -1;

    public bool ShowsDirection(StageRun run) => true;

    public string MissionText(StageRun run) => run.ParkedText;

    public void Prepare(StageRun run)
    {
    }

    public void MissionCleared(StageRun run)
    {
    }

    public bool IsOver(StageRun run) => false;

    /// <summary>Parked first is a win; everything else a loss.</summary>
    public void EndRun(StageRun run) => run.ShowMultiResult(run.RemainMissionCount <= 0);

    /// <summary>A new match is asked for from the main scene; the match left is told first.</summary>
    public void Retry(StageRun run)
    {
        AdaptManager.Instance.SendGameExit();
        run.ChangeToMain(new Dictionary<string, object> { ["isMulti"] = true });
    }

    public void Exit(StageRun run)
    {
        AdaptManager.Instance.SendGameExit();
        run.ChangeToMain(null);
    }

    public void Disconnect(StageRun run, GameAction action) =>
        Debug.Log($"StageRun: {action} belongs to the multi match, which this build does not run");
}
