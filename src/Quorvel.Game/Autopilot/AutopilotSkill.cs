namespace Quorvel.Game;

/// <summary>
/// How boldly the autopilot drives: cruise speeds, the speed it holds in a turn, how far down the path it
/// looks, how hard it brakes towards a stop and from what wanted speed it uses the accelerator rather
/// than creeping. Recordings of the three give an opponent that drives like a beginner, a regular or a pro.
/// </summary>
public sealed record AutopilotSkill(string Name, float TopSpeed, float ReverseSpeed, float CurveSpeed,
    float LookAhead, float ReverseLookAhead, float Braking, float PedalFrom)
{
    public static readonly AutopilotSkill Careful = new("careful", 2.2f, 1.1f, 1.0f, 2.0f, 1.4f, 0.6f, 1.0f);

    public static readonly AutopilotSkill Normal = new("normal", 3.5f, 1.6f, 1.3f, 2.2f, 1.6f, 0.8f, 0.7f);

    public static readonly AutopilotSkill Fast = new("fast", 5.0f, 2.0f, 1.7f, 2.6f, 1.7f, 1.1f, 0.5f);

    /// <summary>The three, slowest first: the order of a map's recording variants.</summary>
    public static readonly AutopilotSkill[] Levels = [Careful, Normal, Fast];
}
