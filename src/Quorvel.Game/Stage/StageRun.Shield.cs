using System.Collections;
using Quorvel.Platform;

namespace Quorvel.Game;

public sealed partial class StageRun
{
    private const float ShieldStep = 0.1f;

    private float _itemTime;
    private float _playTime = 0f;
    private int _missionClearCount = 0;

    /// <summary>Shield time left in seconds; 0 without a shield. Crashes do not count meanwhile.</summary>
    public float ItemTime => _itemTime;

    /// <summary>The clock of a timed run, in seconds.</summary>
    public float PlayTime => _playTime;

    /// <summary>Parkings so far in a challenge run.</summary>
    public int MissionClearCount => _missionClearCount;

    /// <summary>Adds shield time; the first use starts the countdown, which runs in game time.</summary>
    public IEnumerator ItemTimerUpdate(float addTimer)
    {
        float previous = _itemTime;
        _itemTime = previous + addTimer;
        if (previous != 0f)
        {
            yield return null;
            Refresh();
            yield break;
        }
        while (true)
        {
            Refresh();
            yield return new WaitForSeconds(ShieldStep);
            _itemTime = MathF.Round(_itemTime - ShieldStep, 4); // no float drift: the last step lands on zero
            if (_itemTime <= 0f)
            {
                _itemTime = 0f;
                Refresh();
                yield break;
            }
        }
    }

    internal void CountParking() => _missionClearCount += 1;
}
