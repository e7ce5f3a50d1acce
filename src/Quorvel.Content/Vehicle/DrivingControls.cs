using System.Numerics;
using Quorvel.Game;
using Quorvel.Platform;

namespace Quorvel.Content;

/// <summary>
/// Builds the driving controls of the game view by their names: the steering wheel "btnHand", the gear
/// lever "btnGear", the pedals "btnBreakAccel" and the camera drag surface "btnCameraControl".
/// Positions are from the parent's centre in canvas units.
/// </summary>
public static class DrivingControls
{
    private const string S = DrivingSprites.Folder;

    public static HandleButton Handle(Transform parent, Vector2 position)
    {
        var rt = Ui.Node("btnHand", parent, new Vector2(250, 250), position);
        Ui.Image(rt, S + "wheel");
        return rt.GameObject.AddComponent<HandleButton>();
    }

    /// <summary>The lever: the gate with the dim letters, a lamp per gear (drive first) and the knob "objCursor".</summary>
    public static GearButton Gear(Transform parent, Vector2 position)
    {
        var rt = Ui.Node("btnGear", parent, new Vector2(130, 278), position);
        Ui.Image(rt, S + "gear_gate");
        var lever = rt.GameObject.AddComponent<GearButton>();
        for (int i = 0; i < DrivingSprites.Gears.Length; i++)
        {
            var lamp = Ui.Image("imgGear" + DrivingSprites.Gears[i].Letter, rt, S + "gear_lamp_" + DrivingSprites.Gears[i].Letter,
                new Vector2(52, 52), new Vector2(DrivingSprites.LetterX, lever._listGear[i]));
            lamp.RaycastTarget = false;
            lever._imgGear.Add(lamp.GameObject);
        }
        var knob = Ui.Image("objCursor", rt, S + "gear_knob", new Vector2(84, 58), new Vector2(GearButton.KnobX, lever._listGear[0]));
        lever._objCursor = knob.GameObject;
        return lever;
    }

    /// <summary>The brake on the left, the accelerator on the right, each with its pressed image over it.</summary>
    public static BreakAccelButton Pedals(Transform parent, Vector2 position)
    {
        var rt = Ui.Node("btnBreakAccel", parent, new Vector2(300, 200), position);
        var pedals = rt.GameObject.AddComponent<BreakAccelButton>();
        var brakeAt = new Vector2(-72, 0);
        var accelAt = new Vector2(78, 24);
        pedals._imgBreak = Ui.Image("imgBreak", rt, S + "pedal_brake", new Vector2(140, 144), brakeAt);
        pedals._imgAccel = Ui.Image("imgAccel", rt, S + "pedal_accel", new Vector2(104, 188), accelAt);
        pedals._imgBreaking = Ui.Image("imgBreaking", rt, S + "pedal_brake_on", new Vector2(140, 144), brakeAt);
        pedals._imgAcceling = Ui.Image("imgAcceling", rt, S + "pedal_accel_on", new Vector2(104, 188), accelAt);
        pedals._imgBreaking.RaycastTarget = pedals._imgAcceling.RaycastTarget = false;
        return pedals;
    }

    /// <summary>An invisible surface over the whole screen, behind the other controls, that orbits the camera.</summary>
    public static CameraControlButton CameraControl(Transform parent)
    {
        var rt = Ui.Fill("btnCameraControl", parent);
        Ui.Image(rt, null, Color.White.WithAlpha(0f));
        return rt.GameObject.AddComponent<CameraControlButton>();
    }
}
