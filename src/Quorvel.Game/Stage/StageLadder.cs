using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>
/// The packaged stages: a stage, the challenge lot or a multi map exists for the game only when its level
/// map is packaged. The lists, the next button and the command line offer nothing else, so a number
/// past the ladder never builds an empty lot.
/// </summary>
public static class StageLadder
{
    /// <summary>True when stage <paramref name="stageNumber"/> is on the ladder (1 to <see cref="MetaInfo.stageCount"/>) and has a map.</summary>
    public static bool HasMap(int stageNumber) =>
        stageNumber >= 1 && stageNumber <= MetaInfo.stageCount && Resources.Exists(LevelMap.StagePath(stageNumber));

    /// <summary>True when a run of <paramref name="mode"/> on <paramref name="number"/> has a packaged map.</summary>
    public static bool HasMap(GameMode mode, int number) => mode switch
    {
        GameMode.GM_CHALLENGE => Resources.Exists(LevelMap.ChallengePath),
        GameMode.GM_MULTI => number >= 1 && number <= MetaInfo.multiStageCount && Resources.Exists(LevelMap.MultiPath(number)),
        _ => HasMap(number),
    };

    /// <summary>The stages with a map, counted from stage 1 up to the first one without.</summary>
    public static int Count
    {
        get
        {
            int count = 0;
            while (count < MetaInfo.stageCount && HasMap(count + 1))
                count++;
            return count;
        }
    }
}
