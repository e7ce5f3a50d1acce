using System.Text.Json.Nodes;
using Quorvel.Platform;

namespace Quorvel.Game;

public sealed partial class CameraControlButton
{
    protected override void Awake() => StateReport.AddSection("camera", Report);

    /// <summary>The mode and angles the last stage ended with.</summary>
    protected override void Start()
    {
        _gameView = UIManager.Instance.GetView<GameView>();
        var settings = MainManager.Instance.GetHardInfo();
        // a hand-edited settings file must not leave the camera nowhere
        type = settings.cameraType is >= Near and <= Cockpit ? settings.cameraType : Middle;
        yRot = float.IsFinite(settings.cameraYRot) ? settings.cameraYRot : DefaultYRot;
        xRot = float.IsFinite(settings.cameraXRot) ? settings.cameraXRot : DefaultXRot;
        if (_mainCamera is not null)
            SetCamera();
    }

    /// <summary>
    /// C and the gamepad's Y button switch the camera like the HUD button; on a stage the game view reads
    /// them itself, so one press is one switch.
    /// </summary>
    protected override void Update()
    {
        if (_gameView is null && !IsPaused && (Input.GetKeyDown(Key.C) || Input.GetButtonDown(GamepadButton.Y)))
            ChangeCameraStatus();
    }

    protected override void OnDestroy()
    {
        if (!MainManager.HasInstance)
            return;
        var settings = MainManager.Instance.GetHardInfo();
        settings.cameraType = type;
        settings.cameraYRot = yRot;
        settings.cameraXRot = xRot;
        MainManager.Instance.WriteHardInfo();
    }

    private static JsonNode? Report()
    {
        var control = GameObject.FindObjectOfType<CameraControlButton>();
        return control is null ? null : new JsonObject { ["type"] = control.type };
    }
}
