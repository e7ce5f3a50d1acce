using System.Globalization;
using Quorvel.Game;
using Quorvel.Platform;

namespace Quorvel.Content;

/// <summary>
/// The test lot's stand-in for the game view's HUD: binds the car to the controls and the camera,
/// shows the mirrors in cockpit view (the back one also in reverse), counts crashes and opens the fly-over.
/// </summary>
internal sealed class DriveTestHud : Component
{
    private const string EngineSound = "Sounds/SFX/engine";

    public GameObject[] Mirrors = [];
    public Button? CameraButton;
    public Button? FlyOverButton;
    public Text? Status;
    public GameObject? Controls;
    public GameObject? Cockpit;

    private PlayerController? _car;
    private CameraControlButton? _camera;
    private int _crashes;
    private float _lastProtection;

    protected override void Start()
    {
        _car = GameObject.FindObjectOfType<PlayerController>();
        _car?.SetButton();
        _camera = GameObject.Find("btnCameraControl")?.GetComponent<CameraControlButton>();
        _camera?.SetCamera();
        CameraButton?.OnClick.AddListener(() => _camera?.ChangeCameraStatus());
        FlyOverButton?.OnClick.AddListener(FlyOver);
        AudioManager.Instance.PlaySFX(EngineSound, 0f, 0f, true); // the stage's HUD runs the engine while playing
    }

    protected override void OnDestroy()
    {
        if (AudioManager.HasInstance)
            AudioManager.Instance.StopSFX(EngineSound);
    }

    protected override void Update()
    {
        if (Time.TimeScale > 0f && Input.GetKeyDown(Key.F))
            FlyOver();
        // the game view steps aside while its start popup is up; so do these controls
        Controls?.SetActive(!UIManager.Instance.IsTopView(CameraMovePopup.GetViewName()));
        ShowMirrors();
        CountCrashes();
        if (Status is not null && _car is not null)
            Status.Value = StatusLine(_car);
    }

    /// <summary>The fly-over pauses the lot until it is closed, as before a stage.</summary>
    private void FlyOver()
    {
        if (UIManager.Instance.IsTopView(CameraMovePopup.GetViewName()))
            return;
        Time.TimeScale = 0f;
        UIManager.Instance.Show(CameraMovePopup.GetViewName(), new Dictionary<string, object>
        {
            ["exit"] = new LambdaFunc(() => Time.TimeScale = 1f),
        });
    }

    private void ShowMirrors()
    {
        bool cockpit = _camera?.GetCameraType() == CameraControlButton.Cockpit;
        bool reverse = _car?.Gear == DriveGear.Reverse;
        Cockpit?.SetActive(cockpit);
        string[] cameras = ["LeftCamera", "RightCamera", "BackCamera"];
        for (int i = 0; i < Mirrors.Length; i++)
        {
            bool shown = cockpit || (i == 2 && reverse);
            Mirrors[i].SetActive(shown);
            if (_car?.Transform.Find("Body/CameraRoot/" + cameras[i]) is { } camera)
                camera.GameObject.SetActive(shown);
        }
    }

    private void CountCrashes()
    {
        if (_car is null)
            return;
        if (_car.crashImmunDistance > _lastProtection)
            _crashes++;
        _lastProtection = _car.crashImmunDistance;
    }

    private string StatusLine(PlayerController car)
    {
        float speed = (car.GetComponent<Rigidbody>()?.Velocity.Length() ?? 0f) * 3.6f;
        string gear = "DNRP"[(int)car.Gear].ToString();
        return string.Create(CultureInfo.InvariantCulture, $"{speed:0.0} km/h   gear {gear}   crashes {_crashes}");
    }
}
