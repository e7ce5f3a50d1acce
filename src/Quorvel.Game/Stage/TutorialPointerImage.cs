using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>
/// The HUD's tutorial pointer: a pulsing ring on the control to press and a finger nudging towards it.
/// Its canvas shows and hides it; its first child is the ring, its second the finger.
/// </summary>
public sealed class TutorialPointerImage : Component
{
    // the finger picture points up and to the left; this turns it onto the jump direction
    private const float FingerAngle = 90f - 31f;

    private Vector3 _centerPos;
    private Vector3 _jumpPos;

    public bool IsShown => GetComponent<Canvas>()?.Enabled ?? false;

    /// <summary>Finger travel of the nudge, canvas units.</summary>
    public const float Nudge = 20f;

    private Vector3 _fingerRest;

    /// <summary>
    /// Rings <paramref name="ringCentre"/> (world) and points the hand at <paramref name="target"/> from beside
    /// it, never over it nor off the panel the pointer lies in (<see cref="HandPlacement"/>).
    /// </summary>
    public void PointAt(Rect target, Vector3 ringCentre)
    {
        var screen = Transform.Parent is RectTransform panel ? panel.WorldRect : new Rect(0, 0, ReferenceCanvas.Width, ReferenceCanvas.Height);
        var pose = HandPlacement.Place(target, screen, Nudge);
        var rest = new Vector3(pose.Tip, ringCentre.Z) - ringCentre;
        SetTarget(ringCentre, rest, new Vector3(pose.Direction * Nudge, 0f), pose.Direction.X > 0.01f);
    }

    /// <summary>Points at <paramref name="centerPos"/> (world); an unchanged target keeps the running pointer.</summary>
    public void SetTarget(Vector3 centerPos, Vector3 jumpPos, bool isReverse) => SetTarget(centerPos, Vector3.Zero, jumpPos, isReverse);

    // the finger rests at `rest` from the centre and nudges by `jump` from there
    private void SetTarget(Vector3 centerPos, Vector3 rest, Vector3 jumpPos, bool isReverse)
    {
        if (centerPos == _centerPos && jumpPos == _jumpPos && rest == _fingerRest)
            return;
        if (GetComponent<Canvas>() is { } canvas)
            canvas.Enabled = true;
        (_centerPos, _jumpPos, _fingerRest) = (centerPos, jumpPos, rest);
        Transform.Position = centerPos;
        if (Transform.ChildCount > 0)
            PulseRing(Transform.GetChild(0));
        if (Transform.ChildCount > 1)
            NudgeFinger(Transform.GetChild(1), rest, jumpPos, isReverse);
    }

    public void Hide()
    {
        if (GetComponent<Canvas>() is { } canvas)
            canvas.Enabled = false;
        _centerPos = Vector3.Zero;
        _jumpPos = Vector3.Zero;
        _fingerRest = Vector3.Zero;
    }

    private static void PulseRing(Transform ring)
    {
        Tween.Kill(ring);
        ring.LocalScale = Vector3.One;
        ring.TweenScale(2f, 1f).SetLoops(-1, LoopType.Restart).SetEase(Ease.OutQuad);
        if (ring.GameObject.GetComponent<Image>() is not { } image)
            return;
        Tween.Kill(image);
        image.Color = Color.White;
        Tween.To(() => image.Color, c => image.Color = c, Color.White.WithAlpha(0f), 1f)
            .SetTarget(image).SetLoops(-1, LoopType.Restart).SetEase(Ease.OutQuad);
    }

    // the finger points along the jump; mirrored, the picture's own turn runs the other way
    private static void NudgeFinger(Transform finger, Vector3 rest, Vector3 jumpPos, bool isReverse)
    {
        float heading = MathF.Atan2(jumpPos.Y, jumpPos.X) * Angles.Rad2Deg;
        finger.Rotation = Angles.ToQuaternion(0f, 0f, isReverse ? heading - FingerAngle : heading + FingerAngle);
        finger.LocalScale = isReverse ? new Vector3(1f, -1f, 1f) : Vector3.One;
        Tween.Kill(finger);
        finger.LocalPosition = rest;
        finger.TweenLocalMove(rest + jumpPos, 0.5f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.OutQuad);
    }
}
