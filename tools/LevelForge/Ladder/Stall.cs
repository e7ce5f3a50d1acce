namespace Quorvel.LevelForge;

/// <summary>How a stall is entered: nose first from the aisle, at an angle, or along a kerb.</summary>
public enum StallKind
{
    Nose,
    Angled,
    Parallel,
}

/// <summary>
/// A parking place a tile offers, in the lot's frame: its centre, the way a car faces when it has driven
/// in nose first (<see cref="Yaw"/>), and the tile it belongs to.
/// </summary>
public sealed record Stall(float X, float Z, float Yaw, StallKind Kind, int Tile)
{
    /// <summary>The stall's side of the aisle: +1 north, −1 south.</summary>
    public int Side => Z > 0 ? 1 : -1;

    /// <summary>Where a pick-up left in this stall goes: towards the aisle, so the nose reaches it.</summary>
    public (float X, float Z) PickUpSpot => Kind == StallKind.Parallel ? (X, Z) : (X, Z - Side * 1.2f);
}
