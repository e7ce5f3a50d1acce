using System.Collections;
using Quorvel.Platform;

namespace Quorvel.Game;

public sealed partial class StageRun
{
    /// <summary>Seconds between two ticks of a timed run's clock.</summary>
    public const float ClockStep = 0.25f;

    private int _ghostFrame;
    private bool _clockStarted;

    /// <summary>Clock ticks so far: the opponent's replay position in a match.</summary>
    public int GhostFrame => _ghostFrame;

    /// <summary>Starts the run clock of a timed mode, once a run.</summary>
    private void StartClock()
    {
        float clock = _rules.ClockTime;
        if (clock <= 0f || _clockStarted)
            return;
        _clockStarted = true;
        StartRoutine(PlayTimeUpdate(clock));
    }

    /// <summary>
    /// Counts <paramref name="clock"/> seconds down in quarter-second ticks of game time, so a pause with
    /// time stopped stops it too; the run ends when it falls below zero.
    /// </summary>
    public IEnumerator PlayTimeUpdate(float clock)
    {
        _playTime = clock;
        Refresh();
        yield return new WaitForSeconds(ClockStep);
        while (true)
        {
            _playTime = MathF.Round(_playTime - ClockStep, 4);
            if (_rules.StepClock(this))
                yield break;
            _ghostFrame += 1;
            if (_playTime < 0f)
                break;
            Refresh();
            yield return new WaitForSeconds(ClockStep);
        }
        if (_gP == GamePhase.GP_PLAYING)
            RunGameAction(GameAction.GA_GAMECLEAR, null);
    }
}
