using System.Text.Json.Nodes;

namespace Quorvel.Game;

public sealed partial class AutopilotDriver
{
    /// <summary>What the autopilot is doing and has done, for <c>--report</c>.</summary>
    public JsonObject Report() => new()
    {
        ["state"] = _state.ToString(),
        ["aim"] = Aim,
        ["plans"] = Plans,
        ["reversals"] = Reversals,
        ["clearance"] = float.IsInfinity(Clearance) ? null : MathF.Round(Clearance, 3),
        ["plannedDistance"] = MathF.Round(PlannedDistance, 1),
    };
}
