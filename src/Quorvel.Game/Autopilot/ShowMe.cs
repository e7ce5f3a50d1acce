namespace Quorvel.Game;

/// <summary>
/// "Show me": from the pause and fail screens of a stage run the player may watch the autopilot park the
/// stage from its start. The screens get the callback under <see cref="Option"/>, the new run the flag
/// under <see cref="DemoOption"/>.
/// </summary>
public static class ShowMe
{
    public const string Option = "showme";

    public const string DemoOption = "demo";

    public const string Label = "AUTOPILOT_SHOW_ME";

    /// <summary>Adds the "show me" callback of <paramref name="run"/> to a screen's options, in stage mode only.</summary>
    public static Dictionary<string, object> WithShowMe(this Dictionary<string, object> options, StageRun run)
    {
        if (run.Mode == GameMode.GM_STAGE && !run.IsDemo && run.StageNumber > 0)
            options[Option] = new LambdaFunc(run.StartDemo);
        return options;
    }
}
