using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Game.Tests;

/// <summary>
/// A headless test lot: ground, the player car built like the game's template around a plain stand-in
/// model, the four driving controls on a 1280 × 720 canvas in layout 0 (unless there is no HUD), the
/// main camera with its follower, a silent audio device that counts sounds, and recording analytics.
/// </summary>
internal sealed partial class VehicleRig : IDisposable
{
    public const string ModelPath = PlayerController.ModelFolder + "Car_Hybrid1";

    private readonly ServicesFixture _services;

    public VehicleRig(bool bind = true, Vector3? start = null, Action<ProgressFixture>? saves = null, bool hud = true)
    {
        _services = new ServicesFixture();
        if (saves is not null)
        {
            saves(_services.Game);
            _services.Game.Restart();
        }
        Resources.Clear();
        Screen.Size = new Vector2(1280, 720);
        AudioSystem.Use(Audio);
        RegisterResources();
        _services.StartAnalytics();
        Lot();
        Car = BuildCar(start ?? new Vector3(0f, 0f, 0f));
        if (hud)
            BuildControls();
        Follower = MainCamera();
        Engine.Frames(1);
        if (!bind || !hud)
            return;
        Car.SetButton();
        CameraControl.SetCamera();
    }

    public Engine Engine => _services.Engine;

    public FakeAnalytics Analytics => _services.Analytics;

    public CountingAudio Audio { get; } = new();

    public PlayerController Car { get; }

    public Rigidbody Body => Car.GetComponent<Rigidbody>()!;

    public CameraTraking Follower { get; }

    public HandleButton Wheel { get; private set; } = null!;

    public GearButton Lever { get; private set; } = null!;

    public BreakAccelButton Pedals { get; private set; } = null!;

    public CameraControlButton CameraControl { get; private set; } = null!;

    /// <summary>Times the sound at <paramref name="clip"/> was started since the rig was made.</summary>
    public int Played(string clip) => Audio.Started(clip);

    public float Speed => Body.Velocity.Length();

    /// <summary>One frame of one physics step.</summary>
    public void Step() => Engine.Frames(1, Time.FixedDeltaTime);

    /// <summary>Runs <paramref name="seconds"/> of 60 Hz frames.</summary>
    public void Run(float seconds) => Engine.Frames((int)MathF.Round(seconds * 60f));

    public void Dispose()
    {
        Resources.Clear();
        _services.Dispose();
    }

    private static void Lot()
    {
        var ground = new GameObject("Ground");
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(400f, 1f, 400f);
    }

    private static CameraTraking MainCamera()
    {
        var camera = new GameObject("MainCamera") { Tag = "MainCamera" };
        camera.AddComponent<Camera>();
        return camera.AddComponent<CameraTraking>();
    }
}
