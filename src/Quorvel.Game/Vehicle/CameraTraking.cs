using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>
/// Follows "MainCameraTarget" each physics step: eases towards its pose (a tenth of the way per 20 ms
/// step), or sits exactly on it when <see cref="_isImmidiatly"/> is set or the camera is already there.
/// </summary>
public sealed class CameraTraking : Component
{
    public const string TargetName = "MainCameraTarget";

    /// <summary>Ease rate per second of step time.</summary>
    public const float FollowRate = 5f;

    public GameObject? _targetObject;

    /// <summary>Snap to the target instead of easing (cockpit view and drags).</summary>
    public bool _isImmidiatly;

    public void SetImmidiatly(bool isImmidiatly) => _isImmidiatly = isImmidiatly;

    protected override void FixedUpdate() => Follow(Time.FixedDeltaTime);

    /// <summary>One follow step of <paramref name="stepTime"/> seconds.</summary>
    public void Follow(float stepTime)
    {
        if (_targetObject is null || _targetObject.IsDestroyed)
            _targetObject = GameObject.Find(TargetName);
        if (_targetObject is null)
            return;
        var target = _targetObject.Transform;
        if (!_isImmidiatly && System.Numerics.Vector3.Distance(Transform.Position, target.Position) > 0.0001f)
        {
            float t = Math.Clamp(stepTime * FollowRate, 0f, 1f);
            Transform.SetPositionAndRotation(System.Numerics.Vector3.Lerp(Transform.Position, target.Position, t),
                System.Numerics.Quaternion.Slerp(Transform.Rotation, target.Rotation, t));
            return;
        }
        Transform.SetPositionAndRotation(target.Position, target.Rotation);
    }
}
