/*
 * Builds the two hand demonstrations as tween sequences placed around _targetPos. Initialize sets
 * the widgets, target and camera transforms first, then starts one lesson by stage number. During
 * both, FollowCameraTarget copies the target's pose to the camera, and completion runs Close,
 * which hides the popup and invokes the exit callback.
 */
using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Game;

public sealed partial class TutorialPopup
{
    /// <summary>
    /// Offset from the target at which the hand waits before and after each swipe.
    /// </summary>
    private static readonly Vector3 _rest = new(10f, -10f, 0f);

    private void PlayCameraLesson()
    {
        Show(_imgSteeringArrow, false);
        Show(_imgHandle, false);
        Show(_imgSideArrow, true);
        Guide("TUTORIAL_LOOK");
        var t = _targetPos;
        if (_imgSideArrow is { } arrow)
        {
            arrow.Transform.LocalPosition = t;
            arrow.Transform.LocalEulerAngles = Vector3.Zero;
        }
        var cameraCon = GameObject.Find("btnCameraControl")?.GetComponent<CameraControlButton>();
        cameraCon?.TutorialCameraCon(Vector3.Zero);
        // Without a hand no sequence is built, so nothing would call Close later; it is called
        // here to let the exit callback run.
        if (_imgHand is not { } handImage)
        {
            Close();
            return;
        }
        var hand = handImage.Transform;
        hand.LocalPosition = t + _rest;
        Tweener<Vector3> To(Vector3 to) => hand.TweenLocalMove(to, Move);
        // Only drags feed the camera control, with the hand's offset from the target: at the left
        // end it gets (-150, 0, 0). Plain moves to and from the rest point leave it alone.
        Tweener<Vector3> Drag(Vector3 to) => To(to).OnUpdate(() => cameraCon?.TutorialCameraCon(hand.LocalPosition - t));
        var sequence = Tween.Sequence().SetTarget(GameObject).SetUpdate(true);
        // Each half takes five 0.5 s moves and two 0.1 s pauses, 2.7 s, so the lesson lasts about
        // 5.4 s.
        sequence.Append(To(t)).AppendInterval(Pause)
            .Append(Drag(t + new Vector3(-150f, 0f, 0f))).Append(Drag(t + new Vector3(150f, 0f, 0f))).Append(Drag(t))
            .Append(To(t + _rest)).AppendInterval(Pause)
            .AppendCallback(TurnSideArrow)
            .Append(To(t)).AppendInterval(Pause)
            .Append(Drag(t + new Vector3(0f, 150f, 0f))).Append(Drag(t + new Vector3(0f, -150f, 0f))).Append(Drag(t))
            .Append(To(t + _rest)).AppendInterval(Pause);
        sequence.OnUpdate(FollowCameraTarget).OnComplete(Close);
    }

    private void TurnSideArrow()
    {
        // Turns the arrow from the sideways swipe to the vertical one, between the two halves.
        if (_imgSideArrow is not null)
            _imgSideArrow.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
    }

    private void PlaySteeringLesson()
    {
        Show(_imgSideArrow, false);
        Show(_imgSteeringArrow, true);
        Show(_imgHandle, true);
        Guide("TUTORIAL_STEER");
        var t = _targetPos;
        if (_imgHandle is { } handle)
            handle.Transform.LocalPosition = t;
        if (_imgSteeringArrow is { } arrow)
            arrow.Transform.LocalPosition = t + new Vector3(0f, 100f, 0f);
        var hand = _imgHand?.Transform;
        if (hand is not null)
            hand.LocalPosition = t;
        // The hand sweeps clockwise from 150° to 30° on a radius of 160: from about (-139, 80)
        // over (0, 160) to (139, 80), relative to the target.
        float angle = 150f * Angles.Deg2Rad;
        FollowCameraTarget();
        var turn = Tween.To(() => angle, a => angle = a, 30f * Angles.Deg2Rad, 0.8f).SetEase(Ease.InQuad)
            .OnUpdate(() =>
            {
                if (hand is not null)
                    hand.LocalPosition = t + new Vector3(160f * MathF.Cos(angle), 160f * MathF.Sin(angle), 0f);
                FollowCameraTarget();
            });
        var sequence = Tween.Sequence().SetTarget(GameObject).SetUpdate(true);
        // Two passes of 0.8 s plus a 0.3 s pause, 2.2 s in all; they run and close the popup even
        // without a hand image.
        sequence.Append(turn).AppendInterval(0.3f).SetLoops(2);
        sequence.OnComplete(Close);
    }
}
