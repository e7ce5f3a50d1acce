using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>
/// The game view's world-facing side: what the stage reports while a run is played. The player car
/// reports crashes (<see cref="AddCrashCount"/>), collectibles their pick-ups (<see cref="GetItem"/>),
/// parking bays and checkpoints their progress (<see cref="RefreshMission"/>). Each keeps the run's
/// crash count, star, bay count and bay flag, then refreshes the HUD, whose last step may end the run.
/// </summary>
public partial class GameView : ViewBase
{
    public const string CrashParticlePath = "Prefabs/Particle/Particle_Crash";
    public const string PointParticleName = "Particle_Point";
    public const string ParticleGeneratorName = "ParticleGenerator";

    private int _crashCount;
    private int _remainMissionCount;
    private int _remainMissionCountMax;
    private bool _isGetStar;
    private bool _isOnParkingArea;

    /// <summary>Crashes counted in this life.</summary>
    public int GetCrashCount() => _crashCount;

    /// <summary>Crashes a life can take in the current mode.</summary>
    public int CrashCountMax => _gameMode switch
    {
        GameMode.GM_CHALLENGE => MetaInfo.challengeCrashCountMax,
        GameMode.GM_MULTI => MetaInfo.multiCrashCountMax,
        _ => MetaInfo.stageCrashCountMax,
    };

    /// <summary>Lives left: the mode's limit less the crashes, never below 0.</summary>
    public int LivesLeft => Math.Max(CrashCountMax - _crashCount, 0);

    public bool IsGetStar => _isGetStar;

    /// <summary>The car stands inside the current bay.</summary>
    public bool IsOnParkingArea => _isOnParkingArea;

    /// <summary>Bays (and checkpoints) still to take: the children of "MissionObject".</summary>
    public int RemainMissionCount => _remainMissionCount;

    /// <summary>Bays at the start of the run.</summary>
    public int RemainMissionCountMax => _remainMissionCountMax;

    /// <summary>The player car touched something solid at <paramref name="crashPoint"/>.</summary>
    public void AddCrashCount(Vector3 crashPoint)
    {
        AudioManager.Instance.PlaySFX("Sounds/SFX/carimpact");
        bool shielded = _itemTime > 0f;
        if (!shielded)
        {
            _crashCount++;
            if (WorldLinks.PlayerBody() is { } body)
                body.Velocity = Vector3.Zero;
        }
        bool isCockpit = false;
        IsCockpitView(ref isCockpit);
        // the crash that ends the run gets no sparks
        if (!isCockpit && _gameMode == GameMode.GM_STAGE && _crashCount != MetaInfo.stageCrashCountMax && !shielded)
            WorldLinks.Spawn(CrashParticlePath, crashPoint, Quaternion.Identity);
        RefreshHud();
    }

    /// <summary>The player car took a collectible of <paramref name="type"/>.</summary>
    public void GetItem(ItemType type, int itemIndex)
    {
        switch (type)
        {
            case ItemType.star:
                AudioManager.Instance.PlaySFX("Sounds/SFX/cash");
                _isGetStar = true;
                break;
            case ItemType.life:
                AudioManager.Instance.PlaySFX("Sounds/SFX/live");
                _crashCount = Math.Max(0, _crashCount - 1);
                break;
            default:
                AudioManager.Instance.PlaySFX("Sounds/SFX/cash");
                CreditCoin(itemIndex);
                break;
        }
        RefreshHud();
    }

    /// <summary>
    /// Bay progress: whether the car stands in the current bay, and whether a goal was just cleared.
    /// Bays are taken in map order, so only the first child of "MissionObject" is active.
    /// </summary>
    public void RefreshMission(bool isOnParkingArea, bool clearMission)
    {
        _isOnParkingArea = isOnParkingArea;
        if (clearMission)
            _isTutorial = false;
        var missions = GameObject.Find(GameScene.MissionObjectGroup)?.Transform;
        int count = missions?.ChildCount ?? 0;
        if (_remainMissionCountMax == 0)
            _remainMissionCountMax = count;
        if (clearMission && _gameMode == GameMode.GM_CHALLENGE)
            ChallengeMissionCleared();
        if (_gameMode != GameMode.GM_CHALLENGE && missions is not null)
            ShowFirstBayOnly(missions);
        _remainMissionCount = count;
        RefreshHud();
    }

    // coins count toward a stage's record only in stage mode: other maps have no stage of their own
    private void CreditCoin(int itemIndex)
    {
        if (_gameMode == GameMode.GM_STAGE && _stageNumber >= 1)
            MainManager.Instance.GetStageCoinItem(_stageNumber, itemIndex);
    }

    private void ShowFirstBayOnly(Transform missions)
    {
        for (int i = 0; i < missions.ChildCount; i++)
        {
            var bay = missions.GetChild(i);
            bay.GameObject.SetActive(i == 0);
            if (bay.Find(ParticleGeneratorName) is null)
                AttachPointParticle(bay);
        }
    }

    private void AttachPointParticle(Transform bay)
    {
        var generator = ParticleGenerator.Create(bay, PointParticleName, this);
        if (generator is null)
            return;
        var t = generator.Transform;
        t.GameObject.Name = ParticleGeneratorName;
        t.LocalPosition = new Vector3(0, 2, 0);
        t.Rotation = Quaternion.Identity;
        var world = t.LossyScale;
        t.LocalScale = new Vector3(1f / world.X, 1f / world.Y, 1f / world.Z);
    }

    /// <summary>Refreshes every HUD widget from the run state; the HUD's last step may end the run.</summary>
    partial void RefreshHud();

    /// <summary>Set to true while the camera control shows the cockpit view.</summary>
    partial void IsCockpitView(ref bool isCockpit);

    /// <summary>A challenge run counts a parking and puts the car back to its start.</summary>
    partial void ChallengeMissionCleared();
}
