using System.Numerics;

namespace Quorvel.Game;

/// <summary>What the placed world objects tell the run they are part of.</summary>
public interface IStageEvents
{
    /// <summary>The player car touched something solid at <paramref name="crashPoint"/>.</summary>
    void AddCrashCount(Vector3 crashPoint);

    /// <summary>The player car took a collectible of <paramref name="type"/>.</summary>
    void GetItem(ItemType type, int itemIndex);

    /// <summary>Bay progress: whether the car stands in the current bay, whether a goal was just cleared.</summary>
    void RefreshMission(bool isOnParkingArea, bool clearMission);

    /// <summary>Crashes counted in this life.</summary>
    int GetCrashCount();

    /// <summary>The stage number of the run.</summary>
    int GetCurrentStage();
}
