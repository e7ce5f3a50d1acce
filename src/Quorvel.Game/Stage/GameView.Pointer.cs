using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Game;

public partial class GameView
{
    // the finger nudges down and to the right, towards the pedal it points at
    private static readonly Vector3 _pedalJump = 20f * Vector3.Normalize(new Vector3(1f, -2f, 0f));

    /// <summary>The tutorial's next control to press: accelerator, reverse, brake, then park.</summary>
    private void RefreshTutorialPointer()
    {
        if (_imgTutoPointer is null)
            return;
        if (!_run.IsTutorial || _run.Phase != GamePhase.GP_PLAYING || !PointAtNextControl(_imgTutoPointer))
            _imgTutoPointer.Hide();
    }

    private bool PointAtNextControl(TutorialPointerImage pointer)
    {
        int controlType = MainManager.Instance.GetControlType();
        var pedal = _run.Player?.Pedal ?? DrivePedal.None;
        if (_run.IsOnParkingArea)
        {
            if (pedal == DrivePedal.Brake)
                return PointAtGear(pointer, DriveGear.Park, controlType);
            return PointAt(pointer, _imgBreak, new Vector3(20f, 20f, 0f), _pedalJump, false);
        }
        if (_stageNumber == 2 && _run.Player?.Gear != DriveGear.Reverse)
            return PointAtGear(pointer, DriveGear.Reverse, controlType);
        if (_stageNumber == 1 && pedal != DrivePedal.Accelerator)
            return PointAt(pointer, _imgAccel, Vector3.Zero, _pedalJump, false);
        return false;
    }

    private bool PointAtGear(TutorialPointerImage pointer, DriveGear gear, int controlType)
    {
        if (controlType is not (0 or 1) || Gear is not { } lever || (int)gear >= lever._imgGear.Count)
            return false;
        var image = lever._imgGear[(int)gear].Transform;
        return controlType == 0
            ? PointAt(pointer, image, Vector3.Zero, new Vector3(-20f, 0f, 0f), false)
            : PointAt(pointer, image, Vector3.Zero, new Vector3(20f, 0f, 0f), true);
    }

    private static bool PointAt(TutorialPointerImage pointer, Component? target, Vector3 offset, Vector3 jump, bool isReverse)
    {
        if (target is null)
            return false;
        pointer.SetTarget(target.Transform.Position + offset, jump, isReverse);
        return true;
    }
}
