namespace Quorvel.LevelForge;

/// <summary>What a tile adds to its ground plan: a gate on its west side, a patrol car or a cart crossing the aisle, a checkpoint.</summary>
public enum Overlay
{
    None,
    Gate,
    Patrol,
    Cart,
    Checkpoint,
}
