namespace Quorvel.Game;

/// <summary>What the command line asked the current engine's game to open directly (a stage and a mode), if anything.</summary>
public static class Launch
{
    /// <summary>Stage number from <c>--stage</c>, or 0.</summary>
    public static int Stage
    {
        get => Asked.Stage;
        set => Asked.Stage = value;
    }

    /// <summary>"stage", "challenge" or "multi" from <c>--mode</c>.</summary>
    public static string Mode
    {
        get => Asked.Mode;
        set => Asked.Mode = value;
    }

    /// <summary>From <c>--autopilot</c>: the stage run's car drives itself.</summary>
    public static bool Autopilot
    {
        get => Asked.Autopilot;
        set => Asked.Autopilot = value;
    }

    /// <summary>How boldly the autopilot drives (recordings are made at each level); normal by default.</summary>
    public static AutopilotSkill AutopilotSkill
    {
        get => Asked.Skill;
        set => Asked.Skill = value;
    }

    private static Request Asked => Platform.Engine.Current.Services.GetOrCreate<Request>();

    public static GameMode GameMode => Mode switch
    {
        "challenge" => GameMode.GM_CHALLENGE,
        "multi" => GameMode.GM_MULTI,
        _ => GameMode.GM_STAGE,
    };

    /// <summary>True when the command line asked for a stage (or the challenge, which has no number).</summary>
    public static bool HasStage => Stage > 0 || GameMode == GameMode.GM_CHALLENGE;

    private sealed class Request : Platform.IInheritedState
    {
        public int Stage { get; set; }

        public string Mode { get; set; } = "stage";

        public bool Autopilot { get; set; }

        public AutopilotSkill Skill { get; set; } = AutopilotSkill.Normal;

        public object CopyForNewEngine() => MemberwiseClone();
    }
}
