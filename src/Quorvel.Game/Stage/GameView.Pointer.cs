/*
 * Decides from the run's live state which control the tutorial pointer marks, with no step stored
 * between refreshes. RefreshTutorialPointer asks PointAtNextControl, which goes through
 * PointAtGear or PointAt to place the pointer. A false from any of them, for no step due or a
 * missing widget, ends in hiding it.
 */
using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Game;

public partial class GameView
{
    /// <summary>The tutorial's next control to press: accelerator, reverse, brake, then park.</summary>
    private void RefreshTutorialPointer()
    {
        if (_imgTutoPointer is null)
            return;
        // The order matters: PointAtNextControl moves the pointer as a side effect, so it may run
        // only in a tutorial that is being played.
        if (!_run.IsTutorial || _run.Phase != GamePhase.GP_PLAYING || !PointAtNextControl(_imgTutoPointer))
            _imgTutoPointer.Hide();
    }

    private bool PointAtNextControl(TutorialPointerImage pointer)
    {
        int controlType = MainManager.Instance.GetControlType();
        var pedal = _run.Player?.Pedal ?? DrivePedal.None;
        // The bay comes before the stage steps, so a car reversing into it on stage 2 is shown the
        // brake, then Park.
        if (_run.IsOnParkingArea)
        {
            if (pedal == DrivePedal.Brake)
                return PointAtGear(pointer, DriveGear.Park, controlType);
            return PointAt(pointer, _imgBreak, new Vector3(20f, 20f, 0f));
        }
        if (_stageNumber == 2 && _run.Player?.Gear != DriveGear.Reverse)
            return PointAtGear(pointer, DriveGear.Reverse, controlType);
        if (_stageNumber == 1 && pedal != DrivePedal.Accelerator)
            return PointAt(pointer, _imgAccel, Vector3.Zero);
        return false;
    }

    private bool PointAtGear(TutorialPointerImage pointer, DriveGear gear, int controlType)
    {
        // The gear's numeric value is the index into the lever's pictures.
        if (controlType is not (0 or 1) || Gear is not { } lever || (int)gear >= lever._imgGear.Count)
            return false;
        return PointAt(pointer, lever._imgGear[(int)gear].Transform, Vector3.Zero);
    }

    // the ring sits on the control (shifted by `offset`); the hand keeps clear of the control's rectangle
    private static bool PointAt(TutorialPointerImage pointer, Component? target, Vector3 offset)
    {
        if (target is null)
            return false;
        var centre = target.Transform.Position + offset;
        // The offset shifts only the centre, not a control's rectangle; a target without one
        // counts as a zero-sized area.
        var area = target.Transform is RectTransform rt ? rt.WorldRect : new Rect(centre.X, centre.Y, 0f, 0f);
        pointer.PointAt(area, centre);
        return true;
    }
}
