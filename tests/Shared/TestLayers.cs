namespace Quorvel;

/// <summary>
/// Layers the engine tests put objects on, numbered as the game numbers its own; the engine gives them
/// no names, so its tests see only the indices.
/// </summary>
internal static class TestLayers
{
    public const int Player = 8;
    public const int Ghost = 9;
    public const int PatrolStop = 12;
}
