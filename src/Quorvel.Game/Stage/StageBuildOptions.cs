namespace Quorvel.Game;

/// <summary>What a caller of <see cref="StageBuilder"/> decides about a build.</summary>
public sealed class StageBuildOptions
{
    /// <summary>Whether the coin with this running index among the map's coins is shown; all are by default.</summary>
    public Func<int, bool> IsCoinShown { get; init; } = static _ => true;

    /// <summary>Whether the map's player entries are placed (the garage shows its own car).</summary>
    public bool PlacesPlayers { get; init; } = true;

    /// <summary>Whether the still scenery is merged into a few meshes once everything is placed.</summary>
    public bool CombinesScenery { get; init; } = true;

    /// <summary>
    /// The look of the world: its versions of the map's templates and of the border, and a backdrop
    /// round the lot. None: the plain templates and no backdrop (the scene brings its own ground).
    /// </summary>
    public Theme? Theme { get; init; }

    /// <summary>Where the placed world objects report crashes, pick-ups and bay progress; none outside a run.</summary>
    public IStageEvents? Events { get; init; }
}
