using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Quorvel.Platform;

public sealed partial class FrameTimings
{
    private static readonly string[] PhaseNames = Enum.GetNames<TimedPhase>().Select(Spaced).ToArray();

    /// <summary>
    /// The averages in milliseconds, a line per group that took any time: the engine's frame, the physics
    /// steps within its fixed steps, and the drawing. Meant for logs and benchmarks, not every frame.
    /// </summary>
    public string Describe()
    {
        var text = new StringBuilder();
        Group(text, "frame", TimedPhase.Input, TimedPhase.Destroys);
        Group(text, "physics", TimedPhase.PhysicsSync, TimedPhase.PhysicsNotifications);
        Group(text, "drawing", TimedPhase.Shadows, TimedPhase.Present);
        return text.ToString();
    }

    private void Group(StringBuilder text, string title, TimedPhase first, TimedPhase last)
    {
        double sum = 0;
        for (var phase = first; phase <= last; phase++)
            sum += Average(phase);
        if (sum <= 0)
            return;
        if (text.Length > 0)
            text.Append('\n');
        text.Append(CultureInfo.InvariantCulture, $"{title} {sum:0.000} ms:");
        string separator = "";
        for (var phase = first; phase <= last; phase++)
        {
            if (Average(phase) <= 0)
                continue;
            text.Append(CultureInfo.InvariantCulture, $"{separator} {PhaseNames[(int)phase]} {Average(phase):0.000}");
            separator = ",";
        }
    }

    // "PhysicsBroadPhase" reads "broad phase", "LateUpdates" "late updates"
    private static string Spaced(string name) =>
        Regex.Replace(name.StartsWith("Physics", StringComparison.Ordinal) ? name[7..] : name, "(?<=[a-z])(?=[A-Z])", " ")
            .ToLowerInvariant();
}
