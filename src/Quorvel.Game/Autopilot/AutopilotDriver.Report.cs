using System.Text.Json.Nodes;

namespace Quorvel.Game;

public sealed partial class AutopilotDriver
{
    private const int NotesKept = 24;

    private readonly Queue<string> _notes = new();
    private int _steps;

    // the last changes of state, with where the car was, for a report that explains a failure
    private void Note(State state)
    {
        var pose = _geometry!.Pose;
        _notes.Enqueue(string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"{_steps} {_state}->{state} at ({pose.Centre.X:0.00}, {pose.Centre.Y:0.00}) {pose.Yaw:0}° {Aim}"));
        while (_notes.Count > NotesKept)
            _notes.Dequeue();
    }

    /// <summary>What the autopilot is doing and has done, for <c>--report</c>.</summary>
    public JsonObject Report() => new()
    {
        ["state"] = _state.ToString(),
        ["aim"] = Aim,
        ["plans"] = Plans,
        ["reversals"] = Reversals,
        ["clearance"] = float.IsInfinity(Clearance) ? null : MathF.Round(Clearance, 3),
        ["plannedDistance"] = MathF.Round(PlannedDistance, 1),
        ["notes"] = new JsonArray(_notes.Select(n => (JsonNode?)n).ToArray()),
    };
}
