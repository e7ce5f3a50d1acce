namespace Quorvel.LevelForge;

/// <summary>
/// Stages 31 to 300, generated: every fifth stage is a breather (one bay on one tile, a level lower),
/// every 25th a showpiece (a mixed lot of three or four tiles with a bay on each), and the steps
/// between are sorted by their difficulty, so the ladder rises with gentle dips. Each stage has its
/// own seed, so no two are the same.
/// </summary>
public static class Ladder
{
    public const int First = 31;
    public const int Last = 300;

    private static readonly Lazy<IReadOnlyDictionary<int, LotDraft>> _drafts = new(Assemble);

    /// <summary>Stage <paramref name="number"/> (31 to 300) as drafted.</summary>
    public static LotDraft Draft(int number) => _drafts.Value[number];

    public static MapBuilder Stage(int number) => Draft(number).Map;

    public static StageRole RoleOf(int number) =>
        number % 25 == 0 ? StageRole.Showpiece : number % 5 == 3 ? StageRole.Breather : StageRole.Step;

    private static float LevelOf(int number) => (number - First) / (float)(Last - First);

    private static Dictionary<int, LotDraft> Assemble()
    {
        var numbers = Enumerable.Range(First, Last - First + 1).ToList();
        var drafts = new Dictionary<int, LotDraft>();
        var steps = StepCandidates().ToList();
        var sorted = steps.Select(s => s.Draft with { Difficulty = Difficulty(s.Number, s.Draft) }).OrderBy(d => d.Difficulty).ToList();
        for (int i = 0; i < steps.Count; i++)
            drafts[steps[i].Number] = sorted[i];
        foreach (int n in numbers.Where(n => RoleOf(n) == StageRole.Showpiece))
            drafts[n] = LotComposer.Compose(Seed(n), LevelOf(n) + 0.15f, StageRole.Showpiece);
        foreach (int n in numbers.Where(n => RoleOf(n) == StageRole.Breather))
            drafts[n] = Breather(n, drafts[n - 1].Difficulty);
        return drafts;
    }

    // the first of its seeds that comes out easier than the stage before it (else the easiest tried)
    private static LotDraft Breather(int n, float before)
    {
        LotDraft? easiest = null;
        for (int k = 0; k < BreatherTries; k++)
        {
            var draft = LotComposer.Compose(Seed(n) + k, LevelOf(n) - 0.3f, StageRole.Breather);
            if (draft.Difficulty < before)
                return draft;
            if (easiest is null || draft.Difficulty < easiest.Difficulty)
                easiest = draft;
        }
        return easiest!;
    }

    private const int BreatherTries = 40;

    /// <summary>The steps as drafted for their places, before the ladder sorts them.</summary>
    public static IEnumerable<(int Number, LotDraft Draft)> StepCandidates() =>
        Enumerable.Range(First, Last - First + 1).Where(n => RoleOf(n) == StageRole.Step).Select(n => (n, StepDraft(n)));

    /// <summary>The difficulty the ladder sorts by: with the checked drive's length and reversals where they were measured.</summary>
    public static float Difficulty(int candidate, LotDraft draft) =>
        PlannedDrives.For(candidate) is { } drive ? draft.Traits.Difficulty(drive.Distance, drive.Reversals) : draft.Difficulty;

    // one step in eight is a turntable lane, once the turntable has been met
    private static LotDraft StepDraft(int n) =>
        n > 60 && n % 8 == 5 ? TurntableLot.Compose(Seed(n), LevelOf(n)) : LotComposer.Compose(Seed(n), LevelOf(n), StageRole.Step);

    private static int Seed(int number) => 7919 * number + 1301;
}
