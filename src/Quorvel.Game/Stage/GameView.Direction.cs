/*
 * Turns the HUD's guidance arrow towards the mission group's first bay, and hides it when there is
 * no bay or car or the run's rules refuse it.
 */
using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Game;

public partial class GameView
{
    private Transform? _mainCameraTarget;

    /// <summary>Turns the guidance arrow towards the next bay, as seen from the camera.</summary>
    private void UpdateDirection()
    {
        if (_objDirection is null)
            return;
        bool show = ShowsDirection();
        _objDirection.GameObject.SetActive(show);
        if (!show)
            return;
        // ShowsDirection has already ruled out a null group, an empty one and a missing car.
        var bay = _run.Stage.MissionObject!.GetChild(0).Position;
        var car = _run.Player!.Transform.Position;
        float bayYaw = Angles.Wrap360(MathF.Atan2(bay.X - car.X, bay.Z - car.Z) * Angles.Rad2Deg);
        if (_mainCameraTarget is not { IsDestroyed: false })
            _mainCameraTarget = GameObject.Find("MainCameraTarget")?.Transform;
        var forward = _mainCameraTarget?.Forward ?? Vector3.UnitZ;
        float cameraYaw = MathF.Atan2(forward.X, forward.Z) * Angles.Rad2Deg;
        // With the camera facing +Z (yaw 0) and the bay due +X of the car (yaw 90), z becomes -90.
        _objDirection.Rotation = Angles.ToQuaternion(0f, 0f, cameraYaw - bayYaw);
    }

    private bool ShowsDirection()
    {
        if (_run.Stage.MissionObject is not { ChildCount: > 0 } || _run.Player is null)
            return false;
        return _run.Rules.ShowsDirection(_run);
    }
}
