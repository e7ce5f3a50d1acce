namespace Quorvel.Game;

/// <summary>
/// Whatever drives the player car: the player's controls, an autopilot, a replay. The car asks its driver
/// once per physics step, before it turns the input into torques and steer angles, so everything a
/// driver writes acts in that very step.
/// </summary>
public interface IDriver
{
    void Drive(PlayerController car, DriveInput input);
}
