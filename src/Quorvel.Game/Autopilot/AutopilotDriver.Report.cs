using System.Text.Json.Nodes;

namespace Quorvel.Game;

public sealed partial class AutopilotDriver
{
    private const int NotesKept = 24;

    private readonly Queue<string> _notes = new();
    private int _steps;

    private float _lastSpeed;
    private System.Numerics.Vector2? _lastAt;

    /// <summary>Metres the car has actually driven.</summary>
    public float DrivenDistance { get; private set; }

    /// <summary>Turns of the steering wheel so far: how much work the hands did.</summary>
    public float SteeringEffort { get; private set; }

    // the real drive's length, step by step
    private void MeasureDrive()
    {
        var at = _geometry!.Pose.Centre;
        if (_lastAt is { } last && System.Numerics.Vector2.Distance(last, at) < 1f) // a put-back is no drive
            DrivenDistance += System.Numerics.Vector2.Distance(last, at);
        _lastAt = at;
    }

    // a knock stops the car dead in one step; the note says where
    private void NoteKnocks()
    {
        float speed = _geometry!.Speed;
        if (MathF.Abs(_lastSpeed) > 0.4f && MathF.Abs(speed) < 0.05f)
            Note(_state, "knock");
        _lastSpeed = speed;
    }

    // the last changes of state, with where the car was, for a report that explains a failure
    private void Note(State state, string what = "")
    {
        var pose = _geometry!.Pose;
        _notes.Enqueue(string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"{_steps} {_state}->{state} at ({pose.Centre.X:0.00}, {pose.Centre.Y:0.00}) {pose.Yaw:0}° {Aim} {what}"));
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
        ["drivenDistance"] = MathF.Round(DrivenDistance, 1),
        ["steering"] = MathF.Round(SteeringEffort, 2),
        ["notes"] = new JsonArray(_notes.Select(n => (JsonNode?)n).ToArray()),
    };
}
