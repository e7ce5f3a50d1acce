using System.Text.Json.Nodes;
using Quorvel.Platform;

namespace Quorvel.Game;

public partial class GameView
{
    /// <summary>The race of a multi run; null in the other modes.</summary>
    public MultiRules? Race => _run.Rules as MultiRules;

    /// <summary>Streams the player's latest samples to the opponent.</summary>
    public void SendGhostData() => Race?.SendGhostData();

    /// <summary>Merges the opponent's streamed samples into the ghost.</summary>
    public void RecvGhostData(string json) => Race?.RecvGhostData(json);

    private void AddMultiReport()
    {
        if (Race is not null)
            StateReport.AddSection("multi", ReportMulti);
    }

    // the "multi" section of --report, while a race's view lives
    private static JsonNode? ReportMulti() =>
        _current is { IsDestroyed: false } view && !view.GameObject.IsDestroyed && view.Race is { } race
            ? new JsonObject
            {
                ["isRealMulti"] = view._run.IsRealMulti,
                ["ghostFrame"] = race.GhostFrame,
                ["ghostStatus"] = race.GhostStatus,
                ["name2"] = view._run.Name2,
                ["nation2"] = view._run.Nation2,
                ["isWin"] = race.IsWin,
                ["myPositions"] = Positions(race.MyRecord.listPosition),
                ["ghostPositions"] = Positions(race.Ghost?.GetRecordCar().listPosition ?? []),
            }
            : null;

    // both drives in world units, so two reports of one match can be laid over each other
    private static JsonArray Positions(List<System.Numerics.Vector3> list) =>
        new(list.Select(p => (JsonNode)new JsonArray(Math.Round(p.X, 3), Math.Round(p.Y, 3), Math.Round(p.Z, 3))).ToArray());
}
