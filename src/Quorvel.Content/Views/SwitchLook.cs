using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Content;

/// <summary>Slides a switch's knob to the side of its toggle's state (the look follows whoever changed it).</summary>
internal sealed class SwitchLook : Component
{
    public Transform? Knob;
    public float Travel = 20f;

    private Toggle? _toggle;

    protected override void Awake() => _toggle = GetComponent<Toggle>();

    protected override void LateUpdate()
    {
        if (_toggle is null || Knob is null)
            return;
        float x = _toggle.IsOn ? Travel : -Travel;
        if (Knob.LocalPosition.X != x)
            Knob.LocalPosition = new Vector3(x, Knob.LocalPosition.Y, 0f);
    }
}
