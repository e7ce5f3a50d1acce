using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>Hands a placed object's world behaviours the run they report to and the car they watch.</summary>
public static class StageWiring
{
    /// <summary>
    /// Wires every collectible, bay, checkpoint and player car in <paramref name="placed"/>'s tree, active
    /// or not; bays watch <paramref name="car"/>. Without <paramref name="events"/> they report nowhere and watch
    /// nothing (a showroom, a preview).
    /// </summary>
    public static void Wire(GameObject placed, IStageEvents? events, GameObject? car)
    {
        ArgumentNullException.ThrowIfNull(placed);
        foreach (var item in placed.GetComponentsInChildren<ItemObject>(true))
            item.Events = events;
        foreach (var cross in placed.GetComponentsInChildren<CrossObject>(true))
            cross.Events = events;
        foreach (var controller in placed.GetComponentsInChildren<PlayerController>(true))
            controller.Events = events;
        foreach (var bay in placed.GetComponentsInChildren<ParkingArea>(true))
        {
            bay.Events = events;
            if (events is not null)
                bay.targetobject = car;
        }
    }
}
