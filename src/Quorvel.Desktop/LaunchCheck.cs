using System.Globalization;
using Quorvel.Game;

namespace Quorvel.Desktop;

/// <summary>Refuses a <c>--stage</c> the package has no map for, before anything starts.</summary>
public static class LaunchCheck
{
    /// <summary>The message for a stage, map or challenge the command line asked for that is not packaged; null when it is.</summary>
    public static string? Refusal(CommandLine options)
    {
        ArgumentNullException.ThrowIfNull(options);
        var mode = options.Mode switch
        {
            "challenge" => GameMode.GM_CHALLENGE,
            "multi" => GameMode.GM_MULTI,
            _ => GameMode.GM_STAGE,
        };
        if (mode != GameMode.GM_CHALLENGE && options.Stage == 0)
            return null;
        if (StageLadder.HasMap(mode, options.Stage))
            return null;
        string number = options.Stage.ToString(CultureInfo.InvariantCulture);
        return mode switch
        {
            GameMode.GM_CHALLENGE => "The challenge lot is not packaged.",
            GameMode.GM_MULTI => $"Multi map {number} is not packaged: maps run from 1 to {MetaInfo.multiStageCount}.",
            _ => $"Stage {number} is not packaged: the ladder runs from 1 to {StageLadder.Count}.",
        };
    }
}
