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
}
