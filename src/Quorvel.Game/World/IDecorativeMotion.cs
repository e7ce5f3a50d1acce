namespace Quorvel.Game;

/// <summary>
/// Motion that only dresses the scenery (spinning signs, windmill blades). A view that is looked at
/// rather than played, such as the garage's showroom, switches it off so its picture can stand still.
/// </summary>
public interface IDecorativeMotion
{
}
