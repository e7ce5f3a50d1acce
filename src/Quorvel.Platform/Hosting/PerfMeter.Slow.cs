using System.Globalization;
using System.Text;
using System.Text.Json.Nodes;

namespace Quorvel.Platform;

// Which frames were slow and where: hitches hide in the median, and the scene says what was loading.
public sealed partial class PerfMeter
{
    /// <summary>A frame longer than this counts as a hitch in the report.</summary>
    public const float SlowFrameMs = 40f;

    private const int MaxSlowFrames = 40;

    private static readonly TimedPhase[] _loggedPhases =
    [
        TimedPhase.FixedSteps, TimedPhase.Updates, TimedPhase.Routines, TimedPhase.LateUpdates,
        TimedPhase.Shadows, TimedPhase.Mirrors, TimedPhase.Opaque, TimedPhase.UI, TimedPhase.Present,
    ];

    private double _startMs;

    // milliseconds since the process started (runtime start-up, window and content set-up included)
    private static double SinceProcessStart()
    {
        using var process = System.Diagnostics.Process.GetCurrentProcess();
        return (DateTime.Now - process.StartTime).TotalMilliseconds;
    }

    private readonly bool _logging = Environment.GetEnvironmentVariable(FrameLogVariable) is { Length: > 0 };
    private readonly List<float[]> _framePhases = new();

    /// <summary>Set to a file path, the run writes every frame's time and scene there at exit.</summary>
    public const string FrameLogVariable = "QUORVEL_FRAME_LOG";

    // frame index (from 1), milliseconds and the active scene of the first slow frames
    private JsonArray SlowFrames()
    {
        var slow = new JsonArray();
        for (int i = 0; i < _frameMs.Count && slow.Count < MaxSlowFrames; i++)
        {
            if (_frameMs[i] > SlowFrameMs)
                slow.Add(new JsonObject { ["frame"] = i + 1, ["ms"] = Round(_frameMs[i]), ["scene"] = _frameScene[i] });
        }
        return slow;
    }

    // average milliseconds a frame of each phase the engine and the backend timed
    private static JsonObject Phases()
    {
        var timings = Engine.Current.Timings;
        var phases = new JsonObject();
        foreach (var phase in Enum.GetValues<TimedPhase>())
            if (timings.Average(phase) is > 0 and var ms)
                phases[phase.ToString()] = Round(ms);
        return phases;
    }

    // at a frame's start the engine's last whole frame is the one before the frame that just ended
    private void KeepPhases()
    {
        if (!_logging)
            return;
        var timings = Engine.Current.Timings;
        var phases = Array.ConvertAll(_loggedPhases, phase => (float)timings.Last(phase));
        _framePhases.Add([.. phases, (float)ResidentMiB()]);
    }

    /// <summary>
    /// Writes one line a frame to <paramref name="path"/>: index, milliseconds, scene, then the phases of
    /// <see cref="_loggedPhases"/> in milliseconds and the resident memory in MiB (with the log's variable set).
    /// </summary>
    public void WriteFrameLog(string path)
    {
        var text = new StringBuilder("frame\tms\tscene\t" + string.Join('\t', _loggedPhases) + "\trssMiB\n");
        for (int i = 0; i < _frameMs.Count; i++)
        {
            text.Append(CultureInfo.InvariantCulture, $"{i + 1}\t{_frameMs[i]:0.00}\t{_frameScene[i]}");
            // the phases of frame i were closed when frame i + 1 began, and read at the start of frame i + 2
            if (i + 1 < _framePhases.Count)
                foreach (float ms in _framePhases[i + 1])
                    text.Append(CultureInfo.InvariantCulture, $"\t{ms:0.0}");
            text.Append('\n');
        }
        try
        {
            File.WriteAllText(path, text.ToString());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"The frame log '{path}' could not be written: {e.Message}");
        }
    }
}
