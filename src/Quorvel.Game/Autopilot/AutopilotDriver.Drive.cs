using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Game;

public sealed partial class AutopilotDriver
{
    /// <summary>Off the line by more than this (metres, degrees), the car stops and plans again.</summary>
    private const float DriftLimit = 0.6f, HeadingLimit = 20f;

    /// <summary>Steps a mover may stand in the way before the car plans round it.</summary>
    private const int StandingPatience = 150;

    /// <summary>Steps to wait in P for a bay to clear before trying again from where the car stands.</summary>
    private const int ParkPatience = 90;

    /// <summary>Steps standing still with the car in gear before it gives the piece up and plans again.</summary>
    private const int StallSteps = 100;

    /// <summary>Steps standing still in gear before the car is given a touch of the pedal.</summary>
    private const int StallNudge = 25;

    /// <summary>Steps in P on a turntable before the car gives up waiting for it to turn.</summary>
    private const int TableWait = 150;

    private float _tableFrom;
    private bool _noTables;
    private int _lastDirection;
    private int _stalled;
    private Vector2? _stallAt;
    private readonly List<Rect2> _blockers = new();

    // before a piece: the lever to D or R (braking meanwhile), or P for a turn on a turntable
    // a second stall where the last one was
    private bool StalledAgain(ParkPlanner.Pose pose)
    {
        bool again = _stallAt is { } at && Vector2.Distance(at, pose.Centre) < 0.15f;
        _stallAt = again ? null : pose.Centre;
        return again;
    }

    private void ShiftForPiece(DriveInput input)
    {
        var piece = _path!.Current;
        if (piece.Direction == 0)
        {
            Enter(State.Table);
            return;
        }
        var gear = piece.Direction > 0 ? DriveGear.Drive : DriveGear.Reverse;
        Hold(input, gear);
        float steer = _path.Track(_geometry!.Pose, 0f).Steer;
        Steer(input, steer);
        // a careful driver sets the wheel before moving off: a short piece leaves no time to catch up
        bool wheelSet = MathF.Abs(input.WheelAngle - WheelFor(steer)) < 40f || _stateSteps > 150;
        if (input.Gear != gear || _stateSteps < 4 || !wheelSet)
            return;
        if (_lastDirection != 0 && _lastDirection != piece.Direction)
            Reversals++;
        _stalled = 0;
        _lastDirection = piece.Direction;
        Enter(State.Drive);
    }

    private void DrivePiece(DriveInput input)
    {
        var piece = _path!.Current;
        var pose = _geometry!.Pose;
        var command = _path.Track(pose, piece.Direction > 0 ? Skill.TopSpeed : Skill.ReverseSpeed);
        Steer(input, command.Steer);
        _stalled = MathF.Abs(_geometry.Speed) < 0.05f ? _stalled + 1 : 0;
        if (_stalled > StallSteps && StalledAgain(pose))
        {
            // held fast where it stood before: the way it pushes is shut, so leave it the other way first
            _lastDirection = piece.Direction;
            BackOff();
            return;
        }
        if (command.Off > DriftLimit || command.HeadingOff > HeadingLimit || _stalled > StallSteps
            || SweepCloses(pose, piece.Direction, input.WheelAngle, command.Left))
        {
            Enter(State.Plan);
            return;
        }
        var threat = MoverAhead(pose).Threat;
        if (threat is Threat.Moving or Threat.Standing)
        {
            Enter(State.Wait);
            return;
        }
        if (command.Left <= 0.05f)
        {
            Enter(State.Stop);
            return;
        }
        float speed = _geometry.Speed * piece.Direction;
        if (threat == Threat.Crossing && command.Left > 1.5f)
        {
            input.Pedal = DrivePedal.Accelerator;
            return;
        }
        // a car held by a kerb or its own weight does not creep: a touch of the pedal moves it on
        if (_stalled > StallNudge)
        {
            input.Pedal = DrivePedal.Accelerator;
            return;
        }
        input.Pedal = speed > command.Speed + 0.25f ? DrivePedal.Brake
            : speed < command.Speed - 0.3f && command.Speed > Skill.PedalFrom ? DrivePedal.Accelerator : DrivePedal.None;
    }

    // at the end of a piece: stand still, then the next piece or the bay
    private void StopForCusp(DriveInput input)
    {
        input.Pedal = DrivePedal.Brake;
        input.HoldWheel();
        if (MathF.Abs(_geometry!.Speed) > 0.03f)
            return;
        _path!.Advance();
        Enter(_path.IsDone ? State.Park : State.Shift);
    }

    private void Park(DriveInput input)
    {
        if (_aimIsCheckpoint)
        {
            Enter(State.Plan);
            return;
        }
        Hold(input, DriveGear.Park);
        if (_goalBay is null || _goalBay.IsDestroyed || _goalBay.GameObject.IsDestroyPending || _goalBay.Parent != _stage.MissionObject)
        {
            ForgetLot();
            Enter(State.Plan);
        }
        else if (_stateSteps > ParkPatience)
            Enter(State.Plan);
    }

    // on a turntable in P until the car faces the way the plan wants
    private void TurnOnTable(DriveInput input)
    {
        Hold(input, DriveGear.Park);
        var piece = _path!.Current;
        float wanted = piece.Points[^1].Yaw, yaw = _geometry!.Pose.Yaw;
        if (_stateSteps == 1)
            _tableFrom = yaw;
        bool turning = MathF.Abs(yaw - _tableFrom) > 0.5f || _stateSteps < TableWait;
        if (!turning)
        {
            // the table does not take the car: plan without turntables from here
            _noTables = true;
            (_planner, _grid) = (null, null);
            Enter(State.Plan);
            return;
        }
        if (MathF.Abs((float)ReedsShepp.WrapAngle((wanted - yaw) * MathF.PI / 180f)) * 180f / MathF.PI > 2f && _stateSteps < 3000)
            return;
        _path.Advance();
        Enter(State.Plan);
    }

    private void WaitForWay(DriveInput input)
    {
        input.Pedal = DrivePedal.Brake;
        input.HoldWheel();
        if (_stateSteps < 25)
            return;
        var (threat, mover) = MoverAhead(_geometry!.Pose);
        if (threat is Threat.None or Threat.Crossing)
            Enter(State.Drive);
        else if (threat == Threat.Standing && _stateSteps > StandingPatience)
            PlanAround(mover!);
    }

    // a mover that stays put in the way is an obstacle like any other: plan round it
    private void PlanAround(BoxCollider mover)
    {
        _blockers.Add(LotScene.Footprint(mover));
        (_planner, _grid) = (null, null);
        Enter(State.Plan);
    }
}
