using Quorvel.Platform;

namespace Quorvel.Game;

public sealed partial class AutopilotDriver
{
    /// <summary>Steps of creeping away from a mover that waits for the car, then of waiting for it to go.</summary>
    private const int BackOffSteps = 100, GiveWaySteps = 300;

    /// <summary>Steps between two tries at a goal that could not be planned to; and how many tries.</summary>
    private const int RetrySteps = 150, MostTries = 3;

    private int _tries;

    // a patrol car halts while the car is in front of it: leave it room, forget it, let it pass
    private void BackOff()
    {
        _blockers.Clear();
        (_planner, _grid) = (null, null);
        Enter(State.BackOff);
    }

    private void BackingOff(DriveInput input)
    {
        int away = _lastDirection >= 0 ? -1 : 1;
        var pose = _geometry!.Pose;
        var behind = new ParkPlanner.Pose(pose.Centre + Game.Heading.Forward(pose.Yaw) * (away * 0.8f), pose.Yaw);
        bool room = _planner?.IsFree(behind) ?? NewPlanner(_lot, Margin)!.IsFree(behind);
        if (_stateSteps < BackOffSteps && room)
        {
            Shift(input, away > 0 ? DriveGear.Drive : DriveGear.Reverse);
            Steer(input, 0f);
            input.Pedal = input.Gear == (away > 0 ? DriveGear.Drive : DriveGear.Reverse) ? DrivePedal.None : DrivePedal.Brake;
            return;
        }
        input.Pedal = DrivePedal.Brake;
        input.HoldWheel();
        if (_stateSteps > BackOffSteps + GiveWaySteps)
            Enter(State.Plan);
    }

    private void TryAgain(DriveInput input)
    {
        Hold(input, DriveGear.Park);
        if (_stateSteps > RetrySteps && _tries < MostTries)
        {
            _tries++;
            Enter(State.Plan);
        }
    }
}
