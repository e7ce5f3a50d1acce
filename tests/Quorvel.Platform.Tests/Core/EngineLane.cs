using System.Numerics;

namespace Quorvel.Platform.Tests;

/// <summary>
/// One engine with a little of everything it owns: its own time scale, preferences and random seed, a box
/// pushed while a key is held, and a tween. Every frame is stepped inside <see cref="Engine.Enter"/>.
/// </summary>
internal sealed class EngineLane : IDisposable
{
    public const int Frames = 240;

    private readonly string _folder = Directory.CreateTempSubdirectory("quorvel-lane-").FullName;
    private readonly Rigidbody _box;
    private float _tweened;

    public EngineLane(float timeScale, float push, int seed)
    {
        Engine = Helper.NewEngine();
        Prefs.Open(Path.Combine(_folder, "prefs.json"));
        Rng.Seed(seed);
        Time.TimeScale = timeScale;
        PhysicsHelper.Ground();
        _box = PhysicsHelper.Box("box", new Vector3(0, 0.5f, 0), dynamic: true).Body();
        _box.GameObject.AddComponent<Pusher>().Push = push;
        Tween.To(() => _tweened, v => _tweened = v, 10f, 3f).SetEase(Ease.Linear);
    }

    public Engine Engine { get; }

    /// <summary>Holds Space for ten frames in every twenty, then runs the frame.</summary>
    public void Step(int frame)
    {
        using (Engine.Enter())
        {
            Input.SetKey(Key.Space, frame % 20 < 10);
            Engine.Frame(Helper.Frame);
        }
    }

    public LaneOutcome Outcome()
    {
        using (Engine.Enter())
            return new LaneOutcome(Time.FrameCount, Time.ScaledTime, _box.Position, _tweened,
                Prefs.GetInt(Pusher.HeldKey), Prefs.GetInt(Pusher.DrawKey), Tween.ActiveCount);
    }

    public static LaneOutcome RunAlone(float timeScale, float push, int seed)
    {
        using var lane = new EngineLane(timeScale, push, seed);
        for (int frame = 0; frame < Frames; frame++)
            lane.Step(frame);
        return lane.Outcome();
    }

    public void Dispose()
    {
        using (Engine.Enter())
            Prefs.Close();
        Directory.Delete(_folder, recursive: true);
    }

    private sealed class Pusher : Component
    {
        public const string HeldKey = "held", DrawKey = "draws";

        public float Push { get; set; }

        protected override void Update()
        {
            if (Input.GetKey(Key.Space))
                Prefs.SetInt(HeldKey, Prefs.GetInt(HeldKey) + 1);
            Prefs.SetInt(DrawKey, Prefs.GetInt(DrawKey) + Rng.Range(0, 100));
        }

        protected override void FixedUpdate()
        {
            if (Input.GetKey(Key.Space))
                GetComponent<Rigidbody>()!.AddForce(new Vector3(Push, 0f, 0f));
        }
    }
}

/// <summary>What a lane ends with; two runs of one set-up must give equal ones.</summary>
internal sealed record LaneOutcome(int Frames, float ScaledTime, Vector3 Box, float Tweened, int HeldFrames,
    int Draws, int Tweens);
