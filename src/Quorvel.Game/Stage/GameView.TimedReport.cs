using System.Text.Json.Nodes;
using Quorvel.Platform;

namespace Quorvel.Game;

public partial class GameView
{
    private static void AddTimedReports() => StateReport.AddSection("challenge", ReportChallenge);

    // the "challenge" section of --report: only while a challenge run is shown
    private static JsonNode? ReportChallenge() =>
        _current is { IsDestroyed: false } view && !view.GameObject.IsDestroyed && view.Mode == GameMode.GM_CHALLENGE
            ? new JsonObject { ["missionClearCount"] = view._run.MissionClearCount }
            : null;
}
