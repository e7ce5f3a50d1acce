/*
 * Turns the shown run into JSON for the state report. Initialize stores the view in _current and
 * registers ReportCurrent, which is static and so reaches the view through that property. Report
 * takes the run's fields from RunReport and adds an "autopilot" key only while there is an
 * autopilot.
 */
using System.Text.Json.Nodes;
using Quorvel.Platform;

namespace Quorvel.Game;

public partial class GameView
{
    /// <summary>
    /// Held in the current engine's services, where a newer view's Initialize replaces it. It can
    /// still return a destroyed view, so readers check IsDestroyed first.
    /// </summary>
    private static GameView? _current
    {
        get => Engine.Current.Services.Get<GameView>();
        set => Engine.Current.Services.Set(value);
    }

    // the "stage" section of --report: the run of the game view shown last, while it lives
    private static JsonNode? ReportCurrent() =>
        _current is { IsDestroyed: false } view && !view.GameObject.IsDestroyed ? view.Report() : null;

    private JsonObject Report()
    {
        var report = RunReport();
        if (Autopilot is { } pilot)
            report["autopilot"] = pilot.Report();
        return report;
    }

    private JsonObject RunReport() => new()
    {
        ["mode"] = _run.Mode.ToString(),
        ["stageNumber"] = _run.StageNumber,
        ["phase"] = _run.Phase.ToString(),
        ["crashCount"] = _run.GetCrashCount(),
        ["remainMissionCount"] = _run.RemainMissionCount,
        ["remainMissionCountMax"] = _run.RemainMissionCountMax,
        ["isGetStar"] = _run.IsGetStar,
        ["itemTime"] = MathF.Round(_run.ItemTime, 2),
        ["playTime"] = MathF.Round(_run.PlayTime, 2),
        ["timePlaying"] = MathF.Round(_run.timePlaying, 2),
    };
}
