using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Content;

internal static partial class GameViewTemplate
{
    /// <summary>
    /// The vehicle's steering wheel, gear lever and pedals at their places for control type 0; the game
    /// view moves them for the other layout.
    /// </summary>
    private static void Controls(RectTransform root)
    {
        DrivingControls.Pedals(root, new Vector2(-467, -287));
        DrivingControls.Gear(root, new Vector2(557, 210));
        DrivingControls.Handle(root, new Vector2(452, -170));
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
