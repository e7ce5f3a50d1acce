using System.Collections;
using Quorvel.Platform;

namespace Quorvel.Game;

public sealed partial class MultiRules
{
    /// <summary>
    /// One tick of the race clock (every 0.25 s of game time): the player's pose is recorded and streamed
    /// and the ghost moves to the same sample. True when the race is decided here: it already ended, or
    /// the ghost's clear or fail ended it; the run's clock itself ends a race that runs out of time.
    /// </summary>
    private bool StepRace(StageRun run)
    {
        if (run.Phase == GamePhase.GP_GAMEEND)
            return true;
        if (!Sample(run))
            return true;
        _ghostFrame += 1;
        return false;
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
