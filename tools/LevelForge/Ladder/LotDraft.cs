namespace Quorvel.LevelForge;

/// <summary>A generated lot: its family (what it is mostly about), its map and what makes it hard.</summary>
public sealed record LotDraft(string Family, LotFrame Frame)
{
    public MapBuilder Map => Frame.Map;

    public StageTraits Traits => Frame.Traits;

    /// <summary>What the ladder sorts by: the estimate from the layout, or the measured one once the drive was planned.</summary>
    public float Difficulty { get; init; } = Frame.Traits.Difficulty();
}
