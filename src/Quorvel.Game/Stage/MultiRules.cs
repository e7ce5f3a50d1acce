namespace Quorvel.Game;

/// <summary>
/// Multi mode: a race to the bay against a ghost, one life, no pause of time and no interstitials. The
/// ghost replays a packaged recording (a fake match) or the opponent's streamed samples (a real one);
/// the run clock moves both cars a sample every 0.25 s and the first to park, crash out or run out of
/// time decides the race.
/// </summary>
public sealed partial class MultiRules : IRunRules
{
    public GameMode Mode => GameMode.GM_MULTI;

    public int CrashCountMax => MetaInfo.multiCrashCountMax;

    // the opponent's car goes on, so time does too
    public float PauseTimeScale => 1f;

    public bool TakesBaysInOrder => true;

    public bool ThrowsSparks => false;

    public bool CreditsCoins => false;

    public float ClockTime => MetaInfo.multiGameTime;

    /// <summary>Each tick of the race clock records and streams the player's pose and moves the ghost on.</summary>
    public bool StepClock(StageRun run) => StepRace(run);

    public int InterstitialKind(int stageNumber) => -1;

    public bool ShowsDirection(StageRun run) => true;

    public string MissionText(StageRun run) => run.ParkedText;

    // a stage set up again (its objects refreshed) keeps the race it has
    public void Prepare(StageRun run)
    {
        if (_run is not null)
            return;
        _run = run;
        PlaceGhost(run);
    }

    public void MissionCleared(StageRun run)
    {
    }

    public bool IsOver(StageRun run) => false;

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

    /// <summary>Losing this player's connection loses the race; the opponent's loss wins it.</summary>
    public void Disconnect(StageRun run, GameAction action)
    {
        if (action == GameAction.GA_SELFDISCONNECT)
            run.SetCrashCount(CrashCountMax);
        else
            run.ClearRemainingBays();
        run.RunGameAction(GameAction.GA_GAMECLEAR, null);
    }
}
