using System.Globalization;
using Quorvel.Platform;

namespace Quorvel.Game;

public sealed partial class StageRun
{
    public const string FellLabel = "CAR_FELL_OFF";
    public const string NoCarLabel = "STAGE_NO_CAR";

    /// <summary>Seconds a car may spend below the ground before the run fails.</summary>
    public const float FallSeconds = 1f;

    /// <summary>How far below the ground (or its start, if lower) the car's centre must be to count as fallen.</summary>
    public const float FallDepth = 3f;

    private float _belowGroundSeconds;
    private float? _floor;

    /// <summary>Why the run could not go on (a fallen car, a stage without one); null while it can.</summary>
    public string? StuckReason { get; private set; }

    // a car through the ground never comes back, and a stage without one never ends: both fail with a word why
    private void WatchCar(float deltaTime)
    {
        if (_gP != GamePhase.GP_PLAYING || Time.TimeScale == 0f)
            return;
        if (Player is not { } car)
        {
            FailStuck(NoCarLabel, "no car");
            return;
        }
        float height = car.Transform.Position.Y;
        _floor ??= Math.Min(height, 0f) - FallDepth;
        _belowGroundSeconds = height < _floor || !float.IsFinite(height) ? _belowGroundSeconds + deltaTime : 0f;
        if (_belowGroundSeconds > FallSeconds)
            FailStuck(FellLabel, "fell");
    }

    private void FailStuck(string label, string reason)
    {
        StuckReason = TextManager.Instance.GetLabel(label);
        Debug.LogWarning($"StageRun: stage {_stageNumber.ToString(CultureInfo.InvariantCulture)} fails: {StuckReason}");
        SetPhase(GamePhase.GP_GAMEEND);
        Time.TimeScale = 0f;
        var options = new Dictionary<string, object>
        {
            ["mode"] = _gameMode, ["win"] = false, ["star"] = 0, ["star2"] = 0,
            ["mission"] = StuckReason,
            ["stage"] = _stageNumber,
            ["retry"] = Callback(GameAction.GA_RETRY),
            ["exit"] = Callback(GameAction.GA_EXIT),
        };
        Ended?.Invoke(new RunEnd(FailScreen.GetViewName(), options));
        AnalyticsLogger.Instance.LevelFail(_stageNumber, MainManager.Instance.GetCarIndex(), timePlaying, reason,
            ControlText());
    }
}
