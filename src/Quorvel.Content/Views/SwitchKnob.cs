/*
 * Eases the knob child's local x toward +22 or -22 in each late update, as the toggle beside it
 * reads, keeping y and z.
 */
using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Content;

/// <summary>Slides a switch's knob ("imgKnob") to the side its toggle is on.</summary>
internal sealed class SwitchKnob : Component
{
    private const float Travel = 22f;

    protected override void LateUpdate()
    {
        if (GetComponent<Toggle>() is not { } toggle || Transform.Find("imgKnob") is not { } knob)
            return;
        var p = knob.LocalPosition;
        float target = toggle.IsOn ? Travel : -Travel;
        // Snaps within half a unit, as easing only nears the target.
        float x = MathF.Abs(p.X - target) < 0.5f ? target : float.Lerp(p.X, target, Math.Clamp(Time.UnscaledDeltaTime * 18f, 0f, 1f));
        knob.LocalPosition = new Vector3(x, p.Y, p.Z);
    }
}
