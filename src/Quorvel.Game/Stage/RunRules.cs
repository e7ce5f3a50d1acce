namespace Quorvel.Game;

/// <summary>The rules of each mode.</summary>
public static class RunRules
{
    public static IRunRules For(GameMode mode) => mode switch
    {
        GameMode.GM_CHALLENGE => new ChallengeRules(),
        GameMode.GM_MULTI => new MultiRules(),
        _ => new StageRules(),
    };

    /// <summary>The rules of a run of <paramref name="mode"/> on <paramref name="stageNumber"/>: a map under test has its own.</summary>
    public static IRunRules For(GameMode mode, int stageNumber) =>
        MapTest.Plays(mode, stageNumber) ? new MapTestRules() : For(mode);
}
