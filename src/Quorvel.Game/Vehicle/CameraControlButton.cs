// STUB: replaced by the owner's file at merge
using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Game;

public class CameraControlButton : Component
{
    public void SetCamera() { }

    public void ChangeCameraStatus() { }

    public int GetCameraType() => 0;

    public void TutorialCameraCon(Vector3 targetPos) { }
}
