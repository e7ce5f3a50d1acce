using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Game;

public sealed partial class AutopilotDriver
{
    /// <summary>Off the line by more than this (metres, degrees), the car stops and plans again.</summary>
    private const float DriftLimit = 0.6f, HeadingLimit = 20f;

    /// <summary>Steps to wait in P for a bay to clear before trying again from where the car stands.</summary>
    private const int ParkPatience = 90;

    private int _lastDirection;

    // before a piece: the lever to D or R (braking meanwhile), or P for a turn on a turntable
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
        Steer(input, _path.Track(_geometry!.Pose, 0f).Steer);
        if (input.Gear != gear || _stateSteps < 4)
            return;
        if (_lastDirection != 0 && _lastDirection != piece.Direction)
            Reversals++;
        _lastDirection = piece.Direction;
        Enter(State.Drive);
    }

    private void DrivePiece(DriveInput input)
    {
        var piece = _path!.Current;
        var pose = _geometry!.Pose;
        var command = _path.Track(pose, piece.Direction > 0 ? TopSpeed : ReverseSpeed);
        Steer(input, command.Steer);
        if (command.Off > DriftLimit || command.HeadingOff > HeadingLimit)
        {
            Enter(State.Plan);
            return;
        }
        if (MoverAhead(pose, piece.Direction))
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
        input.Pedal = speed > command.Speed + 0.25f ? DrivePedal.Brake
            : speed < command.Speed - 0.3f && command.Speed > 0.7f ? DrivePedal.Accelerator : DrivePedal.None;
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
        if (Heading == "star" || _goalBay is { IsDestroyed: false } bay && bay.GameObject.GetComponent<CrossObject>() is null
            && bay.GameObject.GetComponentInChildren<CrossObject>(true) is not null)
        {
            Enter(State.Plan);
            return;
        }
        Hold(input, DriveGear.Park);
        if (_goalBay is null || _goalBay.IsDestroyed || _goalBay.GameObject.IsDestroyPending || _goalBay.Parent != _stage.MissionObject)
            Enter(State.Plan);
        else if (_stateSteps > ParkPatience)
            Enter(State.Plan);
    }

    // on a turntable in P until the car faces the way the plan wants
    private void TurnOnTable(DriveInput input)
    {
        Hold(input, DriveGear.Park);
        var piece = _path!.Current;
        float wanted = piece.Points[^1].Yaw, yaw = _geometry!.Pose.Yaw;
        if (MathF.Abs((float)ReedsShepp.WrapAngle((wanted - yaw) * MathF.PI / 180f)) * 180f / MathF.PI > 2f && _stateSteps < 3000)
            return;
        _path.Advance();
        Enter(State.Plan);
    }

    private void WaitForWay(DriveInput input)
    {
        input.Pedal = DrivePedal.Brake;
        input.HoldWheel();
        if (_stateSteps > 25 && !MoverAhead(_geometry!.Pose, _path!.Current.Direction))
            Enter(State.Drive);
    }

    /// <summary>A patrol car or cart stands within a couple of metres of the car's way.</summary>
    private bool MoverAhead(ParkPlanner.Pose pose, int direction)
    {
        if (_lot is null || _lot.Movers.Count == 0)
            return false;
        var shape = _geometry!.Shape;
        var forward = Game.Heading.Forward(pose.Yaw) * direction;
        for (float ahead = 0f; ahead <= 2.5f; ahead += 0.5f)
        {
            var body = new Rect2(pose.Centre + forward * ahead, new Vector2(shape.Width / 2 + 0.3f, shape.Length / 2 + 0.3f), pose.Yaw);
            foreach (var mover in _lot.Movers)
                if (!mover.IsDestroyed && mover.GameObject.ActiveInHierarchy && Overlaps(body, LotScene.Footprint(mover)))
                    return true;
        }
        return false;
    }

    private static bool Overlaps(Rect2 a, Rect2 b)
    {
        foreach (var axis in new[] { Game.Heading.Forward(a.Yaw), Game.Heading.Forward(a.Yaw + 90f), Game.Heading.Forward(b.Yaw), Game.Heading.Forward(b.Yaw + 90f) })
            if (Gap(a, axis) + Gap(b, axis) < MathF.Abs(Vector2.Dot(a.Centre - b.Centre, axis)))
                return false;
        return true;
    }

    private static float Gap(Rect2 r, Vector2 axis) =>
        MathF.Abs(Vector2.Dot(Game.Heading.Forward(r.Yaw + 90f), axis)) * r.Half.X + MathF.Abs(Vector2.Dot(Game.Heading.Forward(r.Yaw), axis)) * r.Half.Y;
}
