using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Content;

internal static partial class GameViewTemplate
{
    private const string Controls = "Sprites/01_ingame/";

    /// <summary>
    /// The places of the steering wheel, gear lever and pedals, with their resting pictures. The driving
    /// controls themselves (their components, the lever's knob and gear marks, the pressed pedals) belong
    /// to the vehicle's controls and fill these slots.
    /// </summary>
    private static void DrivingControlSlots(RectTransform root)
    {
        Pedals(root);
        GearLever(root);
        SteeringWheel(root);
    }

    private static void Pedals(RectTransform root)
    {
        var pedals = Ui.Node("btnBreakAccel", root, new Vector2(300, 210), new Vector2(-467, -287));
        Ui.Image("imgBreak", pedals, Controls + "pedal_brake", new Vector2(140, 140), new Vector2(-68, -3));
        Ui.Image("imgAccel", pedals, Controls + "pedal_accel", new Vector2(96, 180), new Vector2(86, 17));
        Pressed(pedals, "imgBreaking", Controls + "pedal_brake_on", new Vector2(140, 140), new Vector2(-68, -3));
        Pressed(pedals, "imgAcceling", Controls + "pedal_accel_on", new Vector2(96, 180), new Vector2(86, 17));
    }

    // drawn over the resting pedal while it is held; all but invisible otherwise
    private static void Pressed(RectTransform pedals, string name, string sprite, Vector2 size, Vector2 position) =>
        StageUi.Picture(name, pedals, sprite, size, position, Color.White.WithAlpha(0.01f));

    private static void GearLever(RectTransform root)
    {
        var gear = Ui.Node("btnGear", root, new Vector2(120, 290), new Vector2(557, 210));
        Ui.Image("imgGearBase", gear, Controls + "gear_base", new Vector2(110, 270));
        StageUi.Picture("objCursor", gear, Controls + "gear_knob", new Vector2(74, 50), new Vector2(4, -96));
    }

    private static void SteeringWheel(RectTransform root)
    {
        var wheel = Ui.Node("btnHand", root, new Vector2(260, 260), new Vector2(452, -170));
        Ui.Image(wheel, Controls + "handle");
    }

    private static void TutorialPointer(RectTransform root)
    {
        var panel = Ui.Fill("pnlTutorial", root);
        var pointer = Ui.Node("imgTutoPointer", panel, new Vector2(100, 100));
        pointer.GameObject.AddComponent<Canvas>().Enabled = false;
        pointer.GameObject.AddComponent<Game.TutorialPointerImage>();
        StageUi.Picture("imgRing", pointer, StageSprites.Hud + "tuto_ring", new Vector2(80, 80));
        var finger = Ui.Node("objFinger", pointer, new Vector2(10, 10));
        Finger(finger);
    }

    // the hand picture points up; turned so the fingertip sits on the pointer's centre and points at −59°,
    // the direction the pointer's own turn expects
    private static void Finger(RectTransform finger)
    {
        const float turn = -149f;
        var image = StageUi.Picture("imgFinger", finger, StageUi.Common + "hand", new Vector2(66, 80));
        float rad = turn * Angles.Deg2Rad;
        var tip = new Vector2(-8f, 33f); // fingertip from the picture's centre
        var rotated = new Vector2(tip.X * MathF.Cos(rad) - tip.Y * MathF.Sin(rad), tip.X * MathF.Sin(rad) + tip.Y * MathF.Cos(rad));
        image.RectTransform.AnchoredPosition = -rotated;
        image.Transform.LocalEulerAngles = new Vector3(0f, 0f, turn);
    }
}
