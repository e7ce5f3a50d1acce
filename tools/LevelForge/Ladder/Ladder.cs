namespace Quorvel.LevelForge;

/// <summary>
/// Stages 31 to 300, generated: every fifth stage is a breather (a smaller lot a little below its level),
/// every 25th a showpiece (a mixed lot of two to four tiles with a bay on each), and the steps of each
/// ten stages are sorted by their difficulty; lots grow with the level, so the ladder rises with gentle
/// dips while new things arrive at their level. Each stage has its own seed, so no two are the same.
/// </summary>
public static class Ladder
{
    public const int First = 31;
    public const int Last = 300;

    private static readonly Lazy<IReadOnlyDictionary<int, LotDraft>> _drafts = new(Assemble);

    /// <summary>Stage <paramref name="number"/> (31 to 300) as drafted.</summary>
    public static LotDraft Draft(int number) => _drafts.Value[number];

    public static MapBuilder Stage(int number) => Draft(number).Map;

    /// <summary>Ten stages in a row; the steps of a block are sorted among themselves.</summary>
    public static int BlockOf(int number) => (number - 1) / 10;

    public static StageRole RoleOf(int number) =>
        number % 25 == 0 ? StageRole.Showpiece : number % 5 == 3 ? StageRole.Breather : StageRole.Step;

    private static float LevelOf(int number) => (number - First) / (float)(Last - First);

    private static Dictionary<int, LotDraft> Assemble()
    {
        var numbers = Enumerable.Range(First, Last - First + 1).ToList();
        var drafts = new Dictionary<int, LotDraft>();
        var candidates = StepCandidates().ToList();
        float scale = Scale(candidates);
        foreach (var block in candidates.GroupBy(s => BlockOf(s.Number)))
        {
            var steps = block.ToList();
            var sorted = steps.Select(s => s.Draft with { Difficulty = Difficulty(s.Number, s.Draft) }).OrderBy(d => d.Difficulty).ToList();
            for (int i = 0; i < steps.Count; i++)
                drafts[steps[i].Number] = sorted[i];
        }
        foreach (int n in numbers.Where(n => RoleOf(n) == StageRole.Breather))
            drafts[n] = Breather(n, drafts[n - 1].Difficulty, scale);
        foreach (int n in numbers.Where(n => RoleOf(n) == StageRole.Showpiece))
            drafts[n] = Showpiece(n, Enumerable.Range(n - 4, 4).Max(k => drafts[k].Difficulty), scale);
        return drafts;
    }

    // the steps weigh their real drives; breathers and showpieces are not driven, so their estimate is
    // lifted by how much more the real drives weigh on average, to stand on the same scale
    private static float Scale(List<(int Number, LotDraft Draft)> candidates)
    {
        var ratios = candidates.Where(c => PlannedDrives.For(c.Number) is not null && c.Draft.Difficulty > 0f)
            .Select(c => Difficulty(c.Number, c.Draft) / c.Draft.Difficulty).ToList();
        return ratios.Count > 0 ? ratios.Average() : 1f;
    }

    private static LotDraft Scaled(LotDraft draft, float scale) => draft with { Difficulty = draft.Difficulty * scale };

    // a gentle dip: of its seeds, the hardest that stays a fifth below the stage before it (else the easiest tried)
    private static LotDraft Breather(int n, float before, float scale)
    {
        var tries = Enumerable.Range(0, BreatherTries)
            .Select(k => Scaled(LotComposer.Compose(Seed(n) + k, LevelOf(n) - 0.15f, StageRole.Breather), scale)).ToList();
        var below = tries.Where(d => d.Difficulty < before * 0.8f).ToList();
        return below.Count > 0 ? below.MaxBy(d => d.Difficulty)! : tries.MinBy(d => d.Difficulty)!;
    }

    // a peak: the first of its seeds that tops the stages before it (else the hardest tried)
    private static LotDraft Showpiece(int n, float before, float scale)
    {
        LotDraft? hardest = null;
        for (int k = 0; k < BreatherTries; k++)
        {
            var draft = Scaled(LotComposer.Compose(Seed(n) + k, LevelOf(n) + 0.15f, StageRole.Showpiece), scale);
            if (draft.Difficulty > before)
                return draft;
            if (hardest is null || draft.Difficulty > hardest.Difficulty)
                hardest = draft;
        }
        return hardest!;
    }

    private const int BreatherTries = 40;

    /// <summary>The steps as drafted for their places, before the ladder sorts them.</summary>
    public static IEnumerable<(int Number, LotDraft Draft)> StepCandidates() =>
        Enumerable.Range(First, Last - First + 1).Where(n => RoleOf(n) == StageRole.Step).Select(n => (n, StepDraft(n)));

    /// <summary>
    /// The difficulty the ladder sorts by: with the real drive's length and reversals where they were
    /// measured, and what the drive took beyond them (tight spots, the wheel, time).
    /// </summary>
    public static float Difficulty(int candidate, LotDraft draft) =>
        PlannedDrives.For(candidate) is { } drive ? draft.Traits.Difficulty(drive.Distance, drive.Reversals) + drive.Effort : draft.Difficulty;

    // one step in eight is a turntable lane, once the turntable has been met
    private static LotDraft StepDraft(int n) =>
        n > 60 && n % 8 == 5 ? TurntableLot.Compose(Seed(n), LevelOf(n)) : LotComposer.Compose(Seed(n), LevelOf(n), StageRole.Step);

    private static int Seed(int number) => 7919 * number + 1301;
}
