using Quorvel.Platform;

namespace Quorvel.Game;

public partial class GameView
{
    private const int CockpitCamera = 3;

    // mirror pictures at twice the frame's canvas size stay sharp on large windows
    private const float MirrorDensity = 2f;

    /// <summary>Gives each mirror camera a picture of the size of its frame and shows it in the frame.</summary>
    private void BindMirrors()
    {
        BindMirror(_leftCamera, _leftMirror);
        BindMirror(_rightCamera, _rightMirror);
        BindMirror(_backCamera, _backMirror);
    }

    private static void BindMirror(Camera? camera, RawImage? frame)
    {
        if (camera is null || frame is null)
            return;
        if (camera.TargetTexture is null)
        {
            var size = frame.RectTransform.Rect.Size * MirrorDensity;
            camera.TargetTexture = new RenderTexture(Math.Max(16, (int)size.X), Math.Max(16, (int)size.Y))
            {
                Name = camera.GameObject.Name,
            };
        }
        frame.Texture = camera.TargetTexture;
    }

    private void RefreshMirrors()
    {
        bool cockpit = CameraCon?.GetCameraType() == CockpitCamera;
        bool back = cockpit || _run.Player?.Gear == DriveGear.Reverse;
        _imgFront?.GameObject.SetActive(cockpit);
        _leftMirror?.GameObject.SetActive(cockpit);
        _rightMirror?.GameObject.SetActive(cockpit);
        _leftCamera?.GameObject.SetActive(cockpit);
        _rightCamera?.GameObject.SetActive(cockpit);
        _backMirror?.GameObject.SetActive(back);
        _backCamera?.GameObject.SetActive(back);
    }
}
