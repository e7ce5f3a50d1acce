using System.Collections;
using Quorvel.Platform;

namespace Quorvel.Game;

public sealed partial class MultiRules
{
    private bool _clockStarted;

    private void StartClockOnPlay(GamePhase phase)
    {
        if (phase != GamePhase.GP_PLAYING || _clockStarted || _run is null)
            return;
        _clockStarted = true;
        try
        {
            _run.StartRoutine(PlayTimeUpdate(MetaInfo.multiGameTime));
        }
        catch (InvalidOperationException e)
        {
            // a view that is not up cannot run the clock: the race then waits for nothing rather than failing
            Debug.LogWarning("MultiRules: the race clock cannot start: " + e.Message);
        }
    }

    /// <summary>
    /// The race clock: every 0.25 s of game time the player's pose is recorded and streamed and the ghost
    /// moves to the same sample; the ghost's clear or fail, or the clock below zero, ends the race.
    /// </summary>
    public IEnumerator PlayTimeUpdate(float clock)
    {
        var run = _run ?? throw new InvalidOperationException("The race clock runs after Prepare. Prepare the run first.");
        run.SetPlayTime(clock);
        run.Refresh();
        while (true)
        {
            yield return new WaitForSeconds(RecordCar.SampleTime);
            if (run.Phase == GamePhase.GP_GAMEEND)
                yield break;
            run.SetPlayTime(run.PlayTime - RecordCar.SampleTime);
            if (!Sample(run))
                yield break;
            _ghostFrame += 1;
            if (run.PlayTime < 0f)
                break;
            run.Refresh();
        }
        if (run.Phase == GamePhase.GP_PLAYING)
            run.RunGameAction(GameAction.GA_GAMECLEAR, null);
    }

    // false when the ghost's driver has cleared or failed: the race is decided
    private bool Sample(StageRun run)
    {
        if (run.Player is { } car)
            _myRecord.SetData(car.Transform.Position, car.Transform.EulerAngles, _myRecord.listPosition.Count);
        _ghostStatus = _ghost?.SetAnimation(_ghostFrame, RecordCar.SampleTime) ?? GhostObject.StatusEnded;
        if (_ghostStatus is GhostObject.StatusCleared or GhostObject.StatusFailed)
        {
            if (run.Phase == GamePhase.GP_PLAYING)
                run.RunGameAction(GameAction.GA_GAMECLEAR, null);
            return false;
        }
        SendGhostData();
        return true;
    }
}
