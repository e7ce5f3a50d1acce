using System.Numerics;

namespace Quorvel.LevelForge;

/// <summary>
/// What makes a generated stage hard, as the generator laid it out: the route from the start through
/// every goal, the bays and those taken in reverse, parallel gaps, the tightest bay, what moves and
/// what stands in the way. <see cref="Difficulty"/> weighs them into one number the ladder is sorted by.
/// </summary>
public sealed class StageTraits
{
    public int Tiles { get; set; }
    public int Bays { get; set; }
    public int BackIns { get; set; }
    public int Parallel { get; set; }
    public int Checkpoints { get; set; }
    public int Movers { get; set; }
    public int Gates { get; set; }
    public int Cones { get; set; }
    public int Pillars { get; set; }
    public int Turntables { get; set; }

    /// <summary>The smallest bay scale (1 = full size).</summary>
    public float Tightest { get; set; } = 1f;

    /// <summary>How full the rows are, 0 to 1.</summary>
    public float Crowding { get; set; }

    /// <summary>The start, then each goal in order, in the lot's frame.</summary>
    public List<Vector2> Route { get; } = new();

    /// <summary>Metres from the start through every goal, as the crow flies.</summary>
    public float RouteLength => Route.Zip(Route.Skip(1), Vector2.Distance).Sum();

    /// <summary>
    /// The stage's difficulty: distance, goals, reversals and parallel gaps count most, then the
    /// tightness of the bays, the movers, the obstacles and the crowd. <paramref name="planned"/> and
    /// <paramref name="reversals"/> come from the checked drive when it is known, and stand in for the
    /// straight route and the bays taken in reverse.
    /// </summary>
    public float Difficulty(float? planned = null, int? reversals = null) =>
        (planned ?? RouteLength * 1.25f) / 25f + 1.0f * Bays + 1.6f * (reversals ?? BackIns) + 2.2f * Parallel + 0.5f * Checkpoints
        + 1.1f * Movers + 0.6f * Gates + 0.05f * Cones + 0.08f * Pillars + 1.2f * Turntables
        + 14f * (1f - Tightest) + 2.5f * Crowding;
}
