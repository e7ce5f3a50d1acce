using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>
/// The game view's world-facing side: the run's world events passed through, and what the player sees
/// and hears of them (the impact, the pick-up sounds, the sparks, the bays' halos).
/// </summary>
public partial class GameView
{
    public const string CrashParticlePath = "Prefabs/Particle/Particle_Crash";
    public const string PointParticleName = "Particle_Point";
    public const string ParticleGeneratorName = "ParticleGenerator";

    /// <summary>Crashes counted in this life.</summary>
    public int GetCrashCount() => _run.GetCrashCount();

    /// <summary>Crashes a life can take in the current mode.</summary>
    public int CrashCountMax => _run.CrashCountMax;

    /// <summary>Lives left: the mode's limit less the crashes, never below 0.</summary>
    public int LivesLeft => _run.LivesLeft;

    public bool IsGetStar => _run.IsGetStar;

    /// <summary>The car stands inside the current bay.</summary>
    public bool IsOnParkingArea => _run.IsOnParkingArea;

    /// <summary>Bays (and checkpoints) still to take.</summary>
    public int RemainMissionCount => _run.RemainMissionCount;

    /// <summary>Bays at the start of the run.</summary>
    public int RemainMissionCountMax => _run.RemainMissionCountMax;

    /// <summary>The player car touched something solid at <paramref name="crashPoint"/>.</summary>
    public void AddCrashCount(Vector3 crashPoint) => _run.AddCrashCount(crashPoint);

    /// <summary>The player car took a collectible of <paramref name="type"/>.</summary>
    public void GetItem(ItemType type, int itemIndex) => _run.GetItem(type, itemIndex);

    /// <summary>Bay progress: whether the car stands in the current bay, and whether a goal was just cleared.</summary>
    public void RefreshMission(bool isOnParkingArea, bool clearMission) => _run.RefreshMission(isOnParkingArea, clearMission);

    /// <summary>Interstitial points a scene change out of this run adds: later stages count more, multi never.</summary>
    internal int InterstitialKind() => _run.InterstitialKind();

    private bool IsCockpitView() => CameraCon?.GetCameraType() == CockpitCamera;

    private void OnCrashed(Vector3 crashPoint, bool sparks)
    {
        AudioManager.Instance.PlaySFX("Sounds/SFX/carimpact");
        if (sparks && !IsCockpitView())
            WorldLinks.Spawn(CrashParticlePath, crashPoint, Quaternion.Identity);
        ShowCrash(counted: _run.ItemTime <= 0f);
    }

    private static void OnItemTaken(ItemType type) =>
        AudioManager.Instance.PlaySFX(type == ItemType.life ? "Sounds/SFX/live" : "Sounds/SFX/cash");

    private void OnBayShown(Transform bay)
    {
        if (bay.Find(ParticleGeneratorName) is not null)
            return;
        var generator = UIManager.Instance.SetParticleGenerator(bay, PointParticleName, this);
        if (generator is null)
            return;
        var t = generator.Transform;
        t.GameObject.Name = ParticleGeneratorName;
        t.LocalPosition = new Vector3(0, 2, 0);
        t.Rotation = Quaternion.Identity;
        var world = t.LossyScale;
        t.LocalScale = new Vector3(1f / world.X, 1f / world.Y, 1f / world.Z);
    }
}
