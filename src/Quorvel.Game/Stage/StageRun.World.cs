using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Game;

public sealed partial class StageRun
{
    private int _crashCount;
    private int _remainMissionCount;
    private int _remainMissionCountMax;
    private bool _isGetStar;
    private bool _isOnParkingArea;

    /// <summary>A crash reached the run: where, and whether it throws sparks there.</summary>
    public event Action<Vector3, bool>? Crashed;

    public event Action<ItemType>? ItemTaken;

    /// <summary>A bay or goal was cleared.</summary>
    public event Action? BayCleared;

    /// <summary>A bay is laid out for the car to take; its look (the halo) is the listener's.</summary>
    public event Action<Transform>? BayShown;

    public int GetCrashCount() => _crashCount;

    /// <summary>Crashes a life can take in the run's mode.</summary>
    public int CrashCountMax => _rules.CrashCountMax;

    /// <summary>Lives left: the mode's limit less the crashes, never below 0.</summary>
    public int LivesLeft => Math.Max(CrashCountMax - _crashCount, 0);

    public bool IsGetStar => _isGetStar;

    /// <summary>The car stands inside the current bay.</summary>
    public bool IsOnParkingArea => _isOnParkingArea;

    /// <summary>Bays (and goals) still to take.</summary>
    public int RemainMissionCount => _remainMissionCount;

    /// <summary>Bays at the start of the run.</summary>
    public int RemainMissionCountMax => _remainMissionCountMax;

    /// <summary>Bays parked so far, as the HUD and the fail screen show it.</summary>
    public string ParkedText => $"{_remainMissionCountMax - _remainMissionCount} / {_remainMissionCountMax}";

    /// <summary>A crash counts unless the shield is up; a counted one stops the car.</summary>
    public void AddCrashCount(Vector3 crashPoint)
    {
        bool shielded = _itemTime > 0f;
        if (!shielded)
        {
            _crashCount++;
            if (PlayerBody() is { } body)
                body.Velocity = Vector3.Zero;
        }
        // the crash that ends the run gets no sparks
        bool sparks = !shielded && _rules.ThrowsSparks && _crashCount != MetaInfo.stageCrashCountMax;
        Crashed?.Invoke(crashPoint, sparks);
        Refresh();
    }

    public void GetItem(ItemType type, int itemIndex)
    {
        switch (type)
        {
            case ItemType.star:
                _isGetStar = true;
                break;
            case ItemType.life:
                _crashCount = Math.Max(0, _crashCount - 1);
                break;
            default:
                if (_rules.CreditsCoins && _stageNumber >= 1 && !IsDemo)
                    MainManager.Instance.GetStageCoinItem(_stageNumber, itemIndex);
                break;
        }
        ItemTaken?.Invoke(type);
        Refresh();
    }

    /// <summary>
    /// Bay progress. In the modes that take bays in map order only the first is active, and each bay
    /// gets its halo; then the bays left are counted (the count at the start once).
    /// </summary>
    public void RefreshMission(bool isOnParkingArea, bool clearMission)
    {
        _isOnParkingArea = isOnParkingArea;
        if (clearMission)
            _isTutorial = false;
        var missions = _stage.MissionObject is { IsDestroyed: false } m ? m : null;
        int count = missions?.ChildCount ?? 0;
        if (_remainMissionCountMax == 0)
            _remainMissionCountMax = count;
        if (clearMission)
        {
            _rules.MissionCleared(this);
            BayCleared?.Invoke();
        }
        if (_rules.TakesBaysInOrder && missions is not null)
            ShowFirstBayOnly(missions);
        _remainMissionCount = count;
        Refresh();
    }

    /// <summary>Sets the bays left, for a mode whose end says no more are to be taken.</summary>
    internal void ClearRemainingBays() => _remainMissionCount = 0;

    private void ShowFirstBayOnly(Transform missions)
    {
        for (int i = 0; i < missions.ChildCount; i++)
        {
            var bay = missions.GetChild(i);
            bay.GameObject.SetActive(i == 0);
            BayShown?.Invoke(bay);
        }
    }

    private Rigidbody? PlayerBody() =>
        Player is { } car ? car.GetComponent<Rigidbody>() ?? car.GetComponentInChildren<Rigidbody>() : null;
}
