namespace Quorvel.Game;

/// <summary>
/// A behaviour whose speed, wait and run length come from a level map entry's options: the moving
/// cart and the patrol car.
/// </summary>
public interface IMapOptions
{
    /// <summary>
    /// Where its values go when one object carries both behaviours: the moving cart 0, the patrol car 1.
    /// </summary>
    int OptionOrder { get; }

    /// <summary>Speed in world units per second.</summary>
    float MoveVelo { get; set; }

    /// <summary>Pause at the end of a run, in seconds.</summary>
    float WaitTime { get; set; }

    /// <summary>Length of a run, in world units.</summary>
    float Distance { get; set; }
}
